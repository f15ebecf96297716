using YardSiege.Game.Core;
using YardSiege.Game.Services.Ads;

namespace YardSiege.Game.Services;

/// <summary>
/// The screens' ads facade: every video and interstitial request with its "where" label. It refuses with
/// a toast when nothing is loaded and counts every video it starts in the profile (through <see cref="host"/>).
/// </summary>
public static class AdsManager
{
    public const string NotAvailable = "Video Not Available";

    /// <summary>The profile and toast line the facade reaches; set by the game at start.</summary>
    public static IAdsHost? host;
    private static bool hostMissingLogged;

    /// <summary>A rewarded video (an interstitial that pays on close when no video is loaded).</summary>
    public static void ShowVideoReward(Action? success, Action? fail, string where)
    {
        var h = Host();
        if (!AdsIsReady())
        {
            h?.ShowToast(NotAvailable);
            return;
        }
        IronSourceManager.Instance.ShowRewardedAds(success, fail, null, where, h?.LevelNum ?? 1, showRewardInstead: true);
        h?.CountVideoRequest();
    }

    public static void ShowInterstitial(string where) =>
        IronSourceManager.Instance.ShowInterstitialAd(null, null, where, Host()?.LevelNum ?? 1);

    public static bool AdsIsReady()
    {
        var ads = IronSourceManager.Instance;
        return ads.IsRewardedVideoAvailable() || ads.IsInterstitialAdsAvailable();
    }

    public static void LogAds(AdsType type, string where)
    {
        AdsInformation? info = null;
        try { info = MediationInfo.GetAvailableAdsInformation(); }
        catch (FormatException e) { GameLog.Error(IronSourceManager.TAG + " Get Ads Information Failed: " + e.Message); }
        LogManager.LogAds(type, info?.Id ?? "", info?.Detail ?? "", info?.Name ?? "", where, Host()?.LevelNum ?? 1);
    }

    public static void ShowBanner()
    {
        GameLog.Error("[Banner] --Show!");
        IronSourceManager.Instance.ShowBanner();
    }

    public static void HideBanner()
    {
        GameLog.Error("[Banner] --Hide!");
        IronSourceManager.Instance.HideBanner();
    }

    public static void ApplicationPause(bool isPaused) => IronSourceManager.Instance.ApplicationPause(isPaused);

    public static void ResetRun()
    {
        host = null;
        hostMissingLogged = false;
    }

    private static IAdsHost? Host()
    {
        if (host == null && !hostMissingLogged)
        {
            hostMissingLogged = true;
            GameLog.Error("AdsManager has no game host: videos are neither counted nor refused with a toast");
        }
        return host;
    }
}
