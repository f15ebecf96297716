/*
 * Begin and End bracket one timed stretch and store its milliseconds in a buffer sized up front.
 */
using System.Diagnostics;

namespace YardSiege.Bench;

/// <summary>Per-frame cost samples, taken without allocating, summarised as mean and 99th percentile.</summary>
internal sealed class FrameStats
{
    private readonly double[] ms;
    private int count;
    private long start;

    public FrameStats(int capacity) { ms = new double[capacity]; }

    public void Begin() => start = Stopwatch.GetTimestamp();

    public void End()
    {
        // Samples beyond the capacity are dropped.
        if (count < ms.Length) ms[count++] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public double Mean
    {
        get { var s = 0.0; for (var i = 0; i < count; i++) s += ms[i]; return count == 0 ? 0 : s / count; }
    }

    public double Percentile(double p)
    {
        if (count == 0) return 0;
        // The slice is a copy, so sorting leaves the samples in order.
        var sorted = ms[..count];
        Array.Sort(sorted);
        // Nearest rank: 50 samples at 0.99 give ceil(49.5) - 1 = 49, the largest.
        return sorted[Math.Clamp((int)Math.Ceiling(p * count) - 1, 0, count - 1)];
    }
}
