using YardSiege.Engine;
using YardSiege.Game.Content.Boot;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Services.Ads;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Tests.Harness;

namespace YardSiege.Game.Tests.Services;

/// <summary>The game booted into its home screen with the local ad network in a chosen mode, and the ad log it wrote.</summary>
internal sealed class AdsWorld : IDisposable
{
    public GameHarness Game { get; }
    public List<string> Log { get; } = new();

    public AdsWorld(AdNetworkMode mode = AdNetworkMode.Ready, DataFolder? data = null, int seed = 1)
    {
        // Not a newcomer: the home tutorials' overlay would take the presses these tests make.
        ownsData = data == null;
        this.data = (data ?? new DataFolder()).WithHomeTutorialsDone();
        Game = GameHarness.Boot(new LaunchOptions { Seed = seed, Ads = mode }, this.data);
        Game.World.Log.Line += (_, line) => Log.Add(line);
        Game.StartScene(SceneName.Home);
        // As the scene loader records it when Home is reached through the flow.
        GameData.Instance!.scenePlaying = SceneName.Home;
        // The arrival fade takes presses until it has played.
        Game.RunSeconds(1);
    }

    public World World => Game.World;
    public IronSourceManager Ads => IronSourceManager.Instance;
    public LocalAdNetwork Network => (LocalAdNetwork)Ads.Network;
    public GameDataPre Profile => GameData.Instance!.gameDataPre;
    public PopupManager Popups => PopupManager.Instance!;
    public HouseAdPlayer? AdOnScreen => World.FindFirst<HouseAdPlayer>();

    public int LogLines(string start) => Log.Count(l => l.StartsWith(start, StringComparison.Ordinal));

    /// <summary>The messages of a kind the game sent to the log server ("CSAdLog", "CSUpdateAdLog"), as their wire JSON:
    /// the client writes every message it sends to the log, its kind on one line and its JSON on the next.</summary>
    public List<string> Sent(string message)
    {
        var marker = "<color=#0092cc>" + message + "</color>";
        var sent = new List<string>();
        for (var i = 0; i + 1 < Log.Count; i++)
            if (Log[i] == marker) sent.Add(Log[i + 1]);
        return sent;
    }

    public void WaitUntilLoaded() =>
        Game.RunUntil(() => Ads.IsRewardedVideoAvailable() || Ads.IsInterstitialAdsAvailable(), 240, "an ad has loaded");

    public HouseAdPlayer WaitForAd() => Game.RunUntil(() => AdOnScreen != null && Ads._isShowingAds, 30, "an ad is on screen and opened") >= 0 ? AdOnScreen! : null!;

    /// <summary>Plays the ad on screen to the end of its countdown and closes it with its button.</summary>
    public void WatchToTheEnd()
    {
        var ad = WaitForAd();
        Game.RunUntil(() => ad.Ended && ad.CanClose, 600, "the ad's countdown has ended");
        Game.Tap(ad.btnClose!);
        Game.RunUntil(() => AdOnScreen == null && !Ads._isShowingAds, 30, "the ad has closed");
    }

    public bool ToastShown(string text) =>
        Notify.Instance?.listToast?.Any(t => t.IsAlive() && t.Entity.ActiveSelf && t.txtContent?.Text == text) == true;

    private readonly DataFolder data;
    private readonly bool ownsData;

    public void Dispose()
    {
        Game.Dispose();
        if (ownsData) data.Dispose();
    }
}
