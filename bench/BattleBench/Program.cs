using YardSiege.Game.Content.Boot;
using System.Diagnostics;
using YardSiege.Engine;
using YardSiege.Game;
using YardSiege.Game.Battle;
using YardSiege.Game.Content;
using YardSiege.Game.Zombies;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Shell.Flow;
using YardSiege.Game.Heroes;

// Stress battles: all six lanes, a full yard of 60 heroes, 300 zombies kept topped up, their bullets; first plain
// zombies only, then every kind in turn (advert zombies one at a time) with a wagon boss always on the field.
// Run with no argument for both, or with "plain" or "mixed". BENCH_ONLY=<code> and BENCH_NOWAGON=1 narrow the mix.
// Prints the simulation cost per frame and the managed bytes allocated per steady-state frame for each.
const int Heroes = 60, Zombies = 300, Warmup = 1200, Measured = 1800;

// Every kind but the wagon, in code order; the wagon is kept on the field on its own.
short[] Mix = [ZCode.ZNormal, ZCode.ZBarrel, ZCode.ZCowboy, ZCode.ZTumble, ZCode.ZPole, ZCode.ZGuitar, ZCode.ZJavelin, ZCode.ZAccordion, ZCode.ZRoller, ZCode.ZAds];

// Each battle in its own process: a second battle world in one process would share the run-long statics.
if (args.Length == 0)
{
    foreach (var mode in new[] { "plain", "mixed" })
    {
        using var child = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, mode) { UseShellExecute = false })!;
        child.WaitForExit();
        if (child.ExitCode != 0) return child.ExitCode;
    }
    return 0;
}
if (args[0] is not ("plain" or "mixed"))
{
    Console.Error.WriteLine("usage: BattleBench [plain|mixed]");
    return 2;
}
Run(mixed: args[0] == "mixed");
return 0;

void Run(bool mixed)
{
    var dataDir = Path.Combine(Path.GetTempPath(), "ys-battle-bench-" + Environment.ProcessId + "-" + (mixed ? "mixed" : "plain"));
    var world = GameBoot.CreateWorld(new LaunchOptions { DataDir = dataDir, Seed = 1, Level = mixed ? 20 : 11 });
    world.Audio = new SilentAudio { Record = false };
    world.Log.Enabled = false;
    world.Scenes.LoadNow(SceneIndex.GamePlay);
    var host = new HeadlessHost(world);
    host.RunFrames(2);

    var gm = GameManager.Instance!;
    var spawner = gm.spawnZombieManager!;
    spawner.Enabled = false; // the bench keeps the zombie count itself
    var random = new Random(1);

    var toppedUp = 0;
var only = int.TryParse(Environment.GetEnvironmentVariable("BENCH_ONLY"), out var o) ? o : -1;
var withWagon = Environment.GetEnvironmentVariable("BENCH_NOWAGON") == null;
    var next = 0;
    bool WagonOnField()
    {
        foreach (var z in spawner.ActiveZombieList) if (z is ZWagon { isWagonExist: true }) return true;
        return false;
    }
    void TopUp()
    {
        var before = gm.listHeroInGame.Count + spawner.ActiveZombieList.Count;
        for (var r = 0; r <= Constant.TopRow && gm.listHeroInGame.Count < Heroes; r++)
            for (var c = Constant.LeftCol; c <= Constant.RightCol && gm.listHeroInGame.Count < Heroes; c++)
                if (!gm.yard.CheckHasHero(r, c)) { GameManager.Energy = 30; gm.InstanceHero(1 + (r * 6 + c) % 5, r, c); }
        // The mixed field would overrun the leader and end the battle; the bench measures a battle that goes on.
        if (mixed && Leader.ins.IsAlive()) Leader.ins.hpCurrent = Leader.ins.HP;
        if (mixed && withWagon && !WagonOnField()) spawner.SpawnOneZombie(3, Constant.NUM_ROW_YARD - 1, ZCode.ZWagon, 1, false);
        while (spawner.ActiveZombieList.Count < Zombies)
        {
            var code = mixed ? (only >= 0 ? (short)only : Mix[next++ % Mix.Length]) : ZCode.ZNormal;
        // Advert zombies come one at a time in play; a field of them exploding in chains is not a battle.
        if (code == ZCode.ZAds && only < 0 && spawner.CheckAnySpecificZombieAlive(ZCode.ZAds)) code = ZCode.ZNormal;
            spawner.SpawnOneZombie(random.Next(1, 7), Constant.NUM_ROW_YARD - 1 - random.Next(0, 2), code, 1, false);
        }
        toppedUp = gm.listHeroInGame.Count + spawner.ActiveZombieList.Count - before;
    }

    void Frame()
    {
        TopUp();
        world.Step(HeadlessHost.FrameTime);
    }

    for (var i = 0; i < Warmup; i++) Frame();

    var times = new double[Measured];
    var sw = new Stopwatch();
    var before = GC.GetAllocatedBytesForCurrentThread();
    var framesThatAllocated = 0;
    long quietBytes = 0;
    var quietFrames = 0;
    for (var i = 0; i < Measured; i++)
    {
        var a0 = GC.GetAllocatedBytesForCurrentThread();
        sw.Restart();
        Frame();
        sw.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - a0;
        if (allocated != 0) framesThatAllocated++;
        if (toppedUp == 0) { quietFrames++; quietBytes += allocated; }
        times[i] = sw.Elapsed.TotalMilliseconds;
    }
    var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
    Array.Sort(times);
    var drawSw = Stopwatch.StartNew();
    for (var i = 0; i < 300; i++) world.BuildDrawList();
    drawSw.Stop();

    Console.WriteLine($"battle bench ({(mixed ? "every kind and a wagon" : "plain zombies")}): 6 lanes, {gm.listHeroInGame.Count} heroes, {spawner.ActiveZombieList.Count} zombies, {Warmup} warm-up + {Measured} measured frames at 60 fps");
    Console.WriteLine($"simulation per frame: mean {times.Average():0.000} ms, median {times[Measured / 2]:0.000} ms, p99 {times[(int)(Measured * 0.99)]:0.000} ms");
    Console.WriteLine($"managed bytes per frame: {(double)bytes / Measured:0.0} ({framesThatAllocated} of {Measured} frames allocated)");
    Console.WriteLine($"  of which frames with no unit deployed or spawned: {quietFrames}, {(quietFrames > 0 ? (double)quietBytes / quietFrames : 0):0.0} bytes per frame");
    if (!GameManager.IsGameLive) Console.WriteLine("  the battle ended during the bench: these figures are not of a running battle");
    Console.WriteLine($"draw list build: {drawSw.Elapsed.TotalMilliseconds / 300:0.000} ms per frame ({world.DrawList.Count} items)");
    try { Directory.Delete(dataDir, true); } catch (IOException) { }
    Console.WriteLine();
}
