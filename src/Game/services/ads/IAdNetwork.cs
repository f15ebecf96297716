namespace YardSiege.Game.Services.Ads;

/// <summary>
/// The ad network client as the ad component uses it. Whatever network sits behind it delivers its
/// events on the main thread, after the frames of the ad, never inside the call that showed it.
/// </summary>
public interface IAdNetwork
{
    void Init(string appKey);
    void ValidateIntegration();
    void LoadInterstitial();
    bool IsInterstitialReady();
    bool IsRewardedVideoAvailable();
    void ShowInterstitial();
    void ShowRewardedVideo();
    void ShowOfferwall();
    void SetOfferwallCustomParams(IReadOnlyDictionary<string, string> parameters);
    void SetClientSideCallbacks(bool on);
    void OnApplicationPause(bool isPaused);
    void LoadBanner();
    void DisplayBanner();
    void HideBanner();

    /// <summary>The instance report texts ("$$$" records of "~~~" fields).</summary>
    IAdInstanceReport Report { get; }

    event Action? RewardedVideoOpened;
    event Action? RewardedVideoClosed;
    event Action? RewardedVideoRewarded;
    event Action? InterstitialOpened;
    event Action? InterstitialClosed;
    event Action<bool>? OfferwallAvailable;
    event Action<string>? OfferwallShowFailed;
}
