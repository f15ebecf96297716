using System.Globalization;
using System.Text;

namespace YardSiege.Engine;

/// <summary>
/// The game's text markup. Tags (names case-insensitive):
/// <c>&lt;color=#RGB|#RRGGBB|#RRGGBBAA|name&gt;..&lt;/color&gt;</c>, <c>&lt;b&gt;..&lt;/b&gt;</c>,
/// <c>&lt;size=N|Npx|N%|+N|-N&gt;..&lt;/size&gt;</c> (pixels, percent of the base size, or base ± N),
/// <c>&lt;sprite=NAME&gt;</c> / <c>&lt;sprite name=NAME&gt;</c> with optional <c>color=..</c>,
/// <c>&lt;br&gt;</c>, and <c>&lt;noparse&gt;..&lt;/noparse&gt;</c> (everything inside is literal).
/// Styles nest; a closing tag restores the style before its opening tag. An unknown or malformed
/// tag is shown as written; a closing tag with nothing open is dropped. Values may be quoted.
/// </summary>
public static partial class RichText
{
    private const int MaxDepth = 16;

    /// <summary>Parses <paramref name="markup"/> into <paramref name="into"/> (cleared first). Allocates nothing.</summary>
    public static void Parse(string markup, List<RichRun> into, Color baseColor, float baseSize)
    {
        into.Clear();
        var st = new State(into, baseColor, baseSize, stackalloc Color[MaxDepth], stackalloc float[MaxDepth]);
        var s = markup;
        var i = 0;
        var textStart = 0;
        while (i < s.Length)
        {
            var ch = s[i];
            if (ch == '\n' || ch == '\r')
            {
                st.Text(textStart, i);
                if (ch == '\n') st.Break();
                textStart = ++i;
                continue;
            }
            if (ch != '<') { i++; continue; }
            if (st.NoParse)
            {
                if (s.AsSpan(i).StartsWith("</noparse>", StringComparison.OrdinalIgnoreCase))
                {
                    st.Text(textStart, i);
                    st.NoParse = false;
                    i += "</noparse>".Length;
                    textStart = i;
                }
                else i++;
                continue;
            }
            var end = TagEnd(s, i);
            if (end < 0) { i++; continue; }
            st.Text(textStart, i);
            if (!st.Apply(s, i + 1, end)) { textStart = i; i++; continue; }
            i = end + 1;
            textStart = i;
        }
        st.Text(textStart, s.Length);
    }

    /// <summary>The text a reader sees, without tags; sprites are left out, line breaks kept.</summary>
    public static string Strip(string markup)
    {
        var runs = new List<RichRun>();
        Parse(markup, runs, Color.White, 1);
        var sb = new StringBuilder(markup.Length);
        foreach (var r in runs)
        {
            if (r.Kind == RichRunKind.Text) sb.Append(r.Slice(markup));
            else if (r.Kind == RichRunKind.LineBreak) sb.Append('\n');
        }
        return sb.ToString();
    }

    /// <summary>
    /// Makes a string from outside (a player's name, a server message) safe to put inside markup:
    /// every '&lt;' is shown literally, so nothing in it can open a tag.
    /// </summary>
    public static string Escape(string plain) =>
        plain.Contains('<') ? plain.Replace("<", "<noparse><</noparse>", StringComparison.Ordinal) : plain;

    /// <summary>
    /// Replaces numbered sprite tags (<c>&lt;sprite=0&gt;</c>) by the names of <paramref name="names"/>, so one
    /// text can say "icon 0" and each place that shows it picks the icon. Returns the same string when
    /// nothing changes; numbers outside the list stay as they are.
    /// </summary>
    public static string ResolveSpriteNumbers(string markup, IReadOnlyList<string>? names)
    {
        if (names == null || names.Count == 0 || !markup.Contains("<sprite", StringComparison.OrdinalIgnoreCase)) return markup;
        var runs = new List<RichRun>();
        Parse(markup, runs, Color.White, 1);
        StringBuilder? sb = null;
        var copied = 0;
        foreach (var r in runs)
        {
            if (r.Kind != RichRunKind.Sprite) continue;
            if (!int.TryParse(r.Slice(markup), NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n >= names.Count) continue;
            sb ??= new StringBuilder(markup.Length + 32);
            sb.Append(markup, copied, r.Start - copied).Append(names[n]);
            copied = r.Start + r.Length;
        }
        if (sb == null) return markup;
        return sb.Append(markup, copied, markup.Length - copied).ToString();
    }

    /// <summary>'&gt;' closing the tag opened at <paramref name="open"/>; -1 when another '&lt;' or the end comes first.</summary>
    private static int TagEnd(string s, int open)
    {
        for (var j = open + 1; j < s.Length; j++)
        {
            if (s[j] == '>') return j > open + 1 ? j : -1;
            if (s[j] == '<' || s[j] == '\n') return -1;
        }
        return -1;
    }
}
