/*
 * Checks the host that drives a world frame by frame: fixed frames, waiting on a condition up to a
 * limit, and stopping early when the game quits. Make joins a world, a logging component and the
 * host; the component's list of deltas counts the frames that really ran, independently of what
 * the host reports.
 */
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Hosting;

public class HeadlessHostTests
{
    /// <summary>Records each frame's real delta; quits the app on a chosen frame.</summary>
    private sealed class FrameLog : Component
    {
        public readonly List<float> realDeltas = new();
        public int quitOnFrame = -1;

        protected override void OnFrame()
        {
            realDeltas.Add(World.Clock.UnscaledDeltaTime);
            // The delta is added first, so the count includes this frame: 3 quits during the third
            // frame, and the default -1 never matches.
            if (realDeltas.Count == quitOnFrame) World.App.Quit();
        }
    }

    private static (HeadlessHost Host, FrameLog Log) Make()
    {
        var world = new World();
        World.Current = world;
        var log = world.CreateEntity("log").AddComponent<FrameLog>();
        return (new HeadlessHost(world), log);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(3f)]
    public void Every_frame_is_one_sixtieth_of_a_real_second_whatever_the_time_scale(float timeScale)
    {
        var (host, log) = Make();
        host.World.Clock.TimeScale = timeScale;
        host.RunFrames(120);
        Assert.Equal(120, host.FramesRun);
        Assert.All(log.realDeltas, d => Assert.Equal(1f / 60, d));
        Assert.Equal(2.0, host.World.Clock.UnscaledTime, 4);
        // 120 frames of 1/60 s make 2 real seconds, and so 2, 0 or 6 game seconds at scales 1, 0
        // and 3.
        Assert.Equal(2.0 * timeScale, host.World.Clock.Time, 4);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(30)]
    public void RunUntil_stops_on_the_frame_the_condition_first_holds(int framesNeeded)
    {
        var (host, log) = Make();
        // With 0 the condition holds before a frame is run, so none is; with 30 it first holds on
        // the last frame allowed, which still counts as success.
        var ran = host.RunUntil(() => log.realDeltas.Count >= framesNeeded, 30, "enough frames ran");
        Assert.Equal(framesNeeded, ran);
        Assert.Equal(framesNeeded, log.realDeltas.Count);
    }

    [Fact]
    public void RunUntil_fails_at_the_limit_naming_the_condition_and_the_frames_run()
    {
        var (host, log) = Make();
        var failure = Assert.Throws<FrameLimitException>(() => host.RunUntil(() => false, 45, "the door opens"));
        Assert.Equal("Gave up after 45 frames waiting until the door opens.", failure.Message);
        Assert.Equal(45, failure.FramesRun);
        Assert.Equal(45, log.realDeltas.Count);
        // Without a description the wait reports the limit by returning false instead of throwing;
        // its 5 frames add to the earlier 45.
        Assert.False(host.RunUntil(() => false, 5));
        Assert.Equal(50, host.FramesRun);
    }

    [Fact]
    public void A_quit_ends_both_runs_early_and_the_wait_says_the_game_quit()
    {
        var (host, log) = Make();
        log.quitOnFrame = 3;
        host.RunFrames(10);
        Assert.Equal(3, host.FramesRun);
        var failure = Assert.Throws<FrameLimitException>(() => host.RunUntil(() => false, 10, "the level ends"));
        // The number counts the frames of this wait alone: the three up to the quit belong to
        // RunFrames, and after a quit none are run.
        Assert.Equal("The game quit after 0 frames, before the level ends.", failure.Message);
        Assert.Equal(3, log.realDeltas.Count);
    }

    [Fact]
    public void A_frame_of_another_length_advances_the_clock_by_that_length()
    {
        var (host, _) = Make();
        host.Frame(GameClock.PhysicsStep);
        host.Frame(GameClock.PhysicsStep);
        Assert.Equal(2, host.World.Clock.PhysicsStepCount);
        Assert.Equal(0.04, host.World.Clock.UnscaledTime, 6);
        Assert.Equal(2, host.FramesRun);
    }
}
