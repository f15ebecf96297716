using System.Globalization;
using System.Text;

namespace YardSiege.Engine;

/// <summary>
/// Translates our markup to the slash commands of the host's text library:
/// <c>/c[#RRGGBB]</c> (or <c>#RRGGBBAA</c> when translucent) and <c>/cd</c> for colour,
/// <c>/f[font,size]</c> and <c>/fd</c> for bold or resized runs (bold uses font 0, the display font),
/// <c>/i[name]</c> or <c>/i[name|#RRGGBB]</c> for a tinted inline sprite, <c>/n</c> for a line break,
/// and <c>//</c> for a literal slash. The host resolves the font and image tokens.
/// </summary>
public static class RichTextCommands
{
    public static void Translate(string markup, StringBuilder into, Color baseColor, float baseSize, int baseFont, List<RichRun> scratch)
    {
        RichText.Parse(markup, scratch, baseColor, baseSize);
        var color = baseColor;
        var font = baseFont;
        var size = baseSize;
        foreach (var r in scratch)
        {
            switch (r.Kind)
            {
                case RichRunKind.LineBreak:
                    into.Append("/n");
                    break;
                case RichRunKind.Sprite:
                    into.Append("/i[").Append(r.Slice(markup));
                    if (r.Tinted) AppendHex(into.Append('|'), r.Color);
                    into.Append(']');
                    break;
                default:
                    if (r.Color != color)
                    {
                        if (r.Color == baseColor) into.Append("/cd");
                        else AppendHex(into.Append("/c["), r.Color).Append(']');
                        color = r.Color;
                    }
                    var f = r.Bold ? 0 : baseFont;
                    if (f != font || r.Size != size)
                    {
                        if (f == baseFont && r.Size == baseSize) into.Append("/fd");
                        else into.Append("/f[").Append(f).Append(',').Append(r.Size.ToString("0.##", CultureInfo.InvariantCulture)).Append(']');
                        font = f;
                        size = r.Size;
                    }
                    foreach (var ch in r.Slice(markup))
                    {
                        if (ch == '/') into.Append("//");
                        else into.Append(ch);
                    }
                    break;
            }
        }
    }

    private static StringBuilder AppendHex(StringBuilder sb, Color c)
    {
        sb.Append('#');
        Byte(sb, c.R); Byte(sb, c.G); Byte(sb, c.B);
        if (c.A < 1f) Byte(sb, c.A);
        return sb;

        static void Byte(StringBuilder sb, float v) =>
            sb.Append(((int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255)).ToString("X2", CultureInfo.InvariantCulture));
    }
}
