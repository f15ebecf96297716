using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Battle.Field;

namespace YardSiege.Game.Heroes;

/// <summary>
/// A hero's range sensor: a trigger box over its own column counting the zombies and zombie items inside.
/// The first one to enter after placement makes a waiting hero shoot at once.
/// </summary>
public sealed class HeroCheckBox : Component
{
    public int numEnemies;
    private BoxCollider? collider;
    public HeroBase heroBase = null!;

    public int NumEnemies
    {
        get => numEnemies;
        set => numEnemies = value;
    }

    public BoxCollider Collider => collider ??= GetComponent<BoxCollider>() ?? throw new InvalidOperationException("The range sensor needs a box collider.");

    protected override void OnCreate() => heroBase = Entity.GetComponentInParent<HeroBase>()!;

    protected override void OnContactBegin(Collider other)
    {
        if (!IsEnemy(other)) return;
        numEnemies++;
        if (!heroBase.theFirst) return;
        heroBase.theFirst = false;
        heroBase.FireNow();
    }

    protected override void OnContactEnd(Collider other)
    {
        if (IsEnemy(other)) numEnemies--;
    }

    private static bool IsEnemy(Collider other) =>
        other.CompareTag(TagDefine.TAG_ZOMBIE) || other.CompareTag(TagDefine.TAG_ZOMBIE_ITEM);
}
