/*
 * Puts a black cover on a layer of its own and drives its alpha with a two-state animation graph.
 * Build hands the cover's animator to the FadeObj it returns, while Graph makes the clips once and
 * gives the same StateGraph to every later build.
 */
using YardSiege.Engine;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Core;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Shell.Layout;
using YardSiege.Game.Shell.Flow;

namespace YardSiege.Game.Content.Screens;

/// <summary>The full-screen fade: a black layer over everything that clears in a moment on each FadeShow.</summary>
public static class FadeTemplate
{
    public const float Length = 0.4f;
    private static StateGraph? graph;

    public static FadeObj Build(World world)
    {
        var canvas = UiKit.Layer(world, "Fade", "Notify", order: 90);
        var root = canvas.Entity;
        // The root stays inactive until fade.animator is set, so FadeObj first becomes active
        // fully wired.
        root.SetActive(false);
        var cover = UiKit.Fill(root, "Cover");
        UiKit.Image(cover, Color.Black with { A = 0 });
        cover.AddComponent<UiColorTarget>();
        var animator = cover.AddComponent<StateMachine>();
        animator.UseUnscaledTime = true;
        animator.Graph = Graph();
        var fade = root.AddComponent<FadeObj>();
        fade.animator = animator;
        root.SetActive(true);
        return fade;
    }

    private static StateGraph Graph()
    {
        if (graph != null) return graph;
        var g = new StateGraph();
        var clear = new AnimationClip("FadeIdle");
        clear.Track(TrackProperty.Alpha).Key(0, 0f);
        g.AddState("FadeIdle", clear);
        var show = new AnimationClip(FadeObj.StateFadeShow);
        // Alpha holds at 1 until 0.08, then falls to 0 at Length: with 0.4, the clearing part
        // takes 0.32.
        show.Track(TrackProperty.Alpha).Key(0, 1f).Key(0.08f, 1f, Ease.OutQuad).Key(Length, 0f);
        g.AddState(FadeObj.StateFadeShow, show);
        return graph = g;
    }
}
