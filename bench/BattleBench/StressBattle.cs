using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Content.Boot;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Shell.Flow;
using YardSiege.Game.Zombies;

namespace YardSiege.Bench;

/// <summary>
/// A battle on all six lanes with the yard kept full of heroes and the zombie count kept topped up: plain
/// zombies, or (mixed) every kind in turn with a wagon boss always on the field and one advert zombie at a time.
/// </summary>
internal sealed class StressBattle : IDisposable
{
    private readonly string dataDir;
    private readonly GameManager gm;
    private readonly SpawnerZombieManager spawner;
    private readonly Random random = new(1);
    private readonly int heroes, zombies;
    private readonly bool mixed;
    private int next;

    /// <summary>Every kind but the wagon, in code order; the wagon is kept on the field on its own.</summary>
    private static readonly short[] Mix = [ZCode.ZNormal, ZCode.ZBarrel, ZCode.ZCowboy, ZCode.ZTumble, ZCode.ZPole, ZCode.ZGuitar, ZCode.ZJavelin, ZCode.ZAccordion, ZCode.ZRoller, ZCode.ZAds];

    public World World { get; }
    /// <summary>Heroes and zombies added by the last frame's top-up (0 in a quiet frame).</summary>
    public int ToppedUp { get; private set; }
    public int Heroes => gm.listHeroInGame.Count;
    public int Zombies => spawner.ActiveZombieList.Count;

    public StressBattle(int heroes, int zombies, int level = 11, bool mixed = false)
    {
        this.heroes = heroes;
        this.zombies = zombies;
        this.mixed = mixed;
        dataDir = Path.Combine(Path.GetTempPath(), $"ys-battle-bench-{Environment.ProcessId}-{Guid.NewGuid():N}");
        World = GameBoot.CreateWorld(new LaunchOptions { DataDir = dataDir, Seed = 1, Level = level });
        World.Audio = new SilentAudio { Record = false };
        World.Log.Enabled = false;
        World.Scenes.LoadNow(SceneIndex.GamePlay);
        new HeadlessHost(World).RunFrames(2);
        gm = GameManager.Instance!;
        spawner = gm.spawnZombieManager!;
        spawner.Enabled = false; // the bench keeps the zombie count itself
        PreGrow();
    }

    public void Frame()
    {
        TopUp();
        World.Step(HeadlessHost.FrameTime);
    }

    /// <summary>
    /// The battle pre-grows its pools for its level's data; the bench fields far more, so it pre-grows them for
    /// its own load (each kind's share twice over, for the dying ones still showing), and none grows while measured.
    /// </summary>
    private void PreGrow()
    {
        var kinds = mixed ? Mix : [ZCode.ZNormal];
        var share = 2 * zombies / kinds.Length + 8;
        foreach (var code in kinds)
        {
            // The plain zombie stands in for an advert zombie while one is on the field.
            var need = code == ZCode.ZNormal && mixed ? 2 * share : code == ZCode.ZAds ? 2 : share;
            if (World.Pools.Get($"{SpawnerZombieManager.POOL_KEY_ZOMBIE}/{code}") is { } pool && pool.Created < need) pool.Preload(need - pool.Created);
        }
    }

    private void TopUp()
    {
        var before = gm.listHeroInGame.Count + spawner.ActiveZombieList.Count;
        for (var r = 0; r <= Constant.TopRow && gm.listHeroInGame.Count < heroes; r++)
            for (var c = Constant.LeftCol; c <= Constant.RightCol && gm.listHeroInGame.Count < heroes; c++)
                if (!gm.yard.CheckHasHero(r, c)) { GameManager.Energy = 30; gm.InstanceHero(1 + (r * 6 + c) % 5, r, c); }
        if (mixed)
        {
            // A mixed field would overrun the leader and end the battle; the bench measures one that goes on.
            if (YardSiege.Game.Heroes.Leader.ins.IsAlive()) YardSiege.Game.Heroes.Leader.ins.hpCurrent = YardSiege.Game.Heroes.Leader.ins.HP;
            if (!WagonOnField()) spawner.SpawnOneZombie(3, Constant.NUM_ROW_YARD - 1, ZCode.ZWagon, 1, false);
        }
        while (spawner.ActiveZombieList.Count < zombies)
        {
            var code = mixed ? Mix[next++ % Mix.Length] : ZCode.ZNormal;
            // Advert zombies come one at a time in play; a field of them exploding in chains is not a battle.
            if (code == ZCode.ZAds && spawner.CheckAnySpecificZombieAlive(ZCode.ZAds)) code = ZCode.ZNormal;
            spawner.SpawnOneZombie(random.Next(1, 7), Constant.NUM_ROW_YARD - 1 - random.Next(0, 2), code, 1, false);
        }
        ToppedUp = gm.listHeroInGame.Count + spawner.ActiveZombieList.Count - before;
    }

    private bool WagonOnField()
    {
        foreach (var z in spawner.ActiveZombieList) if (z is ZWagon { isWagonExist: true }) return true;
        return false;
    }

    public void Dispose()
    {
        // The run-long singletons are entities of this world: destroying its roots frees them for the next one.
        foreach (var root in World.Roots.ToArray()) World.Destroy(root);
        RunState.Reset();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
