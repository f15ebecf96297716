/*
 * Draws a chapter card: a rounded frame with a small scene clipped inside it. Draw paints the
 * card, opens a clipped layer with its own Ink, lets Suburb or Frontier fill it, and strokes the
 * frame again on top. Both scenes are layered from far to near, and many shapes count on a later
 * one to hide their lower edge, so the order of calls matters as much as the coordinates. The
 * helpers take a position, and some also a size or scale, and keep no state.
 */
using SkiaSharp;
using YardSiege.ArtGen.Core;
using static YardSiege.ArtGen.Core.Shapes;

namespace YardSiege.ArtGen.Ui;

/// <summary>
/// The chapter cards of the home screen (480 × 280 px): each a small scene of the chapter's world,
/// so a player knows where the chapter plays before opening it.
/// </summary>
public static class ChapterPictures
{
    private const float W = 480, H = 280;

    /// <summary>
    /// Chapter 1 gets the street; every other number gets the frontier town.
    /// </summary>
    public static void Draw(Ink ink, int chapter)
    {
        ink.Shape(Round(6, 6, W - 12, H - 12, 30), Palette.Hex("#8FD3FF"), 0.2f, 0.6f, 6);
        ink.Custom(new SKRect(0, 0, W, H), cv =>
        {
            cv.Save();
            // Lies 3 px further in than the frame, with the corner radius smaller by the same 3
            // (30 to 27), so the two outlines stay parallel around the corners.
            using var clip = Round(9, 9, W - 18, H - 18, 27);
            cv.ClipPath(clip, antialias: true);
            // A separate Ink on the same canvas gives the scene its own line width and shade depth
            // and leaves the caller's settings alone.
            var k = new Ink(cv) { Line = 4, ShadeDepth = 6 };
            if (chapter == 1) Suburb(cv, k); else Frontier(cv, k);
            cv.Restore();
        });
        // The frame again over the scene, so the clip's edge is inked.
        ink.Stroke(Round(6, 6, W - 12, H - 12, 30), 6);
    }

    /// <summary>
    /// Fills from the top down to the given height and no further, so the scene must cover the
    /// rest. Suburb's sky ends at 190 and its lawn starts at 188; the overlap leaves no gap.
    /// </summary>
    private static void Sky(SKCanvas cv, SKColor top, SKColor bottom, float to)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, to), [top, bottom], SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader };
        cv.DrawRect(0, 0, W, to, p);
    }

    private static void Cloud(Ink k, float x, float y, float s)
    {
        // Joined into one outline so that the puffs show no seams where they overlap. The point
        // (x, y) is the centre of the left puff, and at scale 1 the cloud reaches from x - 16 to x
        // + 57.
        var c = Union(Union(Circle(x, y, 16 * s), Circle(x + 20 * s, y - 8 * s, 20 * s)), Union(Circle(x + 42 * s, y, 15 * s), Round(x - 4 * s, y - 4 * s, 52 * s, 18 * s, 8 * s)));
        k.Shape(c, Palette.Hex("#FFFFFF"), 0.4f, 0, 0);
    }

    // ---------- chapter 1: a suburban street ----------

    private static void Suburb(SKCanvas cv, Ink k)
    {
        Sky(cv, Palette.Hex("#5DB8F5"), Palette.Hex("#D6F0FF"), 190);
        Cloud(k, 60, 48, 1); Cloud(k, 330, 36, 0.8f);
        k.Shape(Blob(-20, 170, 80, 120, 200, 140, 320, 112, 500, 150, 500, 200, -20, 200), Palette.Hex("#9BD46A"), 0.3f, 0.4f, 0);
        Tree(k, 150, 168, 30, Palette.Hex("#3F9A3A"));
        Tree(k, 452, 172, 26, Palette.Hex("#4FA83A"));
        // All three houses end at y + h = 190 (104 + 86, 76 + 114, 110 + 80). Keep that sum when
        // changing a height, or the house will float above the lawn or sink into it.
        House(k, 28, 104, 112, 86, Palette.Hex("#F2D9B0"), Palette.Hex("#D9453B"), chimney: true, upper: false);
        House(k, 186, 76, 104, 114, Palette.Hex("#BFE3F2"), Palette.Hex("#5A6A8A"), chimney: false, upper: true);
        House(k, 326, 110, 120, 80, Palette.Hex("#FFF3DC"), Palette.Hex("#8A5A3A"), chimney: true, upper: false, garage: true);
        // Starts 2 px above the foot of the houses and so hides their bottom outline.
        k.Flat(Rect(0, 188, W, 60), Palette.Hex("#7DC44E"));
        for (var i = 0; i < 9; i++) k.Stroke(Curve(20 + i * 55, 214, 24 + i * 55, 206, 28 + i * 55, 214), 2.4f, Palette.Hex("#5FA83A"));
        // A zombie peeks over the fence: the hint of what the chapter holds.
        ZombiePeek(k, 300, 196);
        // Comes after the zombie, whose body ends at 206, so that the pickets, with tips at 202,
        // cover its lower edge.
        Fence(k, 0, W, 206);
        // Covers the feet of the pickets, which reach down to 244.
        k.Shape(Rect(-6, 240, W + 12, 16), Palette.Hex("#D8D2C4"), 0.4f, 0.4f, 3);
        // Runs to 294, past the card's height of 280; the clip cuts the rest.
        k.Flat(Rect(0, 254, W, 40), Palette.Hex("#5A5E6A"));
        for (var x = 10f; x < W; x += 70) k.Flat(Round(x, 264, 36, 6, 3), Palette.Hex("#FFD23F"));
    }

    /// <summary>
    /// The point (x, y) is the top left corner of the wall, and the roof rises above it. With
    /// garage set, the method returns early, so upper then raises the roof but adds no windows.
    /// </summary>
    private static void House(Ink k, float x, float y, float w, float h, SKColor wall, SKColor roof, bool chimney, bool upper, bool garage = false)
    {
        // Drawn before the roof, which hides the chimney's foot.
        if (chimney) k.Shape(Rect(x + w * 0.68f, y - 34, 16, 30), Palette.Hex("#B8533A"), 0.5f, 0.5f, 4);
        k.Shape(Rect(x, y, w, h), wall, 0.6f, 0.6f, 4);
        k.Shape(Poly(x - 12, y + 4, x + w / 2, y - (upper ? 56 : 46), x + w + 12, y + 4), roof, 0.5f, 0.8f, 4);
        var glass = Palette.Hex("#8FD3FF");
        if (garage)
        {
            // The garage door starts at w - 52 and the house door ends at 66, so a garage house
            // needs a width above 118. The one in use is 120 wide, which leaves 2 px between them.
            k.Shape(Rect(x + w - 52, y + h - 46, 44, 46), Palette.Hex("#E2DCCD"), 0.4f, 0.4f, 3.5f);
            // Three lines at steps of 11.5 split the 46 px door into four equal panels.
            for (var i = 1; i < 4; i++) k.Stroke(Line(x + w - 52, y + h - 46 + i * 11.5f, x + w - 8, y + h - 46 + i * 11.5f), 2, Palette.Hex("#B0A893"));
            k.Shape(Rect(x + 10, y + 18, 26, 22), glass, 0.3f, 0.8f, 3.5f);
            k.Shape(Round(x + 44, y + h - 44, 22, 44, 3), Palette.Hex("#3E8EE8"), 0.4f, 0.4f, 3.5f);
            return;
        }
        // The door is centred between two windows that end 32 px in from each side, so a width of
        // 90 or less would make them touch.
        k.Shape(Round(x + w / 2 - 13, y + h - 44, 26, 44, 3), Palette.Hex("#8A5228"), 0.4f, 0.4f, 3.5f);
        k.Flat(Circle(x + w / 2 + 7, y + h - 22, 2.4f), Palette.Gold);
        k.Shape(Rect(x + 10, y + h - 44, 22, 20), glass, 0.3f, 0.8f, 3.5f);
        k.Shape(Rect(x + w - 32, y + h - 44, 22, 20), glass, 0.3f, 0.8f, 3.5f);
        if (upper)
        {
            k.Shape(Rect(x + 14, y + 14, 26, 24), glass, 0.3f, 0.8f, 3.5f);
            k.Shape(Rect(x + w - 40, y + 14, 26, 24), glass, 0.3f, 0.8f, 3.5f);
            k.Shape(Circle(x + w / 2, y - 18, 9), glass, 0.3f, 0.8f, 3.5f);
        }
    }

    private static void Tree(Ink k, float x, float ground, float r, SKColor leaves)
    {
        // The trunk goes 4 px below the ground line. Its top, at 1.3 r, is hidden by the crown,
        // whose side lobes hang down to 0.75 r.
        k.Shape(Rect(x - 6, ground - r * 1.3f, 12, r * 1.3f + 4), Palette.Hex("#7A4526"), 0.4f, 0.4f, 3.5f);
        k.Shape(Union(Union(Circle(x, ground - r * 2.2f, r), Circle(x - r * 0.7f, ground - r * 1.5f, r * 0.75f)), Circle(x + r * 0.7f, ground - r * 1.5f, r * 0.75f)), leaves, 0.6f, 0.6f, 4);
    }

    private static void Fence(Ink k, float from, float to, float y)
    {
        // The rails run 6 px past both ends, so with a span of 0 to W their ends fall outside the
        // card.
        k.Shape(Rect(from - 6, y + 8, to - from + 12, 7), Palette.Hex("#E8E2D2"), 0.4f, 0.4f, 3);
        k.Shape(Rect(from - 6, y + 24, to - from + 12, 7), Palette.Hex("#E8E2D2"), 0.4f, 0.4f, 3);
        // A picket is 14 px wide in steps of 22, which leaves 8 px for the rails to show through.
        for (var x = from + 4; x < to; x += 22) k.Shape(Poly(x, y + 38, x, y + 4, x + 7, y - 4, x + 14, y + 4, x + 14, y + 38), Palette.Hex("#FFF8EE"), 0.6f, 0.6f, 3);
    }

    private static void ZombiePeek(Ink k, float x, float y)
    {
        var skin = Palette.ZombieSkin;
        // The head ends flat at y + 10 with no neck or body, so something must be drawn in front
        // of that edge.
        k.Shape(Blob(x - 22, y + 10, x - 24, y - 18, x, y - 32, x + 24, y - 18, x + 22, y + 10), skin, 0.6f, 0.6f, 4);
        k.Shape(Circle(x - 9, y - 12, 8), Palette.Eye, 0.2f, 0, 3);
        k.Shape(Circle(x + 10, y - 14, 6), Palette.Eye, 0.2f, 0, 3);
        k.Flat(Circle(x - 8, y - 10, 3.6f), Palette.Pupil);
        k.Flat(Circle(x + 11, y - 12, 2.8f), Palette.Pupil);
        k.Stroke(Curve(x - 14, y - 27, x - 6, y - 36, x + 2, y - 28), 2.6f);
        // The hands stand on either side of the head and tilt by opposite angles, -20 and 25.
        foreach (var (hx, a) in new[] { (x - 34f, -20f), (x + 30f, 25f) })
            k.Shape(Rotated(Round(hx - 5, y - 10, 10, 22, 5), a, hx, y), skin, 0.5f, 0.5f, 3.5f);
    }

    // ---------- chapter 2: a desert frontier town ----------

    private static void Frontier(SKCanvas cv, Ink k)
    {
        Sky(cv, Palette.Hex("#FF9A52"), Palette.Hex("#FFE3A6"), 200);
        k.Shape(Circle(400, 56, 26), Palette.Hex("#FFF2B0"), 0, 0.4f, 0);
        k.Shape(Poly(-10, 150, 40, 150, 60, 96, 170, 96, 190, 150, 250, 150, 250, 200, -10, 200), Palette.Hex("#C9663A"), 0.6f, 0.5f, 4);
        k.Flat(Rect(64, 112, 102, 5), Palette.Hex("#A8512E"));
        k.Shape(Poly(380, 160, 400, 124, 470, 124, 490, 160), Palette.Hex("#D47C46"), 0.5f, 0.5f, 4);
        // Painted over the left mesa, whose foot reaches down to 200, and over the lower end of
        // the sky.
        k.Flat(Rect(0, 180, W, 100), Palette.Hex("#E8BE7A"));
        // The front ends at 84 + 110 = 194, below the sand's upper edge at 180, so the building
        // stands on the ground. The cacti and the tumbleweed follow because they are nearer.
        Saloon(k, 170, 84);
        Cactus(k, 78, 214, 1f);
        Cactus(k, 438, 206, 0.8f);
        Tumbleweed(k, 300, 236, 20);
        for (var i = 0; i < 5; i++) k.Flat(Oval(30 + i * 100, 256 + (i % 2) * 10, 18, 4), Palette.Hex("#D5A865"));
    }

    private static void Saloon(Ink k, float x, float y)
    {
        var wood = Palette.Hex("#B8733A");
        // The tall false front with its sign board, then the porch roof on posts.
        k.Shape(Poly(x, y + 110, x, y + 14, x + 30, y + 14, x + 30, y, x + 120, y, x + 120, y + 14, x + 150, y + 14, x + 150, y + 110), wood, 0.6f, 0.6f, 4);
        // The sign covers the middle of these board lines, and the porch roof at y + 62 closes
        // their lower ends.
        for (var i = 1; i < 6; i++) k.Stroke(Line(x + i * 25, y + 18, x + i * 25, y + 62), 2, Palette.WoodDark);
        k.Shape(Round(x + 22, y + 16, 106, 26, 4), Palette.Hex("#F4E2B8"), 0.3f, 0.4f, 3.5f);
        // Offsets 52, 75 and 98 centre the three stars on the front, which is 150 wide.
        for (var i = 0; i < 3; i++) k.Shape(Star(x + 52 + i * 23, y + 29, 8, 3.5f), Palette.Red, 0.3f, 0.3f, 2);
        k.Shape(Rect(x - 8, y + 62, 166, 12), Palette.WoodDark, 0.4f, 0.5f, 4);
        // The doorway drawn next covers most of the middle post, so mainly its top remains visible
        // under the porch roof.
        foreach (var px in new[] { x - 2, x + 72, x + 146 }) k.Shape(Rect(px, y + 72, 8, 40), Palette.WoodDark, 0.4f, 0.4f, 3);
        // Swinging half doors under the porch, windows either side.
        k.Shape(Rect(x + 58, y + 78, 34, 32), Palette.Hex("#3A2418"), 0, 0, 3);
        // Each door is 16 px wide with 2 px between them, and both stop short of the opening's top
        // and bottom. The dark strips left over make them read as half doors.
        k.Shape(Round(x + 58, y + 84, 16, 18, 2), Palette.Hex("#E0A050"), 0.4f, 0.4f, 3);
        k.Shape(Round(x + 76, y + 84, 16, 18, 2), Palette.Hex("#E0A050"), 0.4f, 0.4f, 3);
        k.Shape(Rect(x + 14, y + 80, 30, 20), Palette.Hex("#FFD27A"), 0.3f, 0.6f, 3.5f);
        k.Shape(Rect(x + 106, y + 80, 30, 20), Palette.Hex("#FFD27A"), 0.3f, 0.6f, 3.5f);
        // Last, so that the floor boards cover the feet of the posts and the bottom of the wall.
        k.Shape(Rect(x - 10, y + 108, 170, 8), Palette.WoodDark, 0.4f, 0.4f, 3);
    }

    private static void Cactus(Ink k, float x, float ground, float s)
    {
        var g = Palette.Hex("#4FA83A");
        // One joined outline, so no lines cross where the arms meet the trunk. The trunk is 92 × s
        // tall and centred 46 × s above the ground, so it stands on it at any scale; the right arm
        // sits higher than the left.
        var body = Union(Union(RoundC(x, ground - 46 * s, 24 * s, 92 * s, 12 * s),
                Union(RoundC(x - 22 * s, ground - 54 * s, 12 * s, 34 * s, 6 * s), RoundC(x - 15 * s, ground - 40 * s, 20 * s, 10 * s, 5 * s))),
            Union(RoundC(x + 22 * s, ground - 66 * s, 12 * s, 30 * s, 6 * s), RoundC(x + 15 * s, ground - 54 * s, 20 * s, 10 * s, 5 * s)));
        k.Shape(body, g, 0.7f, 0.6f, 4);
        k.Stroke(Line(x, ground - 84 * s, x, ground - 8 * s), 2, Palette.Hex("#3A8A2E"));
    }

    private static void Tumbleweed(Ink k, float x, float y, float r)
    {
        k.Flat(Oval(x + 4, y + r, r, 4), new SKColor(0x2A, 0x1A, 0x1E, 60));
        k.Shape(Circle(x, y, r), Palette.Hex("#C9A060"), 0.5f, 0.3f, 3.5f);
        for (var i = 0; i < 6; i++)
        {
            var a = i * 60 * MathF.PI / 180;
            // Each twig starts at 0.9 r, bends in towards the centre at 0.2 r and ends at 0.9 r
            // about 149 degrees (2.6 rad) further round. Six of them, 60 degrees apart, cross into
            // a tangle whose tips stay inside the outline.
            k.Stroke(Curve(x + MathF.Cos(a) * r * 0.9f, y + MathF.Sin(a) * r * 0.9f, x + MathF.Cos(a + 1.2f) * r * 0.2f, y + MathF.Sin(a + 1.2f) * r * 0.2f, x + MathF.Cos(a + 2.6f) * r * 0.9f, y + MathF.Sin(a + 2.6f) * r * 0.9f), 2, Palette.Hex("#8A6A3A"));
        }
    }
}
