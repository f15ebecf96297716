using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Battle.Field;

namespace YardSiege.Game.Heroes;

/// <summary>The leader's wide sensor over all six lanes: keeps the zombies inside in order of entry.</summary>
public sealed class LeaderCheckBox : Component
{
    public Leader? leader;

    protected override void OnCreate() => leader = Leader.ins;

    protected override void OnContactBegin(Collider other)
    {
        if (leader != null && IsEnemy(other)) leader.listE.Add(other.Entity);
    }

    protected override void OnContactEnd(Collider other)
    {
        if (leader != null && IsEnemy(other)) leader.listE.Remove(other.Entity);
    }

    private static bool IsEnemy(Collider other) =>
        other.CompareTag(TagDefine.TAG_ZOMBIE) || other.CompareTag(TagDefine.TAG_ZOMBIE_ITEM);
}
