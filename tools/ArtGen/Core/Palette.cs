/*
 * Holds the shared colours and derives shade and highlight tones from any fill by working in HSL,
 * where hue, saturation and lightness can be shifted apart. Ink calls Shade and Light for its
 * styled shapes, so changing a factor here alters those drawings everywhere.
 */
using SkiaSharp;

namespace YardSiege.ArtGen.Core;

/// <summary>The warm, saturated palette and the shade/highlight rules shared by every picture.</summary>
public static class Palette
{
    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    /// <summary>One soft shade: darker, slightly warmer and more saturated.</summary>
    public static SKColor Shade(SKColor c)
    {
        // Lightness 50 becomes 37. FromHsl returns an opaque colour, so the source alpha is put
        // back for fading effects.
        c.ToHsl(out var h, out var s, out var l);
        return SKColor.FromHsl(Warm(h, 8), Math.Min(100, s + 8), Math.Max(0, l * 0.74f)).WithAlpha(c.Alpha);
    }

    /// <summary>One highlight: lighter and a touch cooler.</summary>
    public static SKColor Light(SKColor c)
    {
        // Closes 45% of the distance to white: lightness 50 becomes 72.5. The cap of 96 keeps
        // highlights just short of pure white.
        c.ToHsl(out var h, out var s, out var l);
        return SKColor.FromHsl(h, Math.Max(0, s - 6), Math.Min(96, l + (100 - l) * 0.45f)).WithAlpha(c.Alpha);
    }

    /// <summary>
    /// Scales lightness by k and leaves hue and saturation alone; k above 1 lightens instead, up to
    /// 100.
    /// </summary>
    public static SKColor Darker(SKColor c, float k)
    {
        c.ToHsl(out var h, out var s, out var l);
        return SKColor.FromHsl(h, s, Math.Clamp(l * k, 0, 100)).WithAlpha(c.Alpha);
    }

    /// <summary>Hue moved toward orange (30°) by up to <paramref name="deg"/>.</summary>
    private static float Warm(float h, float deg)
    {
        // Takes the shorter way round the hue circle: 350 gives -320, corrected to 40, so the step
        // is +8 and the result 358.
        var d = 30 - h;
        if (d > 180) d -= 360;
        if (d < -180) d += 360;
        var step = Math.Clamp(d, -deg, deg);
        var r = h + step;
        // Brings the hue back into 0..360: 355 + 8 = 363 becomes 3.
        return r < 0 ? r + 360 : r >= 360 ? r - 360 : r;
    }

    // Skins and materials.
    public static readonly SKColor SkinLight = Hex("#FFC99A");
    public static readonly SKColor SkinTan = Hex("#E8A070");
    public static readonly SKColor SkinDark = Hex("#A86A45");
    public static readonly SKColor ZombieSkin = Hex("#8FCB5A");
    public static readonly SKColor ZombieSkinPale = Hex("#B5D97A");
    public static readonly SKColor ZombieSkinGrey = Hex("#9DB88A");
    public static readonly SKColor Wood = Hex("#B8733A");
    public static readonly SKColor WoodDark = Hex("#8A5228");
    public static readonly SKColor Metal = Hex("#9AA6B5");
    public static readonly SKColor MetalDark = Hex("#5D6675");
    public static readonly SKColor White = Hex("#FFF8EE");
    public static readonly SKColor Eye = Hex("#FFFDF0");
    public static readonly SKColor Pupil = Hex("#2A1A1E");
    public static readonly SKColor Red = Hex("#E8403A");
    public static readonly SKColor Orange = Hex("#FF9A2E");
    public static readonly SKColor Yellow = Hex("#FFD23F");
    public static readonly SKColor Green = Hex("#5BC24A");
    public static readonly SKColor Blue = Hex("#3E8EE8");
    public static readonly SKColor Purple = Hex("#A25BE0");
    public static readonly SKColor Gold = Hex("#FFC12E");
    public static readonly SKColor Grey = Hex("#A9B0BC");
}
