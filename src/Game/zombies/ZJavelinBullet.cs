using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Heroes;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Zombies;

/// <summary>The javelin: flies to its aim point, stretching on long throws, and hurts only the one it is aimed at.</summary>
public class ZJavelinBullet : ZBulletBase
{
    private float flightTime;
    private float elapsed;
    private bool stretching;

    protected override void SetUpVfxKey() => vfxOnHitKey = VFXENumKey.ONHIT_HERO_UNDER_ATTACK_ZCOWBOY;

    /// <summary>Throws of more than two cells stretch to 1.6 tall over half the flight, then settle at 1.1.</summary>
    protected override void AdditionalMovementSetup()
    {
        var d = Vector2.Distance(Transform.Position, targetToMove);
        flightTime = speedBullet > 0 ? d / (speedBullet * Cell) : 0;
        elapsed = 0;
        stretching = d > 2 * Cell && flightTime > 0;
        if (stretching) Transform.LocalScale = Vector2.One;
    }

    protected override void AfterFlightStep(float dt)
    {
        if (!stretching) return;
        elapsed += dt;
        var half = flightTime / 2;
        var y = elapsed < half ? 1f + 0.6f * (elapsed / half) : 1.6f - 0.5f * MathF.Min(1f, (elapsed - half) / half);
        Transform.LocalScale = new Vector2(1, y);
        if (elapsed >= flightTime) stretching = false;
    }

    public override bool CheckOpponentAffectedOnTrigger(Vector2 heroPosition) => MathF.Abs(heroPosition.Y - targetToMove.Y) < 0.01f;

    public override void OnTriggerWithHero()
    {
        if (isTouch) return;
        isFire = false;
        isTouch = true;
        ShowVFXOnHit();
        DespawnThisBullet();
    }
}
