using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Zombies;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Heroes;

/// <summary>
/// The leader's homing shell: flies from the muzzle to its target's current position, then opens its
/// collider so whatever zombie stands there takes the hit, and returns to the leader's pool.
/// </summary>
public sealed class BulletLeader : BulletBase
{
    public const float ARRIVAL_DISTANCE = 0.01f;
    public const float TIME_RETURN = 0.5f;

    public CircleCollider collider2d = null!;
    public Transform? target;
    public Vector2 posBefore;
    public Leader? leader;

    // Where the target was last seen active: a shell whose target is gone still goes there.
    private Vector2 aimPoint;
    private double returnAt = -1;

    protected override void OnCreate()
    {
        collider2d ??= GetComponent<CircleCollider>()!;
        collider2d.Enabled = false;
    }

    public void OnFire(Transform target, VFXENumKey onHitEffect)
    {
        Transform.Position = posBefore;
        collider2d.Enabled = false;
        this.target = target;
        aimPoint = target.Position;
        isTouch = false;
        isFire = true;
        vfxENumKey = onHitEffect;
        returnAt = -1;
    }

    protected override void OnFrame()
    {
        if (returnAt >= 0 && World.Clock.Time + 1e-6 >= returnAt)
        {
            returnAt = -1;
            leader?.AddBullet(this);
            return;
        }
        if (GameManager.IsGamePause || !isFire) return;
        if (target != null)
        {
            if (target.Entity.ActiveInHierarchy) aimPoint = target.Position;
            else target = null;
        }
        var p = MoveTowards(Transform.Position, aimPoint, speedB * Constant.WITDH_CELL_YARD * World.Clock.FrameDelta);
        Transform.Position = p;
        if (Vector2.Distance(p, aimPoint) < ARRIVAL_DISTANCE)
        {
            isFire = false;
            collider2d.Enabled = true;
            returnAt = World.Clock.Time + TIME_RETURN;
        }
    }

    public override void OnDestroyObj()
    {
        // Several zombies under the shell may report the same hit; it goes back to the pool once.
        if (!Entity.ActiveSelf) return;
        SoundManager.Instance?.PlaySFX(NameAudioClip.bulletLeader_impact_zombie);
        collider2d.Enabled = false;
        returnAt = -1;
        leader?.AddBullet(this);
    }

    public override void OnTriggerWithZombieStuff(ZBase zBase, bool isIntermediary)
    {
        if (zBase.isPullingWagon && !isIntermediary) return;
        OnDestroyObj();
    }

    public override void OnTriggerWithZombieStuff(WagonItem wagonItem) => OnDestroyObj();
}
