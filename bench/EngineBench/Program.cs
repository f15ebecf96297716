using YardSiege.Bench;
using YardSiege.Engine;

// Engine cost per frame of a busy headless scene, and the managed bytes each steady-state frame
// allocates (target: 0). Each part is then run alone, so an allocation can be pinned to its part.
var frames = ArgInt("--frames", 3000);
// Long enough for the walkers' overlaps to pass their peak, so buffers that grow to a high-water mark
// (the broad phase's cell entries) have grown before measuring.
var warmup = ArgInt("--warmup", 3000);

Console.WriteLine($"Engine bench: {BenchScene.Entities} entities, {BenchScene.WalkerCount} walkers" +
    " carrying trigger colliders" +
    $", {BenchScene.RoutineCount} routines, {BenchScene.TweenCount} tweens, {BenchScene.MachineCount} state machines, " +
    "2 pooled spawns and despawns a frame; " +
    $"{warmup} warm-up + {frames} measured frames at 60 fps");
Console.WriteLine();
Console.WriteLine($"{"scene",-22}{"mean ms",10}{"p99 ms",10}{"max ms",10}{"bytes/frame",14}{"frames that allocated",24}");
Report("all parts", Parts.All);
Report("walkers", Parts.Walkers);
Report("routines", Parts.Routines);
Report("tweens", Parts.Tweens);
Report("state machines", Parts.Machines);
Report("pool spawn/despawn", Parts.Pools);
Report("walkers + colliders", Parts.Colliders | Parts.Walkers);
Report("none (loop + draw)", Parts.None);
BenchBroadPhase.Report(Math.Min(frames, 1000));
BenchCrowd.Report(Math.Min(frames, 300));

void Report(string name, Parts parts)
{
    var w = BenchScene.Build(parts);
    var stats = new FrameStats(frames);
    for (var i = 0; i < warmup; i++) Frame(w, i, null);
    GC.Collect();
    GC.WaitForPendingFinalizers();
    var before = GC.GetAllocatedBytesForCurrentThread();
    var allocating = 0;
    for (var i = 0; i < frames; i++)
    {
        var at = GC.GetAllocatedBytesForCurrentThread();
        Frame(w, warmup + i, stats);
        if (GC.GetAllocatedBytesForCurrentThread() != at) allocating++;
    }
    var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
    Console.WriteLine($"{name,-22}{stats.Mean,10:F4}{stats.Percentile(0.99),10:F4}{stats.Percentile(1),10:F4}{(double)bytes / frames,14:F1}{allocating,24}");
}

static void Frame(World w, long frame, FrameStats? stats)
{
    BenchScene.Poke(w, frame);
    stats?.Begin();
    w.Step(1f / 60);
    w.BuildDrawList();
    stats?.End();
}

int ArgInt(string name, int fallback)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) ? v : fallback;
}
