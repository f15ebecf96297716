/*
 * Steps a World by chosen frame lengths and counts the physics steps one component receives, to
 * show that physics follows scaled time in fixed 0.02 s steps, and that a long frame is capped.
 */
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Core;

public class ClockTests
{
    private sealed class StepCounter : Component
    {
        public int steps;
        public float lastDelta;
        protected override void OnPhysicsStep() { steps++; lastDelta = World.Clock.DeltaTime; }
    }

    [Theory]
    [InlineData(1.0f, 60, 50)]
    [InlineData(1.5f, 60, 75)]
    [InlineData(0.5f, 60, 25)]
    [InlineData(0.0f, 60, 0)]
    [InlineData(1.0f, 144, 50)]
    public void One_second_of_frames_runs_the_expected_physics_steps(float scale, int fps, int expectedSteps)
    {
        var w = new World(); World.Current = w;
        var c = w.CreateEntity("c").AddComponent<StepCounter>();
        w.Clock.TimeScale = scale;
        for (var i = 0; i < fps; i++) w.Step(1f / fps);
        // Rounding in the summed frame times may leave the last step just short, so one fewer
        // passes: 1.5 / 0.02 = 75 accepts 74 or 75.
        Assert.InRange(c.steps, expectedSteps - 1, expectedSteps);
        if (expectedSteps > 0) Assert.Equal(0.02f, c.lastDelta);
        Assert.Equal(scale * 1.0, w.Clock.Time, 3);
    }

    [Fact]
    public void A_slow_frame_is_capped_and_never_spirals()
    {
        var w = new World(); World.Current = w;
        var c = w.CreateEntity("c").AddComponent<StepCounter>();
        w.Step(5f);
        Assert.True(c.steps <= w.Clock.MaxPhysicsStepsPerFrame);
        w.Step(1f / 60);
        // The count covers both frames, so time cut off by the cap must not come back here; 1/60 s
        // adds at most one step.
        Assert.True(c.steps <= w.Clock.MaxPhysicsStepsPerFrame + 1);
    }
}
