using YardSiege.Engine;

namespace YardSiege.Game.Shell.Flow;

/// <summary>Lets clips and tweens fade a whole UI subtree: the colour's alpha is the group's opacity.</summary>
public class GroupFade : Component, IColorTarget
{
    private UiGroup? group;

    private UiGroup Group => group.IsAlive() ? group : group = GetComponent<UiGroup>() ?? AddComponent<UiGroup>();

    public Color Color
    {
        get => Color.White with { A = Group.Alpha };
        set => Group.Alpha = value.A;
    }
}
