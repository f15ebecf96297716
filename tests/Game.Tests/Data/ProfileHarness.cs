using YardSiege.Engine;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Data.Loading;

namespace YardSiege.Game.Tests.Data;

/// <summary>
/// Runs the profile over a real preference file in a temporary folder. <see cref="Restart"/>
/// writes the store, drops the world and starts a new one with a fresh store object over the
/// same folder, as a second run of the game would.
/// </summary>
internal sealed class ProfileHarness : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "yardsiege-profile-" + Guid.NewGuid().ToString("N"));

    public ProfileHarness(DateTime today)
    {
        Directory.CreateDirectory(folder);
        Today = today;
        DailyRewardData.localNow = () => Today;
    }

    public DateTime Today { get; set; }
    public string StoreFile => Path.Combine(folder, "prefs.json");
    public World? World { get; private set; }
    public GameData? Profile { get; private set; }
    public List<string> Log { get; } = [];
    public List<string> Events { get; } = [];
    public List<CurrencyReport> Reports { get; } = [];
    public PreferenceStore Prefs => World!.Prefs!;

    /// <summary>Writes a raw stored value before the game starts, as an older build or a damaged save would have.</summary>
    public void Store(string key, string text)
    {
        var store = new PreferenceStore(StoreFile);
        store.SetString(key, text);
        store.Save();
    }

    public GameData Start()
    {
        var world = new World
        {
            Prefs = new PreferenceStore(StoreFile),
            Assets = new AssetStore(RepoPaths.Assets),
        };
        world.Log.Line += (level, line) => Log.Add(line);
        World.Current = world;
        World = world;
        GameData.onCurrencyReport = Reports.Add;
        world.CreateEntity("listener").AddComponent<Listener>().heard = Events;
        Profile = world.CreateEntity("GameData").AddComponent<GameData>();
        return Profile;
    }

    public GameData Restart()
    {
        Stop();
        return Start();
    }

    public void Frames(int count, float realDelta)
    {
        for (int i = 0; i < count; i++)
        {
            World!.Step(realDelta);
        }
    }

    private void Stop()
    {
        if (World == null)
        {
            return;
        }
        World.Prefs?.Save();
        foreach (Entity root in World.Roots.ToArray())
        {
            World.Destroy(root);
        }
        World = null;
        Log.Clear();
        Events.Clear();
        Reports.Clear();
    }

    public void Dispose()
    {
        Stop();
        GameData.onCurrencyReport = null;
        DailyRewardData.localNow = () => DateTime.Now;
        Deserializer.Clear();
        Directory.Delete(folder, recursive: true);
    }

    private sealed class Listener : EventBehaviour
    {
        public List<string> heard = [];

        [Event(EventAttribute.Key.UpdateCash)]
        private void OnCash() => heard.Add("UpdateCash");

        [Event(EventAttribute.Key.RedNodeUpdate)]
        private void OnRedNode(RedNodeType type) => heard.Add("RedNodeUpdate " + type);
    }
}
