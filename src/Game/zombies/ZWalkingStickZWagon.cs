using YardSiege.Engine;
using YardSiege.Game.Heroes;

namespace YardSiege.Game.Zombies;

/// <summary>
/// The wagon's targeting while its cart stands: heroes two rows ahead in every covered lane; from row 1 the heroes
/// of row 0 in those lanes, or the leader. Once the cart is gone, the cowboy's targeting.
/// </summary>
public class ZWalkingStickZWagon : ZWalkingStickZCowboy
{
    public readonly List<byte> colList = new(6);
    private readonly List<HeroBase?> cartTargets = new(6);

    /// <summary>The lanes col − 2 … col + 3 that exist.</summary>
    public void InitColList(int colPlaced)
    {
        colList.Clear();
        for (var lane = colPlaced - 2; lane <= colPlaced + 3; lane++)
            if (lane >= 1 && lane <= 6) colList.Add((byte)lane);
    }

    private bool CartStands => Owner is ZWagon { isWagonExist: true };

    public override bool CheckHeroInAttackRange()
    {
        if (!CartStands) return base.CheckHeroInAttackRange();
        var yard = YardOf;
        var r = Owner.row;
        if (yard == null || r <= 1) return false;
        foreach (var lane in colList) if (yard.CheckHasHero(r - 2, lane)) return true;
        return false;
    }

    public override List<HeroBase?> GetAttackTargets()
    {
        if (!CartStands) return base.GetAttackTargets();
        cartTargets.Clear();
        var yard = YardOf;
        var r = Owner.row;
        if (yard == null) return cartTargets;
        var targetRow = r < 2 ? 0 : r - 2;
        foreach (var lane in colList)
        {
            if (!yard.CheckHasHero(targetRow, lane)) continue;
            var hero = yard.GetCellYard(targetRow, lane).heroBase;
            if (hero != null && !cartTargets.Contains(hero)) cartTargets.Add(hero);
        }
        if (r < 2 && cartTargets.Count == 0 && Leader.ins.IsAlive()) cartTargets.Add(Leader.ins);
        return cartTargets;
    }
}
