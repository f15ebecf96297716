/*
 * Times two overlap searches of the physics system, grid and all-pairs, on one walker scene. Each
 * frame is stepped untimed, then counted both ways from the same positions, so the two figures and
 * pair counts can be compared directly.
 */
using YardSiege.Engine;

namespace YardSiege.Bench;

/// <summary>The physics system's broad phase beside a naive all-pairs check of the same colliders, over moving frames.</summary>
internal static class BenchBroadPhase
{
    public static void Report(int samples)
    {
        var w = BenchScene.Build(Parts.Walkers | Parts.Colliders);
        var physics = w.GetSystem<PhysicsSystem>()!;
        // Five simulated seconds go by unsampled, so the samples don't start from the freshly
        // built layout.
        for (var i = 0; i < 300; i++) w.Step(1f / 60);
        var grid = new FrameStats(samples);
        var naive = new FrameStats(samples);
        long gridPairs = 0, naivePairs = 0, mismatches = 0;
        for (var i = 0; i < samples; i++)
        {
            w.Step(1f / 60);
            grid.Begin();
            var g = physics.GridPairCount();
            grid.End();
            naive.Begin();
            var n = physics.NaivePairCount();
            naive.End();
            gridPairs += g;
            naivePairs += n;
            // Only the counts are compared, and a frame adds one however far apart they are: 10
            // against 12 is one mismatch.
            if (g != n) mismatches++;
        }
        Console.WriteLine();
        Console.WriteLine($"overlap search over {physics.ColliderCount} colliders ({samples} frames, " +
            $"{(double)gridPairs / samples:F1} overlapping pairs on average, {mismatches} frames where the two disagree):");
        Console.WriteLine($"{"  broad phase",-22}{grid.Mean,10:F4}{grid.Percentile(0.99),10:F4} ms");
        Console.WriteLine($"{"  all pairs",-22}{naive.Mean,10:F4}{naive.Percentile(0.99),10:F4} ms");
    }
}
