/*
 * Finds the targets of the cowboy's special, in its own lane only. CheckHeroInSpecialRange tells
 * whether the special has a reason to start, and GetSpecialAttackTargets lists whom it reaches;
 * both build on OwnCellHero and HeroAt.
 */
using YardSiege.Engine;
using YardSiege.Game.Heroes;
using YardSiege.Game.Battle.Field;

namespace YardSiege.Game.Zombies;

/// <summary>The cowboy's targeting: its special reaches its own cell and the two below (the leader from rows 1 and 0).</summary>
public class ZWalkingStickZCowboy : ZWalkingStickZNormal
{
    protected readonly List<HeroBase?> special = new(3);

    private HeroBase? OwnCellHero()
    {
        var yard = YardOf;
        var o = Owner;
        if (yard == null || o.row < 0 || !yard.CheckHasHero(o.row, o.col)) return null;
        // Positive once the zombie has walked below the cell's position; from a third of a cell
        // on, the hero there is behind it and no longer counts.
        var below = yard.GetPosYardCell(o.row, o.col).Y - o.Transform.Position.Y;
        return below < Constant.WITDH_CELL_YARD / 3 ? yard.GetCellYard(o.row, o.col).heroBase : null;
    }

    private HeroBase? HeroAt(int r)
    {
        var yard = YardOf;
        var o = Owner;
        return yard != null && r >= 0 && yard.CheckHasHero(r, o.col) ? yard.GetCellYard(r, o.col).heroBase : null;
    }

    public override bool CheckHeroInSpecialRange()
    {
        var r = Owner.row;
        return OwnCellHero() != null || r == 0 || (r > 0 && HeroAt(r - 1) != null) || (r >= 2 && HeroAt(r - 2) != null);
    }

    /// <summary>
    /// Returns three entries, nearest first, with null where nobody is hit: from row 4 its own
    /// cell, row 3 and row 2. The list is reused, so the next call overwrites it.
    /// </summary>
    public override List<HeroBase?> GetSpecialAttackTargets()
    {
        special.Clear();
        var r = Owner.row;
        HeroBase? leader = Leader.ins.IsAlive() ? Leader.ins : null;
        special.Add(OwnCellHero());
        if (r >= 3) { special.Add(HeroAt(r - 1)); special.Add(HeroAt(r - 2)); }
        else if (r == 2) { special.Add(HeroAt(1)); special.Add(null); }
        else if (r == 1) { special.Add(null); special.Add(leader); }
        else { special.Add(leader); special.Add(null); }
        return special;
    }
}
