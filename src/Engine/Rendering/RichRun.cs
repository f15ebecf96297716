namespace YardSiege.Engine;

public enum RichRunKind : byte { Text, Sprite, LineBreak }

/// <summary>
/// One styled piece of parsed markup. Text and sprite runs point into the source string
/// (<see cref="Start"/>, <see cref="Length"/>) so parsing allocates nothing.
/// </summary>
public struct RichRun
{
    public RichRunKind Kind;
    /// <summary>Text: the characters shown. Sprite: the sprite's name (an atlas name, or a number such as "0").</summary>
    public int Start, Length;
    /// <summary>Text colour; for sprites white unless the tag gave a colour (<see cref="Tinted"/>). Alpha includes the base alpha.</summary>
    public Color Color;
    /// <summary>Font size in the caller's units (canvas pixels for draw items); a sprite is this tall.</summary>
    public float Size;
    public bool Bold;
    public bool Tinted;

    public readonly ReadOnlySpan<char> Slice(string source) => source.AsSpan(Start, Length);
}
