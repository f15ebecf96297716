using YardSiege.Engine;
using YardSiege.Game.Content.Boot;
using YardSiege.Game.Core;
using YardSiege.Game.Data;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Shell;
using YardSiege.Game.Tests.Data;
using YardSiege.Game.Shell.Flow;
using YardSiege.Game.Data.Loading;

namespace YardSiege.Game.Tests.Harness;

/// <summary>
/// One headless world for a game test, stepped by the engine's <see cref="HeadlessHost"/>: a fresh data
/// folder, the repository's assets, recorded sound and the run's statics reset on start and on dispose.
/// Steps are scripted as a player makes them (frames, waits with a limit, presses and drags one frame per
/// step, scenes opened through the game's loader).
/// </summary>
internal sealed partial class GameHarness : IDisposable
{
    // One store for every test, so each rig and atlas is read once.
    private static readonly AssetStore repoAssets = new(RepoPaths.Assets);

    private readonly bool ownsData;
    private readonly List<int> scenesLoaded = new();

    public World World { get; }
    public HeadlessHost Host { get; }
    public DataFolder Data { get; }
    public SilentAudio Audio { get; } = new();
    /// <summary>Every error the world logged, in order.</summary>
    public List<string> Errors { get; } = new();

    /// <param name="systems">The engine systems to add; the game's own set when left out.</param>
    /// <param name="prefs">Give the world a preference store over the data folder.</param>
    /// <param name="assets">Another assets folder (a damaged copy, say); the repository's when left out.</param>
    /// <param name="data">Run over this folder and leave it be; a fresh one, deleted on dispose, when left out.</param>
    public GameHarness(Action<World>? systems = null, bool prefs = true, AssetStore? assets = null, DataFolder? data = null)
        : this(data, folder =>
        {
            var world = new World { Assets = assets ?? repoAssets };
            if (prefs) world.Prefs = new PreferenceStore(folder.PrefsFile);
            World.Current = world;
            (systems ?? EngineSystems.AddTo)(world);
            return world;
        })
    {
    }

    private GameHarness(DataFolder? data, Func<DataFolder, World> build)
    {
        RunState.Reset();
        Deserializer.Clear();
        ownsData = data == null;
        Data = data ?? new DataFolder();
        World = build(Data);
        World.Current = World;
        World.Audio = Audio;
        World.Log.Line += (level, message) => { if (level == LogLevel.Error) Errors.Add(message); };
        World.Scenes.Loaded += scenesLoaded.Add;
        Host = new HeadlessHost(World);
    }

    /// <summary>The world the game itself boots (every scene registered, launch options applied) over the harness's data folder.</summary>
    public static GameHarness Boot(LaunchOptions options, DataFolder? data = null, string? assetsRoot = null) =>
        new(data, folder =>
        {
            options.DataDir = folder.Path;
            return GameBoot.CreateWorld(options, assetsRoot ?? RepoPaths.Assets);
        });

    /// <summary>As <see cref="Boot(LaunchOptions, DataFolder?, string?)"/>, over a fresh profile with the battle tutorials of levels 1, 3 and 5 recorded done.</summary>
    public static GameHarness BootPastTutorials(LaunchOptions options) =>
        new(null, folder =>
        {
            folder.StoreTutorialsDone(1, 3, 5);
            options.DataDir = folder.Path;
            return GameBoot.CreateWorld(options, RepoPaths.Assets);
        });

    public static void NoSystems(World world) { }

    public int FramesRun => Host.FramesRun;

    public void Frame() => Host.Frame();

    /// <summary>A frame of another length: one physics step (0.02 s), or a frame time a test pins exactly.</summary>
    public void Frame(float realDelta) => Host.Frame(realDelta);

    public void Run(int frames) => Host.RunFrames(frames);

    public void Run(int frames, float realDelta)
    {
        for (var i = 0; i < frames; i++) Host.Frame(realDelta);
    }

    /// <summary>Frames of 1/60 s covering <paramref name="seconds"/> of real time.</summary>
    public void RunSeconds(float seconds) => Run((int)MathF.Ceiling(seconds * 60));

    /// <summary>Frames until the game clock has advanced by <paramref name="seconds"/> (slower while the time scale is low).</summary>
    public void RunGameSeconds(float seconds, float realDelta = HeadlessHost.FrameTime)
    {
        var end = World.Clock.Time + seconds;
        var limit = (int)MathF.Ceiling(seconds / realDelta) * 1000 + 10;
        for (var i = 0; World.Clock.Time + 1e-6 < end; i++)
        {
            if (i == limit) throw new FrameLimitException($"the game clock reaches {end:0.###} s (time scale {World.Clock.TimeScale})", i, false);
            Host.Frame(realDelta);
        }
    }

    /// <summary>Frames until the condition holds; returns how many ran, fails naming <paramref name="what"/> at the limit.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames, string what, float realDelta = HeadlessHost.FrameTime) =>
        Host.RunUntil(condition, maxFrames, what, realDelta);

    /// <summary>Builds the scene now and runs its first frame, as the host starts its first scene.</summary>
    public void StartScene(SceneName scene) => StartScene((int)scene);

    public void StartScene(int buildIndex)
    {
        World.Scenes.LoadNow(buildIndex);
        Frame();
    }

    /// <summary>
    /// Asks for the scene as a button does (the LoadScene event, which the scene loader takes when the
    /// scene has one; the scene manager straight when not) and runs frames until it has loaded.
    /// Returns the frames the change took.
    /// </summary>
    public int OpenScene(SceneName scene, int maxFrames = 120)
    {
        var before = scenesLoaded.Count;
        if (World.FindFirst<LoadSceneManager>() != null) EventManage.Instance.Execute(EventAttribute.Key.LoadScene, scene);
        else World.Scenes.LoadAsync((int)scene);
        return WaitForScene(scene, before, maxFrames);
    }

    /// <summary>Runs frames until the game itself has loaded <paramref name="scene"/> (after a button, a timer); returns the frames that took.</summary>
    public int WaitForScene(SceneName scene, int maxFrames = 120) => WaitForScene(scene, scenesLoaded.Count, maxFrames);

    private int WaitForScene(SceneName scene, int loadsBefore, int maxFrames) =>
        RunUntil(() => scenesLoaded.Count > loadsBefore && scenesLoaded[^1] == (int)scene && World.Scenes.CurrentIndex == (int)scene,
            maxFrames, $"the {scene} scene has loaded");

    public void Dispose()
    {
        World.Prefs?.Save();
        foreach (var root in World.Roots.ToArray()) World.Destroy(root);
        RunState.Reset();
        Deserializer.Clear();
        if (ownsData) Data.Dispose();
    }
}
