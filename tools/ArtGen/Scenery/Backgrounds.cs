/*
 * Paints the two grounds through SpriteBook.Picture, which is given one painter method for each
 * chapter. Both painters work from back to front: base colour, checkered cells, lane lines, side
 * margins, edge walls, the road strip and at last the shade of Frame. Positions come from the grid
 * helpers, and RowTop(-1), which is 1440 px, is the line where yard and margins end and the road
 * begins. Each painter draws its scatter from a single Random with a fixed seed, so an added or
 * removed random call shifts the scatter that is drawn after it.
 */
using SkiaSharp;
using YardSiege.ArtGen.Core;
using static YardSiege.ArtGen.Core.Shapes;

namespace YardSiege.ArtGen.Scenery;

/// <summary>
/// The two chapter backgrounds, drawn at the reference canvas (1080 × 1920, 192 px per world unit)
/// so the grid lines up with the yard: columns 0..7 of 0.65 units centred on x = 0, row 0's bottom at
/// y = −2.5. Lanes 1..6 read as alternating ground cells; columns 0 and 7 and the strip below the
/// yard are scenery.
/// </summary>
public static class Backgrounds
{
    public const int W = 1080, H = 1920;
    /// <summary>
    /// One cell is 0.65 × 192 = 124.8 px, so cell edges mostly fall between whole pixels.
    /// </summary>
    public const float Ppu = 192f, Cell = 0.65f * Ppu;

    /// <summary>
    /// 2.8125 is half the canvas width in units (1080 / 192 / 2), which puts x = 0 at pixel 540.
    /// </summary>
    public static float Px(float x) => (x + 2.8125f) * Ppu;
    /// <summary>
    /// World y points up and canvas y points down, hence the subtraction: y = 5 is pixel 0 and y =
    /// -5 is pixel 1920.
    /// </summary>
    public static float Py(float y) => (5f - y) * Ppu;
    /// <summary>
    /// Column 1 starts at 165.6 px and column 7 at 914.4 px, which leaves two margins of 165.6 px
    /// each.
    /// </summary>
    public static float ColLeft(int c) => Px(-2.6f + 0.65f * c);
    /// <summary>
    /// Row 0's top is at 1315.2 px. Passing -1 gives the bottom of row 0, 1440 px, and the painters
    /// use it as the yard's lower edge.
    /// </summary>
    public static float RowTop(int r) => Py(-2.5f + 0.65f * (r + 1));

    public static SpriteImage Chapter1(SpriteBook book) => book.Picture("bg/chapter_1", W, H, Suburb, Ppu, line: 5f);
    public static SpriteImage Chapter2(SpriteBook book) => book.Picture("bg/chapter_2", W, H, Desert, Ppu, line: 5f);

    /// <summary>
    /// Fills the 12 × 6 lane cells in two alternating colours and calls detail, if given, right
    /// after each cell with its top left corner, row and column. A later neighbour is painted over
    /// an earlier one, so details should stay inside their own cell.
    /// </summary>
    private static void Cells(Ink ink, SKColor a, SKColor b, Action<Ink, float, float, int, int>? detail = null)
    {
        for (var r = 0; r < 12; r++)
            for (var c = 1; c <= 6; c++)
            {
                // Row 11 starts at -57.6 px, so the canvas cuts off its upper part.
                var x = ColLeft(c); var y = RowTop(r);
                // The extra half pixel overlaps the neighbouring cells and hides the seams that
                // fractional edges would leave.
                ink.Flat(Rect(x, y, Cell + 0.5f, Cell + 0.5f), (r + c) % 2 == 0 ? a : b);
                detail?.Invoke(ink, x, y, r, c);
            }
    }

    private static void Suburb(Ink ink)
    {
        var rnd = new Random(101);
        ink.Flat(Rect(0, 0, W, H), Palette.Hex("#6DBA4A"));
        // Mowed lawn in lanes 1..6.
        Cells(ink, Palette.Hex("#8ED25A"), Palette.Hex("#7DC44E"), (k, x, y, r, c) =>
        {
            for (var i = 0; i < 3; i++)
            {
                // Keeps the tuft's centre 15 px from the cell's edges; the blade reaches about 5
                // px further, so no later cell covers it.
                var gx = x + 15 + (float)rnd.NextDouble() * (Cell - 30); var gy = y + 15 + (float)rnd.NextDouble() * (Cell - 30);
                k.Stroke(Curve(gx - 4, gy + 4, gx, gy - 5, gx + 4, gy + 4), 2.4f, Palette.Hex("#5FA83C"));
            }
        });
        // Seven lines for six lanes, since both outer edges get one. Each is 4 px wide and centred
        // on the column edge.
        for (var c = 1; c <= 7; c++) ink.Flat(Rect(ColLeft(c) - 2, 0, 4, RowTop(-1)), Palette.Hex("#5FA83C").WithAlpha(150));
        // Margins: flower beds with stepping stones (left) and hedge with a mailbox (right).
        foreach (var side in new[] { 0, 7 })
        {
            // Side 0 runs from the canvas edge to column 1, side 7 from the left of column 7 to
            // the other canvas edge.
            var x0 = side == 0 ? 0 : ColLeft(7); var x1 = side == 0 ? ColLeft(1) : W;
            ink.Flat(Rect(x0, 0, x1 - x0, RowTop(-1)), Palette.Hex("#8A5A36"));
            ink.Flat(Rect(x0, 0, x1 - x0, RowTop(-1)), Palette.Hex("#9A6A40"));
            for (var y = 20f; y < RowTop(-1) - 40; y += 90)
            {
                var bx = (x0 + x1) / 2 + (float)(rnd.NextDouble() - 0.5) * 30;
                ink.Shape(Blob(bx - 60, y + 30, bx - 40, y - 10, bx, y - 25, bx + 45, y - 12, bx + 60, y + 30, bx, y + 55), Palette.Hex("#4FA83A"), 1, 1, 5);
                for (var f = 0; f < 4; f++)
                {
                    var fx = bx - 35 + f * 22 + (float)rnd.NextDouble() * 8; var fy = y + 5 + (float)rnd.NextDouble() * 25;
                    // The four flowers of a bush come out pink, yellow, white and pink.
                    var col = f % 3 == 0 ? Palette.Hex("#FF6B8A") : f % 3 == 1 ? Palette.Yellow : Palette.White;
                    ink.Shape(Burst(fx, fy, 10, 6, 5), col, 0.4f, 0.4f, 3);
                    ink.Flat(Circle(fx, fy, 3.5f), Palette.Hex("#FF9A2E"));
                }
            }
        }
        // Picket fences along the outer edges.
        foreach (var fx in new[] { 0f, W - 34f })
        {
            ink.Flat(Rect(fx, 0, 34, RowTop(-1)), Palette.Hex("#F4F0E6").WithAlpha(0));
            // Pickets are 40 px tall in steps of 46, which leaves a gap of 6. The last one starts
            // at 1416 and ends at 1456, past the yard's edge.
            for (var y = -10f; y < RowTop(-1); y += 46)
                ink.Shape(Poly(fx + 4, y + 40, fx + 4, y + 8, fx + 17, y, fx + 30, y + 8, fx + 30, y + 40), Palette.White, 1, 1, 4);
        }
        // Sidewalk and street below the yard, where the bus parks.
        var top = RowTop(-1);
        // Has to follow the margins and fences, because it covers what hangs below 1440 px. The 60
        // px of pavement and 16 px of kerb add up to the 76 where the street starts.
        ink.Flat(Rect(0, top, W, 60), Palette.Hex("#D9D4C8"));
        for (var x = 0f; x < W; x += 120) ink.Stroke(Line(x, top, x, top + 60), 3, Palette.Hex("#B8B2A4"));
        ink.Flat(Rect(0, top + 60, W, 16), Palette.Hex("#A8A296"));
        ink.Flat(Rect(0, top + 76, W, H - top - 76), Palette.Hex("#5A5A66"));
        for (var x = 30f; x < W; x += 180) ink.Flat(RoundC(x + 45, top + 300, 90, 14, 6), Palette.Hex("#FFD23F"));
        ink.Flat(Rect(0, top + 76, W, 10), Palette.Hex("#4A4A56"));
        for (var i = 0; i < 40; i++) ink.Flat(Circle((float)rnd.NextDouble() * W, top + 100 + (float)rnd.NextDouble() * (H - top - 110), 3 + (float)rnd.NextDouble() * 3), Palette.Hex("#66666F"));
        Frame(ink);
    }

    private static void Desert(Ink ink)
    {
        var rnd = new Random(202);
        ink.Flat(Rect(0, 0, W, H), Palette.Hex("#E0B070"));
        Cells(ink, Palette.Hex("#F2CC8A"), Palette.Hex("#E8BE7A"), (k, x, y, r, c) =>
        {
            // The two chances are separate, so a cell may get a crack, a pebble, both or neither.
            // A miss uses one random number and a hit three, so a changed chance also moves the
            // details of later cells.
            if (rnd.NextDouble() < 0.35)
            {
                var cx = x + 25 + (float)rnd.NextDouble() * (Cell - 50); var cy = y + 25 + (float)rnd.NextDouble() * (Cell - 50);
                k.Stroke(Poly(cx - 14, cy, cx - 4, cy + 5, cx + 3, cy - 3, cx + 14, cy + 2, cx + 14, cy + 2), 2.2f, Palette.Hex("#C99A58"));
            }
            if (rnd.NextDouble() < 0.4)
            {
                var px = x + 20 + (float)rnd.NextDouble() * (Cell - 40); var py = y + 20 + (float)rnd.NextDouble() * (Cell - 40);
                k.Shape(Oval(px, py, 7, 5), Palette.Hex("#C8A070"), 0.5f, 0.5f, 3);
            }
        });
        for (var c = 1; c <= 7; c++) ink.Flat(Rect(ColLeft(c) - 2, 0, 4, RowTop(-1)), Palette.Hex("#C99A58").WithAlpha(150));
        // Margins: boardwalks with cacti, barrels and a wagon wheel.
        foreach (var side in new[] { 0, 7 })
        {
            var x0 = side == 0 ? 0 : ColLeft(7); var x1 = side == 0 ? ColLeft(1) : W;
            ink.Flat(Rect(x0, 0, x1 - x0, RowTop(-1)), Palette.Hex("#B8733A"));
            for (var y = 0f; y < RowTop(-1); y += 36) ink.Stroke(Line(x0, y, x1, y), 3, Palette.Hex("#8A5228"));
            for (var y = 60f; y < RowTop(-1) - 60; y += 230)
            {
                var cx = (x0 + x1) / 2;
                // Cycles cactus, barrel, wheel down the margin. On side 0, y = 60 gives 0 and y =
                // 290 gives 1; side 7 starts at 7 % 3 = 1, so the two margins never show the same
                // thing at the same height.
                var kind = (int)(y / 230 + side) % 3;
                if (kind == 0)
                {
                    ink.Shape(RoundC(cx, y + 30, 30, 110, 15), Palette.Hex("#4FA83A"), 1, 1, 5);
                    ink.Shape(Round(cx - 44, y + 10, 20, 46, 10), Palette.Hex("#4FA83A"), 1, 1, 5);
                    ink.Shape(Round(cx + 24, y - 5, 20, 46, 10), Palette.Hex("#4FA83A"), 1, 1, 5);
                    ink.Shape(Burst(cx, y - 26, 10, 6, 6), Palette.Hex("#FF6B8A"), 0.4f, 0.4f, 3);
                }
                else if (kind == 1)
                {
                    // The barrel is drawn around its own origin, so the canvas is moved and
                    // enlarged for it, then restored to keep later shapes in place. A line of 2.2
                    // scaled by 2.2 comes to about 4.8 px, close to the 5 of the picture.
                    ink.Canvas.Save(); ink.Canvas.Translate(cx, y + 30); ink.Canvas.Scale(2.2f);
                    Characters.Zombies.DrawBarrel(new Ink(ink.Canvas) { Line = 2.2f }, false);
                    ink.Canvas.Restore();
                }
                else
                {
                    ink.Shape(Circle(cx, y + 30, 44), Palette.Hex("#8A5228"), 1, 1, 5);
                    ink.Shape(Circle(cx, y + 30, 30), Palette.Hex("#B8733A"), 0.3f, 0.3f, 4);
                    // Six spokes 60 degrees apart, reaching the inner rim at radius 30. The hub is
                    // painted next and covers the point where they meet.
                    for (var i = 0; i < 6; i++) { var a = i * MathF.PI / 3; ink.Stroke(Line(cx, y + 30, cx + MathF.Cos(a) * 30, y + 30 + MathF.Sin(a) * 30), 6, Palette.Hex("#8A5228")); }
                    ink.Shape(Circle(cx, y + 30, 9), Palette.Metal, 0.4f, 0.4f, 4);
                }
            }
        }
        // Saloon walls at the outer edges.
        foreach (var fx in new[] { 0f, W - 36f })
        {
            ink.Shape(Rect(fx, -10, 36, RowTop(-1) + 10), Palette.Hex("#A8693A"), 1, 1, 5);
            for (var y = 20f; y < RowTop(-1); y += 140) ink.Shape(RoundC(fx + 18, y + 40, 22, 50, 4), Palette.Hex("#4A3426"), 0.4f, 0.4f, 4);
        }
        // Dirt road with wheel ruts below the yard.
        var top = RowTop(-1);
        // Painted after the walls, because the last window starts from y = 1420 and reaches below
        // the yard's edge.
        ink.Flat(Rect(0, top, W, H - top), Palette.Hex("#C99A58"));
        ink.Flat(Rect(0, top, W, 22), Palette.Hex("#A87A40"));
        ink.Flat(Rect(0, top + 210, W, 18), Palette.Hex("#B0844A"));
        ink.Flat(Rect(0, top + 330, W, 18), Palette.Hex("#B0844A"));
        for (var i = 0; i < 50; i++) ink.Shape(Oval((float)rnd.NextDouble() * W, top + 40 + (float)rnd.NextDouble() * (H - top - 50), 6, 4), Palette.Hex("#A87A40"), 0.3f, 0.3f, 0);
        Frame(ink);
    }

    /// <summary>A soft shade along the yard's edges so the lanes stand out from the margins.</summary>
    private static void Frame(Ink ink)
    {
        var top = RowTop(-1);
        // Runs last so that the translucent lines darken the finished cells and margins. They are
        // centred on the edges, so the 10 px side lines shade 5 px on either side.
        ink.Custom(new SKRect(0, 0, W, H), cv =>
        {
            using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = new SKColor(0x2A, 0x1A, 0x1E, 70) };
            cv.DrawLine(ColLeft(1), 0, ColLeft(1), top, p);
            cv.DrawLine(ColLeft(7), 0, ColLeft(7), top, p);
            p.StrokeWidth = 6; p.Color = new SKColor(0x2A, 0x1A, 0x1E, 110);
            cv.DrawLine(0, top, W, top, p);
        });
    }
}
