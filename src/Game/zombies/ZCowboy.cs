/*
 * Decides each frame whether the zombie is knocked back, walks or fires, with two separate routes
 * into the special shot. Reaching a cell arms one passive roll, which widens the walk's target
 * check to the special range; once in attack mode, FrameUpdate makes the roll and goes on to
 * PassiveAttack or Attack. Those two only time the shot and start its animation: special damage
 * lands later, when the animation's event reaches HandleAnimEvent.
 */
using YardSiege.Engine;
using YardSiege.Game.Heroes;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Zombies;

/// <summary>
/// The cowboy (code 2): a special shot over three cells whose chance rises by a tenth with every normal attack, and
/// a passive shot with a 20 % chance each time it steps into a new cell with a hero in its special range.
/// </summary>
public class ZCowboy : ZChanceAttacker
{
    public new const string ANIM_IDLE = "Zom3/Idle";
    public new const string ANIM_WALK = "Zom3/Walk";
    public const string ANIM_NORMAL = "Zom3/NormalAtk";
    public const string ANIM_SPECIAL = "Zom3/SpecialAtk";
    public const string EVENT_SPECIAL = "SpecialAtk";

    public bool checkPassiveAttack;
    public bool confirmPassiveAttack;
    private bool passiveRunning;

    protected override short Code => ZCode.ZCowboy;
    /// <summary>
    /// At paintPoint 1 only a draw of 1 is special, 1 chance in 10; after three normal attacks it
    /// is 4, so draws 1 to 4 are, and at 10 a special is certain.
    /// </summary>
    protected override int DrawMax => 10;
    protected override string Skin1 => "Z3/Z3_E1";
    protected override string Skin2 => "Z3/Z3_E2";
    protected override string Skin3 => "Z3/Z3_E3";
    protected override string AnimIdle => ANIM_IDLE;
    protected override string AnimWalk => ANIM_WALK;
    protected override string AnimNormal => ANIM_NORMAL;
    protected override string AnimSpecial => ANIM_SPECIAL;
    protected override string AnimDeadName => "Zom3/Dead";
    protected override string AnimExplodeDead => "Zom3/Dead_2";
    protected override bool RowZeroTargetsLeader => false;

    protected override void LoadSpawnStats()
    {
        base.LoadSpawnStats();
        checkPassiveAttack = confirmPassiveAttack = passiveRunning = false;
    }

    /// <summary>
    /// After a lost roll or a finished passive shot the flag is down, so a hero in special range
    /// alone does not stop the walk again until the next cell.
    /// </summary>
    protected override bool WalkCheckFindsTarget() =>
        zWalkingStickBase.CheckHeroInAttackRange() || (checkPassiveAttack && zWalkingStickBase.CheckHeroInSpecialRange());

    protected override void OnReachedCell()
    {
        checkPassiveAttack = true;
        confirmPassiveAttack = false;
        passiveRunning = false;
    }

    protected override void FrameUpdate()
    {
        if (!isPullingWagon && isKnockingBack) { KnockBack(); return; }
        if (!isAttacking) { Move(); return; }
        if (checkPassiveAttack)
        {
            if (!confirmPassiveAttack)
            {
                confirmPassiveAttack = true;
                passiveRunning = World.Random.RangeInclusive(1, 10) <= 2;
                if (!passiveRunning)
                {
                    // A lost roll leaves attack mode on; next frame Attack either draws for a hero
                    // in normal range or goes back to walking.
                    checkPassiveAttack = false;
                    return;
                }
            }
            if (passiveRunning) { PassiveAttack(); return; }
        }
        Attack();
    }

    /// <summary>The passive shot: one special attack period while a hero is in special range (or in row 0).</summary>
    public void PassiveAttack()
    {
        // paintPoint is not touched in this method, so a passive shot neither spends nor raises
        // the chance built up by normal attacks.
        if (row != 0 && !zWalkingStickBase.CheckHeroInSpecialRange())
        {
            checkPassiveAttack = false;
            passiveRunning = false;
            LeaveAttackMode();
            return;
        }
        if (needSwitchAnim)
        {
            PlayAnim(AnimationName.Special_Attack, 0, false);
            needSwitchAnim = false;
        }
        attackCountTime += World.Clock.DeltaTime;
        if (attackCountTime >= AttackPeriod)
        {
            checkPassiveAttack = false;
            passiveRunning = false;
            LeaveAttackMode();
        }
    }

    public override void Attack()
    {
        if (row <= 0 || zWalkingStickBase.CheckHeroInAttackRange())
        {
            if (attackCountTime == 0)
            {
                // Row 0 passes the check above even with no hero in range, so a new period needs a
                // live target before it draws; without one the built-up chance is lost and attack
                // mode ends.
                var targets = zWalkingStickBase.GetAttackTargets();
                var any = false;
                foreach (var t in targets) if (t.IsAlive()) { any = true; break; }
                if (!any)
                {
                    paintPoint = 1;
                    LeaveAttackMode();
                    return;
                }
                DrawAttack();
            }
            attackCountTime += World.Clock.DeltaTime;
            if (attackCountTime >= AttackPeriod) attackCountTime = 0;
            return;
        }
        LeaveAttackMode();
    }

    public override void NormalAttack()
    {
        if (HitAll(zWalkingStickBase.GetAttackTargets(), 1f, VFXENumKey.ONHIT_HERO_UNDER_ATTACK_ZCOWBOY, true, firstOnly: true))
            PlaySound(NameAudioClip.z1_NA);
    }

    public void SpecialAttack()
    {
        // HitAll cuts the damage to a whole number: 50 attack points in all give 37.5, so each
        // live target is sent 37.
        if (HitAll(zWalkingStickBase.GetSpecialAttackTargets(), 0.75f, VFXENumKey.ONHIT_HERO_UNDER_ATTACK_ZCOWBOY, true))
            PlaySound(NameAudioClip.z3_SA);
    }

    protected override void HandleAnimEvent(TrackEntry track, string eventName)
    {
        if (eventName == EVENT_SPECIAL) SpecialAttack();
        else base.HandleAnimEvent(track, eventName);
    }
}
