/*
 * Holds a colour as four floats and converts it from hex text or bytes and back to hex. Nothing
 * here clamps a channel.
 */
namespace YardSiege.Engine;

/// <summary>An RGBA colour with float channels 0..1 (straight alpha).</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    public static Color FromHex(string hex)
    {
        var h = hex.TrimStart('#');
        if (h.Length != 6 && h.Length != 8) throw new FormatException($"Bad colour '{hex}'.");
        var v = Convert.ToUInt32(h, 16);
        // Six digits carry no alpha, so they move up one byte and FF fills the gap: FFD23F becomes
        // FFD23FFF, opaque.
        if (h.Length == 6) v = (v << 8) | 0xFF;
        return new(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }

    public static Color Bytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public Color WithAlpha(float a) => this with { A = a };
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    /// <summary>
    /// t is not clamped: 0 gives a, 1 gives b, and 1.5 overshoots b by half the distance.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>
    /// Adding .5 before the truncating cast rounds to nearest: 0.5 gives 128, written as 80. Alpha
    /// is dropped.
    /// </summary>
    public string ToHex() => $"#{(int)(R * 255 + .5f):X2}{(int)(G * 255 + .5f):X2}{(int)(B * 255 + .5f):X2}";
}
