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
public static class RichText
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

    public static bool TryParseColor(ReadOnlySpan<char> v, out Color c)
    {
        c = Color.White;
        v = Unquote(v.Trim());
        if (v.Length > 0 && v[0] == '#') return TryParseHex(v[1..], out c);
        return NamedColors.TryGet(v, out c);
    }

    private static bool TryParseHex(ReadOnlySpan<char> h, out Color c)
    {
        c = Color.White;
        if (h.Length is not (3 or 4 or 6 or 8)) return false;
        if (!uint.TryParse(h, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v)) return false;
        if (h.Length <= 4)
        {
            // #RGB(A): each digit doubled.
            var n = h.Length;
            uint Digit(int i) => (v >> (4 * (n - 1 - i))) & 0xF;
            c = new Color(Digit(0) * 17 / 255f, Digit(1) * 17 / 255f, Digit(2) * 17 / 255f, n == 4 ? Digit(3) * 17 / 255f : 1f);
            return true;
        }
        if (h.Length == 6) v = (v << 8) | 0xFF;
        c = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v) =>
        v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0] ? v[1..^1] : v;

    private static bool TryParseSize(ReadOnlySpan<char> v, float baseSize, out float size)
    {
        size = baseSize;
        v = Unquote(v.Trim());
        if (v.Length == 0) return false;
        var percent = v[^1] == '%';
        if (percent) v = v[..^1];
        else if (v.EndsWith("px", StringComparison.OrdinalIgnoreCase)) v = v[..^2];
        var relative = !percent && (v[0] == '+' || v[0] == '-');
        if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) || float.IsNaN(n) || float.IsInfinity(n)) return false;
        size = percent ? baseSize * n / 100f : relative ? baseSize + n : n;
        if (size < 0) size = 0;
        return true;
    }

    /// <summary>Parser state: the style stacks live on the caller's stack.</summary>
    private ref struct State
    {
        private readonly List<RichRun> runs;
        private readonly Color baseColor;
        private readonly float baseSize;
        private readonly Span<Color> colors;
        private readonly Span<float> sizes;
        private int colorDepth, sizeDepth, bold;
        private Color color;
        private float size;
        public bool NoParse;

        public State(List<RichRun> runs, Color baseColor, float baseSize, Span<Color> colors, Span<float> sizes)
        {
            this.runs = runs; this.baseColor = baseColor; this.baseSize = baseSize;
            this.colors = colors; this.sizes = sizes;
            colorDepth = sizeDepth = bold = 0;
            color = baseColor; size = baseSize; NoParse = false;
        }

        public readonly void Text(int start, int end)
        {
            if (end > start) runs.Add(new RichRun { Kind = RichRunKind.Text, Start = start, Length = end - start, Color = color, Size = size, Bold = bold > 0 });
        }

        public readonly void Break() => runs.Add(new RichRun { Kind = RichRunKind.LineBreak, Color = color, Size = size });

        /// <summary>Applies the tag between the brackets (exclusive <paramref name="from"/>..<paramref name="to"/>); false if it is not ours.</summary>
        public bool Apply(string s, int from, int to)
        {
            var tag = s.AsSpan(from, to - from);
            var closing = tag[0] == '/';
            var body = closing ? tag[1..] : tag;
            var nameLen = 0;
            while (nameLen < body.Length && char.IsAsciiLetter(body[nameLen])) nameLen++;
            var name = body[..nameLen];
            var rest = body[nameLen..];
            if (closing) return Close(name, rest);
            if (name.Equals("b", StringComparison.OrdinalIgnoreCase) && rest.IsWhiteSpace()) { bold++; return true; }
            if (name.Equals("br", StringComparison.OrdinalIgnoreCase) && rest.IsWhiteSpace()) { Break(); return true; }
            if (name.Equals("noparse", StringComparison.OrdinalIgnoreCase) && rest.IsWhiteSpace()) { NoParse = true; return true; }
            if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
            {
                if (!TryValue(rest, out var v) || !TryParseColor(v, out var c)) return false;
                if (colorDepth < colors.Length) colors[colorDepth] = color;
                colorDepth++;
                color = c with { A = c.A * baseColor.A };
                return true;
            }
            if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
            {
                if (!TryValue(rest, out var v) || !TryParseSize(v, baseSize, out var z)) return false;
                if (sizeDepth < sizes.Length) sizes[sizeDepth] = size;
                sizeDepth++;
                size = z;
                return true;
            }
            if (name.Equals("sprite", StringComparison.OrdinalIgnoreCase)) return Sprite(from + nameLen, rest);
            return false;
        }

        private bool Close(ReadOnlySpan<char> name, ReadOnlySpan<char> rest)
        {
            if (!rest.IsWhiteSpace()) return false;
            if (name.Equals("b", StringComparison.OrdinalIgnoreCase)) { if (bold > 0) bold--; return true; }
            if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
            {
                if (colorDepth > 0) { colorDepth--; color = colorDepth < colors.Length ? colors[colorDepth] : color; }
                return true;
            }
            if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
            {
                if (sizeDepth > 0) { sizeDepth--; size = sizeDepth < sizes.Length ? sizes[sizeDepth] : size; }
                return true;
            }
            return name.Equals("noparse", StringComparison.OrdinalIgnoreCase);
        }

        /// <summary>"=value" (spaces allowed around it) as the whole remainder.</summary>
        private static bool TryValue(ReadOnlySpan<char> rest, out ReadOnlySpan<char> value)
        {
            rest = rest.Trim();
            value = default;
            if (rest.Length < 2 || rest[0] != '=') return false;
            value = rest[1..].Trim();
            return value.Length > 0;
        }

        /// <summary>
        /// &lt;sprite=NAME attr=value ...&gt;: the first value is the name unless a name= or index=
        /// attribute gives it; color= tints. Stray tokens are ignored (authored text has "&lt;sprite=0=&gt;").
        /// </summary>
        private readonly bool Sprite(int restStart, ReadOnlySpan<char> rest)
        {
            int nameStart = -1, nameLen = 0;
            var tinted = false;
            var tint = Color.White;
            var i = 0;
            while (i < rest.Length)
            {
                while (i < rest.Length && char.IsWhiteSpace(rest[i])) i++;
                var keyStart = i;
                while (i < rest.Length && char.IsAsciiLetter(rest[i])) i++;
                var key = rest[keyStart..i];
                while (i < rest.Length && char.IsWhiteSpace(rest[i])) i++;
                if (i >= rest.Length || rest[i] != '=') { if (i == keyStart) i++; continue; }
                i++;
                while (i < rest.Length && char.IsWhiteSpace(rest[i])) i++;
                int vStart, vLen;
                if (i < rest.Length && (rest[i] == '"' || rest[i] == '\''))
                {
                    var q = rest[i++];
                    vStart = i;
                    while (i < rest.Length && rest[i] != q) i++;
                    vLen = i - vStart;
                    if (i < rest.Length) i++;
                }
                else
                {
                    vStart = i;
                    while (i < rest.Length && !char.IsWhiteSpace(rest[i]) && rest[i] != '=') i++;
                    vLen = i - vStart;
                }
                if (vLen == 0) continue;
                var value = rest.Slice(vStart, vLen);
                if (key.IsEmpty || key.Equals("name", StringComparison.OrdinalIgnoreCase) || key.Equals("index", StringComparison.OrdinalIgnoreCase))
                {
                    if (nameStart < 0 || !key.IsEmpty) { nameStart = restStart + vStart; nameLen = vLen; }
                }
                else if (key.Equals("color", StringComparison.OrdinalIgnoreCase))
                {
                    if (TryParseColor(value, out var c)) { tinted = true; tint = c; }
                }
            }
            if (nameStart < 0) return false;
            runs.Add(new RichRun
            {
                Kind = RichRunKind.Sprite, Start = nameStart, Length = nameLen,
                Color = tint with { A = tint.A * baseColor.A }, Size = size, Bold = bold > 0, Tinted = tinted,
            });
            return true;
        }
    }
}
