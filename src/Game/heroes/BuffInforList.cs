using YardSiege.Engine;
using YardSiege.Game.Battle;

namespace YardSiege.Game.Heroes;

/// <summary>The HUD's buff and debuff icons. Shows nothing yet: the buff bar comes with the buff rules.</summary>
public class BuffInforList : Component
{
    public virtual void OnActiveBuffDebuffHero(byte debuffType, PositionGrid? pos2D) { }

    public virtual void OnDeactiveBuffAndDebuffHero(byte debuffType, PositionGrid? pos2D) { }
}
