using System.Diagnostics;

namespace YardSiege.Desktop;

/// <summary>
/// Frames per second and where a frame's time goes (simulation, building the draw list, rendering),
/// averaged over half a second; the text is rebuilt only then, so showing it costs nothing per frame.
/// </summary>
internal sealed class FrameStats
{
    private const double Window = 0.5;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private long simStart, listStart, renderStart;
    private double sim, list, render, windowStart;
    private int frames;

    public bool Visible;
    public string Text { get; private set; } = "-- fps";

    public FrameStats(bool visible) => Visible = visible;

    public void BeginSimulation() => simStart = clock.ElapsedTicks;
    public void EndSimulation() => sim += Ms(simStart);
    public void BeginDrawList() => listStart = clock.ElapsedTicks;
    public void EndDrawList() => list += Ms(listStart);
    public void BeginRender() => renderStart = clock.ElapsedTicks;

    /// <summary>Ends the render part of a frame and closes the frame.</summary>
    public void EndFrame()
    {
        render += Ms(renderStart);
        frames++;
        var now = clock.Elapsed.TotalSeconds;
        if (now - windowStart < Window) return;
        var n = Math.Max(1, frames);
        Text = $"{frames / (now - windowStart):0} fps  sim {sim / n:0.00}  list {list / n:0.00}  draw {render / n:0.00} ms";
        sim = list = render = 0;
        frames = 0;
        windowStart = now;
    }

    private double Ms(long since) => (clock.ElapsedTicks - since) * 1000.0 / Stopwatch.Frequency;
}
