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
        id = ZombiesDataSheet.Get(ZCode.ZNormal).ID;
        boxCollider2D.Size = new Vector2(Cell, Cell);
    }

    public override void InitialOnSpawn(int row, int col, int level)
    {
        base.InitialOnSpawn(row, col, level);
        LoadStats(ZombiesDataSheet.Get(ZCode.ZNormal));
        AddToLane();
        BalanceValue();
        FinishSpawn(SKIN_NORMAL);
    }

    public override void Move() => StandardMove();

    public override void Attack() => StandardAttack();

    public override void OnHit(int opponentAttack, VFXENumKey onHitVfxENumKey) =>
        StandardOnHit(opponentAttack, onHitVfxENumKey, SKIN_WOUNDED);

    public void NormalAttack() => StandardNormalAttack(1f, VFXENumKey.ONHIT_HERO_UNDER_ATTACK, NameAudioClip.z1_NA);

    protected override void HandleAnimEvent(TrackEntry track, string eventName)
    {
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
                Play(trackIndex, HP > 0 && HP <= maxHp * 0.5f ? ANIM_WALK_WOUNDED : ANIM_WALK, true);
                break;
            case AnimationName.Normal_Attack:
                var entry = Play(trackIndex, ANIM_ATTACK, isLoop);
                if (entry != null && entry.Duration > 0) entry.TimeScale = entry.Duration / AttackPeriod;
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

    private TrackEntry? Play(int track, string name, bool loop) =>
        skeletonAnimRef.HasAnimation(name) ? skeletonAnimRef.SetAnimation(track, name, loop) : null;
}
