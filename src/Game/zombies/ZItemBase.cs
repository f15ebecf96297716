using YardSiege.Engine;

namespace YardSiege.Game.Zombies;

/// <summary>An item carried by a zombie (the wagon's cart): its own statistics beside its owner's.</summary>
public class ZItemBase : Component
{
    public ZBase? itemOwner;

    public int HP { get; set; }
    public int AttackPoint { get; set; }
    public int DefensePoint { get; set; }
    public float SpeedAttack { get; set; }
    public int SpeedMove { get; set; }
    public float SpeedBullet { get; set; }
    public int Cost { get; set; }
    public int Lane { get; set; }
    public float Range { get; set; }

    public void InitItemStat(int hitPoint, int attackPoint, int defensePoint, float speedAttack, int speedMove,
        float speedBullet, int cost, int lane, float range)
    {
        HP = hitPoint;
        AttackPoint = attackPoint;
        DefensePoint = defensePoint;
        SpeedAttack = speedAttack;
        SpeedMove = speedMove;
        SpeedBullet = speedBullet;
        Cost = cost;
        Lane = lane;
        Range = range;
    }

    /// <summary>Whether a hit of <paramref name="opponentAttack"/> would break the item.</summary>
    public bool IsItemLethalAttack(int opponentAttack) =>
        itemOwner != null && HP < itemOwner.GetDamageInflict(opponentAttack, itemOwner.additionalDEF);
}
