using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Review.Gallery;

/// <summary>Flow items for kit sprites: a sprite at its own pixel size (capped) or a nine-slice at two sizes, named under it.</summary>
public static class SpriteCells
{
    public const float LabelHeight = 50;
    public const float LabelSize = 22;
    private const int LabelChars = 14;

    /// <summary>A sprite in a cell at most <paramref name="cap"/> canvas pixels on its longer side (big art gets a bigger cap).</summary>
    public static FlowItem Picture(AssetStore assets, string name, float cap = 104, float minWidth = 116)
    {
        var s = assets.Sprite(name);
        var size = s == null ? new Vector2(cap) : Fit(new Vector2(s.Width, s.Height), Math.Max(s.Width, s.Height) > 300 ? cap * 2.2f : cap);
        var w = MathF.Max(size.X + 12, minWidth);
        return new FlowItem(w, size.Y + 12 + LabelHeight, (page, r) =>
        {
            var box = new RectF(r.X, r.Y, r.Width, r.Height - LabelHeight);
            page.Panel(r);
            var sprite = page.Require(name, box);
            if (sprite != null) page.Image(new RectF(box.Center.X - size.X / 2, box.Center.Y - size.Y / 2, size.X, size.Y), sprite, sliced: false);
            Label(page, r, GalleryText.SpriteLabel(name, LabelChars));
        });
    }

    /// <summary>A nine-slice sprite stretched to a small and a large size side by side, so its borders can be checked.</summary>
    public static FlowItem Sliced(AssetStore assets, string name, Vector2 small, Vector2 large, string? caption = null)
    {
        var h = MathF.Max(small.Y, large.Y);
        const float pad = 14;
        return new FlowItem(small.X + large.X + 3 * pad, h + 2 * pad + LabelHeight, (page, r) =>
        {
            page.Panel(r);
            var sprite = page.Require(name, r);
            if (sprite == null) return;
            var mid = r.Y + pad + h / 2;
            page.Image(new RectF(r.X + pad, mid - small.Y / 2, small.X, small.Y), sprite, sliced: true);
            page.Image(new RectF(r.X + 2 * pad + small.X, mid - large.Y / 2, large.X, large.Y), sprite, sliced: true);
            if (caption != null)
            {
                page.Text(new RectF(r.X + pad, mid - small.Y / 2, small.X, small.Y), caption, 28, Color.White, font: 0).OutlineColor = Color.FromHex("#00000080");
                page.Text(new RectF(r.X + 2 * pad + small.X, mid - large.Y / 2, large.X, large.Y), caption, 40, Color.White, font: 0).OutlineColor = Color.FromHex("#00000080");
            }
            var b = sprite.Border;
            Label(page, r, $"{GalleryText.SpriteLabel(name, 40)}  <color=#9AA8B6>{sprite.Width}×{sprite.Height} · borders {b.X:0} {b.Y:0} {b.Z:0} {b.W:0}</color>");
        });
    }

    private static void Label(GalleryPage page, RectF cell, string text) =>
        page.Text(new RectF(cell.X + 4, cell.Bottom - LabelHeight, cell.Width - 8, LabelHeight - 4), text, LabelSize, GalleryPage.Ink, font: 0);

    private static Vector2 Fit(Vector2 size, float cap)
    {
        var k = MathF.Min(1f, cap / MathF.Max(size.X, size.Y));
        return size * k;
    }
}
