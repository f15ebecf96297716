/*
 * Flows fixed-size items into lines and pages in a first pass, then wraps each page's placements
 * in a plan that draws them later. Titles wait for the second pass because they include the total
 * page count.
 */
using YardSiege.Engine;

namespace YardSiege.Review.Gallery;

/// <summary>Packs items left to right, line by line, onto as many pages as they need.</summary>
public static class FlowPages
{
    public const float Gap = 10;

    public static List<GalleryPagePlan> Pack(string title, IReadOnlyList<FlowItem> items, float top = GalleryPage.Top)
    {
        var pages = new List<List<(FlowItem Item, RectF At)>>();
        var onPage = new List<(FlowItem, RectF)>();
        var left = GalleryPage.Margin;
        var right = GalleryPage.Width - GalleryPage.Margin;
        float x = left, y = top, line = 0;
        foreach (var item in items)
        {
            // An item too wide for any line stays at the left edge, since wrapping again would not
            // help.
            if (x > left && x + item.Width > right) { x = left; y += line + Gap; line = 0; }
            // The count check keeps an item taller than the page from leaving an empty page before
            // it.
            if (y + item.Height > GalleryPage.Height - GalleryPage.Margin && onPage.Count > 0)
            {
                pages.Add(onPage);
                onPage = new List<(FlowItem, RectF)>();
                x = left; y = top; line = 0;
            }
            onPage.Add((item, new RectF(x, y, item.Width, item.Height)));
            x += item.Width + Gap;
            // The tallest item sets how far the next line drops.
            line = MathF.Max(line, item.Height);
        }
        if (onPage.Count > 0) pages.Add(onPage);

        var plans = new List<GalleryPagePlan>();
        for (var i = 0; i < pages.Count; i++)
        {
            var placed = pages[i];
            var name = pages.Count == 1 ? title : $"{title} ({i + 1}/{pages.Count})";
            plans.Add(new GalleryPagePlan(name, page =>
            {
                foreach (var (item, at) in placed) item.Draw(page, at);
            }));
        }
        return plans;
    }
}
