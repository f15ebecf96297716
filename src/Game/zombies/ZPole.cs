/*
 * Moves a zombie that runs until a hero blocks it, vaults once, and walks from then on.
 * KindWalkCheck arms the vault by setting isJumping, after which FrameUpdate calls Jump instead of
 * Move. Two things steer the vault: the clip's events switch the movement on and off and correct
 * row and drawing order, while jumpTimeCount decides when it ends. didPerformFirstJump then keeps
 * the zombie from running or vaulting again until ResetKindFlags clears it.
 */
using YardSiege.Game.Heroes;
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Zombies;

/// <summary>
/// The pole vaulter (code 5): runs at twice its speed until its one vault over the first hero in its way
/// ("Jump_Start" / "ChangeLayer" / "Jump_End"), cannot be hit while vaulting, then walks.
/// </summary>
public class ZPole : ZItemCarrier
{
    public const string SKIN_ITEM = "Z6_E1";
    public const string SKIN_ITEM_WOUNDED = "Z6_E2";
    public const string ANIM_ITEM_IDLE = "Zom6/Idle";
    public const string ANIM_ITEM_WALK = "Zom6/Walk";
    public const string ANIM_ITEM_RUN = "Zom6/Run";
    public const string ANIM_ITEM_JUMP = "Zom6/Pole_UniqueSkill";
    public const string ANIM_ITEM_ATTACK = "Zom6/Pole_NormalAtk";
    public const string EVENT_POLE_ATK = "Pole_NormalAtk";
    public const string EVENT_JUMP_START = "Jump_Start";
    public const string EVENT_CHANGE_LAYER = "ChangeLayer";
    public const string EVENT_JUMP_END = "Jump_End";

    public bool isJumping;
    public bool didPerformFirstJump;
    /// <summary>
    /// True between the clip's Jump_Start and Jump_End events; Jump moves the body only in that
    /// span.
    /// </summary>
    public bool actualJumpAnim;
    public float jumpTimeCount;
    public float jumpTimeMax;
    public Vector2 jumpPosition;

    public bool isPoleExist => isItemExist;
    protected override short Code => ZCode.ZPole;
    protected override string SkinItem => SKIN_ITEM;
    protected override string SkinItemWounded => SKIN_ITEM_WOUNDED;
    protected override StateZBodyPart WoundDrop => StateZBodyPart.Pole;
    protected override bool IgnoresHits => isJumping;
    protected override float WalkSpeedFactor => isItemExist && !didPerformFirstJump ? 2f : 1f;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Must be known before the first vault, because Jump takes both its speed and its end from
        // this length.
        jumpTimeMax = skeletonAnimRef.GetAnimationLength(ANIM_ITEM_JUMP);
    }

    protected override void ResetKindFlags()
    {
        // Left over from an earlier life, didPerformFirstJump would forbid the vault, and
        // actualJumpAnim would let the body slide before Jump_Start.
        isJumping = false;
        didPerformFirstJump = false;
        actualJumpAnim = false;
    }

    public void DestroyPole() => DestroyItem();

    protected override void FrameUpdate()
    {
        // The order is a priority: a knockback holds up the vault and its timer, and a vault goes
        // before any attack.
        if (!isPullingWagon && isKnockingBack) KnockBack();
        else if (isJumping && !isPullingWagon) Jump();
        else if (isAttacking) Attack();
        else Move();
    }

    /// <summary>The vault trigger: instead of attacking the first hero in its way (not from row 1, where it attacks).</summary>
    protected override bool KindWalkCheck()
    {
        if (!isReadyToCheckTarget || nextRow <= 0 || !isItemExist || isPullingWagon || didPerformFirstJump) return false;
        if (!zWalkingStickBase.CheckHeroInAttackRange()) return false;
        isJumping = true;
        // Makes the first call of Jump run its one-time setup.
        needSwitchAnim = true;
        return true;
    }

    /// <summary>One frame of the vault; at most one per life.</summary>
    public void Jump()
    {
        if (didPerformFirstJump) return;
        if (needSwitchAnim)
        {
            needSwitchAnim = false;
            PlayAnim(AnimationName.Jump, 0, false);
            PlaySound(NameAudioClip.z6_US);
            jumpTimeCount = 0;
            isReadyToCheckTarget = false;
            isAttacking = false;
            attackCountTime = 0;
            // The landing point has the next cell's centre as its base and lies 1.1 / 3, about
            // 0.37, of a cell lower in Y.
            jumpPosition = CellCentre(nextRow, col) - new Vector2(0, 1.1f * Cell / 3f);
        }
        var dt = World.Clock.DeltaTime;
        jumpTimeCount += dt;
        if (actualJumpAnim && jumpTimeMax > 0)
        {
            // The speed would cover 3.4 cells over the whole clip, so a 2 s clip gives 1.7 cells
            // per second. Movement runs for only part of the clip, and a body that arrives early
            // waits at jumpPosition.
            var step = Cell * 3.4f / jumpTimeMax * dt;
            var pos = Transform.Position;
            var to = jumpPosition - pos;
            var dist = to.Length();
            Transform.Position = dist <= step ? jumpPosition : pos + to / dist * step;
        }
        if (jumpTimeCount > jumpTimeMax)
        {
            jumpTimeCount = 0;
            isJumping = false;
            // From here WalkSpeedFactor falls from 2 to 1, and needSwitchAnim is needed so that
            // the walk clip replaces the vault.
            didPerformFirstJump = true;
            needSwitchAnim = true;
            isReadyToCheckTarget = true;
        }
    }

    public override void NormalAttack()
    {
        if (isItemExist) StandardNormalAttack(1.2f, VFXENumKey.ONHIT_HERO_UNDER_ATTACK, NameAudioClip.z6_NA);
        else base.NormalAttack();
    }

    protected override void HandleAnimEvent(TrackEntry track, string eventName)
    {
        switch (eventName)
        {
            case EVENT_POLE_ATK: NormalAttack(); break;
            case EVENT_JUMP_START: actualJumpAnim = true; break;
            // Lifts the drawing order by one row during the flight; OnJumpEnd takes it back if the
            // body lands in the row it started from.
            case EVENT_CHANGE_LAYER: SetOrderLayer(meshRendererRef.Order + Battle.Field.Constant.LAYER_RANGE_PER_ROW); break;
            case EVENT_JUMP_END: OnJumpEnd(); break;
            default: base.HandleAnimEvent(track, eventName); break;
        }
    }

    private void OnJumpEnd()
    {
        actualJumpAnim = false;
        var yard = yardReference;
        if (yard == null) return;
        // The vault moves the body without counting rows, so the row is read back from the
        // position: starting in row 4 and landing in row 3 sets nextRow to 2.
        var cell = yard.GetCellGridFromPos(Transform.Position);
        if (cell.Row == row) SetOrderLayer(meshRendererRef.Order - Battle.Field.Constant.LAYER_RANGE_PER_ROW);
        else
        {
            row = cell.Row;
            nextRow = row - 1;
        }
    }

    public override void PlayAnim(AnimationName name, int track, bool loop)
    {
        // The "or" joins patterns, so the test for the missing pole applies to all three names;
        // such a request is dropped and the current clip plays on.
        if (!isItemExist && name is AnimationName.Run or AnimationName.Jump or AnimationName.UniqueSkill_Attack) return;
        base.PlayAnim(name, track, loop);
    }

    protected override bool PlayItemAnim(AnimationName name, int track, bool loop)
    {
        switch (name)
        {
            case AnimationName.Idle: Play(track, ANIM_ITEM_IDLE, loop); return true;
            case AnimationName.Move: Play(track, didPerformFirstJump ? ANIM_ITEM_WALK : ANIM_ITEM_RUN, true); return true;
            case AnimationName.Run: Play(track, ANIM_ITEM_RUN, true); return true;
            case AnimationName.Jump or AnimationName.UniqueSkill_Attack: Play(track, ANIM_ITEM_JUMP, false); return true;
            case AnimationName.Normal_Attack: PlayStretched(track, ANIM_ITEM_ATTACK); return true;
            default: return false;
        }
    }
}
