/*
 * Runs a zombie through spawning, walking, attacking, being hit and dying by handing the stages to
 * the Standard methods of its base with this kind's skins, sounds and effects. Spawning goes
 * through the virtual LoadSpawnStats and FirstSkin, so a subclass can change record and skin and
 * keep the order of steps. Blows and despawning wait for animation events: PlayAnim starts the
 * clip, and HandleAnimEvent acts when the clip raises its event.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Heroes;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Zombies;

/// <summary>The plain zombie (code 0): exactly the standard cycle of the zombie base.</summary>
public class ZNormal : ZBase
{
    public const string SKIN_NORMAL = "Z1_E1";
    public const string SKIN_WOUNDED = "Z1_E2";
    public const string ANIM_IDLE = "Zom1/Idle";
    public const string ANIM_WALK = "Zom1/Walk";
    public const string ANIM_WALK_WOUNDED = "Zom1/Walk_2";
    public const string ANIM_ATTACK = "Zom1/NormalAtk";
    public const string ANIM_DEAD = "Zom1/Dead";
    public const string ANIM_EXPLODE_DEAD = "Zom1/Dead_2";
    public const string EVENT_NORMAL_ATK = "NormalAtk";
    public const string EVENT_DEAD = "Dead";

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (IdFromFirstActivation) id = ZombiesDataSheet.Get(ZCode.ZNormal).ID;
        boxCollider2D.Size = new Vector2(Cell, Cell);
    }

    public override void InitialOnSpawn(int row, int col, int level)
    {
        base.InitialOnSpawn(row, col, level);
        // The stats are loaded before BalanceValue because levelling builds on them, so an
        // override of LoadSpawnStats must leave unlevelled values.
        LoadSpawnStats();
        AddToLane();
        BalanceValue();
        FinishSpawn(FirstSkin);
    }

    /// <summary>The plain zombie sets its id once, at first activation; every other kind at spawn.</summary>
    protected virtual bool IdFromFirstActivation => true;

    /// <summary>The skin a kind wears at spawn.</summary>
    protected virtual string FirstSkin => SKIN_NORMAL;

    /// <summary>The stats of the kind's record(s) at spawn, before levelling.</summary>
    protected virtual void LoadSpawnStats() => LoadStats(ZombiesDataSheet.Get(ZCode.ZNormal));

    public override void Move() => StandardMove();

    public override void Attack() => StandardAttack();

    public override void OnHit(int opponentAttack, VFXENumKey onHitVfxENumKey) =>
        StandardOnHit(opponentAttack, onHitVfxENumKey, SKIN_WOUNDED);

    public virtual void NormalAttack() => StandardNormalAttack(1f, VFXENumKey.ONHIT_HERO_UNDER_ATTACK, NameAudioClip.z1_NA);

    protected override void HandleAnimEvent(TrackEntry track, string eventName)
    {
        // Other event names are ignored here, so a subclass must handle its own before calling the
        // base.
        if (eventName == EVENT_NORMAL_ATK) NormalAttack();
        else if (eventName == EVENT_DEAD) ActualDespawnDead();
    }

    public override void PlayAnim(AnimationName animationName, int trackIndex, bool isLoop)
    {
        switch (animationName)
        {
            case AnimationName.Idle:
                Play(trackIndex, ANIM_IDLE, isLoop);
                break;
            case AnimationName.Move:
                // The wounded walk covers HP above 0 up to and including half: with maxHp 200, 100
                // plays Walk_2 and 101 plays Walk. The loop argument is not used, as walking
                // always loops.
                Play(trackIndex, HP > 0 && HP <= maxHp * 0.5f ? ANIM_WALK_WOUNDED : ANIM_WALK, true);
                break;
            case AnimationName.Normal_Attack:
                PlayStretched(trackIndex, ANIM_ATTACK);
                break;
            case AnimationName.OnHit:
                PlayHitFlash();
                break;
            case AnimationName.Dead:
                Play(trackIndex, ANIM_DEAD, false);
                break;
            case AnimationName.ExplodeDead:
                Play(trackIndex, ANIM_EXPLODE_DEAD, false);
                break;
        }
    }

    /// <summary>An attack animation stretched to last exactly one attack period.</summary>
    protected TrackEntry? PlayStretched(int track, string name, bool loop = false)
    {
        var entry = Play(track, name, loop);
        // A 1.5 s clip with an attack period of 3 s runs at 0.5, and with a period of 0.75 s at 2.
        // Events inside the clip shift with it, so the blow lands at the same fraction of the
        // period.
        if (entry != null && entry.Duration > 0) entry.TimeScale = entry.Duration / AttackPeriod;
        return entry;
    }

    /// <summary>
    /// Returns null and leaves the track as it was when the skeleton lacks the animation, so
    /// callers must check the entry before using it.
    /// </summary>
    protected TrackEntry? Play(int track, string name, bool loop) =>
        skeletonAnimRef.HasAnimation(name) ? skeletonAnimRef.SetAnimation(track, name, loop) : null;
}
