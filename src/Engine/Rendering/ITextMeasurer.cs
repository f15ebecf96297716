namespace YardSiege.Engine;

/// <summary>
/// Measures plain text for layout. The host installs one backed by its real fonts
/// (<see cref="TextMeasure.Measurer"/>); headless runs use <see cref="ApproxTextMeasurer"/>.
/// Fonts by index: 0 display (bold, rounded), 1 body text.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Advance width of one line of plain text at <paramref name="size"/> pixels.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, int font, float size);
    /// <summary>Distance between baselines of two lines at <paramref name="size"/> pixels.</summary>
    float LineHeight(int font, float size);
    /// <summary>Advance of an inline sprite drawn <paramref name="size"/> pixels tall (by its aspect); square unless told.</summary>
    float SpriteWidth(ReadOnlySpan<char> name, float size) => size;
}

/// <summary>Headless stand-in: every character is 0.55 × size wide, lines 1.2 × size apart.</summary>
public sealed class ApproxTextMeasurer : ITextMeasurer
{
    public const float CharWidth = 0.55f;
    public const float LineSpacing = 1.2f;

    public float MeasureWidth(ReadOnlySpan<char> text, int font, float size) => text.Length * CharWidth * size;
    public float LineHeight(int font, float size) => LineSpacing * size;
}
