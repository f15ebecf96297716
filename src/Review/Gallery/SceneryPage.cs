/*
 * Shows the chapter backgrounds side by side as thumbnails in the world, then the scenery atlas as
 * one row of cells whose pictures sit on the front canvas. Positions come from a running y, which
 * moves on by the fixed thumbnail height whether or not a background was found. Missing sprites
 * and an unreadable atlas index are reported on the page instead of stopping the gallery.
 */
using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Review.Gallery;

/// <summary>The page of the two chapter backgrounds, scaled down, with every sprite of the scenery atlas.</summary>
public static class SceneryPage
{
    public const int Chapters = 2;
    private const float Thumb = 0.4f;

    public static GalleryPagePlan Scenery() => new("Backgrounds and scenery", Build);

    private static void Build(GalleryPage page)
    {
        var y = GalleryPage.Top;
        var w = (GalleryPage.Width - 2 * GalleryPage.Margin) / Chapters;
        var thumbH = Camera.CanvasHeight * Thumb;
        // Counts from 1 because c is part of the sprite name; the column offset therefore uses c -
        // 1.
        for (var c = 1; c <= Chapters; c++)
        {
            var cell = new RectF(GalleryPage.Margin + (c - 1) * w + 4, y, w - 8, thumbH + 24 + SpriteCells.LabelHeight);
            page.Panel(cell);
            var name = $"bg/chapter_{c}";
            var sprite = page.Require(name, cell);
            if (sprite == null) continue;
            // Scales by height, so backgrounds of differing resolution all come out 768 pixels
            // tall: one that spans 1920 canvas pixels gets 0.4, one of 2400 gets 0.32. The label
            // prints this factor.
            var k = Thumb * Camera.CanvasHeight / (sprite.WorldSize.Y * page.PixelsPerUnit);
            page.WorldSprite(name, sprite, new Vector2(cell.Center.X, y + 12 + thumbH / 2), k, "Ground");
            page.Text(new RectF(cell.X, cell.Bottom - SpriteCells.LabelHeight, cell.Width, SpriteCells.LabelHeight - 4),
                $"{name}  <color=#9AA8B6>shown ×{k:0.##}</color>", 22, GalleryPage.Ink);
        }
        y += thumbH + 24 + SpriteCells.LabelHeight + 24;

        page.Heading(y, "Narrow-level covers and fences (fences shown at half size)");
        y += 56;
        List<string> names;
        // By now the backgrounds are in place, so a failed read loses only the atlas row.
        try { names = AtlasIndex.Names(page.World.Assets, AtlasIndex.Scenery); }
        catch (Exception ex) when (ex is IOException or InvalidDataException)
        {
            page.Problem(new RectF(GalleryPage.Margin, y, 600, 100), ex.Message);
            return;
        }
        var x = GalleryPage.Margin;
        foreach (var name in names)
        {
            var sprite = page.Require(name, new RectF(x, y, 200, 100));
            if (sprite == null) continue;
            // The half size goes by height alone, not by name: 800 pixels become 400, while
            // exactly 600 stays full size.
            var size = new Vector2(sprite.Width, sprite.Height) * (sprite.Height > 600 ? 0.5f : 1f);
            // At least 150 wide to give the name room; a 100 pixel sprite would otherwise get 124.
            // The picture is centred in the cell, so the extra width splits evenly.
            var cell = new RectF(x, y, MathF.Max(size.X + 24, 150), size.Y + 24 + SpriteCells.LabelHeight);
            page.Panel(cell);
            page.Image(new RectF(cell.Center.X - size.X / 2, y + 12, size.X, size.Y), sprite, sliced: false);
            page.Text(new RectF(cell.X, cell.Bottom - SpriteCells.LabelHeight, cell.Width, SpriteCells.LabelHeight - 4), name, 22, GalleryPage.Ink);
            x += cell.Width + FlowPages.Gap;
        }
    }
}
