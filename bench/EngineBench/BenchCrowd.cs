/*
 * Compares grid cell settings by building two worlds with the same 1,000 colliders, one with fixed
 * cells and one with the system's own sizing. Each frame moves both worlds by the same jitter,
 * steps them, freezes their shapes and then times three searches. The all-pairs count of the fixed
 * world is the reference for both grids, which holds only while the two worlds stay identical.
 */
using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Bench;

/// <summary>
/// 1,000 colliders of the game's sizes over the screen's area (5.6 × 10 units), jittered each frame: the
/// broad phase with cells fixed at one yard cell and sized from the colliders, beside all pairs, alternating.
/// </summary>
internal static class BenchCrowd
{
    public const int Count = 1000;

    public static void Report(int samples)
    {
        var (fixedWorld, fixedPhysics, fixedBodies) = Build(new PhysicsSystem(BenchColliders.Cell));
        var (autoWorld, autoPhysics, autoBodies) = Build(new PhysicsSystem());
        var rng = new Random(5);
        var grid = new FrameStats(samples);
        var auto = new FrameStats(samples);
        var naive = new FrameStats(samples);
        long mismatches = 0, pairs = 0;
        for (var i = 0; i < samples; i++)
        {
            Jitter(fixedBodies, autoBodies, rng);
            fixedWorld.Step(1f / 60);
            autoWorld.Step(1f / 60);
            // Shapes are taken once per frame outside the timing: a step takes them either way, so the figures are the search alone.
            fixedPhysics.FreezeQueryShapes();
            autoPhysics.FreezeQueryShapes();
            // The searches reuse the frozen shapes, so freezing has to come after this frame's
            // step; shapes frozen earlier would hold the positions from before the jitter.
            grid.Begin(); var g = fixedPhysics.GridPairCount(reuseFrozen: true); grid.End();
            auto.Begin(); var a = autoPhysics.GridPairCount(reuseFrozen: true); auto.End();
            naive.Begin(); var n = fixedPhysics.NaivePairCount(reuseFrozen: true); naive.End();
            pairs += n;
            if (g != n || a != n) mismatches++;
        }
        Console.WriteLine();
        Console.WriteLine($"overlap search over {Count} colliders in the screen's area ({samples} frames, {(double)pairs / samples:F0} overlapping pairs on average, " +
            $"{mismatches} frames where the broad phase and all pairs disagree):");
        // The factor is all-pairs time over grid time: 2 ms against 0.5 ms prints 4.0×.
        Console.WriteLine($"{"  broad phase, rows of 0.65",-34}{grid.Mean,10:F4} ms, {naive.Mean / grid.Mean,6:F1}× faster than all pairs");
        Console.WriteLine($"{$"  broad phase, rows sized ({autoPhysics.CellSize:F2})",-34}{auto.Mean,10:F4} ms, {naive.Mean / auto.Mean,6:F1}× faster than all pairs");
        Console.WriteLine($"{"  all pairs",-34}{naive.Mean,10:F4} ms");
    }

    private static (World, PhysicsSystem, List<Entity>) Build(PhysicsSystem physics)
    {
        var w = new World();
        World.Current = w;
        w.AddSystem(physics);
        // Seeded anew in each call, so body i starts at the same place in both worlds.
        var rng = new Random(3);
        var bodies = new List<Entity>();
        for (var i = 0; i < Count; i++)
        {
            var e = w.CreateEntity("c" + i);
            // x lies in -2.8 to 2.8 and y in -5 to 5; draws of 0.25 give -1.4 and -2.5.
            e.Transform.LocalPosition = new Vector2((float)(rng.NextDouble() * 5.6 - 2.8), (float)(rng.NextDouble() * 10 - 5));
            if (i % 3 == 0) e.AddComponent<CircleCollider>().Radius = 0.25f;
            else e.AddComponent<BoxCollider>().Size = new Vector2(0.5f, 0.5f);
            bodies.Add(e);
        }
        w.Step(1f / 60);
        return (w, physics, bodies);
    }

    private static void Jitter(List<Entity> a, List<Entity> b, Random rng)
    {
        for (var i = 0; i < a.Count; i++)
        {
            // One offset of at most 0.01 units per axis goes to both bodies at this index.
            // Separate draws would let the worlds drift apart and show up as mismatches.
            var d = new Vector2((float)(rng.NextDouble() - 0.5) * 0.02f, (float)(rng.NextDouble() - 0.5) * 0.02f);
            a[i].Transform.LocalPosition += d;
            b[i].Transform.LocalPosition += d;
        }
    }
}
