using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Content.Boot;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Heroes;
using YardSiege.Game.Services.Ads;
using YardSiege.Game.Shell.Flow;
using YardSiege.Game.Shell.Tutorials;
using YardSiege.Game.Tests.Harness;
using YardSiege.Game.Zombies;

namespace YardSiege.Game.Tests.Shell.Tutorials;

/// <summary>
/// Level 2's battle on a fresh profile (level 1 won), booted as the game boots it, with the ad network in a chosen mode.
/// The leader is made unbreakable so the battle lasts as long as a test needs; it records the tutorial events it hears.
/// </summary>
internal sealed class Level2Battle : IDisposable
{
    private sealed class Listener : EventBehaviour
    {
        public readonly List<string> heard = new();
        public readonly List<(string What, double At)> times = new();

        [Event(EventAttribute.Key.TutorialStart)]
        private void OnStart(int level, int step) => Add($"start {level} {step}");

        [Event(EventAttribute.Key.assasignZADS)]
        private void OnZAds(ZAds z) => Add("zads");

        private void Add(string what)
        {
            heard.Add(what);
            times.Add((what, World.Clock.Time));
        }
    }

    private readonly Listener listener;
    private readonly DataFolder? ownedData;

    public GameHarness Game { get; }
    public World World => Game.World;
    public GameManager Gm => GameManager.Instance!;
    public SpawnerZombieManager Spawner => Gm.spawnZombieManager!;
    public GameDataPre Profile => GameData.Instance!.gameDataPre;
    public List<string> Heard => listener.heard;

    /// <summary>A profile that has won level 1 (and, if asked, done the level-2 tutorial), stored before the game starts.</summary>
    public static DataFolder Profile1Won(bool tutorialDone = false)
    {
        var data = new DataFolder();
        // Level 1 won and, back home, the upgrade (−1) and play (−2) tutorials done, as a newcomer has by now.
        var done = tutorialDone ? "[1,-1,-2,2]" : "[1,-1,-2]";
        data.Store(GameDataPre.Key, $"{{\"namePre\":\"GameDataPre\",\"levelNum\":2,\"tutorialSuccess\":{done}}}");
        return data;
    }

    /// <param name="data">Run over this profile folder and leave it be (a second launch); a fresh level-1-won one when left out.</param>
    public Level2Battle(AdNetworkMode ads = AdNetworkMode.Ready, DataFolder? data = null, bool unbreakableLeader = true)
    {
        ownedData = data == null ? Profile1Won() : null;
        Game = GameHarness.Boot(new LaunchOptions { Seed = 3, Level = 2, Ads = ads }, data ?? ownedData);
        Game.StartScene(SceneIndex.GamePlay);
        listener = World.CreateEntity("TutorialListener").AddComponent<Listener>();
        Game.Frame();
        if (unbreakableLeader) Game.RunUntil(() => Leader.ins.IsAlive() && Leader.ins.HP > 0, 120, "the leader has arrived");
        if (unbreakableLeader) Leader.ins!.HP = Leader.ins.hpCurrent = 100_000_000;
    }

    public TutorialLevel2 Tutorial => World.FindFirst<TutorialLevel2>() ?? throw new InvalidOperationException("no level-2 tutorial in the battle");
    public TutorialOverlay Overlay => Tutorial.overlay!;
    public HouseAdPlayer? AdOnScreen => World.FindFirst<HouseAdPlayer>();

    /// <summary>Frames until the tutorial is in <paramref name="phase"/>.</summary>
    public void WaitForPhase(TutorialLevel2.Phase phase, int maxFrames = 600) =>
        Game.RunUntil(() => Tutorial.phase == phase, maxFrames, $"the level-2 tutorial reaches {phase}");

    /// <summary>From the battle's start to the kill button: waits for step 1 and taps where its hand points.</summary>
    public void ReachStep2()
    {
        WaitForTutorialZombie();
        WaitForPhase(TutorialLevel2.Phase.Step1);
        Game.Tap(Overlay.hand!.To);
        WaitForPhase(TutorialLevel2.Phase.Step2, 10);
        Game.Frame();
    }

    /// <summary>Plays the ad on screen to the end of its countdown and closes it with its button, as a viewer does.</summary>
    public void WatchTheAdToTheEnd()
    {
        var ad = AdOnScreen!;
        Game.RunUntil(() => ad.Ended && ad.CanClose, 600, "the ad's countdown has ended");
        Game.Tap(ad.btnClose!);
        Game.RunUntil(() => AdOnScreen == null, 30, "the ad has closed");
    }

    /// <summary>Game time at which the event was first heard.</summary>
    public double HeardAt(string what) => listener.times.First(t => t.What == what).At;

    /// <summary>Frames until the spawner has released the tutorial's advert zombie.</summary>
    public ZAds WaitForTutorialZombie()
    {
        Game.RunUntil(() => Heard.Contains("start 2 1"), 60 * 120, "the tutorial's advert zombie is released");
        return Spawner.ActiveZombieList.OfType<ZAds>().Single();
    }

    public void Dispose()
    {
        Game.Dispose();
        ownedData?.Dispose();
    }
}
