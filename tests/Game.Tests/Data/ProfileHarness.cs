using YardSiege.Engine;
using YardSiege.Game.Data;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Core;
using YardSiege.Game.Tests.Harness;
using YardSiege.Game.Data.Profile;

namespace YardSiege.Game.Tests.Data;

/// <summary>
/// Runs the profile over a real preference file in a temporary folder. <see cref="Restart"/>
/// writes the store, drops the world and starts a new one with a fresh store object over the
/// same folder, as a second run of the game would.
/// </summary>
internal sealed class ProfileHarness : IDisposable
{
    private readonly DataFolder folder = new();
    private GameHarness? game;

    public ProfileHarness(DateTime today)
    {
        Today = today;
        DailyRewardData.localNow = () => Today;
    }

    public DateTime Today { get; set; }
    public string StoreFile => folder.PrefsFile;
    public GameHarness? Game => game;
    public World? World => game?.World;
    public GameData? Profile { get; private set; }
    public List<string> Log { get; } = [];
    public List<string> Events { get; } = [];
    public List<CurrencyReport> Reports { get; } = [];
    public PreferenceStore Prefs => World!.Prefs!;

    /// <summary>Writes a raw stored value before the game starts, as an older build or a damaged save would have.</summary>
    public void Store(string key, string text) => folder.Store(key, text);

    /// <summary>A world with no engine systems, just the profile over the folder's store.</summary>
    public GameData Start(Action<World>? systems = null)
    {
        game = new GameHarness(systems ?? GameHarness.NoSystems, data: folder);
        var world = game.World;
        world.Log.Line += (level, line) => Log.Add(line);
        GameData.onCurrencyReport = Reports.Add;
        world.CreateEntity("listener").AddComponent<Listener>().heard = Events;
        Profile = world.CreateEntity("GameData").AddComponent<GameData>();
        return Profile;
    }

    public GameData Restart(Action<World>? systems = null)
    {
        Stop();
        return Start(systems);
    }

    public void Frames(int count, float realDelta) => game!.Run(count, realDelta);

    /// <summary>Writes the store and ends the world; the folder stays for the next start.</summary>
    private void Stop()
    {
        if (game == null) return;
        game.Dispose();
        game = null;
        Log.Clear();
        Events.Clear();
        Reports.Clear();
    }

    public void Dispose()
    {
        Stop();
        GameData.onCurrencyReport = null;
        DailyRewardData.localNow = () => DateTime.Now;
        folder.Dispose();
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
