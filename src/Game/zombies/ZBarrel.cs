/*
 * Sets up a zombie whose normal attack depends on whether its barrel is still there. The item
 * state comes from the base class through isItemExist, and DestroyBarrel hands over to
 * DestroyItem. OnItemLost drops the broken barrel.
 */
using YardSiege.Game.Heroes;
using YardSiege.Engine;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Zombies;

/// <summary>The barrel carrier (code 1): its barrel takes the first hits and breaks into the broken barrel.</summary>
public class ZBarrel : ZItemCarrier
{
    public const string SKIN_ITEM = "Z2_E1";
    public const string SKIN_ITEM_WOUNDED = "Z2_E2";
    public const string ANIM_ITEM_IDLE = "Zom2/Idle";
    public const string ANIM_ITEM_WALK = "Zom2/Walk";
    public const string ANIM_ITEM_ATTACK = "Zom2/NormalAtk";

    public bool isBarrelExist => isItemExist;
    protected override short Code => ZCode.ZBarrel;
    protected override string SkinItem => SKIN_ITEM;
    protected override string SkinItemWounded => SKIN_ITEM_WOUNDED;
    protected override StateZBodyPart WoundDrop => StateZBodyPart.Barrel;
    protected override bool WoundDropsTwo => true;
    protected override bool WoundSwitchesAnim => true;
    protected override bool HasWalkingSound => true;

    public void DestroyBarrel() => DestroyItem();

    protected override void OnItemLost() => Drop(StateZBodyPart.BarrelDestroy, false);

    public override void NormalAttack()
    {
        // Damage is truncated: attack plus overtime bonus of 12 gives 14.4, so 14 to each living
        // target. With no living target the zombie goes back to walking. The null means no hit
        // sound is played.
        if (isItemExist) StandardNormalAttack(1.2f, VFXENumKey.ONHIT_HERO_UNDER_ATTACK_ZBARREL, null);
        else base.NormalAttack();
    }

    protected override bool PlayItemAnim(AnimationName name, int track, bool loop)
    {
        switch (name)
        {
            case AnimationName.Idle: Play(track, ANIM_ITEM_IDLE, loop); return true;
            // The walk loops whatever the caller passes in loop; the attack below ignores it too.
            case AnimationName.Move: Play(track, ANIM_ITEM_WALK, true); return true;
            case AnimationName.Normal_Attack: PlayStretched(track, ANIM_ITEM_ATTACK); return true;
            // False tells the caller that no barrel animation was started for this name.
            default: return false;
        }
    }
}
