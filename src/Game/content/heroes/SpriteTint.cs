using YardSiege.Engine;

namespace YardSiege.Game.Content.Heroes;

/// <summary>Lets state-machine clips fade a sprite (the health bar's show after a hit drives it).</summary>
public sealed class SpriteTint : Component, IColorTarget
{
    public SpriteRenderer sprite = null!;

    public Color Color
    {
        get => sprite.Color;
        set => sprite.Color = value;
    }
}
