using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Core;
using YardSiege.Game.Screens.Home;

namespace YardSiege.Game.Content.Screens;

/// <summary>
/// The slide states of a home tab. A leaving tab tells its <see cref="TabBase"/> when the slide starts
/// and, at its end, hides itself through it.
/// </summary>
public static class TabSlide
{
    public const float Length = 0.28f;
    private static StateGraph? graph;

    /// <summary>Gives <paramref name="tab"/> its slide animator (kept inactive tabs stay hidden).</summary>
    public static StateMachine Attach(Entity tab)
    {
        var anim = tab.AddComponent<StateMachine>();
        anim.UseUnscaledTime = true;
        anim.Graph = Graph();
        return anim;
    }

    private static StateGraph Graph()
    {
        if (graph != null) return graph;
        var g = new StateGraph();
        var w = Camera.CanvasWidth;
        g.AddState(MenuTab.PopupIdle, Clip(MenuTab.PopupIdle, Vector2.Zero, Vector2.Zero, leaving: false));
        g.AddState(MenuTab.PopupLeftIn, Clip(MenuTab.PopupLeftIn, new Vector2(-w, 0), Vector2.Zero, leaving: false));
        g.AddState(MenuTab.PopupRightIn, Clip(MenuTab.PopupRightIn, new Vector2(w, 0), Vector2.Zero, leaving: false));
        g.AddState(MenuTab.PopupLeftOut, Clip(MenuTab.PopupLeftOut, Vector2.Zero, new Vector2(-w, 0), leaving: true));
        g.AddState(MenuTab.PopupRightOut, Clip(MenuTab.PopupRightOut, Vector2.Zero, new Vector2(w, 0), leaving: true));
        return graph = g;
    }

    private static AnimationClip Clip(string name, Vector2 from, Vector2 to, bool leaving)
    {
        var clip = new AnimationClip(name);
        var track = clip.Track(TrackProperty.LocalPosition);
        if (from == to) { track.Key(0, from); return clip; }
        track.Key(0, from, Ease.OutCubic).Key(Length, to);
        if (leaving)
        {
            clip.Event(0, static m => m.GetComponent<TabBase>()?.OnStartHide());
            clip.Event(Length, static m => m.GetComponent<TabBase>()?.OnHide());
        }
        return clip;
    }
}
