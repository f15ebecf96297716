/*
 * Drives a zombie that walks and throws at the same time while it holds its item. Each frame runs
 * either a knockback or WithItemMove followed by WithItemAttack; once the item is gone, the frame
 * passes to the base class. The attack rhythm only starts an animation: the javelin itself leaves
 * when that animation raises EVENT_THROW, which HandleAnimEvent turns into ThrowJavelin. The throw
 * plays on its own track, so the walk on track 0 goes on beneath it.
 */
using YardSiege.Game.Heroes;
using YardSiege.Engine;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Zombies;

/// <summary>
/// The javelin thrower (code 7): while it carries its javelin it walks (its first cell at four times its speed) and
/// throws down its lane on the attack rhythm from the second row on, standing still when a hero is right below it.
/// </summary>
public class ZJavelin : ZItemCarrier
{
    public const string SKIN_ITEM = "Z8_E1";
    public const string SKIN_ITEM_WOUNDED = "Z8_E2";
    public const string ANIM_ITEM_IDLE = "Zom8/Idle";
    public const string ANIM_ITEM_WALK = "Zom8/Walk";
    public const string ANIM_ITEM_ATTACK = "Zom8/Javelin_NormalAtk";
    public const string EVENT_THROW = "Javelin_NormalAtk";
    public const int THROW_TRACK = 1;

    /// <summary>
    /// While false, WithItemMove walks at factor 4. It turns true on reaching row NUM_ROW_YARD - 2
    /// or when the item is lost, and OnItemSpawn clears it for the next life.
    /// </summary>
    public bool didStartSlowingDown;

    public bool isJavelinExist => isItemExist;
    protected override short Code => ZCode.ZJavelin;
    protected override string SkinItem => SKIN_ITEM;
    protected override string SkinItemWounded => SKIN_ITEM_WOUNDED;
    protected override StateZBodyPart WoundDrop => StateZBodyPart.Javelin;

    protected override void OnItemSpawn(ZombiesDataSheet record)
    {
        speedBullet = record.SPB;
        didStartSlowingDown = false;
    }

    protected override void OnItemLost() => didStartSlowingDown = true;

    public void DestroyJavelin() => DestroyItem();

    protected override void FrameUpdate()
    {
        if (!isItemExist)
        {
            // Recomputed each frame, so the walk without the item heads for the cell below in the
            // current col even after col has changed.
            targetToMove = CellCentre(nextRow, col);
            base.FrameUpdate();
            return;
        }
        // A knockback takes the whole frame, so neither the walk nor the throw timer advances;
        // while pulling a wagon it is ignored.
        if (!isPullingWagon && isKnockingBack) { KnockBack(); return; }
        WithItemMove();
        WithItemAttack();
    }

    protected override void OnReachedCell()
    {
        if (!isPullingWagon) needIncreaseLayer = true;
    }

    /// <summary>Walking with the javelin: four times the speed until the second row, still when a hero is below.</summary>
    public void WithItemMove()
    {
        if (row < 0) return;
        if (needSwitchAnim)
        {
            PlayAnim(AnimationName.Move, 0, true);
            needSwitchAnim = false;
        }
        if (isForcedStop) return;
        // Standing only skips the step below, and the throws go on. The nextRow test comes first
        // so that the range check is not made when there is no row below.
        var stand = isReadyToCheckTarget && (row == 0 || (nextRow >= 0 && zWalkingStickBase.CheckHeroInAttackRange()));
        if (!stand)
        {
            var factor = didStartSlowingDown ? 1f : 4f;
            // Speed counts in tenths of a cell per second: a total of 5 gives 0.5 cell per second,
            // or 2 cells at factor 4.
            var step = World.Clock.DeltaTime * Cell * factor * (speedMove + additionalSPM) / 10f;
            var pos = Transform.Position;
            var to = targetToMove - pos;
            var dist = to.Length();
            // A step that would reach or pass the target lands exactly on it, which also avoids
            // dividing by a zero distance.
            Transform.Position = dist <= step ? targetToMove : pos + to / dist * step;
            if ((targetToMove - Transform.Position).Length() < 0.001f)
            {
                row -= 1;
                nextRow -= 1;
                targetToMove = CellCentre(nextRow, col);
                if (row == Constant.NUM_ROW_YARD - 2) didStartSlowingDown = true;
                if (!isPullingWagon) needIncreaseLayer = true;
            }
        }
        ApplyPendingLayerIncrease();
    }

    /// <summary>The throwing rhythm: from the second row down, one throw per attack period, without stopping.</summary>
    public void WithItemAttack()
    {
        if (row > Constant.NUM_ROW_YARD - 2) return;
        // Zero marks the start of a period, so the reset below makes the next frame start the next
        // throw. The overshoot is dropped: with a period of 2 s, a count of 2.01 goes back to 0,
        // not 0.01.
        if (attackCountTime == 0) PlayStretched(THROW_TRACK, ANIM_ITEM_ATTACK);
        attackCountTime += World.Clock.DeltaTime;
        if (attackCountTime >= AttackPeriod) attackCountTime = 0;
    }

    /// <summary>One javelin at the first of the attack targets (the lowest hero of the lane, or the leader).</summary>
    public void ThrowJavelin()
    {
        var vfx = Vfx;
        if (vfx == null) return;
        var e = vfx.SpawnBullet(VFXENumKey.BULLET_ZJAVELIN, Transform.Position, 0);
        var bullet = e?.GetComponent<ZBulletBase>();
        if (bullet == null) return;
        var targets = zWalkingStickBase.GetAttackTargets();
        var target = targets.Count > 0 ? targets[0] : null;
        // The damage is cut to a whole number: 50 attack plus 5 extra gives 55 × 0.9 = 49.5, so
        // 49. With no target in the list the javelin is still launched, with null as its aim.
        bullet.Initial(speedBullet, (int)((attackPoint + additionalATK) * 0.9f), this, col, target);
        PlaySound(NameAudioClip.z8_NA);
    }

    protected override void HandleAnimEvent(TrackEntry track, string eventName)
    {
        // A throw event that arrives after the javelin is lost is swallowed here and not passed to
        // the base.
        if (eventName == EVENT_THROW) { if (isItemExist) ThrowJavelin(); }
        else base.HandleAnimEvent(track, eventName);
    }

    public override void PlayAnim(AnimationName name, int track, bool loop)
    {
        if (isItemExist && name == AnimationName.Move)
        {
            // Removes an unfinished throw and its pose, which would otherwise stay on top of the
            // walk that starts now.
            skeletonAnimRef.ClearTrack(THROW_TRACK);
            skeletonAnimRef.SetToSetupPose();
        }
        base.PlayAnim(name, track, loop);
    }

    protected override bool PlayItemAnim(AnimationName name, int track, bool loop)
    {
        switch (name)
        {
            case AnimationName.Idle: Play(track, ANIM_ITEM_IDLE, loop); return true;
            case AnimationName.Move: Play(track, ANIM_ITEM_WALK, true); return true;
            case AnimationName.Normal_Attack: PlayStretched(THROW_TRACK, ANIM_ITEM_ATTACK); return true;
            default: return false;
        }
    }
}
