using YardSiege.Engine;
using YardSiege.Game.Heroes;

namespace YardSiege.Game.Zombies;

/// <summary>The guitarist's targeting: its special reaches every hero in rows 0 … its row of its column, from row 0 up.</summary>
public class ZWalkingStickZGuitar : ZWalkingStickZNormal
{
    protected readonly List<HeroBase?> special = new(12);

    public override bool CheckHeroInSpecialRange() => GetSpecialAttackTargets().Count > 0;

    public override List<HeroBase?> GetSpecialAttackTargets()
    {
        special.Clear();
        var yard = YardOf;
        var owner = Owner;
        if (yard == null || owner.row < 0) return special;
        for (var r = 0; r <= owner.row; r++)
        {
            if (!yard.CheckHasHero(r, owner.col)) continue;
            var hero = yard.GetCellYard(r, owner.col).heroBase;
            if (hero.IsAlive() && !(Distinct && special.Contains(hero))) special.Add(hero);
        }
        return special;
    }

    protected virtual bool Distinct => false;
}

/// <summary>The accordionist's targeting: special range and targets are its attack range and targets.</summary>
public class ZWalkingStickZAccordion : ZWalkingStickZNormal
{
    public override bool CheckHeroInSpecialRange() => CheckHeroInAttackRange();
    public override List<HeroBase?> GetSpecialAttackTargets() => GetAttackTargets();
}

/// <summary>The ad zombie's targeting: the guitarist's without repeated heroes, and the 3 × 3 block of its explosion.</summary>
public class ZWalkingStickZAds : ZWalkingStickZGuitar
{
    protected override bool Distinct => true;

    public bool CheckZombieInRangeExplode(ZBase zTarget, int row, int col) =>
        Math.Abs(zTarget.row - row) < 2 && Math.Abs(zTarget.col - col) < 2;
}
