/*
 * Steers the cart while it exists, and its driver on foot once it is gone. Full rage comes first
 * in a frame: it stops the pullers, starts the summoning clip and holds the cart until EVENT_SKILL
 * leads to WithItemPassive. Otherwise isAttacking chooses between WithItemAttack and WithItemMove,
 * and each hands over to the other by changing it. The attack timer only starts clips; damage
 * comes from animation events. The zombies in wagonItem are told to stop or move as the cart
 * changes mode.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Heroes;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Zombies;

// The cart's frame: summoning on full rage, rolling while pulled, attacking two rows ahead.
public partial class ZWagon
{
    public const float CART_HIT_FACTOR = 1.1f;

    protected override void FrameUpdate()
    {
        if (!isWagonExist)
        {
            base.FrameUpdate();
            return;
        }
        if (rageWagon.IsRageFull())
        {
            // The flag lets the clip start once and keeps later frames waiting while the rage is
            // still full. WithItemPassive clears both, so the summoning clip must raise
            // EVENT_SKILL for the cart to go on.
            if (confirmPassiveAttack) return;
            confirmPassiveAttack = true;
            attackCountTime = 0;
            // After the summons the cart resumes in attack mode with a fresh period, and
            // WithItemAttack sends it back to walking if it finds no hero in range.
            isAttacking = true;
            needSwitchAnim = true;
            wagonItem.OnAttack_StopAll();
            PlayAnim(AnimationName.Passive_Attack, 0, false);
            PlaySound(NameAudioClip.z5_US);
            return;
        }
        if (wagonItem.IsAllSlotEmpty()) Idle();
        if (isAttacking) WithItemAttack();
        else WithItemMove();
    }

    public override void Idle()
    {
        var current = skeletonAnimRef.CurrentAnimation(0);
        // Looks at track 0 but plays on track 1. An empty track 0 starts nothing, so the idle is
        // not restarted each frame once WithItemMove has cleared that track.
        if (current != null && current != ANIM_CART_IDLE && current != ANIM_IDLE) PlayAnim(AnimationName.Idle, 1, true);
    }

    /// <summary>The driver walks to the centre of its cell below, recomputed every frame (it may have changed lanes).</summary>
    public override void Move()
    {
        if (!isWagonExist) targetToMove = CellCentre(nextRow, col);
        base.Move();
    }

    protected override void OnReachedCell()
    {
        base.OnReachedCell();
        if (!isPullingWagon) needIncreaseLayer = true;
    }

    private void WithItemMove()
    {
        if (wagonItem.IsAllSlotEmpty())
        {
            // With no zombie in the slots nothing pulls, so the cart stays where it is.
            skeletonAnimRef.ClearTrack(0);
            return;
        }
        if (row <= 0) return;
        var current = skeletonAnimRef.CurrentAnimation(0);
        if (needSwitchAnim || (current != null && current != ANIM_CART_WALK && current != ANIM_CART_IDLE))
        {
            PlayAnim(AnimationName.Move, 0, true);
            needSwitchAnim = false;
        }
        // At row 1 the cart attacks whether or not a hero is in range; from higher rows it needs
        // one.
        if (isReadyToCheckTarget && (row == 1 || (nextRow >= 0 && zWalkingStickBase.CheckHeroInAttackRange())))
        {
            EnterAttackMode();
            return;
        }
        var step = World.Clock.DeltaTime * Cell * (speedMove + additionalSPM) / 10f;
        var pos = Transform.Position;
        var to = targetToMove - pos;
        var dist = to.Length();
        Transform.Position = dist <= step ? targetToMove : pos + to / dist * step;
        if ((targetToMove - Transform.Position).Length() >= 0.001f) return;
        row -= 1;
        nextRow -= 1;
        // X comes from the cart's own position and only Y from the cell, so the cart rolls
        // straight on and is not drawn towards the centre of a column.
        targetToMove = new Vector2(Transform.Position.X, CellCentre(nextRow, col).Y);
        SetOrderLayer(meshRendererRef.Order + Constant.LAYER_RANGE_PER_ROW);
        // The pullers rise together with the cart, which keeps the drawing order between them.
        wagonItem.IncreaseAllPullingZombieLayer();
    }

    private void WithItemAttack()
    {
        // A row below 2 skips the range check, matching WithItemMove, which enters the attack at
        // row 1 without one.
        if (row < 2 || zWalkingStickBase.CheckHeroInAttackRange())
        {
            var current = skeletonAnimRef.CurrentAnimation(0);
            if (needSwitchAnim || (current != null && current != ANIM_CART_ATTACK && current != ANIM_NORMAL))
            {
                needSwitchAnim = false;
                PlayAnim(AnimationName.Normal_Attack, 0, false);
                wagonItem.OnAttack_StopAll();
            }
            attackCountTime += World.Clock.DeltaTime;
            if (attackCountTime < AttackPeriod) return;
            attackCountTime = 0;
            // Asked once per period: a living target starts another blow, otherwise the attack
            // ends and the pullers move again.
            if (AnyAlive(zWalkingStickBase.GetAttackTargets()))
            {
                PlayAnim(AnimationName.Normal_Attack, 0, false);
                return;
            }
            isAttacking = false;
            needSwitchAnim = true;
            wagonItem.OnStopAttack_MoveAll();
            return;
        }
        // Reached as soon as no hero is in range, even in the middle of a period: the blow's clip
        // is cut and the pose reset before walking.
        skeletonAnimRef.ClearTrack(0);
        skeletonAnimRef.SetToSetupPose();
        wagonItem.OnStopAttack_MoveAll();
        attackCountTime = 0;
        isAttacking = false;
        needSwitchAnim = true;
    }

    private static bool AnyAlive(List<HeroBase?> list)
    {
        foreach (var t in list) if (t.IsAlive()) return true;
        return false;
    }

    /// <summary>The cart's blow: one of its targets at random takes 1.1 × attack; the rage gains from it.</summary>
    private void CartHit()
    {
        PlaySoundAlways(NameAudioClip.z5_NA);
        var targets = zWalkingStickBase.GetAttackTargets();
        if (targets.Count == 0) return;
        var target = targets[World.Random.Range(0, targets.Count)];
        // There is one draw only: if it falls on a dead hero the blow is lost, even with living
        // ones in the list.
        if (!target.IsAlive()) return;
        if (target is Leader leader) leader.ShowOnHitEffect(Transform.Position.X);
        // The damage is cut to a whole number: 45 × 1.1 = 49.5 becomes 49.
        target!.OnHit((int)((attackPoint + additionalATK) * CART_HIT_FACTOR), VFXENumKey.ONHIT_HERO_UNDER_ATTACK_ZCOWBOY);
        rageWagon.OnDmgDealt_AddRage(target.HP);
    }

    /// <summary>Full rage: four zombies of the level's kinds one row below, each with the summon effect.</summary>
    private void WithItemPassive()
    {
        var spawner = spawnerZombieManagerRef ?? spawnerRef;
        if (spawner != null)
        {
            foreach (var index in wagonItem.Generate4SlotsToSummonZombie())
            {
                var kind = spawner.GetRandomZombieID();
                spawner.SpawnOneZombie(wagonItem.WagonSlotArr[index].Col, row - 1, kind, LevelOf(spawner, kind), true);
            }
        }
        // Runs even when there is no spawner. With the rage still full FrameUpdate would start
        // another summons, and with the flag still set the next full rage would wait for good.
        rageWagon.OnUse_ResetRage();
        confirmPassiveAttack = false;
        wagonItem.OnStopAttack_MoveAll();
    }

    public override void NormalAttack()
    {
        if (isWagonExist)
        {
            CartHit();
            return;
        }
        if (HitAll(zWalkingStickBase.GetAttackTargets(), 1f, VFXENumKey.ONHIT_HERO_UNDER_ATTACK_ZCOWBOY, true, firstOnly: true))
            PlaySoundAlways(NameAudioClip.z5_NA);
    }

    protected override void HandleAnimEvent(TrackEntry track, string eventName)
    {
        if (eventName == EVENT_SKILL)
        {
            // A summon event that arrives after the cart is lost is dropped.
            if (isWagonExist) WithItemPassive();
            return;
        }
        if (eventName == EVENT_SPECIAL)
        {
            // With the cart this event only refreshes targetToAttack, emptying it when there are
            // no special targets; on foot it deals half damage, with the sound only on a hit.
            if (isWagonExist)
            {
                targetToAttack.Clear();
                var special = zWalkingStickBase.GetSpecialAttackTargets();
                if (special != null) targetToAttack.AddRange(special);
            }
            else if (HitAll(zWalkingStickBase.GetSpecialAttackTargets(), 0.5f, VFXENumKey.ONHIT_HERO_UNDER_ATTACK_ZCOWBOY, true))
                PlaySoundAlways(NameAudioClip.z3_SA);
            return;
        }
        base.HandleAnimEvent(track, eventName);
    }
}
