namespace YardSiege.Engine;

/// <summary>How one kind of floating text looks and moves.</summary>
public sealed class FloatingTextStyle
{
    /// <summary>Base colour; markup colours inside the text win over it.</summary>
    public Color Color = Color.White;
    public int Font;
    /// <summary>World units.</summary>
    public float FontSize = 0.3f;
    /// <summary>How far it rises over its life, in world units (eased out).</summary>
    public float Rise = 0.5f;
    public float Lifetime = 1f;
    /// <summary>Fraction of the life after which it fades to nothing.</summary>
    public float FadeFrom = 0.6f;
    /// <summary>Starting scale of the pop-in; it settles at 1 over <see cref="PopTime"/>.</summary>
    public float PopScale = 1.4f;
    public float PopTime = 0.12f;
    public Color Outline = new(0.1f, 0.07f, 0.12f);
    public float OutlineWidth = 4f;
    /// <summary>Real time instead of game time, for texts shown while the game is slowed or paused.</summary>
    public bool UnscaledTime;
    /// <summary>Names for numbered sprite tags in the text (the buff and debuff icons).</summary>
    public IReadOnlyList<string>? SpriteNames;
    public string SortingLayer = "Effect";
    public int Order = 500;
}
