/*
 * Plays the doctor's clips and turns the attack clip's event into a healing projectile. PlayAnim
 * starts a clip; when that clip raises the normalAtk event, HandleAnimEvent takes a shot from the
 * GameManager pool, fills it in and fires it. The shot therefore leaves at the frame the clip
 * marks, not when the attack is ordered.
 */
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Heroes;

/// <summary>The doctor: shoots healing projectiles from the battle's healing pool when a zombie is in range.</summary>
public sealed class HeroDoctor : HeroBase
{
    public const float SHOT_FACTOR = 0.6f;

    // Declared for the authored template; the battle's healing pool serves the shots.
    public Func<World, Entity>? bulletPrefabs;
    public List<BulletDoctor> listBullet = new();

    public override void PlayAnim(AnimationName animationName)
    {
        animPlaying = animationName;
        switch (animationName)
        {
            case AnimationName.Idle: PlayLoop(0, "Idle1"); break;
            case AnimationName.Ready: PlayLoop(0, "Idle2"); break;
            case AnimationName.Normal_Attack: DelayAnim(PlayOnce(0, "NormalAtk"), AnimationName.Ready); break;
            case AnimationName.OnHit: RePlayAnimReady(PlayOnce(0, "Gethit")); break;
            case AnimationName.Dead: AddToPool(PlayOnce(0, "Dead")); break;
            case AnimationName.UniqueSkill_Attack: DelayAnim(PlayOnce(0, "SpecialAtk"), AnimationName.Ready); break;
        }
    }

    protected override void HandleAnimEvent(TrackEntry trackEntry, string eventName)
    {
        if (eventName != normalAtk) return;
        var gm = GameManager.Instance;
        if (gm == null) return;
        // The pool may return a used shot that still carries its last owner's values, so speed,
        // damage, lane and position are all rewritten here.
        var shot = gm.GetBulletHealing();
        shot.speedB = speedBullet;
        // The cast drops the fraction: attackPoint 52 with ATKFix 0 gives 31.2, so 31 damage.
        shot.damage = (int)(attackPoint * SHOT_FACTOR * (1 + ATKFix));
        shot.lane = lane;
        shot.Transform.Position = posInstance.Position;
        // GetBulletHealing leaves a pooled shot inactive; it is switched on only once it stands at
        // the muzzle.
        shot.Entity.SetActive(true);
        shot.myHero = this;
        shot.OnFire(rank, VFXENumKey.ONHIT_ZOMBIE_IMPACT_POLICE);
        PlaySound(NameAudioClip.hero3_normalAtk);
    }
}
