using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Heroes;
using YardSiege.Game.Battle.Field;

namespace YardSiege.Game.Zombies;

/// <summary>
/// The standard targeting: the hero in the cell just below; in the bottom row a hero in the zombie's own
/// cell or else the leader. A hero in the zombie's own cell counts once the zombie has been pushed at
/// least a third of a cell above that cell's centre. Base of every kind's targeting component.
/// </summary>
public class ZWalkingStickZNormal : ZWalkingStickBase
{
    protected readonly List<HeroBase?> targets = new(1);

    public override bool CheckHeroInAttackRange()
    {
        var yard = YardOf;
        if (yard == null) return false;
        var owner = Owner;
        if (HeroInOwnCell(yard, owner)) return true;
        return owner.row > 0 && yard.CheckHasHero(owner.row - 1, owner.col);
    }

    public override List<HeroBase?> GetAttackTargets()
    {
        targets.Clear();
        var yard = YardOf;
        var owner = Owner;
        if (yard == null || owner.row < 0) targets.Add(null);
        else if (HeroInOwnCell(yard, owner)) targets.Add(yard.GetCellYard(owner.row, owner.col).heroBase);
        else if (owner.row == 0) targets.Add(Leader.ins.IsAlive() ? Leader.ins : null);
        else if (yard.CheckHasHero(owner.row - 1, owner.col)) targets.Add(yard.GetCellYard(owner.row - 1, owner.col).heroBase);
        else targets.Add(null);
        return targets;
    }

    private static bool HeroInOwnCell(Yard yard, ZBase owner)
    {
        if (!yard.CheckHasHero(owner.row, owner.col)) return false;
        if (owner.row == 0) return true;
        var above = owner.Transform.Position.Y - yard.GetPosYardCell(owner.row, owner.col).Y;
        return above >= Constant.WITDH_CELL_YARD / 3;
    }
}
