using YardSiege.Game.Services;
using YardSiege.Engine;
using YardSiege.Game.Core;

namespace YardSiege.Game.Services.Ads;

/// <summary>
/// The ad component: starts the network, shows rewarded videos (falling back to an interstitial that
/// pays on close) and interstitials, turns the network's events into the callers' callbacks and logs
/// every ad. It only talks to <see cref="IAdNetwork"/>, so another network can take the house one's place.
/// </summary>
public sealed partial class IronSourceManager : VSDK_PersistentSingleton<IronSourceManager>
{
    public const string TAG = "[IRON_SOURCE]";
    public const string AppsflyerVideoAdsTrackKey = "VIDEO";
    public const string AppsflyerFullscreenAdsTrackKey = "FULLSCREEN";

    /// <summary>Builds the network on the manager's entity; the house network in ready mode when none is set.</summary>
    public static Func<Entity, IAdNetwork>? networkFactory;
    /// <summary>The player's account code for the offer wall, from the backend client once it exists.</summary>
    public static Func<int>? accountCode;

    public string gameId = "-1";
    /// <summary>The network's application key, a setting of the build; none is built in (the house network needs none).</summary>
    public string ironSourceKeyAndroid = "";
    public string ironSourceKeyIos = "";

    public bool _isFinishVideo;
    public bool _isShowingAds;
    public bool _offerWallAvailable;
    public Dictionary<string, string> _offerWallCustomParams = new();
    public Action? _onRewardedComplete;
    public Action? _onRewardedFail;
    public Action? _onInterstitialClosed;

    private IAdNetwork network = null!;
    public IAdNetwork Network => network;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!ReferenceEquals(_instance, this)) return;
        network = networkFactory?.Invoke(Entity) ?? Entity.AddComponent<LocalAdNetwork>();
        MediationInfo.source = network.Report;
        StartNetwork();
    }

    private void StartNetwork()
    {
        network.Init(ironSourceKeyAndroid);
        network.ValidateIntegration();
        network.LoadInterstitial();
        network.InterstitialOpened += OnInterstitialOpenEvent;
        network.InterstitialClosed += OnInterstitialClosedEvent;
        network.RewardedVideoOpened += OnRewardedOpenEvent;
        network.RewardedVideoClosed += OnRewardedClosed;
        network.RewardedVideoRewarded += OnRewardedCompleted;
        network.OfferwallShowFailed += OfferwallShowFailedEvent;
        network.OfferwallAvailable += OnOfferWallAvailableEvent;
        if (accountCode == null) GameLog.Warn(TAG + " no account code yet (the backend client is not built): the offer wall gets code 0");
        _offerWallCustomParams["code"] = (accountCode?.Invoke() ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        _offerWallCustomParams["gameId"] = gameId;
        network.SetOfferwallCustomParams(_offerWallCustomParams);
        network.SetClientSideCallbacks(false);
    }

    /// <summary>An ad is on screen (asked without starting the component).</summary>
    public static bool AdOnScreen => _instance.IsAlive() && _instance._isShowingAds;

    /// <summary>A new run finds or creates its own component.</summary>
    public static void ForgetInstance() => _instance = null;

    public bool IsRewardedVideoAvailable() => network.IsRewardedVideoAvailable();
    public bool IsInterstitialAdsAvailable() => network.IsInterstitialReady();

    public void ShowRewardedAds(Action? onRewardedComplete, Action? onRewardedFail, Action<ShowAdsResult>? showAdsResult,
        string where, int level, bool showRewardInstead)
    {
        if (network.IsRewardedVideoAvailable())
        {
            _onRewardedComplete = onRewardedComplete;
            _onRewardedFail = onRewardedFail;
            _isFinishVideo = false;
            network.ShowRewardedVideo();
            if (_isShowingAds) return;
            var info = AvailableAdsInformation();
            showAdsResult?.Invoke(ShowAdsResult.Success);
            LogManager.LogAds(AdsType.RewardedVideo, info?.Id ?? "unknown", info?.Detail ?? "unknown", info?.Name ?? "unknown", where, level);
        }
        else if (showRewardInstead)
        {
            GameLog.Info(TAG + " Reward not available, show Interstitial instead");
            ShowInterstitialAd(onRewardedComplete, showAdsResult, where, level);
        }
        else showAdsResult?.Invoke(ShowAdsResult.AdsNotAvailable);
    }

    public void ShowInterstitialAd(Action? onInterstitialClosed, Action<ShowAdsResult>? showAdsResult, string where, int level)
    {
        if (!network.IsInterstitialReady())
        {
            showAdsResult?.Invoke(ShowAdsResult.AdsNotAvailable);
            network.LoadInterstitial();
            return;
        }
        network.ShowInterstitial();
        _onInterstitialClosed = onInterstitialClosed;
        if (_isShowingAds) return;
        // The rewarded list, as the network's own lookup is made.
        var info = AvailableAdsInformation();
        showAdsResult?.Invoke(ShowAdsResult.Success);
        LogManager.LogAds(AdsType.Interstitial, info?.Id ?? "unknown", info?.Name ?? "unknown", info?.Name ?? "unknown", where, level);
    }

    public void ShowOfferWall(Action<ShowAdsResult>? result)
    {
        if (_offerWallAvailable) { network.ShowOfferwall(); return; }
        GameLog.Info(TAG + " Offerwall not available");
        result?.Invoke(ShowAdsResult.OfferWallNotAvailable);
    }

    public void ShowBanner() { network.LoadBanner(); network.DisplayBanner(); }
    public void HideBanner() => network.HideBanner();
    public void ApplicationPause(bool isPaused) => network.OnApplicationPause(isPaused);

    /// <summary>The first loaded rewarded instance; a failed lookup is logged and counts as none.</summary>
    public static AdsInformation? AvailableAdsInformation()
    {
        try { return MediationInfo.GetAvailableAdsInformation(); }
        catch (FormatException e)
        {
            GameLog.Error(TAG + " Get Ads Information Failed: " + e.Message);
            return null;
        }
    }
}
