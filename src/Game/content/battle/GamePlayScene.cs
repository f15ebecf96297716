using YardSiege.Game.Content.Effects;
using YardSiege.Game.Content.Boot;
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Heroes;
using YardSiege.Game.Content.Heroes;
using YardSiege.Game.Content.Zombies;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Data.Resources;

namespace YardSiege.Game.Content.Battle;

/// <summary>
/// Builds one battle: the controller with its deploy input and pools, the callback hub, the spawner,
/// the effects spawner, the leader and its bus, the HUD and the popups. The chapter background comes from
/// the controller's creation.
/// </summary>
public static class GamePlayScene
{
    /// <summary>Set when the game plays by itself (--bot): told the summary line when the battle ends.</summary>
    public static Action<string>? botFinished;
    /// <summary>The bot deploys nothing (--bot-idle).</summary>
    public static bool botIdle;
    /// <summary>The bot's style (--bot newcomer).</summary>
    public static BotStyle botStyle = BotStyle.Strong;
    /// <summary>When above 0, the battle pauses itself after that many frames (--pause-after).</summary>
    public static int pauseAfterFrames;

    public static void Build(World world)
    {
        RunState.SceneStarting();
        RunLongManagers.Ensure(world);
        // Buff texts end with sprite 0 (up) or 1 (down): the kit's arrows.
        FloatingText.Styles["BuffDebuff"].SpriteNames = BuffArrows;
        world.Camera.Background = Color.FromHex("#2E3A2A");
        world.Camera.Position = Vector2.Zero;

        world.CreateEntity("SpawnActionManager").AddComponent<SpawnActionManager>();
        var vfx = VfxSpawnerTemplate.Build(world);
        vfx.Entity.SetActive(true);

        var gmEntity = world.CreateEntity("GameManager");
        gmEntity.SetActive(false);
        var gm = gmEntity.AddComponent<GameManager>();
        gm.heroesPrefabs = HeroTemplates.All;
        gm.bulletPrefabs = BulletTemplates.Bullet;
        gm.healingPrefabs = BulletTemplates.Healing;
        gm.backgroundsObj = BackgroundTemplate.All;
        gm.vfxSpawner = vfx;
        gm.colorHeroOutLines = HeroOutlineColours;
        gm.imgCharacters = new Sprite?[HeroTemplates.All.Length];
        for (var i = 0; i < gm.imgCharacters.Length; i++) gm.imgCharacters[i] = world.Assets.Sprite($"portrait_hero_{i + 1}");
        gm.spawnZombieManager = SpawnerTemplate.Build(world);
        DragVisuals.Build(world, gmEntity, gm);
        gmEntity.SetActive(true);

        LeaderTemplate.Build(world).SetActive(true);
        BattleHudTemplate.Build(world);
        Effects.FlyingResourcesTemplate.Create(world).SetActive(true);
        SceneLoaderTemplate.Build(world);
        BattleTutorials.Build(world).Entity.SetActive(true);
        if (botFinished != null) gmEntity.AddComponent(new BattleBot { onFinished = botFinished, idle = botIdle, style = botStyle });
        if (pauseAfterFrames > 0) gmEntity.AddComponent(new PauseAfterFrames { frames = pauseAfterFrames });
    }

    private static readonly string[] BuffArrows = { "ui/buff_up", "ui/buff_down" };

    /// <summary>Outline by rank: none at rank 0, then green, blue, purple, gold.</summary>
    public static readonly Color[] HeroOutlineColours =
    {
        Color.Clear, Color.FromHex("#5BE35B"), Color.FromHex("#4FA8FF"), Color.FromHex("#C060FF"), Color.FromHex("#FFC530"),
    };
}
