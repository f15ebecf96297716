using YardSiege.Game.Battle;
using YardSiege.Game.Battle.Field;

namespace YardSiege.Game.Zombies;

/// <summary>The guitarist and accordionist: their debuff on the heroes from one step after spawn until their despawn.</summary>
public abstract class ZMusician : ZChanceAttacker
{
    protected abstract byte KeyArrival { get; }
    protected abstract byte KeyLow { get; }
    /// <summary>The guitarist switches only when both lists are non-empty; the accordionist when the deactivation list is.</summary>
    protected virtual bool SwitchNeedsBothLists => false;

    private bool lowSwitched;

    /// <summary>The key this musician imposes now: the low-health one once switched, else the arrival key.</summary>
    public byte CurrentDebuffKey => lowSwitched ? KeyLow : KeyArrival;

    protected override void OnKindSpawn() => lowSwitched = false;

    protected override void OnBecameReady()
    {
        SpawnActionManager.Instance?.OnActiveBuffAndDebuffHero?.Invoke(KeyArrival, new PositionGrid(row, col));
    }

    protected override void OnLowHp()
    {
        var hub = SpawnActionManager.Instance;
        if (hub == null || hub.OnDeactiveBuffAndDebuffHero == null) return;
        if (SwitchNeedsBothLists && hub.OnActiveBuffAndDebuffHero == null) return;
        lowSwitched = true;
        hub.OnDeactiveBuffAndDebuffHero.Invoke(KeyArrival, new PositionGrid(row, col));
        hub.OnActiveBuffAndDebuffHero?.Invoke(KeyLow, new PositionGrid(row, col));
    }

    /// <summary>Whether a normal or special hit found nobody: the chance resets and the musician walks on.</summary>
    protected void NoTarget()
    {
        paintPoint = 1;
        isAttacking = false;
        needSwitchAnim = true;
    }
}
