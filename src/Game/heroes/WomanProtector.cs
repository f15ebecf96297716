/*
 * Plays the protector's clips and fires from their events: normalAtk gives a plain bullet and
 * specialAtk a stronger one with its own impact effect. Both go through ShootBullet with -1 where
 * other heroes pass their rank, which leaves the bullet's look alone.
 */
using YardSiege.Engine;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Heroes;

/// <summary>The protector: a tough shield bearer with no hit reaction; her bullets keep the look they last had.</summary>
public sealed class WomanProtector : HeroBase
{
    public const float SPECIAL_SHOT_FACTOR = 1.75f;

    public override void PlayAnim(AnimationName animationName)
    {
        animPlaying = animationName;
        // OnHit has no case, so a hit changes animPlaying but starts no clip, and the current one
        // plays on.
        switch (animationName)
        {
            case AnimationName.Idle: PlayLoop(0, "idle"); break;
            case AnimationName.Ready: PlayLoop(0, "Ready"); break;
            case AnimationName.Normal_Attack: DelayAnim(PlayOnce(0, "NormalAtk"), AnimationName.Ready); break;
            case AnimationName.Dead: AddToPool(PlayOnce(0, "Dead")); break;
            case AnimationName.UniqueSkill_Attack: DelayAnim(PlayOnce(0, "SpecialAtk"), AnimationName.Ready); break;
        }
    }

    protected override void HandleAnimEvent(TrackEntry trackEntry, string eventName)
    {
        if (eventName == normalAtk)
        {
            ShootBullet((int)((1 + ATKFix) * attackPoint), -1, VFXENumKey.ONHIT_ZOMBIE_IMPACT_PROTECTOR);
            PlaySound(NameAudioClip.hero2_normalAtk);
        }
        else if (eventName == specialAtk)
        {
            // Truncated: attackPoint 45 gives 78.75, so 78 damage.
            ShootBullet((int)(attackPoint * SPECIAL_SHOT_FACTOR), -1, VFXENumKey.ONHIT_ZOMBIE_PROTECTOR_SA_IMPACT);
        }
    }
}
