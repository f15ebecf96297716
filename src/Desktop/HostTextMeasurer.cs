/*
 * Answers the layout's questions about text width, line height and inline sprite width in canvas
 * pixels, using the loaded fonts and sprites. MeasureWidth reuses one scratch builder, so calls on
 * the same instance must not overlap.
 */
using System.Text;
using YardSiege.Engine;

namespace YardSiege.Desktop;

/// <summary>Text measurement for the engine's layout, backed by the real fonts (sizes in canvas pixels).</summary>
internal sealed class HostTextMeasurer : ITextMeasurer
{
    private readonly FontBook fonts;
    private readonly AssetStore assets;
    private readonly StringBuilder scratch = new();

    public HostTextMeasurer(FontBook fonts, AssetStore assets)
    {
        this.fonts = fonts;
        this.assets = assets;
    }

    public float MeasureWidth(ReadOnlySpan<char> text, int font, float size)
    {
        if (text.IsEmpty) return 0;
        var spaces = 0;
        scratch.Clear();
        foreach (var ch in text) { if (ch == ' ') spaces++; else scratch.Append(ch); }
        var f = fonts.Get(font, size);
        var w = scratch.Length == 0 ? 0 : f.MeasureString(scratch).X;
        // Spaces are counted apart and added at their own advance. The last factor is the size
        // over its whole-number rounding, at least 1: 12.4 gives 12.4 / 12, about 1.033.
        return (w + spaces * fonts.SpaceAdvance(font, size)) * (size / MathF.Max(1f, MathF.Round(size)));
    }

    public float LineHeight(int font, float size) => fonts.Get(font, size).LineHeight;

    /// <summary>
    /// Keeps the sprite's aspect at the given height, so 64 × 32 at size 20 is 40 wide; a missing
    /// or zero-height sprite counts as a square.
    /// </summary>
    public float SpriteWidth(ReadOnlySpan<char> name, float size)
    {
        var s = assets.Sprite(name.ToString());
        return s == null || s.Height == 0 ? size : size * s.Width / s.Height;
    }
}
