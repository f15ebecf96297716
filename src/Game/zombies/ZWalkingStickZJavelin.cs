using YardSiege.Engine;
using YardSiege.Game.Heroes;

namespace YardSiege.Game.Zombies;

/// <summary>The javelin thrower's targeting: while it carries the javelin, the lowest hero of its lane up to its row, else the leader.</summary>
public class ZWalkingStickZJavelin : ZWalkingStickZNormal
{
    public override List<HeroBase?> GetAttackTargets()
    {
        if (Owner is not ZJavelin { isItemExist: true } owner) return base.GetAttackTargets();
        targets.Clear();
        var yard = YardOf;
        HeroBase? found = null;
        if (yard != null)
        {
            for (var r = 0; r <= owner.row && found == null; r++)
                if (yard.CheckHasHero(r, owner.col)) found = yard.GetCellYard(r, owner.col).heroBase;
        }
        targets.Add(found ?? (Leader.ins.IsAlive() ? Leader.ins : null));
        return targets;
    }
}
