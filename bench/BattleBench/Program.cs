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

// Stress battle: all six lanes, a full yard of 60 heroes, 300 plain zombies kept topped up, their bullets.
// Prints the simulation cost per frame and the managed bytes allocated per steady-state frame.
const int Heroes = 60, Zombies = 300, Warmup = 1200, Measured = 1800;

var dataDir = Path.Combine(Path.GetTempPath(), "ys-battle-bench-" + Environment.ProcessId);
var world = GameBoot.CreateWorld(new LaunchOptions { DataDir = dataDir, Seed = 1, Level = 11 });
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
void TopUp()
{
    var before = gm.listHeroInGame.Count + spawner.ActiveZombieList.Count;
    for (var r = 0; r <= Constant.TopRow && gm.listHeroInGame.Count < Heroes; r++)
        for (var c = Constant.LeftCol; c <= Constant.RightCol && gm.listHeroInGame.Count < Heroes; c++)
            if (!gm.yard.CheckHasHero(r, c)) { GameManager.Energy = 30; gm.InstanceHero(1 + (r * 6 + c) % 5, r, c); }
    while (spawner.ActiveZombieList.Count < Zombies)
        spawner.SpawnOneZombie(random.Next(1, 7), Constant.NUM_ROW_YARD - 1 - random.Next(0, 2), ZCode.ZNormal, 1, false);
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

Console.WriteLine($"battle bench: 6 lanes, {gm.listHeroInGame.Count} heroes, {spawner.ActiveZombieList.Count} zombies, {Warmup} warm-up + {Measured} measured frames at 60 fps");
Console.WriteLine($"simulation per frame: mean {times.Average():0.000} ms, median {times[Measured / 2]:0.000} ms, p99 {times[(int)(Measured * 0.99)]:0.000} ms");
Console.WriteLine($"managed bytes per frame: {(double)bytes / Measured:0.0} ({framesThatAllocated} of {Measured} frames allocated)");
Console.WriteLine($"  of which frames with no unit deployed or spawned: {quietFrames}, {(quietFrames > 0 ? (double)quietBytes / quietFrames : 0):0.0} bytes per frame");
Console.WriteLine($"draw list build: {drawSw.Elapsed.TotalMilliseconds / 300:0.000} ms per frame ({world.DrawList.Count} items)");
try { Directory.Delete(dataDir, true); } catch (IOException) { }
