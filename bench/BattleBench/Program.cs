using System.Diagnostics;
using YardSiege.Bench;

// Stress battles: all six lanes, a full yard of heroes, zombies kept topped up, their bullets; plain zombies,
// then every kind with a wagon always on the field (--plain-only skips that one).
// Prints the simulation cost per frame, the managed bytes per steady frame and the draw list's cost, then the
// scaling table: the same battle at 1×, 2× and 4× the zombies, in rounds that alternate the three loads, so
// the ratios come from one run on whatever else the machine is doing.
var heroes = ArgInt("--heroes", 60);
var zombies = ArgInt("--zombies", 300);
var warmup = ArgInt("--warmup", 1200);
var measured = ArgInt("--frames", 1800);
var rounds = ArgInt("--rounds", 3);
var headlessLevel = ArgInt("--headless-level", 20);
// Samples what the measured frames allocate, by type (run long: a sample is taken about every 100 KB).
using var sampler = args.Contains("--alloc-types") ? new AllocationSampler() : null;

Measure(mixed: false);
if (!args.Contains("--plain-only")) Measure(mixed: true);

void Measure(bool mixed)
{
    using var battle = new StressBattle(heroes, zombies, mixed ? 20 : 11, mixed);
    for (var i = 0; i < warmup; i++) battle.Frame();
    var createdBefore = battle.World.Pools.All.ToDictionary(p => p.Name, p => p.Created);
    var times = new double[measured];
    var sw = new Stopwatch();
    var before = GC.GetAllocatedBytesForCurrentThread();
    if (sampler != null) sampler.On = true;
    var framesThatAllocated = 0;
    long quietBytes = 0;
    var quietFrames = 0;
    for (var i = 0; i < measured; i++)
    {
        var a0 = GC.GetAllocatedBytesForCurrentThread();
        sw.Restart();
        battle.Frame();
        sw.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - a0;
        if (allocated != 0) framesThatAllocated++;
        if (battle.ToppedUp == 0) { quietFrames++; quietBytes += allocated; }
        times[i] = sw.Elapsed.TotalMilliseconds;
    }
    var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
    if (sampler != null) { sampler.On = false; sampler.Print(); }
    Array.Sort(times);
    // Built untimed first, long enough for the tiered JIT to optimise it as a window's every frame would.
    for (var i = 0; i < 600; i++) battle.World.BuildDrawList();
    Thread.Sleep(200);
    for (var i = 0; i < 300; i++) battle.World.BuildDrawList();
    var drawSw = Stopwatch.StartNew();
    for (var i = 0; i < 300; i++) battle.World.BuildDrawList();
    drawSw.Stop();

    Console.WriteLine($"battle bench ({(mixed ? "every kind and a wagon" : "plain zombies")}): 6 lanes, {battle.Heroes} heroes, {battle.Zombies} zombies, {warmup} warm-up + {measured} measured frames at 60 fps");
    Console.WriteLine($"simulation per frame: mean {times.Average():0.000} ms, median {times[measured / 2]:0.000} ms, p99 {times[(int)(measured * 0.99)]:0.000} ms");
    Console.WriteLine($"managed bytes per frame: {(double)bytes / measured:0.0} ({framesThatAllocated} of {measured} frames allocated)");
    Console.WriteLine($"  of which frames with no unit deployed or spawned: {quietFrames}, {(quietFrames > 0 ? (double)quietBytes / quietFrames : 0):0.0} bytes per frame");
    foreach (var p in battle.World.Pools.All)
        if (p.Created > createdBefore.GetValueOrDefault(p.Name))
            Console.WriteLine($"  pool {p.Name} grew by {p.Created - createdBefore.GetValueOrDefault(p.Name)} while measured (now {p.Created})");
    Console.WriteLine($"draw list build: {drawSw.Elapsed.TotalMilliseconds / 300:0.000} ms per frame ({battle.World.DrawList.Count} items)");
    if (!YardSiege.Game.Battle.GameManager.IsGameLive) Console.WriteLine("  the battle ended during the bench: these figures are not of a running battle");
    Console.WriteLine();
}

if (rounds > 0) Scaling();
if (headlessLevel > 0) HeadlessLevel.Report(headlessLevel, 5);

void Scaling()
{
    int[] factors = [1, 2, 4];
    var means = new List<double>[factors.Length];
    for (var f = 0; f < factors.Length; f++) means[f] = new List<double>();
    var scaleWarmup = Math.Min(warmup, 600);
    var scaleFrames = Math.Min(measured, 900);
    for (var r = 0; r < rounds; r++)
        for (var f = 0; f < factors.Length; f++)
        {
            using var battle = new StressBattle(heroes, zombies * factors[f]);
            for (var i = 0; i < scaleWarmup; i++) battle.Frame();
            GC.Collect();
            var sw = Stopwatch.StartNew();
            for (var i = 0; i < scaleFrames; i++) battle.Frame();
            means[f].Add(sw.Elapsed.TotalMilliseconds / scaleFrames);
        }
    Console.WriteLine();
    Console.WriteLine($"scaling: {heroes} heroes, zombies at 1×, 2×, 4×; {rounds} alternating rounds of {scaleWarmup} warm-up + {scaleFrames} frames; median of the rounds' means");
    var baseMean = Median(means[0]);
    for (var f = 0; f < factors.Length; f++)
    {
        var m = Median(means[f]);
        Console.WriteLine($"  {factors[f]}× ({zombies * factors[f],5} zombies): {m,8:0.000} ms per frame, {m / baseMean,5:0.00}× the 1× cost");
    }

}

static double Median(List<double> v)
{
    var s = v.OrderBy(x => x).ToArray();
    return s.Length % 2 == 1 ? s[s.Length / 2] : (s[s.Length / 2 - 1] + s[s.Length / 2]) / 2;
}

int ArgInt(string name, int fallback)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) ? v : fallback;
}
