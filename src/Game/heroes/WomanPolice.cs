/*
 * Animates the officer's body on track 0 and her hands on track 1, and turns clip events into
 * attacks. The normalAtk event shoots a bullet through ShootBullet, while specialAtk switches on
 * the bulletUS damage area. Hit and special clips replace only the body, so the hands keep their
 * current pose.
 */
using YardSiege.Engine;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Heroes;

/// <summary>The police officer: body and hands on two tracks; her special shot is a short damage area.</summary>
public sealed class WomanPolice : HeroBase
{
    /// <summary>
    /// One area reused for each special shot; while it is null the special event does nothing.
    /// </summary>
    public Hero1BulletUS? bulletUS;

    public override void PlayAnim(AnimationName animationName)
    {
        animPlaying = animationName;
        switch (animationName)
        {
            case AnimationName.Idle:
                PlayLoop(0, "Idle");
                PlayOnce(1, "Hand_Idle");
                break;
            case AnimationName.Ready:
                PlayLoop(0, "Idle");
                PlayOnce(1, "Hand_Aimed");
                break;
            case AnimationName.Normal_Attack:
                // The body clip's length alone times the return to Ready; the hands' length is
                // ignored.
                var length = PlayOnce(0, "NormalAtk");
                PlayOnce(1, "Hand_Aimed");
                DelayAnim(length, AnimationName.Ready);
                break;
            case AnimationName.OnHit: RePlayAnimReady(PlayOnce(0, "Gethit")); break;
            case AnimationName.Dead:
                // The hands would hold their aim over the fall.
                skeletonAnimation.ClearTrack(1);
                AddToPool(PlayOnce(0, "Dead"));
                break;
            case AnimationName.UniqueSkill_Attack: DelayAnim(PlayOnce(0, "SpecialAtk"), AnimationName.Ready); break;
        }
    }

    protected override void HandleAnimEvent(TrackEntry trackEntry, string eventName)
    {
        if (eventName == normalAtk)
        {
            ShootBullet((int)((1 + ATKFix) * attackPoint), rank, VFXENumKey.ONHIT_ZOMBIE_IMPACT_POLICE);
            PlaySound(NameAudioClip.hero1_normalAtk);
        }
        else if (eventName == specialAtk && bulletUS != null)
        {
            // Effect and damage are set before activation, so the area never starts with the
            // previous shot's values.
            bulletUS.vfxOnHitENumKey = VFXENumKey.POLICER_SA_IMPACT;
            // Double damage, truncated: attackPoint 45 with ATKFix 0.25 gives 112.5, so 112.
            bulletUS.damage = (int)((1 + ATKFix) * 2 * attackPoint);
            bulletUS.Entity.SetActive(true);
        }
    }
}
