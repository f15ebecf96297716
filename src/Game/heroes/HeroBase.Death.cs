using YardSiege.Engine;
using YardSiege.Game.Battle;

namespace YardSiege.Game.Heroes;

// Death, the timed return to the pool, and the timed animation requests of the kinds.
public abstract partial class HeroBase
{
    /// <summary>Seconds after the death animation before the hero leaves the field, then before it is pooled.</summary>
    public const float TIME_LEAVE_FIELD = 0.5f;
    public const float TIME_TO_POOL = 0.2f;
    /// <summary>Off the field, where a dead hero waits for the pool.</summary>
    public const float POS_X_OFF_FIELD = -10f;

    private struct PendingAnim
    {
        public double due;
        public AnimationName anim;
        public bool onlyAfterHit;
    }

    // Attack and hit reactions end by timers checked each frame: no routine (and no garbage) per attack.
    private readonly List<PendingAnim> pendingAnims = new(4);

    public override void Dead()
    {
        isDead = true;
        if (isSelected) GameManager.Instance?.OnDisableTouch();
        // Hidden first: the sensor then hears no more contact ends, and the count restarts from 0.
        checkBox.Entity.SetActive(false);
        checkBox.NumEnemies = 0;
        boxCollider.Enabled = false;
        PlayAnim(AnimationName.Dead);
        if (HpAnimator != null && HpAnimator.Graph != null) HpAnimator.Play(STATE_HP_SLIDER);
        if (RageAnimator != null && RageAnimator.Graph != null) RageAnimator.Play(STATE_HP_SLIDER);
        GameManager.Instance?.listHeroInGame.Remove(this);
        auraParticle?.Hide();
    }

    /// <summary>The timed return to the hero pool after death; the cell stays occupied until the very end.</summary>
    // A timer rather than a routine: heroes die all the time in a big battle, and this allocates nothing.
    public void AddToPool(float timeDelay)
    {
        returnStage = 1;
        returnAt = World.Clock.Time + timeDelay + TIME_LEAVE_FIELD;
    }

    private int returnStage;
    private double returnAt;

    private void StepReturnToPool()
    {
        if (returnStage == 0 || World.Clock.Time + 1e-6 < returnAt) return;
        if (returnStage == 1)
        {
            var p = Transform.Position;
            Transform.Position = new System.Numerics.Vector2(POS_X_OFF_FIELD, p.Y);
            PlayAnim(AnimationName.Idle);
            buffAndDebuffAdapter?.DeActiveAllDebuff();
            returnStage = 2;
            returnAt = World.Clock.Time + TIME_TO_POOL;
            return;
        }
        returnStage = 0;
        GameManager.Instance?.AddHeroToPool(this);
    }

    /// <summary>After <paramref name="timeDelay"/> game seconds, <paramref name="animationName"/> if the hero is still alive.</summary>
    public void DelayAnim(float timeDelay, AnimationName animationName) => QueueAnim(timeDelay, animationName, false);

    /// <summary>After <paramref name="timeDelay"/> game seconds, Ready again unless the hero died or began an attack meanwhile.</summary>
    public void RePlayAnimReady(float timeDelay) => QueueAnim(timeDelay, AnimationName.Ready, true);

    private void QueueAnim(float timeDelay, AnimationName animationName, bool onlyAfterHit) =>
        pendingAnims.Add(new PendingAnim { due = World.Clock.Time + timeDelay, anim = animationName, onlyAfterHit = onlyAfterHit });

    protected void ClearPendingAnims() => pendingAnims.Clear();

    protected override void OnFrame()
    {
        StepReturnToPool();
        if (pendingAnims.Count == 0) return;
        var now = World.Clock.Time + 1e-6;
        for (var i = 0; i < pendingAnims.Count; i++)
        {
            var p = pendingAnims[i];
            if (now < p.due) continue;
            pendingAnims.RemoveAt(i--);
            if (isDead) continue;
            if (p.onlyAfterHit && animPlaying is AnimationName.Normal_Attack or AnimationName.UniqueSkill_Attack or AnimationName.Special_Attack) continue;
            PlayAnim(p.anim);
        }
    }

    protected override void OnDisabled()
    {
        pendingAnims.Clear();
        returnStage = 0;
        knockBackStepsLeft = 0;
    }

    /// <summary>Loops <paramref name="name"/> on the track, leaving it running if it already loops there.</summary>
    protected void PlayLoop(int track, string name)
    {
        if (!skeletonAnimation.HasAnimation(name)) return;
        var current = skeletonAnimation.GetCurrent(track);
        if (current != null && current.Loop && current.Name == name) return;
        skeletonAnimation.SetAnimation(track, name, true);
    }

    /// <summary>Plays <paramref name="name"/> once on the track; returns its length in game seconds (0 when the rig lacks it).</summary>
    protected float PlayOnce(int track, string name)
    {
        if (!skeletonAnimation.HasAnimation(name)) return 0f;
        skeletonAnimation.SetAnimation(track, name, false);
        return skeletonAnimation.GetAnimationLength(name);
    }
}
