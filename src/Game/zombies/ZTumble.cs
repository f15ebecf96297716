using YardSiege.Game.Heroes;
using YardSiege.Engine;
using YardSiege.Game.Data.Spawn;

namespace YardSiege.Game.Zombies;

/// <summary>The tumbleweed carrier (code 3): flashes only from half the tumbleweed's hit points; the tumbleweed bursts when lost.</summary>
public class ZTumble : ZItemCarrier
{
    public const string SKIN_ITEM = "Z4_E1";
    public const string SKIN_ITEM_WOUNDED = "Z4_E2";
    public const string ANIM_ITEM_WALK = "Zom4/Walk";
    public const string ANIM_ITEM_ATTACK = "Zom4/NormalAtk";

    public bool isTumbleExist => isItemExist;
    protected override short Code => ZCode.ZTumble;
    protected override string SkinItem => SKIN_ITEM;
    protected override string SkinItemWounded => SKIN_ITEM_WOUNDED;
    protected override StateZBodyPart WoundDrop => StateZBodyPart.TumbleWeed;
    protected override StateZBodyPart? LossDrop => StateZBodyPart.TumbleWeed;
    protected override bool WoundSwitchesAnim => true;
    protected override bool FlashOnEveryHit => false;
    protected override bool HasWalkingSound => true;

    public void DestroyTumble() => DestroyItem();

    public override void PlayAnim(AnimationName name, int track, bool loop)
    {
        // Idle is always the plain idle, and walking without the tumbleweed always the plain walk (never the wounded one).
        if (name == AnimationName.Idle) { PlayWalkingSound(name); Play(track, ANIM_IDLE, loop); return; }
        if (name == AnimationName.Move && !isItemExist) { PlayWalkingSound(name); Play(track, ANIM_WALK, true); return; }
        base.PlayAnim(name, track, loop);
    }

    protected override bool PlayItemAnim(AnimationName name, int track, bool loop)
    {
        switch (name)
        {
            case AnimationName.Move: Play(track, ANIM_ITEM_WALK, true); return true;
            case AnimationName.Normal_Attack: PlayStretched(track, ANIM_ITEM_ATTACK); return true;
            default: return false;
        }
    }
}
