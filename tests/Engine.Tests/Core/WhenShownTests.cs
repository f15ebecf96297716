/*
 * Checks when callbacks given to WhenShown run. NewWorld makes a world with or without a
 * presenting host, plus a component that logs its frames, so one shared list shows the order of
 * frames and callbacks. Without a presenter, Step itself runs the callbacks; with one, they wait
 * for FrameShown.
 */
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Core;

/// <summary>Work kept off a frame runs once that frame has been shown: at the host's present, or headless at the frame's end.</summary>
public class WhenShownTests
{
    private sealed class FrameLog : Component
    {
        public List<string> log = null!;
        protected override void OnFrame() => log.Add("frame");
    }

    private static (World, List<string>) NewWorld(bool presents)
    {
        var w = new World { PresentsFrames = presents };
        World.Current = w;
        var log = new List<string>();
        w.CreateEntity("f").AddComponent<FrameLog>().log = log;
        return (w, log);
    }

    [Fact]
    public void Headless_the_work_runs_after_the_next_frames_hooks_once_and_in_the_order_asked()
    {
        var (w, log) = NewWorld(presents: false);
        w.WhenShown(() => log.Add("a"));
        w.WhenShown(() => log.Add("b"));
        Assert.Empty(log);

        w.Step(1f / 60);
        w.Step(1f / 60);

        // The second frame adds no further a or b, since a callback is dropped once it has run.
        Assert.Equal(new[] { "frame", "a", "b", "frame" }, log);
    }

    [Fact]
    public void With_a_presenting_host_the_work_waits_for_the_present_and_work_it_asks_for_waits_for_the_next()
    {
        var (w, log) = NewWorld(presents: true);
        w.WhenShown(() =>
        {
            log.Add("a");
            // Asked for while FrameShown is running, this must wait for the next call; otherwise
            // work that asks for itself again would never let a present end.
            w.WhenShown(() => log.Add("later"));
        });

        w.Step(1f / 60);
        w.Step(1f / 60);
        Assert.Equal(new[] { "frame", "frame" }, log);

        w.FrameShown();
        Assert.Equal(new[] { "frame", "frame", "a" }, log);
        w.FrameShown();
        Assert.Equal(new[] { "frame", "frame", "a", "later" }, log);
        w.FrameShown();
        Assert.Equal(4, log.Count);
    }
}
