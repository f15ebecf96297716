using SkiaSharp;
using YardSiege.ArtGen.Core;
using static YardSiege.ArtGen.Core.Shapes;

namespace YardSiege.ArtGen.Scenery;

/// <summary>
/// Side covers of the narrow levels (tiled down the margins, so each tile wraps on all four edges)
/// and the fences that close the unused columns (one picture the yard's height).
/// </summary>
public static class SideScenery
{
    private const int Tile = 256;

    public static void Draw(SpriteBook book)
    {
        book.Picture("bg/cover_1", Tile, Tile, Hedge, 192, wraps: true);
        book.Picture("bg/cover_2", Tile, Tile, Planks, 192, wraps: true);
        // 7.7 units tall: the whole yard's height, standing on the line between two columns.
        var h = (int)(7.7f * 192);
        book.Picture("bg/fence_1", 56, h, ink => PicketFence(ink, h), 192);
        book.Picture("bg/fence_2", 56, h, ink => RanchFence(ink, h), 192);
    }

    /// <summary>Runs a drawing at the nine offsets of the tile, so whatever crosses an edge comes back on the other side.</summary>
    private static void Wrapped(Action<float, float> draw)
    {
        foreach (var dy in new[] { -Tile, 0f, Tile })
            foreach (var dx in new[] { -Tile, 0f, Tile })
                draw(dx, dy);
    }

    /// <summary>A dense hedge: leaf clumps of three lobes, a vein of light on each, a few white blossoms.</summary>
    private static void Hedge(Ink ink)
    {
        ink.Flat(Rect(0, 0, Tile, Tile), Palette.Hex("#2F6E28"));
        var leaf = new[] { Palette.Hex("#4FA83A"), Palette.Hex("#5BB845"), Palette.Hex("#46993A") };
        var rnd = new Random(5);
        // A jittered grid keeps the clumps evenly dense: no bare patches, no rows to catch the eye.
        const int n = 4;
        for (var gy = 0; gy < n; gy++)
            for (var gx = 0; gx < n; gx++)
            {
                var x = (gx + 0.5f + (gy % 2) * 0.5f) * Tile / n + ((float)rnd.NextDouble() - 0.5f) * 30;
                var y = (gy + 0.5f) * Tile / n + ((float)rnd.NextDouble() - 0.5f) * 30;
                var r = 22 + (float)rnd.NextDouble() * 8;
                var col = leaf[rnd.Next(leaf.Length)];
                var turn = (float)rnd.NextDouble() * 360;
                Wrapped((dx, dy) =>
                {
                    for (var l = 0; l < 3; l++)
                    {
                        var a = (turn + l * 120) * MathF.PI / 180;
                        ink.Shape(Circle(x + dx + MathF.Cos(a) * r * 0.55f, y + dy + MathF.Sin(a) * r * 0.55f, r * 0.72f), col, 0.8f, 0.8f, 3.5f);
                    }
                    ink.Stroke(Curve(x + dx - r * 0.4f, y + dy + r * 0.1f, x + dx, y + dy - r * 0.2f, x + dx + r * 0.35f, y + dy - r * 0.05f), 2.4f, Palette.Light(col));
                });
            }
        for (var i = 0; i < 6; i++)
        {
            var x = (float)rnd.NextDouble() * Tile; var y = (float)rnd.NextDouble() * Tile;
            Wrapped((dx, dy) =>
            {
                for (var p = 0; p < 5; p++)
                {
                    var a = p * 72 * MathF.PI / 180;
                    ink.Flat(Circle(x + dx + MathF.Cos(a) * 4, y + dy + MathF.Sin(a) * 4, 3.4f), Palette.White);
                }
                ink.Flat(Circle(x + dx, y + dy, 2.4f), Palette.Yellow);
            });
        }
    }

    /// <summary>Boardwalk planks across the tile, nailed at both ends; the tile's height is a whole number of planks.</summary>
    private static void Planks(Ink ink)
    {
        ink.Flat(Rect(0, 0, Tile, Tile), Palette.Hex("#9A6034"));
        for (var y = 0; y < Tile; y += 32)
        {
            ink.Shape(Rect(-4, y + 2, Tile + 8, 28), (y / 32) % 2 == 0 ? Palette.Hex("#B8733A") : Palette.Hex("#A8693A"), 1, 1, 4);
            ink.Flat(Circle(20, y + 16, 3), Palette.MetalDark); ink.Flat(Circle(236, y + 16, 3), Palette.MetalDark);
        }
    }

    /// <summary>
    /// A white picket fence seen from above and in front: a rail down its length, pointed pickets
    /// overlapping like a row seen along its line, and a square post with a cap every few pickets.
    /// </summary>
    private static void PicketFence(Ink ink, int h)
    {
        var paint = Palette.Hex("#F4EEE0");
        var rail = Palette.Hex("#CFC4AC");
        ink.Flat(Rect(34, 0, 20, h), new SKColor(0x2A, 0x1A, 0x1E, 55));
        // Two rails run the whole length and show in the gaps between pickets.
        ink.Shape(Rect(15, 0, 8, h), rail, 0.5f, 0.5f, 3);
        ink.Shape(Rect(33, 0, 8, h), rail, 0.5f, 0.5f, 3);
        const float step = 40, postEvery = 4;
        var i = 0;
        for (var y = 10f; y < h - 40; y += step, i++)
        {
            if (i % postEvery == 0)
            {
                ink.Shape(Rect(11, y - 2, 34, 40), paint, 1, 1, 4);
                ink.Shape(Round(7, y - 10, 42, 14, 4), Palette.Hex("#E2D8C2"), 0.6f, 0.8f, 4);
                continue;
            }
            ink.Shape(Poly(16, y + 28, 16, y + 6, 28, y - 4, 40, y + 6, 40, y + 28), paint, 0.9f, 0.8f, 3.5f);
        }
    }

    /// <summary>A desert ranch fence: two split rails on stout posts, the posts on top with their caps.</summary>
    private static void RanchFence(Ink ink, int h)
    {
        ink.Flat(Rect(32, 0, 20, h), new SKColor(0x2A, 0x1A, 0x1E, 60));
        ink.Shape(Rect(10, 0, 12, h), Palette.Wood, 1, 1, 4);
        ink.Shape(Rect(34, 0, 12, h), Palette.Wood, 1, 1, 4);
        for (var y = 40f; y < h; y += 90) { ink.Stroke(Line(16, y, 16, y + 30), 1.6f, Palette.WoodDark); ink.Stroke(Line(40, y + 45, 40, y + 75), 1.6f, Palette.WoodDark); }
        for (var y = 6f; y < h - 30; y += 150)
        {
            ink.Shape(RoundC(28, y + 22, 26, 46, 5), Palette.WoodDark, 1, 1, 4);
            ink.Shape(Oval(28, y + 2, 13, 7), Palette.Hex("#C98A4A"), 0.5f, 0.5f, 3.5f);
            ink.Stroke(Curve(22, y + 2, 28, y - 1, 34, y + 2), 1.4f, Palette.WoodDark);
        }
    }
}
