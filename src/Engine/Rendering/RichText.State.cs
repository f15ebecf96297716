/*
 * Keeps the running style while markup is parsed and appends styled runs to the caller's list.
 * Parse hands Text the span before a tag, then gives Apply the tag's inside; Apply changes the
 * style, adds a break or sprite run, or passes closing tags to Close. Runs copy the style at the
 * moment they are added, so the text before a tag must be emitted before Apply runs. When Apply
 * returns false the style and the list are unchanged, and Parse leaves the tag in the text.
 */
namespace YardSiege.Engine;

// The parser's running style and the tags it knows.
public static partial class RichText
{
    /// <summary>Parser state: the style stacks live on the caller's stack.</summary>
    private ref struct State
    {
        private readonly List<RichRun> runs;
        private readonly Color baseColor;
        private readonly float baseSize;
        /// <summary>
        /// Slot d holds the colour in force before the opening tag at depth d; sizes works the same
        /// way.
        /// </summary>
        private readonly Span<Color> colors;
        private readonly Span<float> sizes;
        /// <summary>
        /// Depths count open tags even past the end of the spans, so closing tags still pair up;
        /// bold is a plain count, so nested b tags need as many closes.
        /// </summary>
        private int colorDepth, sizeDepth, bold;
        private Color color;
        private float size;
        /// <summary>
        /// Apply sets it; Parse then sends no tags to Apply until it meets the closing noparse tag,
        /// and clears this itself.
        /// </summary>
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

        /// <summary>
        /// Carries the current size, which gives an otherwise empty line its height when measured.
        /// </summary>
        public readonly void Break() => runs.Add(new RichRun { Kind = RichRunKind.LineBreak, Color = color, Size = size });

        /// <summary>Applies the tag between the brackets (exclusive <paramref name="from"/>..<paramref name="to"/>); false if it is not ours.</summary>
        public bool Apply(string s, int from, int to)
        {
            var tag = s.AsSpan(from, to - from);
            // Needs at least one character; TagEnd rejects an empty pair of brackets before Apply
            // is reached.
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
                // Scaled by the base alpha, not the enclosing tag's: base 0.5 and tag alpha 0.5
                // give 0.25 at any depth.
                color = c with { A = c.A * baseColor.A };
                return true;
            }
            if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
            {
                // Percent and signed sizes go by baseSize, so 50% inside 200% is half the base,
                // not the base itself.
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
                // With 16 slots, closing a 17th tag leaves depth 16, which has no slot, so the
                // colour stays; the next close restores slot 15.
                if (colorDepth > 0) { colorDepth--; color = colorDepth < colors.Length ? colors[colorDepth] : color; }
                return true;
            }
            if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
            {
                if (sizeDepth > 0) { sizeDepth--; size = sizeDepth < sizes.Length ? sizes[sizeDepth] : size; }
                return true;
            }
            // Parse consumes the tag that ends a noparse section, so one arriving here is stray
            // and is dropped.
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
                // A word without '=' is skipped whole; if no letters were read, one character is
                // stepped over so the loop moves on.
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
                // In "=0=" the first '=' yields "0", which stops at the second '='; that one has
                // an empty value and is ignored here.
                if (vLen == 0) continue;
                var value = rest.Slice(vStart, vLen);
                if (key.IsEmpty || key.Equals("name", StringComparison.OrdinalIgnoreCase) || key.Equals("index", StringComparison.OrdinalIgnoreCase))
                {
                    // A bare value counts only while no name is set, but name= or index= replaces
                    // it: "=0 name=gold" gives gold.
                    if (nameStart < 0 || !key.IsEmpty) { nameStart = restStart + vStart; nameLen = vLen; }
                }
                else if (key.Equals("color", StringComparison.OrdinalIgnoreCase))
                {
                    if (TryParseColor(value, out var c)) { tinted = true; tint = c; }
                }
            }
            if (nameStart < 0) return false;
            // An enclosing color tag does not tint the sprite, though the enclosing size sets its
            // height.
            runs.Add(new RichRun
            {
                Kind = RichRunKind.Sprite, Start = nameStart, Length = nameLen,
                Color = tint with { A = tint.A * baseColor.A }, Size = size, Bold = bold > 0, Tinted = tinted,
            });
            return true;
        }
    }
}
