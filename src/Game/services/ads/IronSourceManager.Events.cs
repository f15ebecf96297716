/*
 * Turns the network's events into state, callbacks and log entries. The show methods store the
 * callbacks; an open event raises _isShowingAds, and a close event lowers it before running the
 * stored callback. StartNetwork subscribes every handler here except OnPause.
 */
using YardSiege.Game.Services;
using YardSiege.Game.Core;

namespace YardSiege.Game.Services.Ads;

/// <summary>The network's events, on the main thread. The reward needs its event before the close.</summary>
public sealed partial class IronSourceManager
{
    public void OnRewardedOpenEvent() => _isShowingAds = true;

    public void OnRewardedCompleted() => _isFinishVideo = true;

    public void OnRewardedClosed()
    {
        _isShowingAds = false;
        // ShowRewardedAds clears this flag before each show, so a close with no reward event
        // before it takes the fail path.
        if (_isFinishVideo)
        {
            _onRewardedComplete?.Invoke();
            LogManager.UpdateLogAds(AdsStatus.Success);
        }
        else
        {
            _onRewardedFail?.Invoke();
            LogManager.UpdateLogAds(AdsStatus.Fail);
        }
    }

    public void OnInterstitialOpenEvent() => _isShowingAds = true;

    public void OnInterstitialClosedEvent()
    {
        _isShowingAds = false;
        // The house network does not reload an interstitial by itself after a show, so the next
        // one is requested here.
        network.LoadInterstitial();
        _onInterstitialClosed?.Invoke();
        LogManager.UpdateLogAds(AdsStatus.Success);
    }

    public void OnOfferWallAvailableEvent(bool available) => _offerWallAvailable = available;

    public void OfferwallShowFailedEvent(string description) => GameLog.Error(TAG + " " + description);

    protected override void OnPause(bool paused) => network.OnApplicationPause(paused);
}
