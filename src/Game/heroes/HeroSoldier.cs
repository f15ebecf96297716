/*
 * Maps animation names to the soldier's clips and fires one bullet when a clip raises the
 * normalAtk event. Attack and special clips pass their length to DelayAnim with Ready as the
 * follow-up, while the death clip passes its length to AddToPool. Subclasses such as HeroCowGirl
 * change only the sound, through NormalShotSound.
 */
using YardSiege.Engine;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Heroes;

/// <summary>The soldier: one bullet per attack, its look following the hero's rank.</summary>
public class HeroSoldier : HeroBase
{
    /// <summary>The sound of the normal shot.</summary>
    protected virtual NameAudioClip NormalShotSound => NameAudioClip.hero4_normalAtk;

    public override void PlayAnim(AnimationName animationName)
    {
        animPlaying = animationName;
        switch (animationName)
        {
            case AnimationName.Idle: PlayLoop(0, "Idle"); break;
            case AnimationName.Ready: PlayLoop(0, "Ready"); break;
            case AnimationName.Normal_Attack: DelayAnim(PlayOnce(0, "NormalAtk"), AnimationName.Ready); break;
            case AnimationName.OnHit: RePlayAnimReady(PlayOnce(0, "Get_hit")); break;
            case AnimationName.Dead: AddToPool(PlayOnce(0, "Dead")); break;
            case AnimationName.UniqueSkill_Attack: DelayAnim(PlayOnce(0, "SpecialAtk"), AnimationName.Ready); break;
        }
    }

    protected override void HandleAnimEvent(TrackEntry trackEntry, string eventName)
    {
        if (eventName != normalAtk) return;
        // Truncated, not rounded: attackPoint 45 with ATKFix 0.1 gives 49.5, so 49 damage. Passing
        // rank lets the bullet's look follow it.
        ShootBullet((int)((1 + ATKFix) * attackPoint), rank, VFXENumKey.ONHIT_ZOMBIE_IMPACT_POLICE);
        PlaySound(NormalShotSound);
    }
}
