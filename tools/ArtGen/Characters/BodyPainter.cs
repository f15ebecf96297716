using SkiaSharp;
using YardSiege.ArtGen.Core;
using static YardSiege.ArtGen.Core.Shapes;

namespace YardSiege.ArtGen.Characters;

/// <summary>
/// Draws the humanoid's standard pieces around their joints (design units, y down in the drawing).
/// Legs and arms hang down from the joint; torso and head rise above it.
/// </summary>
public static class BodyPainter
{
    public static void Leg(Ink ink, SKColor pants, SKColor shoe, float len = 18, float width = 12)
    {
        ink.Shape(Oval(0, len + 2, width * 0.7f, width * 0.45f), shoe, 0.6f, 0.8f);
        ink.Limb(Line(0, 0, 0, len - 1), width, pants);
    }

    public static SKPath TorsoShape(float w = 34, float h = 28, float waist = 26)
    {
        var hw = w / 2; var hwa = waist / 2;
        return Blob(-hwa, 3, -hw + 1, -h * 0.35f, -hw, -h * 0.8f, -hw * 0.6f, -h - 1, hw * 0.6f, -h - 1, hw, -h * 0.8f, hw - 1, -h * 0.35f, hwa, 3);
    }

    public static void Torso(Ink ink, SKColor shirt, float w = 34, float h = 28, float waist = 26) =>
        ink.Shape(TorsoShape(w, h, waist), shirt);

    /// <summary>An arm: sleeve then bare forearm (or a full sleeve), hanging to the hand joint.</summary>
    public static void Arm(Ink ink, SKColor sleeve, SKColor skin, float len = Skeleton.ArmLen, float sleeveFrac = 0.55f, float width = 9)
    {
        ink.Limb(Line(0, 0, 0, len), width * 0.86f, skin);
        if (sleeveFrac > 0) ink.Limb(Line(0, 0, 0, len * sleeveFrac), width + 1.5f, sleeve);
    }

    public static void Hand(Ink ink, SKColor skin, float r = 5.5f) => ink.Shape(Circle(0, 0, r), skin, 0.6f, 0.8f);

    /// <summary>Glove-like zombie hand with three claw fingers.</summary>
    public static void ClawHand(Ink ink, SKColor skin, float r = 5.5f)
    {
        for (var i = -1; i <= 1; i++) ink.Limb(Line(i * 3f, 1, i * 4f, r + 3), 3f, skin);
        ink.Shape(Circle(0, 0, r), skin, 0.6f, 0.8f);
    }

    /// <summary>Head outline: slightly wider than tall, chin a bit narrower.</summary>
    public static SKPath HeadShape(float r = 18, float cy = -17) =>
        Blob(0, cy - r, r * 0.78f, cy - r * 0.8f, r * 1.02f, cy - r * 0.05f, r * 0.75f, cy + r * 0.72f, 0, cy + r * 0.92f, -r * 0.75f, cy + r * 0.72f, -r * 1.02f, cy - r * 0.05f, -r * 0.78f, cy - r * 0.8f);

    public static void Eye(Ink ink, float x, float y, float r, float lookX = 0, float lookY = 0.2f)
    {
        ink.Shape(Circle(x, y, r), Palette.Eye, 0.3f, 0f, 2.2f);
        ink.Flat(Circle(x + lookX * r * 0.45f, y + lookY * r * 0.45f, r * 0.5f), Palette.Pupil);
        ink.Flat(Circle(x - r * 0.25f + lookX * r * 0.3f, y - r * 0.3f, r * 0.18f), SKColors.White);
    }

    /// <summary>Back of a head: skin with ears, most of it covered by hair of the given shape.</summary>
    public static void HeadBack(Ink ink, SKColor skin, SKColor hair, float r = 17, Action<Ink>? hairStyle = null)
    {
        ink.Shape(Oval(-r * 0.98f, -16, 4, 5.5f), skin, 0.5f, 0.5f);
        ink.Shape(Oval(r * 0.98f, -16, 4, 5.5f), skin, 0.5f, 0.5f);
        ink.Shape(HeadShape(r, -17), skin);
        if (hairStyle != null) hairStyle(ink);
        else ink.Shape(Blob(-r * 0.95f, -14, -r * 0.9f, -28, 0, -17 - r - 1, r * 0.9f, -28, r * 0.95f, -14, r * 0.5f, -5, 0, -3, -r * 0.5f, -5), hair);
    }

    public static void Mouth(Ink ink, float x, float y, float w, float h, bool teeth)
    {
        var m = Blob(x - w / 2, y, x, y - h * 0.2f, x + w / 2, y, x, y + h);
        ink.Shape(m, Palette.Hex("#6B1F2A"), 0, 0, 2.2f);
        if (teeth)
        {
            ink.Flat(Rect(x - w * 0.3f, y - 0.3f, w * 0.22f, h * 0.35f), Palette.Eye);
            ink.Flat(Rect(x + w * 0.08f, y - 0.3f, w * 0.22f, h * 0.35f), Palette.Eye);
        }
    }

    public static void Stitch(Ink ink, float x0, float y0, float x1, float y1)
    {
        ink.Stroke(Line(x0, y0, x1, y1), 1.6f);
        var n = 3;
        for (var i = 0; i <= n; i++)
        {
            var t = i / (float)n; var x = x0 + (x1 - x0) * t; var y = y0 + (y1 - y0) * t;
            ink.Stroke(Line(x - 1.8f, y - 2, x + 1.8f, y + 2), 1.4f);
        }
    }
}
