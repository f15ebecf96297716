using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Heroes;

namespace YardSiege.Game.Zombies;

/// <summary>A zombie's targeting component (a child of the zombie): whom the zombie hits.</summary>
public abstract class ZWalkingStickBase : Component
{
    public ZBase? stickOwnerRef;
    public Yard? yardRef;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        stickOwnerRef ??= Entity.GetComponentInParent<ZBase>();
        yardRef ??= GameManager.Instance?.yard;
    }

    protected ZBase Owner => stickOwnerRef ??= Entity.GetComponentInParent<ZBase>()
        ?? throw new InvalidOperationException($"{Entity.Name}: a targeting component sits under a zombie");

    protected Yard? YardOf => yardRef ??= Owner.yardReference ?? GameManager.Instance?.yard;

    public abstract bool CheckHeroInAttackRange();

    /// <summary>The targets of the next hit. The list is the component's own, refilled on every call.</summary>
    public abstract List<HeroBase?> GetAttackTargets();

    public virtual bool CheckHeroInSpecialRange() => false;

    public virtual List<HeroBase?>? GetSpecialAttackTargets() => null;
}
