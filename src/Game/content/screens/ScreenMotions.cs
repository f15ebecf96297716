using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Core;
using YardSiege.Game.Shell.Popups;

namespace YardSiege.Game.Content.Screens;

/// <summary>
/// The state graphs of the hero screens' small animations: a popup that springs open and shrinks
/// away (its end hides the popup), and the gains that pop up after an upgrade.
/// </summary>
public static class ScreenMotions
{
    private static StateGraph? popup;
    private static StateGraph? skill;
    private static StateGraph? gains;

    /// <summary>"popupOpen" on every show, "popupClose" ending in the popup's DisableObj. Keys the child "Panel".</summary>
    public static StateGraph Popup => popup ??= OpenClose("popupOpen", "popupClose", "Panel");

    /// <summary>"SkillDesOpen" and "SkillDesClose" of the skill description; keys the child "Panel".</summary>
    public static StateGraph SkillDescription => skill ??= OpenClose("SkillDesOpen", "SkillDesClose", "Panel");

    /// <summary>"Idle" (hidden) and "upgradeSuccess": the gains pop in, float up and go. Keys the machine's own entity (scale, and alpha through a <see cref="GroupFade"/>) and moves its child "Lines".</summary>
    public static StateGraph Gains => gains ??= BuildGains();

    private static StateGraph OpenClose(string open, string close, string path)
    {
        var g = new StateGraph();
        var inClip = new AnimationClip(open);
        inClip.Track(TrackProperty.LocalScale, path)
            .Key(0f, new Vector2(0.82f), Ease.OutBack)
            .Key(0.28f, Vector2.One);
        var outClip = new AnimationClip(close);
        outClip.Track(TrackProperty.LocalScale, path)
            .Key(0f, Vector2.One, Ease.InBack)
            .Key(0.18f, new Vector2(0.75f));
        outClip.Event(0.18f, m => m.GetComponent<PopupBase>()?.DisableObj());
        g.AddState(open, inClip);
        g.AddState(close, outClip);
        return g;
    }

    private static StateGraph BuildGains()
    {
        var g = new StateGraph();
        var idle = new AnimationClip("Idle");
        idle.Track(TrackProperty.LocalScale).Key(0f, Vector2.Zero);
        idle.Track(TrackProperty.Alpha).Key(0f, 0f);
        var pop = new AnimationClip("upgradeSuccess");
        pop.Track(TrackProperty.LocalScale)
            .Key(0f, Vector2.Zero, Ease.OutBack)
            .Key(0.3f, Vector2.One)
            .Key(1.3f, Vector2.One, Ease.InQuad)
            .Key(1.6f, Vector2.Zero);
        pop.Track(TrackProperty.Alpha)
            .Key(0f, 1f)
            .Key(1.3f, 1f)
            .Key(1.6f, 0f);
        pop.Track(TrackProperty.LocalPosition, "Lines")
            .Key(0f, Vector2.Zero, Ease.OutCubic)
            .Key(1.6f, new Vector2(0, 40));
        g.AddState("Idle", idle);
        g.AddState("upgradeSuccess", pop);
        return g;
    }

    public static StateMachine Attach(Entity e, StateGraph graph)
    {
        var m = e.AddComponent<StateMachine>();
        m.UseUnscaledTime = true;
        m.Graph = graph;
        return m;
    }
}
