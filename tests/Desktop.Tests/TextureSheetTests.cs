using Microsoft.Xna.Framework;

namespace YardSiege.Desktop.Tests;

/// <summary>Pages sharing one GPU texture must never overlap, stay inside it, and fill it without waste the battle can see.</summary>
public class TextureSheetTests
{
    private static List<Rectangle> PlaceAll(TextureSheet sheet, IEnumerable<(int W, int H)> pages, string mix = "")
    {
        var placed = new List<Rectangle>();
        foreach (var (w, h) in pages)
        {
            Assert.True(sheet.TryPlace(w, h, out var at), $"{mix}: no room for {w}×{h} after {placed.Count} pages");
            placed.Add(new Rectangle(at.X, at.Y, w, h));
        }
        return placed;
    }

    private static void AssertApartAndInside(List<Rectangle> placed, int size)
    {
        for (var i = 0; i < placed.Count; i++)
        {
            Assert.True(new Rectangle(0, 0, size, size).Contains(placed[i]), $"{placed[i]} leaves the sheet");
            for (var j = i + 1; j < placed.Count; j++)
                Assert.False(placed[i].Intersects(placed[j]), $"{placed[i]} overlaps {placed[j]}");
        }
    }

    public static TheoryData<string, (int, int)[]> Mixes => new()
    {
        // The stress battle's pages at half size in the order they arrived: the bullets' tall page once went to a
        // second sheet and split the battle's one batch in two.
        { "battle", [(3, 3), (512, 256), (256, 128), (256, 256), (256, 128), (256, 256), (256, 256), (256, 256), (256, 128), (256, 512), (256, 256)] },
        { "sixteen squares", Enumerable.Repeat((256, 256), 16).ToArray() },
        { "odd sizes", [(37, 300), (511, 3), (100, 100), (200, 450), (3, 3), (333, 77), (90, 512), (512, 90)] },
    };

    [Theory]
    [MemberData(nameof(Mixes))]
    public void Pages_are_placed_apart_inside_the_sheet(string mix, (int, int)[] pages)
    {
        var sheet = new TextureSheet(null, 1024);
        AssertApartAndInside(PlaceAll(sheet, pages, mix), 1024);
    }

    [Fact]
    public void A_full_sheet_refuses_the_next_page_and_any_page_larger_than_itself()
    {
        var sheet = new TextureSheet(null, 1024);
        PlaceAll(sheet, Enumerable.Repeat((256, 256), 16));
        Assert.False(sheet.TryPlace(256, 256, out _));
        Assert.False(sheet.TryPlace(1, 1, out _));
        var empty = new TextureSheet(null, 1024);
        Assert.False(empty.TryPlace(1025, 10, out _));
        Assert.False(empty.TryPlace(10, 0, out _));
        Assert.True(empty.TryPlace(1024, 1024, out _));
    }

    [Fact]
    public void The_sheet_is_freed_only_when_its_creator_and_every_page_have_let_go()
    {
        var sheet = new TextureSheet(null, 1024);
        PlaceAll(sheet, [(10, 10), (10, 10)]);
        sheet.Release();
        sheet.Release();
        Assert.False(sheet.Disposed);
        sheet.Release();
        Assert.True(sheet.Disposed);
    }

    // shrink, file rectangle (x, y, w, h) → GPU rectangle relative to the page's place
    [Theory]
    [InlineData(1, 10, 20, 30, 40, 10, 20, 30, 40)]
    [InlineData(2, 10, 20, 30, 40, 5, 10, 15, 20)]
    [InlineData(2, 3, 5, 1, 1, 2, 3, 1, 1)] // a one-pixel source never shrinks to nothing
    public void A_page_on_a_sheet_maps_file_rectangles_to_its_own_area(int shrink, int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        var page = new HostTexture(new TextureSheet(null, 1024), new Point(300, 500), shrink);
        Assert.Equal(new Rectangle(300 + ex, 500 + ey, ew, eh), page.Source(x, y, w, h));
    }
}
