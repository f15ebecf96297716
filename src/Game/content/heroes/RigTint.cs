using YardSiege.Engine;

namespace YardSiege.Game.Content.Heroes;

/// <summary>Lets state-machine clips and tweens tint a rig (the merge highlight drives it).</summary>
public sealed class RigTint : Component, IColorTarget
{
    public RigAnimator rig = null!;

    public Color Color
    {
        get => rig.Color;
        set => rig.Color = value;
    }
}
