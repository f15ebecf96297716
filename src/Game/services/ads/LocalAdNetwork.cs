using YardSiege.Engine;
using YardSiege.Game.Services;

namespace YardSiege.Game.Services.Ads;

/// <summary>
/// The game's own ad network: it "loads" after a short delay (or never, or at random, by its mode) and
/// plays a house ad in the window through the template it is given. Every event is posted to the main
/// thread queue, so it reaches game code after the ad's frames and never inside the call that showed it.
/// </summary>
public sealed class LocalAdNetwork : Component, IAdNetwork, IAdInstanceReport
{
    public const string NetworkName = "HouseAds";
    public const float LoadDelay = 0.5f;
    public const float RetryDelay = 2f;
    public const float RewardedSeconds = 5f;
    public const float InterstitialSeconds = 5f;
    public const float InterstitialClosableAfter = 3f;

    public AdNetworkMode mode = AdNetworkMode.Ready;
    public int seed = 1;
    /// <summary>Builds the ad's screen, active; none leaves the network without fill (logged once).</summary>
    public Func<World, AdsType, HouseAdPlayer>? presenter;

    private System.Random random = new(1);
    private float rewardedLoadIn = -1;
    private float interstitialLoadIn = -1;
    private bool rewardedReady;
    private bool interstitialReady;
    private HouseAdPlayer? onScreen;
    private bool bannerShown;
    private bool missingLogged;

    public event Action? RewardedVideoOpened;
    public event Action? RewardedVideoClosed;
    public event Action? RewardedVideoRewarded;
    public event Action? InterstitialOpened;
    public event Action? InterstitialClosed;
    public event Action<bool>? OfferwallAvailable;
    public event Action<string>? OfferwallShowFailed;

    public IAdInstanceReport Report => this;
    public bool AdOnScreen => onScreen.IsAlive();
    public bool BannerShown => bannerShown;

    public void Init(string appKey)
    {
        random = new System.Random(seed);
        // The key is a setting of the build and stays out of the log.
        World.Log.Info($"[HouseAds] started in mode {mode}");
        if (mode is AdNetworkMode.Ready or AdNetworkMode.Flaky) rewardedLoadIn = LoadDelay;
        // The house network has no offer wall.
        Post(() => OfferwallAvailable?.Invoke(false));
    }

    public void ValidateIntegration() =>
        World.Log.Info(presenter == null ? "[HouseAds] integration: no ad screen template" : "[HouseAds] integration: ok");

    public void LoadInterstitial()
    {
        if (interstitialReady || interstitialLoadIn >= 0 || mode == AdNetworkMode.None) return;
        interstitialLoadIn = LoadDelay;
    }

    public bool IsInterstitialReady() => interstitialReady && CanPresent();
    public bool IsRewardedVideoAvailable() => rewardedReady && CanPresent();

    public void ShowRewardedVideo()
    {
        if (!IsRewardedVideoAvailable() || AdOnScreen) { World.Log.Warn("[HouseAds] rewarded video show refused"); return; }
        rewardedReady = false;
        // Like a real network, the next video loads while this one plays.
        rewardedLoadIn = LoadDelay;
        Present(AdsType.RewardedVideo, RewardedSeconds, 0,
            () => Post(() => RewardedVideoOpened?.Invoke()),
            () => Post(() => RewardedVideoRewarded?.Invoke()),
            () => Post(() => RewardedVideoClosed?.Invoke()));
    }

    public void ShowInterstitial()
    {
        if (!IsInterstitialReady() || AdOnScreen) { World.Log.Warn("[HouseAds] interstitial show refused"); return; }
        interstitialReady = false;
        Present(AdsType.Interstitial, InterstitialSeconds, InterstitialClosableAfter,
            () => Post(() => InterstitialOpened?.Invoke()), null,
            () => Post(() => InterstitialClosed?.Invoke()));
    }

    public void ShowOfferwall() => Post(() => OfferwallShowFailed?.Invoke("the house network has no offer wall"));
    public void SetOfferwallCustomParams(IReadOnlyDictionary<string, string> parameters) { }
    public void SetClientSideCallbacks(bool on) { }
    public void OnApplicationPause(bool isPaused) => World.Log.Info($"[HouseAds] application paused: {isPaused}");
    public void LoadBanner() { }
    public void DisplayBanner() => bannerShown = true;
    public void HideBanner() => bannerShown = false;

    public string? GetAdsInformation() =>
        mode is AdNetworkMode.None or AdNetworkMode.InterstitialOnly ? "" : Record(IsRewardedVideoAvailable() || Showing(AdsType.RewardedVideo), "house_video");

    public string? GetInterstitialInformation() =>
        mode == AdNetworkMode.None ? "" : Record(IsInterstitialReady() || Showing(AdsType.Interstitial), "house_fullscreen");

    // The instance on screen still counts as loaded, as the network reports the ad it is playing.
    private bool Showing(AdsType kind) => onScreen.IsAlive() && onScreen.kind == kind;

    private static string Record(bool loaded, string placement) =>
        $"0~~~{NetworkName}~~~{(loaded ? 1 : 0)}~~~{{\"placementId\":\"{placement}\"}}$$$";

    protected override void OnFrame()
    {
        var dt = World.Clock.UnscaledDeltaTime;
        if (rewardedLoadIn >= 0 && (rewardedLoadIn -= dt) < 0)
        {
            rewardedReady = Fills(AdsType.RewardedVideo);
            if (!rewardedReady && mode == AdNetworkMode.Flaky)
            {
                World.Log.Info("[HouseAds] rewarded video failed to load; retrying");
                rewardedLoadIn = RetryDelay;
            }
        }
        if (interstitialLoadIn >= 0 && (interstitialLoadIn -= dt) < 0)
        {
            interstitialReady = Fills(AdsType.Interstitial);
            if (!interstitialReady && mode == AdNetworkMode.Flaky) World.Log.Info("[HouseAds] interstitial failed to load");
        }
    }

    private bool Fills(AdsType kind) => mode switch
    {
        AdNetworkMode.Ready => true,
        AdNetworkMode.InterstitialOnly => kind == AdsType.Interstitial,
        AdNetworkMode.Flaky => random.Next(2) == 0,
        _ => false,
    };

    private bool CanPresent()
    {
        if (presenter != null) return true;
        if (!missingLogged) { missingLogged = true; World.Log.Error("[HouseAds] no ad screen template is wired: no ad can be shown"); }
        return false;
    }

    private void Present(AdsType kind, float seconds, float closableAfter, Action opened, Action? ended, Action closed)
    {
        var player = presenter!(World, kind);
        player.kind = kind;
        player.duration = seconds;
        player.closableAfter = closableAfter;
        player.onCountdownEnd = ended;
        player.onClosed = closed;
        player.Refresh();
        onScreen = player;
        opened();
    }

    private void Post(Action a) => World.MainThread.Post(a);
}
