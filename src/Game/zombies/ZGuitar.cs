/*
 * Supplies the guitarist's animation, skin and debuff keys to the shared musician code and adds
 * its two attacks. When a special is drawn, OnSpecialStarts shows the effect at once, while
 * SpecialAttack deals damage only when the animation raises its event. Both attacks call NoTarget
 * when nothing alive was hit.
 */
using YardSiege.Engine;
using YardSiege.Game.Heroes;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Zombies;

/// <summary>The guitarist (code 6): slows the heroes while it lives; its special hits every hero below it in its column.</summary>
public class ZGuitar : ZMusician
{
    public new const string ANIM_WALK = "Walk";
    public const string ANIM_NORMAL = "NormalAtk";
    public const string ANIM_SPECIAL = "SpecialAtk";
    public const string EVENT_SPECIAL = "SpecialAtk";

    protected override short Code => ZCode.ZGuitar;
    protected override string Skin1 => "E1";
    protected override string Skin2 => "E2";
    protected override string Skin3 => "E3";
    protected override string AnimWalk => ANIM_WALK;
    protected override string AnimNormal => ANIM_NORMAL;
    protected override string AnimSpecial => ANIM_SPECIAL;
    protected override string AnimDeadName => "Dead";
    protected override string AnimExplodeDead => "Dead_2";
    protected override byte KeyArrival => HeroBuffDebuffKey.DEBUFF_ZGUITAR;
    protected override byte KeyLow => HeroBuffDebuffKey.DEBUFF_ZGUITAR_LOWHP;
    protected override bool SwitchNeedsBothLists => true;

    protected override void OnSpecialStarts() => ShowVFX_OnAttack(Transform.Position, 0, VFXENumKey.ZGUITAR_ATTACK_SKILL);

    /// <summary>
    /// Hits only the first live target in the list; HitAll also returns false for a null list, so
    /// that case ends in NoTarget too.
    /// </summary>
    public override void NormalAttack()
    {
        var targets = zWalkingStickBase.GetAttackTargets();
        if (!HitAll(targets, 0.8f, VFXENumKey.ONHIT_HERO_UNDER_ATTACK, true, firstOnly: true)) NoTarget();
    }

    /// <summary>
    /// The damage is not split between targets: 52 attack points in all send 20 to each, cut down
    /// from 20.8.
    /// </summary>
    public void SpecialAttack()
    {
        if (!HitAll(zWalkingStickBase.GetSpecialAttackTargets(), 0.4f, VFXENumKey.ONHIT_HERO_UNDER_ZGUITAR_IMPACT, false)) NoTarget();
    }

    protected override void HandleAnimEvent(TrackEntry track, string eventName)
    {
        if (eventName == EVENT_SPECIAL) SpecialAttack();
        else base.HandleAnimEvent(track, eventName);
    }
}
