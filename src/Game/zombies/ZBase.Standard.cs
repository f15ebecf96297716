using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Heroes;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Zombies;

// The standard walk–attack–hit cycle that the plain zombie follows exactly and the other kinds reuse.
public abstract partial class ZBase
{
    /// <summary>Seconds of one attack period, overtime bonus included.</summary>
    public float AttackPeriod => 60f / (speedAttack + additionalSPD);

    protected void EnterAttackMode()
    {
        attackCountTime = 0;
        isAttacking = true;
        needSwitchAnim = true;
    }

    /// <summary>Walking speed factor of the standard walk (the pole vaulter runs at 2).</summary>
    protected virtual float WalkSpeedFactor => 1f;

    /// <summary>The kinds with special attacks make the row-0 check only once ready.</summary>
    protected virtual bool RowZeroCheckNeedsReady => false;

    /// <summary>Whether the standard walk leaves the leader as target in row 0 (the cowboy's targets give it).</summary>
    protected virtual bool RowZeroTargetsLeader => true;

    /// <summary>A kind's own check after the row-0 check; true ends this walking frame (the pole's vault).</summary>
    protected virtual bool KindWalkCheck() => false;

    /// <summary>Whether a hero in range stops the walk; the cowboy adds its special range while its passive check is set.</summary>
    protected virtual bool WalkCheckFindsTarget() => zWalkingStickBase.CheckHeroInAttackRange();

    /// <summary>Called when the walk reaches the centre of the next cell (after row and target have moved on).</summary>
    protected virtual void OnReachedCell() { }

    /// <summary>Walk down the lane, stopping for the hero below or, in the bottom row, the leader.</summary>
    protected void StandardMove()
    {
        if (row < 0) return;
        if (needSwitchAnim)
        {
            PlayAnim(AnimationName.Move, 0, true);
            needSwitchAnim = false;
        }
        if (row == 0 && (isReadyToCheckTarget || !RowZeroCheckNeedsReady))
        {
            EnterAttackMode();
            if (RowZeroTargetsLeader && !zWalkingStickBase.CheckHeroInAttackRange()) SetTargetToAttack(LiveLeader(), true);
            return;
        }
        if (KindWalkCheck()) return;
        if (isReadyToCheckTarget && nextRow >= 0 && WalkCheckFindsTarget())
        {
            EnterAttackMode();
            return;
        }
        if (!isForcedStop)
        {
            var step = World.Clock.DeltaTime * Cell * WalkSpeedFactor * (speedMove + additionalSPM) / 10f;
            var pos = Transform.Position;
            var to = targetToMove - pos;
            var dist = to.Length();
            Transform.Position = dist <= step ? targetToMove : pos + to / dist * step;
            if ((targetToMove - Transform.Position).Length() < 0.001f)
            {
                row -= 1;
                nextRow -= 1;
                targetToMove = CellCentre(nextRow, col);
                OnReachedCell();
            }
        }
        ApplyPendingLayerIncrease();
    }

    /// <summary>Attack on the rhythm while a target is there; otherwise go back to walking.</summary>
    protected void StandardAttack()
    {
        if (row <= 0 || zWalkingStickBase.CheckHeroInAttackRange())
        {
            if (attackCountTime == 0) PlayAnim(AnimationName.Normal_Attack, 0, false);
            attackCountTime += World.Clock.DeltaTime;
            if (attackCountTime >= AttackPeriod) attackCountTime = 0;
            return;
        }
        attackCountTime = 0;
        isAttacking = false;
        needSwitchAnim = true;
        if (isPullingWagon) isForcedStop = true;
    }

    /// <summary>The hit dealt at the attack animation's event: factor × attack to every target the stick names.</summary>
    protected void StandardNormalAttack(float factor, VFXENumKey effect, NameAudioClip? sound)
    {
        targetToAttack.Clear();
        targetToAttack.AddRange(zWalkingStickBase.GetAttackTargets());
        var any = false;
        foreach (var t in targetToAttack) if (t.IsAlive()) { any = true; break; }
        if (!any)
        {
            isAttacking = false;
            needSwitchAnim = true;
            return;
        }
        var damage = (int)(factor * (attackPoint + additionalATK));
        for (var i = 0; i < targetToAttack.Count; i++)
        {
            var target = targetToAttack[i];
            if (!target.IsAlive()) continue;
            if (target is Leader leader) leader.ShowOnHitEffect(Transform.Position.X);
            target.OnHit(damage, effect);
            if (target.hpCurrent <= 0)
            {
                targetToAttack.RemoveAt(i);
                i--;
            }
        }
        if (sound is { } clip) PlaySound(clip);
    }

    /// <summary>Take a hit: bar, effect, hit points, flash, the wounded look at half health, death at 0.</summary>
    protected void StandardOnHit(int opponentAttack, VFXENumKey key, string woundedSkin)
    {
        if (!isAlive) return;
        var hpLost = GetDamageInflict(opponentAttack, additionalDEF);
        if (hpLost < HP)
        {
            zHealthBar.ShowHealthBarOnDamage(HP, maxHp, hpLost);
            ShowVFX_OnHit(Transform.Position, Transform.Rotation, key);
        }
        HP -= hpLost;
        if (maxHp > HP && HP > maxHp * 0.5f)
        {
            PlayAnim(AnimationName.OnHit, 0, false);
        }
        else if (HP <= 0)
        {
            if (key == VFXENumKey.ONHIT_ZOMBIE_EXPLODE_DEAD)
            {
                PlayAnim(AnimationName.ExplodeDead, 0, false);
            }
            else
            {
                ShowVFX_OnHit(Transform.Position, Transform.Rotation, VFXENumKey.ONHIT_ZOMBIE_DEAD);
                PlayAnim(AnimationName.Dead, 0, false);
            }
            Dead();
        }
        else if (HP <= maxHp * 0.5f)
        {
            PlayAnim(AnimationName.OnHit, 0, false);
            if (skeletonAnimRef.SkinName != woundedSkin)
            {
                if (skeletonAnimRef.HasSkin(woundedSkin)) skeletonAnimRef.SetSkin(woundedSkin);
                needSwitchAnim = true;
                speedMove = MathF.Truncate(speedMove) * 0.75f;
                Vfx?.ShowVFX_ZBodyDrop(Transform.Position, meshRendererRef.Order, StateZBodyPart.Hand, false);
            }
        }
    }

    /// <summary>The hit flash: set the trigger unless the flash is already playing.</summary>
    protected void PlayHitFlash()
    {
        if (!spriteAnimatorRef.IsInState(STATE_ZOMBIE_ON_HIT)) spriteAnimatorRef.SetTrigger(Hit);
    }

    protected static HeroBase? LiveLeader() => Leader.ins.IsAlive() ? Leader.ins : null;

    protected static VFXSpawner? Vfx => GameManager.Instance?.vfxSpawner;
}
