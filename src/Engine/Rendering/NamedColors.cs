/*
 * Looks up a colour by scanning a small fixed table, ignoring case and comparing the span
 * directly, so no string is built.
 */
namespace YardSiege.Engine;

/// <summary>Colour names the markup accepts in &lt;color=name&gt;.</summary>
public static class NamedColors
{
    private static readonly (string Name, Color Color)[] table =
    {
        ("white", Color.White), ("black", Color.Black),
        ("red", new(1, 0, 0)), ("green", new(0, 1, 0)), ("blue", new(0, 0, 1)),
        ("yellow", new(1, 1, 0)), ("orange", new(1, 0.5f, 0)), ("purple", new(0.627f, 0.125f, 0.941f)),
        ("cyan", new(0, 1, 1)), ("magenta", new(1, 0, 1)),
        ("grey", new(0.5f, 0.5f, 0.5f)), ("gray", new(0.5f, 0.5f, 0.5f)),
    };

    /// <summary>
    /// The whole span must match, so surrounding spaces make it fail. A miss returns false and sets
    /// white.
    /// </summary>
    public static bool TryGet(ReadOnlySpan<char> name, out Color color)
    {
        foreach (var (n, c) in table)
            if (name.Equals(n, StringComparison.OrdinalIgnoreCase)) { color = c; return true; }
        color = Color.White;
        return false;
    }
}
