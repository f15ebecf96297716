using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Content.Battle;
using YardSiege.Game.Shell.Flow;

namespace YardSiege.Game.Content.Boot;

/// <summary>Builds the running world: data folder, log file, random seed, engine systems and scenes.</summary>
public static class GameBoot
{
    public static World CreateWorld(LaunchOptions options, string? assetsRoot = null)
    {
        var world = new World();
        World.Current = world;
        world.Assets = new AssetStore(assetsRoot ?? AssetLocator.Find());

        var dataDir = options.DataDir ?? PreferenceStore.DefaultFolder();
        Directory.CreateDirectory(dataDir);
        AttachLogFile(world, Path.Combine(dataDir, "log.txt"));
        world.Prefs = new PreferenceStore(Path.Combine(dataDir, "prefs.json"), world.Log);
        world.Random.Reseed(options.Seed ?? Environment.TickCount);

        RunState.Reset();
        EngineSystems.AddTo(world);
        world.Scenes.Register(SceneIndex.Splash, "Splash", Content.Screens.SplashScene.Build);
        world.Scenes.Register(SceneIndex.Home, "Home", Content.Screens.HomeScene.Build);
        world.Scenes.Register(SceneIndex.GamePlay, "GamePlay", Content.Battle.GamePlayScene.Build);
        InputTrace.Enabled = options.TraceInput;
        if (options.TraceInput)
        {
            world.GetSystem<UiSystem>()!.Clicked = c => InputTrace.Click(c.Entity.Name);
            world.Scenes.Loaded += _ => InputTrace.SceneLoaded(world.Scenes.CurrentName);
        }
        if (options.Level is { } level) Content.RunLongManagers.launchLevel = level;
        Content.Battle.GamePlayScene.pauseAfterFrames = options.PauseAfterFrames ?? 0;
        Content.Ads.AdsSetup.mode = options.Ads;
        Content.Ads.AdsSetup.seed = options.Seed ?? 1;
        if (options.StartPopup is { } popup) Content.RunLongManagers.launchPopup = popup;
        return world;
    }

    /// <summary>The scene the options ask for.</summary>
    public static int StartScene(LaunchOptions options) =>
        options.Sandbox ? SceneIndex.Sandbox
        : options.Gallery ? SceneIndex.Gallery
        : options.Level != null || options.Bot ? SceneIndex.GamePlay
        : SceneIndex.Splash;

    private static void AttachLogFile(World world, string path)
    {
        StreamWriter? writer = null;
        try { writer = new StreamWriter(path, append: false) { AutoFlush = true }; }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        world.Log.Line += (level, message) =>
        {
            var line = $"{DateTime.Now:HH:mm:ss} {level}: {message}";
            writer?.WriteLine(line);
            if (level != LogLevel.Info) Console.Error.WriteLine(line);
        };
    }
}
