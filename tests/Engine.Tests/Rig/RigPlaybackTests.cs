/*
 * Checks when the animator reports events, completions and starts, and how its tracks advance
 * time. Most tests set an animation on a RigFixture, step a number of 1/60 s frames and compare
 * the frames at which log lines appeared with key times multiplied by 60. The rest cover a paused
 * clock, queued and replaced entries, allocation in steady state, and lookups by name.
 */
namespace YardSiege.Engine.Tests.Rig;

public class RigPlaybackTests
{
    /// <summary>
    /// At 0.3 s the attack event falls on frame 0.3 × 60 = 18. Foot at time 0 fires on the first
    /// step and again at each wrap, frames 60 and 120. Dead has its event exactly at its duration,
    /// so the last instant of a one-shot must still count, and the frames stepped after that prove
    /// it does not fire again.
    /// </summary>
    [Theory]
    // animation, loop, event, frames stepped, expected frames (60 fps; an event fires in the first frame whose time reaches it)
    [InlineData("NormalAtk", false, "event NormalAtk NormalAtk", 120, new[] { 18 })]
    [InlineData("Walk", true, "Swing", 150, new[] { 30, 90, 150 })]
    [InlineData("Walk", true, "Walk Foot", 130, new[] { 1, 60, 120 })]
    [InlineData("Dead", false, "event Dead Dead", 200, new[] { 60 })]
    public void Events_fire_once_per_pass_in_the_frame_that_reaches_them(string anim, bool loop, string match, int frames, int[] expected)
    {
        var f = new RigFixture();
        f.Animator.SetAnimation(0, anim, loop);
        var hits = f.StepFrames(frames, match);
        Assert.Equal(expected, hits);
    }

    /// <summary>
    /// The one-shot lasts 0.6 s, so it completes on frame 36 and stays silent for the other 164.
    /// The one-second loop completes on each 60th frame.
    /// </summary>
    [Theory]
    [InlineData("NormalAtk", false, 200, new[] { 36 })]
    [InlineData("Walk", true, 185, new[] { 60, 120, 180 })]
    public void Complete_fires_at_each_loop_end_and_once_at_the_end_of_a_one_shot(string anim, bool loop, int frames, int[] expected)
    {
        var f = new RigFixture();
        f.Animator.SetAnimation(0, anim, loop);
        Assert.Equal(expected, f.StepFrames(frames, "complete"));
        // A finished one-shot remains the current entry of its track, which is why it can still be
        // read here.
        if (!loop) Assert.True(f.Animator.GetCurrent(0)!.IsComplete);
    }

    /// <summary>
    /// The frame is 18 divided by the product of the three speeds: 18 / 2 = 9, 18 / 0.5 = 36, 18 /
    /// 1.5 = 12, and 0.5 × 2 cancels out to 18.
    /// </summary>
    [Theory]
    // entry speed, animator speed, game clock scale → frame of the 0.3 s event
    [InlineData(2f, 1f, 1f, 9)]
    [InlineData(1f, 0.5f, 1f, 36)]
    [InlineData(1f, 1f, 1.5f, 12)]
    [InlineData(0.5f, 2f, 1f, 18)]
    public void Speeds_multiply_into_the_time_that_events_need(float entryScale, float animatorScale, float clockScale, int expectedFrame)
    {
        var f = new RigFixture();
        f.World.Clock.TimeScale = clockScale;
        f.Animator.TimeScale = animatorScale;
        // The entry's own speed is set on the returned entry before the first step, so it holds
        // for the whole run.
        f.Animator.SetAnimation(0, "NormalAtk", false).TimeScale = entryScale;
        Assert.Equal(new[] { expectedFrame }, f.StepFrames(60, "event NormalAtk"));
    }

    [Fact]
    public void Paused_clock_holds_time_and_fires_nothing()
    {
        var f = new RigFixture();
        f.World.Clock.TimeScale = 0;
        var e = f.Animator.SetAnimation(0, "NormalAtk", false);
        Assert.Empty(f.StepFrames(100, "event"));
        Assert.Equal(0f, e.TrackTime);
    }

    [Fact]
    public void Queued_animation_starts_when_the_one_shot_before_it_ends()
    {
        var f = new RigFixture();
        f.Animator.SetAnimation(0, "NormalAtk", false);
        // A delay of 0 means waiting for the end of the entry before it, not starting at once: 0.6
        // s is frame 36.
        f.Animator.AddAnimation(0, "Walk", true, 0);
        var starts = f.StepFrames(60, "start Walk");
        Assert.Equal(new[] { 36 }, starts);
        Assert.Equal("Walk", f.Animator.CurrentAnimation(0));
        Assert.Contains("end NormalAtk", f.Log);
        // By frame 60 the walk has played 60 − 36 = 24 frames, so its time counts from its own
        // start and not from that of the attack.
        Assert.InRange(f.Animator.GetCurrent(0)!.TrackTime, 24 / 60f - 0.001f, 24 / 60f + 0.001f);
    }

    [Fact]
    public void Queued_animation_with_a_delay_starts_after_that_much_of_the_previous_entry()
    {
        var f = new RigFixture();
        f.Animator.SetAnimation(0, "Walk", true);
        // The walk loops and has no end to wait for. The positive delay cuts in after 0.25 × 60 =
        // 15 frames.
        f.Animator.AddAnimation(0, "NormalAtk", false, 0.25f);
        Assert.Equal(new[] { 15 }, f.StepFrames(30, "start NormalAtk"));
    }

    [Fact]
    public void Handler_that_replaces_the_animation_on_complete_gets_no_stale_events()
    {
        var f = new RigFixture();
        // Replaces the entry from inside the animator's own update. The name check matters because
        // Walk raises OnComplete as well and would otherwise restart itself.
        f.Animator.OnComplete += t => { if (t.Name == "NormalAtk") f.Animator.SetAnimation(0, "Walk", true); };
        f.Animator.SetAnimation(0, "NormalAtk", false);
        // Stepped for its effect alone, the returned frames being ignored. The walk gets only
        // about four frames after the swap at 36, too few to wrap, so a second Foot would be a
        // stale or repeated event.
        f.StepFrames(40, "");
        Assert.Equal("Walk", f.Animator.CurrentAnimation(0));
        Assert.Single(f.Log, l => l == "complete NormalAtk");
        Assert.Single(f.Log, l => l == "end NormalAtk");
        Assert.Single(f.Log, l => l == "event Walk Foot");
    }

    [Fact]
    public void Replacing_an_entry_reuses_it_without_allocating_in_steady_state()
    {
        var f = new RigFixture(log: false);
        var events = 0;
        f.Animator.OnEvent += (_, _) => events++;
        // The two restart intervals, 40 and 25 frames, are just longer than the 36 and 24 frames
        // of the animations, so entries are replaced after they finish, on two tracks that drift
        // against each other.
        void Run()
        {
            for (var i = 0; i < 300; i++)
            {
                if (i % 40 == 0) f.Animator.SetAnimation(0, "NormalAtk", false);
                if (i % 25 == 0) f.Animator.SetAnimation(1, "Hand_Aimed", false);
                f.World.Step(RigFixture.Frame);
                f.World.BuildDrawList();
            }
        }
        // The first run is a warm-up that lets one-time allocations happen before counting starts.
        // The second must then allocate nothing on this thread.
        Run();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a hollow pass in which nothing was played.
        Assert.True(events > 0);
    }

    [Fact]
    public void Lengths_and_names_come_from_the_rig_data()
    {
        var f = new RigFixture();
        Assert.Equal(0.6f, f.Animator.GetAnimationLength("NormalAtk"));
        Assert.Equal(1f, f.Animator.GetAnimationLength("Walk"));
        // An unknown name has length 0 here but makes SetAnimation throw, so a caller can probe
        // for a name without handling exceptions. Lookup is case-sensitive.
        Assert.Equal(0f, f.Animator.GetAnimationLength("Nope"));
        Assert.True(f.Animator.HasAnimation("Hand_Aimed"));
        Assert.False(f.Animator.HasAnimation("hand_aimed"));
        Assert.Throws<ArgumentException>(() => f.Animator.SetAnimation(0, "Nope", true));
    }
}
