/*
 * Checks how routines and delayed calls started by a component progress as the world steps. Setup
 * builds a fresh world, makes it current and gives one host component; the tests start routines on
 * it, advance the world and look at counters or a log filled by the callbacks. Time is only what
 * is passed to Step, so a number of frames stands for a duration, such as six frames of 1/60 for
 * 0.1 s.
 */
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Host : Component { }

    private static (World, Host) Setup()
    {
        var w = new World(); World.Current = w;
        return (w, w.CreateEntity("h").AddComponent<Host>());
    }

    private static IEnumerator<Wait> WaitThen(float seconds, Action done, bool real = false)
    {
        yield return real ? Wait.ForRealSeconds(seconds) : Wait.ForSeconds(seconds);
        done();
    }

    /// <summary>
    /// One game second takes 60 / scale frames of 1/60 s: 60 at scale 1, 120 at 0.5 and 30 at 2.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 60)]
    [InlineData(0.5f, 120)]
    [InlineData(2.0f, 30)]
    public void Game_seconds_follow_the_time_scale(float scale, int framesExpected)
    {
        var (w, h) = Setup();
        w.Clock.TimeScale = scale;
        var doneAt = -1L;
        h.StartRoutine(WaitThen(1f, () => doneAt = w.Clock.FrameCount));
        for (var i = 0; i < 400 && doneAt < 0; i++) w.Step(1f / 60);
        Assert.InRange(doneAt, framesExpected - 1, framesExpected + 1);
    }

    [Fact]
    public void Real_seconds_ignore_a_zero_time_scale()
    {
        var (w, h) = Setup();
        w.Clock.TimeScale = 0;
        bool game = false, real = false;
        h.StartRoutine(WaitThen(0.5f, () => game = true));
        h.StartRoutine(WaitThen(0.5f, () => real = true, real: true));
        // 60 frames are one real second, twice the wait, while the game clock gains nothing at
        // scale 0, so the game wait never comes due.
        for (var i = 0; i < 60; i++) w.Step(1f / 60);
        Assert.False(game);
        Assert.True(real);
    }

    [Fact]
    public void Routines_stop_with_their_owner_disabled_or_destroyed()
    {
        var (w, h) = Setup();
        var other = w.CreateEntity("o").AddComponent<Host>();
        int a = 0, b = 0;
        h.StartRoutine(WaitThen(0.1f, () => a++));
        other.StartRoutine(WaitThen(0.1f, () => b++));
        h.Enabled = false;
        other.Entity.Destroy();
        for (var i = 0; i < 30; i++) w.Step(1f / 60);
        Assert.Equal(0, a);
        Assert.Equal(0, b);
        // Enabling the owner again must not revive the routine: disabling ended it rather than
        // pausing it, so a stays 0 through another half second.
        h.Enabled = true;
        for (var i = 0; i < 30; i++) w.Step(1f / 60);
        Assert.Equal(0, a);
    }

    [Fact]
    public void Nested_routines_and_physics_waits_resume_in_order()
    {
        var (w, h) = Setup();
        var log = new List<string>();
        IEnumerator<Wait> Inner() { log.Add("inner-start"); yield return Wait.ForPhysicsStep; log.Add("inner-end@" + w.Clock.PhysicsStepCount); }
        IEnumerator<Wait> Outer() { log.Add("outer"); yield return Wait.For(Inner()); log.Add("after"); }
        h.StartRoutine(Outer());
        // StartRoutine runs the body at once up to its first wait, going through Wait.For into the
        // inner routine, so both entries are there before a step.
        Assert.Equal(new[] { "outer", "inner-start" }, log);
        // 0.02 s is one physics step, so the inner wait ends here, and the outer routine goes on
        // within the same step instead of a frame later.
        w.Step(0.02f);
        Assert.Equal(new[] { "outer", "inner-start", "inner-end@1", "after" }, log);
    }

    [Fact]
    public void Stop_all_routines_ends_every_routine_of_its_owner_and_only_those()
    {
        var (w, h) = Setup();
        var other = w.CreateEntity("o").AddComponent<Host>();
        int a = 0, b = 0, c = 0;
        h.StartRoutine(WaitThen(0.1f, () => a++));
        h.StartRoutine(WaitThen(0.2f, () => b++));
        other.StartRoutine(WaitThen(0.1f, () => c++));
        Assert.Equal(3, w.Routines.Count);

        h.StopAllRoutines();
        Assert.Equal(1, w.Routines.Count);
        for (var i = 0; i < 30; i++) w.Step(1f / 60);

        Assert.Equal((0, 0, 1), (a, b, c));
        Assert.True(h.IsActiveAndEnabled);
        // The owner still takes new routines.
        h.StartRoutine(WaitThen(0.1f, () => a++));
        for (var i = 0; i < 30; i++) w.Step(1f / 60);
        Assert.Equal(1, a);
    }

    [Fact]
    public void Delayed_calls_run_once_each_skip_a_disabled_owner_and_reused_records_never_run_an_old_call()
    {
        var (w, h) = Setup();
        var other = w.CreateEntity("o").AddComponent<Host>();
        var log = new List<string>();
        h.RunAfter(Wait.ForSeconds(0.1f), () => log.Add("late@" + w.Clock.FrameCount));
        h.RunAfter(Wait.ForPhysicsStep, () =>
        {
            log.Add("step@" + w.Clock.PhysicsStepCount);
            // Started from inside a call: it takes a record of its own, not the one still running.
            h.RunAfter(Wait.Frame, () => log.Add("next frame@" + w.Clock.FrameCount));
        });
        other.RunAfter(Wait.ForSeconds(0.05f), () => log.Add("other"));
        other.Enabled = false;
        for (var i = 0; i < 30; i++) w.Step(1f / 60);
        other.Enabled = true;
        for (var i = 0; i < 30; i++) w.Step(1f / 60);
        // Physics steps are 0.02 s long. After frame 1 only 0.0167 s has passed, after frame 2
        // 0.0333 s, so the first step falls in frame 2 and the call it starts runs in frame 3. The
        // 0.1 s call is due after 6 × 1/60.
        Assert.Equal(new[] { "step@1", "next frame@3", "late@6" }, log);

        // Stopped calls give their records back; the calls that take them over run only themselves.
        log.Clear();
        h.RunAfter(Wait.ForSeconds(0.1f), () => log.Add("stopped"));
        h.StopAllRoutines();
        w.Step(1f / 60);
        // If a reused record kept its old callback, "stopped" would turn up in the log or one of
        // these two would be missing.
        h.RunAfter(Wait.Frame, () => log.Add("a"));
        h.RunAfter(Wait.Frame, () => log.Add("b"));
        for (var i = 0; i < 30; i++) w.Step(1f / 60);
        Assert.Equal(new[] { "a", "b" }, log);
        Assert.Equal(0, w.Routines.Count);
    }
}
