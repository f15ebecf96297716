/*
 * Computes the pixel box of a text from widths and line heights supplied by the current measurer.
 * Plain text is split at newlines, while rich text is parsed into runs whose widths add up until a
 * line break. Both paths count the last line even when it is empty, so a trailing newline adds a
 * line's height.
 */
using System.Numerics;

namespace YardSiege.Engine;

/// <summary>Text measurement shared by world text and UI text; plain or with our markup.</summary>
public static class TextMeasure
{
    private static ITextMeasurer measurer = new ApproxTextMeasurer();
    /// <summary>
    /// One reusable list per thread, so repeated rich measuring needs no new list and threads do
    /// not share runs.
    /// </summary>
    [ThreadStatic] private static List<RichRun>? runs;

    /// <summary>Set by the host once its fonts are loaded.</summary>
    public static ITextMeasurer Measurer
    {
        get => measurer;
        // Null goes back to the approximate measurer, so the field is never null.
        set => measurer = value ?? new ApproxTextMeasurer();
    }

    /// <summary>Width of the widest line and the total height of all lines, in pixels at <paramref name="size"/>.</summary>
    public static Vector2 Measure(string text, int font, float size, bool rich)
    {
        if (string.IsNullOrEmpty(text)) return Vector2.Zero;
        var m = measurer;
        if (!rich) return MeasurePlain(text, font, size, m);

        var list = runs ??= new List<RichRun>(16);
        RichText.Parse(text, list, Color.White, size);
        float width = 0, height = 0, line = 0, lineSize = 0;
        foreach (var r in list)
        {
            if (r.Kind == RichRunKind.LineBreak)
            {
                width = MathF.Max(width, line);
                // The largest run on a line sets its height; a line without runs uses the size
                // stored in its break.
                height += m.LineHeight(font, lineSize > 0 ? lineSize : r.Size);
                line = 0; lineSize = 0;
                continue;
            }
            lineSize = MathF.Max(lineSize, r.Size);
            // Bold is measured in font 0, matching what RichTextCommands emits.
            line += r.Kind == RichRunKind.Sprite
                ? m.SpriteWidth(r.Slice(text), r.Size)
                : m.MeasureWidth(r.Slice(text), r.Bold ? 0 : font, r.Size);
        }
        width = MathF.Max(width, line);
        height += m.LineHeight(font, lineSize > 0 ? lineSize : size);
        list.Clear();
        return new Vector2(width, height);
    }

    private static Vector2 MeasurePlain(string text, int font, float size, ITextMeasurer m)
    {
        float width = 0;
        var lines = 0;
        var span = text.AsSpan();
        while (true)
        {
            var nl = span.IndexOf('\n');
            var line = nl < 0 ? span : span[..nl];
            // Drops the '\r' of a "\r\n" ending so it adds no width.
            width = MathF.Max(width, m.MeasureWidth(line.TrimEnd('\r'), font, size));
            lines++;
            if (nl < 0) break;
            span = span[(nl + 1)..];
        }
        return new Vector2(width, lines * m.LineHeight(font, size));
    }
}
