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
using YardSiege.Game.Zombies;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Tests.Harness;
using YardSiege.Game.Shell.Hud;
using YardSiege.Game.Shell.Effects;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Profile;

namespace YardSiege.Game.Tests.Heroes;

/// <summary>
/// A headless battle: physics, the profile over a small sheet set, the battle controller with its deploy
/// input and the hero, bullet and healing templates, the effect spawner and the HUD. Rigs and pictures are the shipped art
/// (one asset store for every test, so each rig is read once). Frames of 0.02 real seconds make one
/// physics step each at normal speed.
/// </summary>
internal sealed class BattleFixture : IDisposable
{
    public const float StepFrame = 0.02f;

    private readonly GameHarness game;

    public World World => game.World;
    /// <summary>The harness underneath, for the step helpers this one does not wrap.</summary>
    public GameHarness Game => game;
    public GameData Profile { get; }
    public GameManager Gm { get; }
    public VFXSpawner Vfx { get; }

    public BattleFixture(Action<SerializableSet>? sheets = null)
    {
        game = new GameHarness(world => world.AddSystem(new PhysicsSystem(Constant.WITDH_CELL_YARD)), prefs: false);

        var profile = World.CreateEntity("GameData");
        profile.SetActive(false);
        Profile = profile.AddComponent<GameData>();
        Profile.serializableSet = HeroSheets.Build(sheets);
        Profile.soSpawnLevelData = new SOSpawnLevelData();
        Profile.soSpawnLevelData.ClearAndInitLength(1);   // level 1, no waves: zombies come only from the tests
        profile.SetActive(true);
        Profile.levelPlaying = 1;

        Vfx = VfxSpawnerTemplate.Build(World);
        Vfx.Entity.SetActive(true);
        World.CreateEntity("HUD").AddComponent<UIInGameController>();
        var gm = World.CreateEntity("GameManager");
        gm.SetActive(false);
        Gm = gm.AddComponent<GameManager>();
        gm.AddComponent<TouchAction>();
        Gm.heroesPrefabs = HeroTemplates.All;
        Gm.bulletPrefabs = BulletTemplates.Bullet;
        Gm.healingPrefabs = BulletTemplates.Healing;
        Gm.vfxSpawner = Vfx;
        gm.AddComponent<TouchAction>();
        gm.SetActive(true);
        Frames(1);
    }

    public void Frames(int count, float realDelta = StepFrame) => game.Run(count, realDelta);

    /// <summary>Frames of <paramref name="realDelta"/> until the condition holds; fails naming <paramref name="what"/> at the limit.</summary>
    public int FramesUntil(Func<bool> condition, int maxFrames, string what, float realDelta = StepFrame) =>
        game.RunUntil(condition, maxFrames, what, realDelta);

    /// <summary>Steps frames until the game clock has advanced by <paramref name="seconds"/> game seconds.</summary>
    public void GameSeconds(float seconds, float realDelta = StepFrame) => game.RunGameSeconds(seconds, realDelta);

    public T Place<T>(int id, int row, int col) where T : HeroBase
    {
        Gm.InstanceHero(id, row, col);
        return (T)Gm.yard.GetCellYard(row, col).heroBase!;
    }

    /// <summary>A hero of a test-only kind built by the real template, placed like a deployment.</summary>
    public T PlaceBuilt<T>(int id, string rigPath, int row, int col) where T : HeroBase, new()
    {
        var root = World.CreateEntity(typeof(T).Name);
        root.SetActive(false);
        var hero = HeroTemplates.Build<T>(World, root, id, rigPath);
        root.SetActive(true);
        hero.OnInit(row, col);
        Gm.yard.AddHeroToCell(row, col, hero);
        Gm.listHeroInGame.Add(hero);
        return hero;
    }

    /// <summary>A plain zombie released into a lane as the spawner does; it stands still (no walking speed in the sheet).</summary>
    public ZNormal Zombie(int row, int col)
    {
        var e = ZNormalTemplate.Build(World);
        e.SetActive(true);
        var zombie = e.GetComponent<ZNormal>()!;
        zombie.InitialOnSpawn(row, col, 1);
        return zombie;
    }

    /// <summary>Something tagged as a zombie with only a body: the sensors see it, nothing else reacts to it.</summary>
    public Entity ZombieShape(Vector2 at, string tag = TagDefine.TAG_ZOMBIE)
    {
        var e = World.CreateEntity("ZombieShape");
        e.Tag = tag;
        e.Transform.Position = at;
        e.AddComponent<BoxCollider>().Size = new Vector2(Constant.WITDH_CELL_YARD, Constant.WITDH_CELL_YARD);
        return e;
    }

    public Vector2 Cell(int row, int col) => Gm.yard.GetPosYardCell(row, col);

    public Leader AddLeader()
    {
        var e = LeaderTemplate.Build(World);
        e.SetActive(true);
        return e.GetComponent<Leader>()!;
    }

    public void Dispose() => game.Dispose();
}
