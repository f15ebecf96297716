/*
 * Runs rewarded videos and interstitials of the local ad network through AdsManager and checks
 * payments, counters, toasts and log messages. The mode given to AdsWorld decides which ads load;
 * a test waits for one, asks for it, closes it early or after its countdown, and reads the
 * callbacks. Callbacks are counted rather than flagged, so a double payment would show. Frames
 * have to run between the steps, because an ad opens and pays on later frames than the call that
 * asked for it.
 */
using YardSiege.Game.Services;
using YardSiege.Game.Services.Ads;

namespace YardSiege.Game.Tests.Services;

/// <summary>
/// Sharing one collection keeps xUnit from running these classes in parallel, which matters because
/// the game is reached through static instances such as IronSourceManager.Instance.
/// </summary>
[Collection("world")]
public class AdsFlowTests
{
    [Fact]
    public void A_video_watched_to_the_end_pays_once_after_its_close_and_is_counted_and_logged()
    {
        using var w = new AdsWorld();
        w.WaitUntilLoaded();
        int paid = 0, failed = 0;

        AdsManager.ShowVideoReward(() => paid++, () => failed++, LogTag.VideoAds.AdsTab_getCash);
        Assert.False(w.Ads._isShowingAds, "the open event arrives on a later frame, not inside the show call");
        var ad = w.WaitForAd();
        Assert.True(w.Ads._isShowingAds);
        w.Game.RunUntil(() => ad.Ended, 600, "the countdown has ended");
        w.Game.Run(3);
        // The end of the countdown alone pays nothing; the reward waits for the close, which
        // WatchToTheEnd performs next.
        Assert.Equal(0, paid);

        w.WatchToTheEnd();
        w.Game.Run(10);
        Assert.Equal((1, 0), (paid, failed));
        Assert.Equal(1, w.Profile.numWatchVideoReward);
        Assert.Single(w.Sent("CSAdLog"));
        Assert.Contains(w.Sent("CSAdLog"), l => l.Contains("\"type\":\"RewardedVideo\"") && l.Contains("\"adId\":\"house_video\"") && l.Contains("\"adWhere\":\"AdsTab_getCash\""));
        Assert.Contains(w.Sent("CSUpdateAdLog"), l => l.Contains("\"status\":\"Success\""));
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_logs_a_failure()
    {
        using var w = new AdsWorld();
        w.WaitUntilLoaded();
        int paid = 0, failed = 0;

        AdsManager.ShowVideoReward(() => paid++, () => failed++, LogTag.VideoAds.GetFuel);
        var ad = w.WaitForAd();
        // Sixty frames fall short of the countdown, so the tap closes an unfinished video.
        w.Game.Run(60);
        w.Game.Tap(ad.btnClose!);
        w.Game.Run(10);

        Assert.Null(w.AdOnScreen);
        Assert.Equal((0, 1), (paid, failed));
        // The counter goes up for a video closed early too, so it does not tell how many were
        // paid.
        Assert.Equal(1, w.Profile.numWatchVideoReward);
        Assert.Contains(w.Sent("CSUpdateAdLog"), l => l.Contains("\"status\":\"Fail\""));
    }

    [Fact]
    public void With_no_fill_the_facade_refuses_with_a_toast_and_counts_nothing()
    {
        using var w = new AdsWorld(AdNetworkMode.None);
        // Nothing ever loads in this mode, so WaitUntilLoaded would run into its frame limit; time
        // is simply let pass.
        w.Game.RunSeconds(3);
        var paid = 0;

        AdsManager.ShowVideoReward(() => paid++, null, LogTag.VideoAds.AdsTab_random);
        w.Game.Frame();
        Assert.True(w.ToastShown(AdsManager.NotAvailable));
        // Leaves time for a late ad or payment to turn up before the checks below.
        w.Game.RunSeconds(6);

        Assert.Null(w.AdOnScreen);
        Assert.Equal(0, paid);
        Assert.Equal(0, w.Profile.numWatchVideoReward);
        Assert.Equal(0, (w.Sent("CSAdLog").Count + w.Sent("CSUpdateAdLog").Count));
    }

    [Fact]
    public void Without_a_video_the_interstitial_plays_instead_and_pays_when_it_closes()
    {
        using var w = new AdsWorld(AdNetworkMode.InterstitialOnly);
        w.WaitUntilLoaded();
        Assert.False(w.Ads.IsRewardedVideoAvailable());
        var paid = 0;

        AdsManager.ShowVideoReward(() => paid++, null, LogTag.VideoAds.AdsTab_random);
        var ad = w.WaitForAd();
        Assert.Equal(AdsType.Interstitial, ad.kind);
        // This tap comes too early and is ignored: the ad is still up three frames later.
        // WatchToTheEnd waits for CanClose before it taps.
        w.Game.Tap(ad.btnClose!);
        w.Game.Run(3);
        Assert.NotNull(w.AdOnScreen);

        w.WatchToTheEnd();
        w.Game.Run(3);
        Assert.Equal(1, paid);
        Assert.Contains(w.Log, l => l.Contains("Reward not available, show Interstitial instead"));
        Assert.Contains(w.Sent("CSAdLog"), l => l.Contains("\"type\":\"Interstitial\""));
        // The interstitial is kept loading: another one is ready after its close.
        w.WaitUntilLoaded();
    }

    [Fact]
    public void A_second_request_while_an_ad_is_on_screen_replaces_the_callbacks_and_logs_nothing()
    {
        using var w = new AdsWorld();
        w.WaitUntilLoaded();
        int first = 0, second = 0;
        AdsManager.ShowVideoReward(() => first++, null, LogTag.VideoAds.AdsTab_getCash);
        w.WaitForAd();
        // The next video loads while this one plays, so the request reaches the show step.
        w.Game.RunUntil(w.Ads.IsRewardedVideoAvailable, 120, "the next video has loaded");
        // Taken after the first ad has written its own entry, so any difference below would come
        // from the second request.
        var logged = w.Sent("CSAdLog").Count;

        AdsManager.ShowVideoReward(() => second++, null, LogTag.VideoAds.AdsTab_random);
        Assert.Equal(logged, w.Sent("CSAdLog").Count);
        var ads = new List<HouseAdPlayer>();
        w.World.FindAll(ads);
        Assert.Single(ads);

        w.WatchToTheEnd();
        w.Game.Run(3);
        // The one ad on screen pays the later caller only; the first callback is dropped.
        Assert.Equal((0, 1), (first, second));
    }

    [Fact]
    public void A_flaky_network_fails_loads_at_random_but_the_same_seed_fails_the_same_ones()
    {
        // Steps through thirty one-second waits and notes each step that finds a video ready, then
        // the number of failed loads. The number in an entry is the step, not the time elapsed,
        // since watching an ad runs further frames. Comparing two lists therefore compares both
        // the timing and the failures.
        List<string> Loads(int seed)
        {
            using var w = new AdsWorld(AdNetworkMode.Flaky, seed: seed);
            var seen = new List<string>();
            for (var second = 0; second < 30; second++)
            {
                w.Game.RunSeconds(1);
                if (w.Ads.IsRewardedVideoAvailable())
                {
                    seen.Add($"{second}: loaded");
                    // Uses up the ready video, so that later steps depend on new loads.
                    AdsManager.ShowVideoReward(null, null, LogTag.VideoAds.AdsTab_getCash);
                    w.WatchToTheEnd();
                }
            }
            seen.Add($"failures {w.LogLines("[HouseAds] rewarded video failed to load")}");
            return seen;
        }

        var first = Loads(7);
        Assert.Equal(first, Loads(7));
        // Two equal lists would prove little if every load had the same outcome, so seed 7 must
        // give at least one success and one failure.
        Assert.Contains(first, l => l.EndsWith("loaded"));
        Assert.DoesNotContain("failures 0", first);
    }
}

[Collection("world")]
public class InterstitialSceneChangeTests
{
    [Fact]
    public void An_interstitial_asked_for_before_a_scene_change_plays_on_over_the_next_scene_and_closes()
    {
        using var w = new AdsWorld();
        AdsManager.ShowInterstitial("Other");
        w.WaitUntilLoaded();
        // WaitUntilLoaded is already satisfied by a video alone, so the interstitial needs a wait
        // of its own.
        w.Game.RunUntil(w.Ads.IsInterstitialAdsAvailable, 120, "an interstitial has loaded");

        AdsManager.ShowInterstitial("Other");
        // The scene changes before the test runs a frame for the open event, so the ad has to open
        // and close over a scene that did not ask for it.
        w.Game.OpenScene(YardSiege.Game.Data.Names.SceneName.Home);

        var ad = w.WaitForAd();
        Assert.Equal(AdsType.Interstitial, ad.kind);
        w.WatchToTheEnd();
        Assert.False(w.Ads._isShowingAds);
        Assert.Contains(w.Sent("CSUpdateAdLog"), l => l.Contains("\"status\":\"Success\""));
    }
}
