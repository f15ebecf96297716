using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Content.Battle;
using YardSiege.Game.Shell.Flow;
using YardSiege.Game.Core;
using YardSiege.Game.Services.Telnix;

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
        try { Directory.CreateDirectory(dataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { } // the store reports it and goes on in memory
        AttachLogFile(world, dataDir);
        world.Prefs = new PreferenceStore(Path.Combine(dataDir, "prefs.json"), world.Log);
        world.Random.Reseed(options.Seed ?? Environment.TickCount);

        RunState.Reset();
        CheckData(world);
        StartBackend(options);
        EngineSystems.AddTo(world);
        world.Scenes.Register(SceneIndex.Splash, "Splash", Content.Screens.SplashScene.Build);
        world.Scenes.Register(SceneIndex.Home, "Home", Content.Screens.HomeScene.Build);
        world.Scenes.Register(SceneIndex.GamePlay, "GamePlay", Content.Battle.GamePlayScene.Build);
        world.Scenes.Register(SceneIndex.DataErrors, "DataErrors", Content.Screens.DataErrorScene.Build);
        InputTrace.Enabled = options.TraceInput;
        if (options.TraceInput)
        {
            world.GetSystem<UiSystem>()!.Clicked = c => InputTrace.Click(c.Entity.Name);
            world.Scenes.Loaded += _ => InputTrace.SceneLoaded(world.Scenes.CurrentName);
        }
        if (options.Level is { } level) Content.RunLongManagers.launchLevel = level;
        Content.Battle.GamePlayScene.pauseAfterFrames = options.PauseAfterFrames ?? 0;
        Content.Battle.GamePlayScene.botIdle = options.BotIdle;
        Content.Ads.AdsSetup.mode = options.Ads;
        Content.Ads.AdsSetup.seed = options.Seed ?? 1;
        if (options.StartPopup is { } popup) Content.RunLongManagers.launchPopup = popup;
        if (options.RecordFile != null) StartRecording(world, options, Path.Combine(dataDir, "prefs.json"));
        return world;
    }

    /// <summary>--record: the store as the run found it goes into the recording, so a replay starts from the same profile.</summary>
    private static void StartRecording(World world, LaunchOptions options, string prefsFile)
    {
        string store = "";
        try { if (File.Exists(prefsFile)) store = File.ReadAllText(prefsFile); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { world.Log.Error("Recording: the store cannot be read: " + e.Message); }
        Replay.BattleRecorder.active = new Replay.BattleRecorder(world, options.RecordFile!, world.Random.Seed, options.Level ?? 0, options.Bot,
            Data.Profile.DailyRewardData.localNow(), store);
    }

    /// <summary>--replay: the options and the data folder a recording asks for (its store written into a fresh folder).</summary>
    public static LaunchOptions ReplayOptions(Replay.BattleRecording recording, string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        var prefs = Path.Combine(dataDir, "prefs.json");
        if (recording.Store.Length > 0) File.WriteAllText(prefs, recording.Store);
        else if (File.Exists(prefs)) File.Delete(prefs);
        var today = recording.Today;
        Data.Profile.DailyRewardData.localNow = () => today;
        return new LaunchOptions
        {
            Headless = true, Seed = recording.Seed, Level = recording.Level > 0 ? recording.Level : null, DataDir = dataDir, Bot = recording.Bot,
        };
    }

    /// <summary>The scene the options ask for.</summary>
    public static int StartScene(LaunchOptions options)
    {
        TakeDataCheck();
        return Content.Screens.DataErrorScene.errors.Count > 0 && !options.Sandbox && !options.Gallery ? SceneIndex.DataErrors
            : options.Sandbox ? SceneIndex.Sandbox
            : options.Gallery ? SceneIndex.Gallery
            : options.Level != null || options.Bot ? SceneIndex.GamePlay
            : SceneIndex.Splash;
    }

    /// <summary>The log client runs only with a server address; without one every log is dropped as "Not online".</summary>
    private static void StartBackend(LaunchOptions options)
    {
        var uri = ServerAddress.Choose(options.ServerUrl, Environment.GetEnvironmentVariable, out var error);
        if (error.Length > 0) GameLog.Error(error + "; no log server is used");
        if (uri == null) return;
        NetMonobehavior.uri = uri;
        _ = NetMonobehavior.Instance;
    }

    /// <summary>
    /// Runs the checks of --check-data before anything is played: bad data gets its own screen instead of a
    /// home screen that aborts at the first battle.
    /// </summary>
    /// <remarks>The data loads on a worker while the window opens; <see cref="StartScene"/> waits for it and checks it.</remarks>
    private static void CheckData(World world)
    {
        // The one load of the data starts on a worker here; the checks read what it loaded.
        Data.Loading.GameDataLoader.LoadAhead(world.Assets.Root);
        dataCheck = world;
    }

    /// <summary>The world whose start's data check is still to be taken (reset in RunState).</summary>
    internal static World? dataCheck;

    private static void TakeDataCheck()
    {
        if (dataCheck is not { } world) return;
        dataCheck = null;
        var loaded = Data.Loading.GameDataLoader.Load(world.Assets.Root);
        // The game's own load takes what the checks read instead of reading and checking everything again.
        Data.Loading.GameDataLoader.Keep(world.Assets.Root, loaded);
        var errors = Data.Rules.DataChecker.Check(loaded, null);
        foreach (var error in errors) world.Log.Error("Data : " + error);
        Content.Screens.DataErrorScene.errors = errors;
    }

    /// <summary>The log goes beside the saves; a data folder that cannot be written sends it to the temporary folder.</summary>
    private static void AttachLogFile(World world, string dataDir)
    {
        string? fallbackNote = null;
        var writer = OpenLog(Path.Combine(dataDir, "log.txt"));
        if (writer == null)
        {
            var elsewhere = Path.Combine(Path.GetTempPath(), "YardSiege", "log.txt");
            writer = OpenLog(elsewhere);
            fallbackNote = $"The data folder cannot be written; the log goes to {elsewhere}.";
        }
        world.Log.Line += (level, message) =>
        {
            var line = $"{DateTime.Now:HH:mm:ss} {level}: {message}";
            writer?.WriteLine(line);
            if (level != LogLevel.Info) Console.Error.WriteLine(line);
        };
        if (fallbackNote != null) world.Log.Error(fallbackNote);
    }

    private static StreamWriter? OpenLog(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            return new StreamWriter(path, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }
}
