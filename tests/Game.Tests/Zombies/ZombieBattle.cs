using YardSiege.Game.Content.Effects;
using YardSiege.Game.Content.Boot;
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Content.Heroes;
using YardSiege.Game.Content.Zombies;
using YardSiege.Game.Data;
using YardSiege.Game.Heroes;
using YardSiege.Game.Shell;
using YardSiege.Game.Tests.Data;
using YardSiege.Game.Zombies;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Tests.Harness;
using YardSiege.Game.Shell.Hud;
using YardSiege.Game.Shell.Effects;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Data.Loading;

namespace YardSiege.Game.Tests.Zombies;

/// <summary>
/// A headless battle with only what the waves and zombies need: profile root with the level's spawn data,
/// callback hub, battle controller with its yard and effect spawner, the wave spawner from its template,
/// and optionally the leader with its bus below the grid. Assets are the repository's: the art's rigs and the
/// shipped sheets with the test's zombie rows. The constructor runs the first frame, which starts the battle.
/// </summary>
internal sealed class ZombieBattle : IDisposable
{
    public const float Frame = 1f / 60;
    public static float Cell => Constant.WITDH_CELL_YARD;

    private readonly GameHarness game;

    public World World => game.World;
    /// <summary>The harness underneath, for the step helpers this one does not wrap.</summary>
    public GameHarness Game => game;
    public readonly GameData Data;
    public readonly SpawnActionManager Hub;
    public readonly GameManager Manager;
    public readonly SpawnerZombieManager Spawner;
    public readonly VFXSpawner Vfx;
    public readonly Leader? Leader;

    public ZombieBattle(LevelData level, ZombiesDataSheet? zombie = null, ZombieBreakLevelSheet? breakLevel = null,
        bool withLeader = false, int levelNumber = 1, ZombieLevelSheet[]? levels = null, ZombieBreakLevelSheet[]? breakLevels = null,
        ZombiesDataSheet[]? zombies = null)
    {
        game = new GameHarness(world => world.AddSystem(new PhysicsSystem(Cell)), prefs: false);

        // The shipped sheets with this test's zombie rows; the level under test at its number.
        var sheets = GameDataLoader.Load(RepoPaths.Assets).Set!;
        sheets.ZombiesDatas = zombies ?? [zombie ?? Plain()];
        sheets.ZombieLevels = levels ?? [new ZombieLevelSheet { ID = 1 }, new ZombieLevelSheet { ID = 2, TotalHP = 100, TotalATK = 50 }];
        sheets.ZombieBreakLevels = breakLevels ?? [breakLevel ?? new ZombieBreakLevelSheet { ID = 0, LvMin = 0 }];
        var spawn = new SOSpawnLevelData();
        spawn.ClearAndInitLength(levelNumber);
        spawn.levelDatas[levelNumber - 1] = level;
        Data = new GameData { serializableSet = sheets, soSpawnLevelData = spawn };
        World.CreateEntity("GameData").AddComponent(Data);
        Data.levelPlaying = levelNumber;

        Hub = World.CreateEntity("SpawnActionManager").AddComponent<SpawnActionManager>();
        World.CreateEntity("HUD").AddComponent<UIInGameController>();
        Manager = World.CreateEntity("GameManager").AddComponent<GameManager>();
        Manager.heroesPrefabs = HeroTemplates.All;
        Manager.bulletPrefabs = BulletTemplates.Bullet;
        Vfx = VfxSpawnerTemplate.Build(World);
        Vfx.Entity.SetActive(true);
        Manager.vfxSpawner = Vfx;
        Spawner = SpawnerTemplate.Build(World);
        Manager.spawnZombieManager = Spawner;

        if (withLeader)
        {
            var e = LeaderTemplate.Build(World);
            e.SetActive(true);
            Leader = e.GetComponent<Leader>()!;
            Leader.HP = Leader.hpCurrent = 1_000_000;
        }
        game.Frame();
    }

    public Yard Yard => Manager.yard;

    public static ZombiesDataSheet Plain(int hp = 100, int atk = 20, int def = 0, int spd = 60, int spm = 5) =>
        new() { ID = ZCode.ZNormal, Code = "Walker", HP = hp, ATK = atk, DEF = def, SPD = spd, SPM = spm, Region = "NA" };

    /// <summary>A kind's row: code, hit points (the item's plus the plain zombie's for carriers), attack, walk, bullet speed.</summary>
    public static ZombiesDataSheet Kind(short code, int hp, int atk = 20, int spd = 60, int spm = 5, float spb = 8) =>
        new() { ID = code, Code = "Kind" + code, HP = hp, ATK = atk, DEF = 0, SPD = spd, SPM = spm, SPB = spb, Region = "NA" };

    /// <summary>A level listing the codes, every one at level 1.</summary>
    public static LevelData Kinds(short[] codes, params Waves[] waves) =>
        new() { zombieLevelData = string.Join("-", codes.Select(c => $"{c}:1")), idZombieList = codes.Select(c => (int)c).ToList(), Waves = waves };

    public static LevelData Level(string levelText, params Waves[] waves) =>
        new() { zombieLevelData = levelText, idZombieList = [ZCode.ZNormal], Waves = waves };

    public static Waves Wave(int duration, params TimeDatas[] points) => new() { Duration = duration, TimeDatas = points };

    public static TimeDatas At(float time, params (int Lane, int Code)[] zombies)
    {
        var point = new TimeDatas { TimePoint = time };
        foreach (var (lane, code) in zombies) point.ZListInfos.Add(new ZombieInfo(lane, code));
        return point;
    }

    /// <summary>A hero kind that never shoots: it only stands on its cell, pushes and takes hits.</summary>
    private sealed class TargetHero : HeroBase { }

    /// <summary>Deploys a target hero on the cell, as the battle controller places a hero.</summary>
    public HeroBase PlaceHero(int row, int col, int hp = 1_000_000)
    {
        var root = World.CreateEntity($"Hero {row},{col}");
        root.SetActive(false);
        var hero = HeroTemplates.Build<TargetHero>(World, root, 4, HeroRigs.SOLDIER);
        root.SetActive(true);
        hero.OnInit(row, col);
        hero.HP = hero.hpCurrent = hp;
        Yard.AddHeroToCell(row, col, hero);
        Manager.listHeroInGame.Add(hero);
        return hero;
    }

    /// <summary>One frame of 0.02 s: exactly one physics step.</summary>
    public void Step() => game.Frame(GameClock.PhysicsStep);

    public void Run(float seconds) => game.RunGameSeconds(seconds);

    /// <summary>Frames of 1/60 s until the condition holds; false when it never did within the time.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        var end = World.Clock.Time + maxSeconds;
        while (!condition())
        {
            if (World.Clock.Time >= end) return false;
            game.Frame();
        }
        return true;
    }

    public ZBase Zombie(int index) => Spawner.ActiveZombieList[index];

    public void Dispose() => game.Dispose();
}
