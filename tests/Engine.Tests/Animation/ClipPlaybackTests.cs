/*
 * These tests check what a clip writes to an entity while a StateMachine plays it: keyed tracks,
 * events, looping, child paths and time scale. Each builds a StateGraph, hands it to
 * MachineFixture.Use, steps the world by whole frames with Run, and reads the transform or tint
 * back. One frame is 1/60 s, so the frame counts are chosen against key times: 0.3 s is 18 frames.
 */
using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Animation;

public class ClipPlaybackTests
{
    /// <summary>The home tabs' slides: in from a side, out to a side, idle in place.</summary>
    private static StateGraph Panel(List<string> log)
    {
        // An end at x = 0 is fully opaque and an end off to the side is transparent. PopupLeftIn
        // (-6 to 0) thus fades from 0 to 1, and PopupLeftOut (0 to -6) from 1 to 0. The end event
        // shares its time with the last keys.
        AnimationClip Slide(string name, float fromX, float toX)
        {
            var c = new AnimationClip(name);
            c.Track(TrackProperty.LocalPosition).Key(0, new Vector2(fromX, 0), Ease.OutCubic).Key(0.3f, new Vector2(toX, 0));
            c.Track(TrackProperty.Alpha).Key(0, fromX == 0 ? 1f : 0f).Key(0.3f, toX == 0 ? 1f : 0f);
            c.Event(0.3f, m => log.Add($"{name} end"));
            return c;
        }
        var g = new StateGraph();
        var idleClip = new AnimationClip("idle");
        idleClip.Track(TrackProperty.LocalPosition).Key(0, Vector2.Zero);
        // The state added first is the one a machine starts in, so PopupIdle has to stay ahead of
        // the slides.
        g.AddState("PopupIdle", idleClip);
        g.AddState("PopupLeftIn", Slide("PopupLeftIn", -6, 0));
        g.AddState("PopupLeftOut", Slide("PopupLeftOut", 0, -6));
        g.AddState("PopupRightIn", Slide("PopupRightIn", 6, 0));
        g.AddState("PopupRightOut", Slide("PopupRightOut", 0, 6));
        return g;
    }

    [Theory]
    [InlineData("PopupLeftIn", -6f, 0f, 1f)]
    [InlineData("PopupRightIn", 6f, 0f, 1f)]
    [InlineData("PopupLeftOut", 0f, -6f, 0f)]
    [InlineData("PopupRightOut", 0f, 6f, 0f)]
    public void Play_jumps_to_a_slide_at_its_start_and_it_ends_exactly_on_its_last_key(string state, float fromX, float toX, float endAlpha)
    {
        var f = new MachineFixture();
        var log = new List<string>();
        var m = f.Use(Panel(log));
        // Alpha 0.5 is neither of the end values, so the later colour check shows that the track
        // wrote alpha and left red, green and blue alone.
        f.Tint.Color = new Color(0.2f, 0.4f, 0.6f, 0.5f);
        m.Play(state);
        Assert.True(m.IsInState(state));
        // No frame has run yet: Play itself writes the key at time 0.
        Assert.Equal(new Vector2(fromX, 0), f.Entity.Transform.LocalPosition);
        // 17 frames are about 0.283 s, just short of the last key; the next frame reaches 0.3 s,
        // where value and event must arrive together.
        f.Run(17);
        Assert.NotEqual(toX, f.Entity.Transform.LocalPosition.X);
        Assert.Empty(log);
        f.Run(1);
        Assert.Equal(new Vector2(toX, 0), f.Entity.Transform.LocalPosition);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, endAlpha), f.Tint.Color);
        // Frames past the end show that the event does not fire again.
        f.Run(30);
        Assert.Equal(new[] { $"{state} end" }, log);
    }

    [Fact]
    public void A_finished_clip_stops_writing_so_other_code_can_move_the_entity()
    {
        var f = new MachineFixture();
        var m = f.Use(Panel(new List<string>()));
        m.Play("PopupLeftIn");
        // Two frames more than the 18 the slide needs, so the clip is over before the test moves
        // the entity by hand.
        f.Run(20);
        f.Entity.Transform.LocalPosition = new Vector2(0, 3);
        f.Run(5);
        Assert.Equal(new Vector2(0, 3), f.Entity.Transform.LocalPosition);
    }

    [Fact]
    public void A_hit_flash_tints_then_returns_to_white_and_to_idle()
    {
        var f = new MachineFixture();
        var g = new StateGraph().AddTrigger("OnHit");
        var idle = g.AddState("Idle");
        var flash = new AnimationClip("flash");
        flash.Track(TrackProperty.Color).Key(0, Color.White).Key(0.1f, new Color(1, 0.3f, 0.3f)).Key(0.2f, Color.White);
        var hit = g.AddState("ZombieOnHit", flash);
        g.FromAny(hit).WhenTrigger("OnHit");
        hit.To(idle).AfterExitTime(1);
        var m = f.Use(g);
        m.SetTrigger(StateMachine.ParameterId("OnHit"));
        f.Run(7); // entered on the first, then 6 frames = 0.1 s
        Assert.Equal(0.3f, f.Tint.Color.G, 4);
        Assert.Equal(1f, f.Tint.Color.R);
        // 13 frames in all: one to enter and 12 for the clip's 0.2 s. The last key writes white in
        // the step that exit time 1 leaves for Idle, which has no clip to change the tint
        // afterwards.
        f.Run(6);
        Assert.Equal(Color.White, f.Tint.Color);
        Assert.True(m.IsInState("Idle"));
    }

    [Fact]
    public void A_looping_clip_fires_its_events_every_pass_and_wraps_its_keys()
    {
        var f = new MachineFixture();
        var g = new StateGraph();
        var spin = new AnimationClip("spin", loop: true);
        spin.Track(TrackProperty.LocalRotation).Key(0, 0f).Key(0.5f, 180f);
        var starts = 0;
        var ends = 0;
        spin.Event(0, _ => starts++).Event(0.5f, _ => ends++);
        g.AddState("Spin", spin);
        f.Use(g);
        // Setting the graph enters the default state at once, so the event at time 0 has fired
        // before any frame.
        Assert.Equal(1, starts);
        f.Run(75); // 1.25 s: two full passes and a quarter
        Assert.Equal(2, ends);
        // The remaining 0.25 s is half of the 0.5 s pass, and half of 180 is 90 degrees.
        Assert.Equal(90f, f.Entity.Transform.LocalRotation, 2);
        Assert.Equal(1, starts); // the start event fires on entry, the end event closes each pass
    }

    [Fact]
    public void Tracks_reach_children_by_path_and_a_missing_or_destroyed_child_is_skipped()
    {
        var f = new MachineFixture();
        // Track paths start below the machine's own entity, so this icon is reached as Panel/Icon.
        var icon = f.World.CreateEntity("Icon", f.World.CreateEntity("Panel", f.Entity));
        var g = new StateGraph();
        var pop = new AnimationClip("pop");
        pop.Track(TrackProperty.LocalScale, "Panel/Icon").Key(0, Vector2.Zero).Key(0.2f, Vector2.One * 1.5f, Ease.OutBack);
        pop.Track(TrackProperty.LocalScale, "Panel/Missing").Key(0, Vector2.Zero).Key(0.2f, Vector2.One);
        g.AddState("Pop", pop);
        var m = f.Use(g);
        Assert.Equal(Vector2.Zero, icon.Transform.LocalScale);
        f.Run(12);
        Assert.Equal(new Vector2(1.5f, 1.5f), icon.Transform.LocalScale);
        var errors = 0;
        // Errors are counted from here on, so the second play covers both the missing child and
        // the destroyed one.
        f.World.Log.Line += (level, _) => { if (level == LogLevel.Error) errors++; };
        m.Play("Pop");
        // Destroyed after Play, so the target disappears while its clip is running.
        icon.Destroy();
        f.Run(12);
        Assert.Equal(0, errors);
    }

    [Fact]
    public void Game_time_machines_hold_at_time_scale_zero_and_unscaled_ones_run()
    {
        var f = new MachineFixture();
        var other = f.World.CreateEntity("ui");
        var m = f.Use(Panel(new List<string>()));
        var ui = other.AddComponent<StateMachine>();
        ui.Graph = Panel(new List<string>());
        ui.UseUnscaledTime = true;
        m.Play("PopupRightIn");
        ui.Play("PopupRightIn");
        f.World.Clock.TimeScale = 0;
        f.Run(20);
        Assert.Equal(new Vector2(6, 0), f.Entity.Transform.LocalPosition);
        // Play had moved this panel to x = 6 as well, so zero means its slide ran to the end: 20
        // unscaled frames are 0.33 s.
        Assert.Equal(Vector2.Zero, other.Transform.LocalPosition);
    }

    [Fact]
    public void Re_enabling_enters_the_default_state_or_the_state_played_while_inactive()
    {
        var f = new MachineFixture();
        var g = Panel(new List<string>()).AddTrigger("unused");
        var m = f.Use(g);
        m.Play("PopupLeftOut");
        m.SetTrigger("unused");
        // Going inactive and back drops both the played state and the pending trigger.
        f.Entity.SetActive(false);
        f.Entity.SetActive(true);
        Assert.True(m.IsInState("PopupIdle"));
        Assert.False(m.IsTriggerSet("unused"));

        f.Entity.SetActive(false);
        m.Play("PopupRightIn");
        // Play on an inactive entity only records the request; the state changes, and its first
        // key is written, on activation.
        Assert.True(m.IsInState("PopupIdle"));
        f.Entity.SetActive(true);
        Assert.True(m.IsInState("PopupRightIn"));
        Assert.Equal(new Vector2(6, 0), f.Entity.Transform.LocalPosition);
    }

    [Fact]
    public void An_event_that_changes_state_ends_the_old_clip_at_once()
    {
        var f = new MachineFixture();
        var g = new StateGraph();
        var close = new AnimationClip("popupClose");
        var after = 0;
        // Both events are due at 0.1 s. The first leaves the state, so the second must not run
        // although its time has come in the same frame.
        close.Event(0.1f, m => m.Play("Closed")).Event(0.1f, _ => after++);
        g.AddState("popupClose", close);
        g.AddState("Closed");
        var sm = f.Use(g);
        f.Run(10);
        Assert.True(sm.IsInState("Closed"));
        Assert.Equal(0, after);
        Assert.Throws<KeyNotFoundException>(() => sm.Play("Nowhere"));
    }
}
