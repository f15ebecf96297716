/*
 * Supplies the item carrier base with the roller's code, skins, clips and body parts, while
 * walking, attacking and losing the item stay with the inherited cycle.
 */
using YardSiege.Game.Heroes;
using YardSiege.Engine;
using YardSiege.Game.Data.Spawn;

namespace YardSiege.Game.Zombies;

/// <summary>The roller carrier (code 9): drops its roller when it breaks and walks on as a plain zombie.</summary>
public class ZRoller : ZItemCarrier
{
    public const string SKIN_ITEM = "Z10_E1";
    public const string SKIN_ITEM_WOUNDED = "Z10_E2";
    public const string ANIM_ITEM_IDLE = "Zom10/Idle";
    public const string ANIM_ITEM_WALK = "Zom10/Walk";
    public const string ANIM_ITEM_ATTACK = "Zom10/NormalAtk";

    public bool isRollerExist => isItemExist;
    protected override short Code => ZCode.ZRoller;
    protected override string SkinItem => SKIN_ITEM;
    protected override string SkinItemWounded => SKIN_ITEM_WOUNDED;
    protected override StateZBodyPart WoundDrop => StateZBodyPart.Roller;
    /// <summary>
    /// Names the same part as WoundDrop, so a change of the roller's body part has to be made in
    /// both.
    /// </summary>
    protected override StateZBodyPart? LossDrop => StateZBodyPart.Roller;

    public void DestroyRoller() => DestroyItem();

    /// <summary>
    /// True means a roller clip was chosen, even if Play found no such animation; false leaves
    /// hits, deaths and other names to the caller.
    /// </summary>
    protected override bool PlayItemAnim(AnimationName name, int track, bool loop)
    {
        switch (name)
        {
            case AnimationName.Idle: Play(track, ANIM_ITEM_IDLE, loop); return true;
            case AnimationName.Move: Play(track, ANIM_ITEM_WALK, true); return true;
            case AnimationName.Normal_Attack: PlayStretched(track, ANIM_ITEM_ATTACK); return true;
            default: return false;
        }
    }
}
