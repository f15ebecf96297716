/*
 * Damages zombies as contacts begin, then deactivates its own entity by timer, so the entity can
 * be enabled again for another shot.
 */
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Zombies;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Heroes;

/// <summary>A short-lived damage area of the police officer's special shot: hits every zombie touching it for 0.5 s.</summary>
public sealed class Hero1BulletUS : Component
{
    public const float LIFETIME = 0.5f;

    public int damage;
    public float timeCount;
    public VFXENumKey vfxOnHitENumKey;

    /// <summary>
    /// Without this reset, a re-enabled area would keep a count above 0.5 and switch off in its
    /// first unpaused frame.
    /// </summary>
    protected override void OnEnabled() => timeCount = 0;

    protected override void OnFrame()
    {
        // A pause freezes the count, so the area outlasts it.
        if (GameManager.IsGamePause) return;
        timeCount += World.Clock.FrameDelta;
        if (timeCount > LIFETIME) Entity.SetActive(false);
    }

    protected override void OnContactBegin(Collider other)
    {
        if (!other.CompareTag(TagDefine.TAG_ZOMBIE)) return;
        other.Entity.GetComponentInParent<ZBase>()?.OnHit(damage, vfxOnHitENumKey);
    }
}
