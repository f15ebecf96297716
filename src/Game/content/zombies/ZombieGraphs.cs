/*
 * Builds the hit-flash state graph on first use and hands the same instance to every caller, so a
 * change to it after that reaches all the zombies that use it.
 */
using YardSiege.Engine;
using YardSiege.Game.Zombies;
using YardSiege.Game.Core;

namespace YardSiege.Game.Content.Zombies;

/// <summary>The zombies' small state machines.</summary>
public static class ZombieGraphs
{
    public const string STATE_IDLE = "ZombieIdle";
    public const float FLASH_SECONDS = 0.2f;
    public static readonly Color FlashColor = new(1f, 0.42f, 0.42f);

    private static StateGraph? hitFlash;

    /// <summary>"ZombieIdle" leaves the rig its own colour; the trigger "OnHit" tints it and fades back.</summary>
    public static StateGraph HitFlash => hitFlash ??= BuildHitFlash();

    private static StateGraph BuildHitFlash()
    {
        var g = new StateGraph().AddTrigger(ZBase.TRIGGER_ON_HIT);
        var plain = new AnimationClip(STATE_IDLE);
        plain.Track(TrackProperty.Color).Key(0, Color.White);
        var flash = new AnimationClip(ZBase.STATE_ZOMBIE_ON_HIT);
        flash.Track(TrackProperty.Color).Key(0, FlashColor).Key(FLASH_SECONDS, Color.White);
        var idle = g.AddState(STATE_IDLE, plain);
        var onHit = g.AddState(ZBase.STATE_ZOMBIE_ON_HIT, flash);
        g.FromAny(onHit).WhenTrigger(ZBase.TRIGGER_ON_HIT);
        // The flash clip's last key is white, the same colour the idle clip holds, so the return
        // to idle shows no jump in colour.
        onHit.To(idle).AfterExitTime();
        return g;
    }
}
