using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Heroes;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Zombies;

/// <summary>
/// The kinds with a special attack whose chance rises with every normal attack: paintPoint starts at 1;
/// at each attack start r is drawn from 1 to <see cref="DrawMax"/>; paintPoint &lt; r gives a normal attack and
/// paintPoint + 1, otherwise a special attack and paintPoint back to 1.
/// </summary>
public abstract class ZChanceAttacker : ZNormal
{
    public short paintPoint = 1;

    protected abstract short Code { get; }
    protected virtual int DrawMax => 9;
    protected abstract string Skin1 { get; }
    protected abstract string Skin2 { get; }
    protected abstract string Skin3 { get; }
    protected abstract string AnimWalk { get; }
    protected abstract string AnimNormal { get; }
    protected abstract string AnimSpecial { get; }
    protected abstract string AnimDeadName { get; }
    protected abstract string AnimExplodeDead { get; }
    protected virtual string AnimIdle => AnimWalk;

    protected override bool IdFromFirstActivation => false;
    protected override bool RowZeroCheckNeedsReady => true;
    protected override string FirstSkin => Skin1;

    protected override void LoadSpawnStats()
    {
        var own = ZombiesDataSheet.Get(Code);
        LoadStats(own);
        id = own.ID;
        paintPoint = 1;
        attackCountTime = 0;
        attackDraws = 0;
        OnKindSpawn();
    }

    protected virtual void OnKindSpawn() { }

    /// <summary>Whether the last draw gave a special attack (for tests and the effects).</summary>
    public bool lastAttackSpecial;

    /// <summary>Draw the next attack's kind with the rising chance.</summary>
    /// <summary>Attacks drawn since spawn.</summary>
    public int attackDraws;

    protected void DrawAttack()
    {
        attackDraws++;
        var r = World.Random.RangeInclusive(1, DrawMax);
        if (paintPoint < r)
        {
            lastAttackSpecial = false;
            PlayAnim(AnimationName.Normal_Attack, 0, false);
            paintPoint += 1;
        }
        else
        {
            lastAttackSpecial = true;
            PlayAnim(AnimationName.Special_Attack, 0, false);
            paintPoint = 1;
            OnSpecialStarts();
        }
        needSwitchAnim = true;
    }

    protected virtual void OnSpecialStarts() { }

    public override void Attack()
    {
        if (row <= 0 || zWalkingStickBase.CheckHeroInAttackRange())
        {
            if (attackCountTime == 0) DrawAttack();
            attackCountTime += World.Clock.DeltaTime;
            if (attackCountTime >= AttackPeriod) attackCountTime = 0;
            return;
        }
        LeaveAttackMode();
    }

    protected void LeaveAttackMode()
    {
        attackCountTime = 0;
        isAttacking = false;
        needSwitchAnim = true;
        if (isPullingWagon) isForcedStop = true;
    }

    /// <summary>Hits every live entry of <paramref name="list"/>; false when there was none.</summary>
    protected bool HitAll(List<HeroBase?>? list, float factor, VFXENumKey effect, bool leaderEffect, bool firstOnly = false)
    {
        if (list == null) return false;
        var damage = (int)(factor * (attackPoint + additionalATK));
        var any = false;
        for (var i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (!t.IsAlive()) continue;
            any = true;
            if (leaderEffect && t is Leader leader) leader.ShowOnHitEffect(Transform.Position.X);
            t!.OnHit(damage, effect);
            if (firstOnly) break;
        }
        return any;
    }

    /// <summary>Wounds: second skin and an arm at half, third skin (and the musicians' low switch) at a quarter; speed never changes.</summary>
    public override void OnHit(int opponentAttack, VFXENumKey key)
    {
        if (!isAlive) return;
        var hpLost = GetDamageInflict(opponentAttack, additionalDEF);
        if (hpLost < HP)
        {
            zHealthBar.ShowHealthBarOnDamage(HP, maxHp, hpLost);
            ShowVFX_OnHit(Transform.Position, Transform.Rotation, key);
        }
        HP -= hpLost;
        var p = maxHp > 0 ? (float)HP / maxHp : 0f;
        if (p > 0.5f && p < 1f) PlayHitFlash();
        else if (p > 0.25f && p <= 0.5f)
        {
            PlayHitFlash();
            if (skeletonAnimRef.SkinName == Skin1)
            {
                if (skeletonAnimRef.HasSkin(Skin2)) skeletonAnimRef.SetSkin(Skin2);
                Vfx?.ShowVFX_ZBodyDrop(Transform.Position, meshRendererRef.Order, StateZBodyPart.Hand, false);
            }
        }
        else if (p <= 0)
        {
            if (key == VFXENumKey.ONHIT_ZOMBIE_EXPLODE_DEAD) PlayAnim(AnimationName.ExplodeDead, 0, false);
            else
            {
                ShowVFX_OnHit(Transform.Position, Transform.Rotation, VFXENumKey.ONHIT_ZOMBIE_DEAD);
                PlayAnim(AnimationName.Dead, 0, false);
            }
            Dead();
        }
        else
        {
            PlayHitFlash();
            if (skeletonAnimRef.SkinName != Skin3)
            {
                if (skeletonAnimRef.HasSkin(Skin3)) skeletonAnimRef.SetSkin(Skin3);
                OnLowHp();
            }
        }
    }

    /// <summary>Once, at a quarter of the hit points (the musicians switch their debuff).</summary>
    protected virtual void OnLowHp() { }

    public override void PlayAnim(AnimationName name, int track, bool loop)
    {
        switch (name)
        {
            case AnimationName.Idle: Play(track, AnimIdle, loop); break;
            case AnimationName.Move: Play(track, AnimWalk, true); break;
            case AnimationName.Normal_Attack: PlayStretched(track, AnimNormal); break;
            case AnimationName.Special_Attack or AnimationName.Passive_Attack: PlayStretched(track, AnimSpecial); break;
            case AnimationName.OnHit: PlayHitFlash(); break;
            case AnimationName.Dead: Play(track, AnimDeadName, false); break;
            case AnimationName.ExplodeDead: Play(track, AnimExplodeDead, false); break;
        }
    }

    protected static PositionGrid? None => null;

    protected static void PlaySoundAlways(NameAudioClip clip) => SoundManager.Instance?.PlaySFX(clip);
}
