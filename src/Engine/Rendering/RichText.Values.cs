/*
 * Turns the value part of a tag into a colour or a size for the parser's state. Values are trimmed
 * and unquoted first, then read culture-independently where they are numbers; a false result makes
 * the caller reject the tag or ignore the attribute.
 */
using System.Globalization;

namespace YardSiege.Engine;

// Tag values: colours and sizes.
public static partial class RichText
{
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
            // Digit 0 is the leftmost: for "F80", Digit(1) shifts by 4 and gives 8, and 8 * 17 =
            // 136, which is 0x88.
            uint Digit(int i) => (v >> (4 * (n - 1 - i))) & 0xF;
            c = new Color(Digit(0) * 17 / 255f, Digit(1) * 17 / 255f, Digit(2) * 17 / 255f, n == 4 ? Digit(3) * 17 / 255f : 1f);
            return true;
        }
        // Appends an opaque alpha so both lengths unpack alike: FF8800 becomes FF8800FF.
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
        // With base 20, "150%" gives 30, "+4" gives 24, "-4" gives 16 and "30" gives 30; the
        // parsed number keeps its sign, so adding covers both directions.
        size = percent ? baseSize * n / 100f : relative ? baseSize + n : n;
        if (size < 0) size = 0;
        return true;
    }
}
