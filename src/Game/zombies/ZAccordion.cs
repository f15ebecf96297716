/*
 * Sets up an accordion-playing zombie by giving its base class the skins, animation names and
 * debuff keys, and adds its two attacks. Damage comes from animation events, not from a timer
 * here: HandleAnimEvent picks the normal or the skill attack, which takes its targets from the
 * walking stick and passes them to HitAll. When HitAll returns false, the attack ends in NoTarget.
 */
using YardSiege.Engine;
using YardSiege.Game.Heroes;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Zombies;

/// <summary>The accordionist (code 8): weakens the heroes' attack while it lives; its skill hits its targets for 1.6.</summary>
public class ZAccordion : ZMusician
{
    public new const string ANIM_WALK = "Walk";
    /// <summary>
    /// Serves both as the animation name and as the event name that HandleAnimEvent matches, so a
    /// changed value must fit both uses.
    /// </summary>
    public const string ANIM_NORMAL = "Attack_Normal";
    public const string ANIM_SPECIAL = "Attack_Skill";

    protected override short Code => ZCode.ZAccordion;
    protected override string Skin1 => "E1";
    protected override string Skin2 => "E2";
    protected override string Skin3 => "E3";
    protected override string AnimWalk => ANIM_WALK;
    protected override string AnimNormal => ANIM_NORMAL;
    protected override string AnimSpecial => ANIM_SPECIAL;
    protected override string AnimDeadName => "Dead";
    protected override string AnimExplodeDead => "Dead_2";
    protected override byte KeyArrival => HeroBuffDebuffKey.DEBUFF_ZACCORDION;
    protected override byte KeyLow => HeroBuffDebuffKey.DEBUFF_ZACCORDION_LOWHP;

    protected override void OnSpecialStarts() => ShowVFX_OnAttack(Transform.Position, 0, VFXENumKey.ZACCORDION_ATTACK_SKILL);

    public override void NormalAttack()
    {
        if (!HitAll(zWalkingStickBase.GetAttackTargets(), 0.8f, VFXENumKey.ONHIT_HERO_UNDER_ATTACK, true, firstOnly: true)) NoTarget();
    }

    public void SpecialAttack()
    {
        if (!HitAll(zWalkingStickBase.GetSpecialAttackTargets(), 1.6f, VFXENumKey.ONHIT_HERO_UNDER_ZACCORDION_IMPACT, false)) NoTarget();
    }

    protected override void HandleAnimEvent(TrackEntry track, string eventName)
    {
        // Any other event goes to the base class, so events handled there still get through.
        if (eventName == ANIM_NORMAL) NormalAttack();
        else if (eventName == ANIM_SPECIAL) SpecialAttack();
        else base.HandleAnimEvent(track, eventName);
    }
}
