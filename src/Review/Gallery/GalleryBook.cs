using YardSiege.Engine;
using YardSiege.Game.Core;

namespace YardSiege.Review.Gallery;

/// <summary>
/// Shows one page at a time under a header. The page turns by itself after <see cref="PageSeconds"/>,
/// on a tap (a tap on the left edge goes back) and on the arrow, space and enter keys.
/// </summary>
public sealed class GalleryBook : Component
{
    /// <summary>Taps left of this canvas x go back a page.</summary>
    public const float BackEdge = 160;

    private IReadOnlyList<GalleryPagePlan> pages = [];
    private Entity? current;
    private float shown;

    public float PageSeconds = 12f;
    public GalleryRecord Record { get; } = new();
    public int PageIndex { get; private set; }
    public int PageCount => pages.Count;
    /// <summary>Problems logged while building the page on screen.</summary>
    public int Problems { get; private set; }

    public void Open(IReadOnlyList<GalleryPagePlan> list, int startIndex)
    {
        pages = list;
        Show(startIndex);
    }

    /// <summary>Replaces the page on screen (wrapping round at either end).</summary>
    public void Show(int index)
    {
        if (pages.Count == 0) return;
        index = ((index % pages.Count) + pages.Count) % pages.Count;
        current?.Destroy();
        current = World.CreateEntity($"GalleryPage{index + 1}", Entity);
        PageIndex = index;
        shown = 0;
        var page = new GalleryPage(World, current, Record);
        var plan = pages[index];
        Header(page, plan.Title);
        plan.Build(page);
        Problems = page.Problems;
    }

    protected override void OnFrame()
    {
        shown += World.Clock.UnscaledDeltaTime;
        var keys = World.Keys;
        if (World.Pointer.Pressed) Show(World.Pointer.CanvasPosition.X < BackEdge ? PageIndex - 1 : PageIndex + 1);
        else if (keys.WasPressed(Key.Left)) Show(PageIndex - 1);
        else if (keys.WasPressed(Key.Right) || keys.WasPressed(Key.Space) || keys.WasPressed(Key.Enter)) Show(PageIndex + 1);
        else if (PageSeconds > 0 && shown >= PageSeconds) Show(PageIndex + 1);
    }

    private void Header(GalleryPage page, string title)
    {
        var m = GalleryPage.Margin;
        page.Text(new RectF(m, 18, GalleryPage.Width - 2 * m - 200, 64), title, 50, GalleryPage.Ink, font: 0, align: TextAlign.Left | TextAlign.Middle);
        page.Text(new RectF(GalleryPage.Width - m - 200, 18, 200, 64), $"{PageIndex + 1} / {pages.Count}", 40, GalleryPage.Accent, font: 0,
            align: TextAlign.Right | TextAlign.Middle);
        var hint = PageSeconds > 0 ? $"tap for the next page (left edge: back) · turns every {PageSeconds:0} s" : "tap for the next page (left edge: back)";
        page.Text(new RectF(m, 84, GalleryPage.Width - 2 * m, 36), hint, 24, GalleryPage.Ink with { A = 0.6f }, align: TextAlign.Left | TextAlign.Middle);
    }
}
