/*
 * Turns gallery pages by start number, tap, key and timer, and checks the page index the book ends
 * on. Each test opens its own GalleryWorld and runs two frames or more before looking, so the
 * scene has been stepped. Expected pages are worked out with the same wrapping formula throughout:
 * pages are asked for from 1, but PageIndex counts from 0.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Review;
using YardSiege.Review.Gallery;
using YardSiege.Game.Tests.Data;
using YardSiege.Game.Core;

namespace YardSiege.Game.Tests.Content;

/// <summary>The scene opens at the page asked for; taps, keys and the page timer turn pages, wrapping at the ends.</summary>
[Collection("world")]
public class GalleryPagingTests
{
    /// <summary>
    /// Both points share the same height, so only the distance from the left edge decides whether a
    /// tap goes forward or back.
    /// </summary>
    private static readonly Vector2 Middle = new(540, 960);
    private static readonly Vector2 LeftEdge = new(40, 960);

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(100)]
    public void The_start_page_counts_from_one_and_wraps(int start)
    {
        using var gallery = new GalleryWorld(RepoPaths.Assets, start);
        gallery.Run(2);
        var count = gallery.Book.PageCount;
        // The remainder keeps the sign of its left side in C#, so the count is added before the
        // second remainder. With 10 pages, start 0 gives -1, then 9, the last page; start 100
        // gives 99, then 9 as well.
        var page = ((start - 1) % count + count) % count;
        Assert.Equal(page, gallery.Book.PageIndex);
        Assert.Contains(Texts(gallery.World), t => t == $"{page + 1} / {count}");
    }

    [Theory]
    // start page, what happens, pages moved (−1: back)
    [InlineData(1, "tap", 1)]
    [InlineData(3, "tap", 1)]
    [InlineData(3, "tap left edge", -1)]
    [InlineData(1, "tap left edge", -1)]
    [InlineData(3, "right key", 1)]
    [InlineData(3, "space key", 1)]
    [InlineData(3, "left key", -1)]
    [InlineData(2, "nothing", 0)]
    public void A_tap_or_a_key_turns_the_page(int start, string action, int moved)
    {
        using var gallery = new GalleryWorld(RepoPaths.Assets, start);
        gallery.Run(2);
        switch (action)
        {
            case "tap": gallery.Tap(Middle); break;
            case "tap left edge": gallery.Tap(LeftEdge); break;
            case "right key": Press(gallery, Key.Right); break;
            case "space key": Press(gallery, Key.Space); break;
            case "left key": Press(gallery, Key.Left); break;
            // The "nothing" row lands here: frames pass without input and the page must stay.
            default: gallery.Run(2); break;
        }
        var count = gallery.Book.PageCount;
        Assert.Equal(((start - 1 + moved) % count + count) % count, gallery.Book.PageIndex);
    }

    [Fact]
    public void The_page_turns_by_itself_after_its_seconds_and_not_before()
    {
        // At 60 frames a second two seconds are 120 frames: 110 fall short and 130 are past. The
        // last 110 check that the new page gets its own full time, counted from the turn.
        using var gallery = new GalleryWorld(RepoPaths.Assets, 2, pageSeconds: 2f);
        gallery.Run(110);
        Assert.Equal(1, gallery.Book.PageIndex);
        gallery.Run(20);
        Assert.Equal(2, gallery.Book.PageIndex);
        gallery.Run(110);
        Assert.Equal(2, gallery.Book.PageIndex);
    }

    [Fact]
    public void A_turned_page_replaces_the_last_one()
    {
        using var gallery = new GalleryWorld(RepoPaths.Assets, 1);
        gallery.Run(2);
        var rigsOnFirst = Count<RigAnimator>(gallery.World);
        // Showing the same page again makes the counts comparable: if the old page stayed, the
        // rigs would double and the book would have two children.
        gallery.Book.Show(0);
        gallery.Run(2);
        Assert.Equal(rigsOnFirst, Count<RigAnimator>(gallery.World));
        Assert.Single(gallery.Book.Entity.Children);
    }

    /// <summary>
    /// Holds the key down for one frame and lets it go for another, so that the press is seen by a
    /// step before the release arrives.
    /// </summary>
    private static void Press(GalleryWorld gallery, Key key)
    {
        gallery.World.Keys.Feed(key, true);
        gallery.Run(1);
        gallery.World.Keys.Feed(key, false);
        gallery.Run(1);
    }

    private static int Count<T>(World world) where T : class
    {
        var list = new List<T>();
        world.FindAll(list);
        return list.Count;
    }

    private static List<string> Texts(World world)
    {
        var list = new List<UiText>();
        world.FindAll(list);
        return list.Select(t => t.Text).ToList();
    }
}
