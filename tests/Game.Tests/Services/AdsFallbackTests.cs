/*
 * Covers the ad paths where something is missing: an unreadable instance report, an offer wall
 * that does not exist, no video with the substitute switched off, and the gift popup's two sizes.
 * Each test boots its own AdsWorld, calls the ad code or the popup directly, and checks the
 * answers, log lines or sizes that result.
 */
using YardSiege.Engine;
using YardSiege.Game.Content.Screens;
using YardSiege.Game.Screens.Shop;
using YardSiege.Game.Services;
using YardSiege.Game.Services.Ads;

namespace YardSiege.Game.Tests.Services;

[Collection("world")]
public class AdsFallbackTests
{
    private sealed class BrokenReport : IAdInstanceReport
    {
        /// <summary>
        /// The last field opens a JSON object and never closes it, so an answer arrives but cannot
        /// be parsed.
        /// </summary>
        public string? GetAdsInformation() => "0~~~N~~~1~~~{broken";
        public string? GetInterstitialInformation() => "";
    }

    [Fact]
    public void A_failed_instance_lookup_is_logged_and_the_ad_still_plays_and_is_logged_as_unknown()
    {
        using var w = new AdsWorld();
        w.WaitUntilLoaded();
        // Swapped in after loading and before the show call, so the lookup for this ad meets the
        // broken report.
        MediationInfo.source = new BrokenReport();
        var paid = 0;

        AdsManager.ShowVideoReward(() => paid++, null, LogTag.VideoAds.AdsTab_getCash);
        w.WatchToTheEnd();
        w.Game.Run(3);

        Assert.Equal(1, paid);
        Assert.Contains(w.Game.Errors, e => e.StartsWith("[IRON_SOURCE] Get Ads Information Failed"));
        Assert.Contains(w.Sent("CSAdLog"), l => l.Contains("\"adId\":\"unknown\"") && l.Contains("\"adSource\":\"unknown\"") && l.Contains("\"adName\":\"unknown\""));
    }

    [Fact]
    public void The_offer_wall_of_the_house_network_is_never_available_and_says_so()
    {
        using var w = new AdsWorld();
        w.WaitUntilLoaded();
        var answers = new List<ShowAdsResult>();
        w.Ads.ShowOfferWall(answers.Add);
        // No frame runs after the call, so the answer has to come from inside it.
        Assert.Equal([ShowAdsResult.OfferWallNotAvailable], answers);
        Assert.Contains(w.Log, l => l == "[IRON_SOURCE] Offerwall not available");
        Assert.Equal(new[] { "code", "gameId" }, w.Ads._offerWallCustomParams.Keys.Order());
    }

    [Fact]
    public void Without_fallback_a_missing_video_answers_not_available_and_shows_nothing()
    {
        using var w = new AdsWorld(AdNetworkMode.InterstitialOnly);
        w.WaitUntilLoaded();
        var answers = new List<ShowAdsResult>();
        // An interstitial is loaded by now; showRewardInstead: false is what keeps it from
        // standing in for the video.
        w.Ads.ShowRewardedAds(null, null, answers.Add, "test", 1, showRewardInstead: false);
        w.Game.Run(3);
        Assert.Equal([ShowAdsResult.AdsNotAvailable], answers);
        Assert.Null(w.AdOnScreen);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(10, true)]
    public void The_success_popup_takes_its_large_sizes_from_six_entries(int entries, bool large)
    {
        using var w = new AdsWorld();
        var popup = (GiftSuccessPopup)w.Popups.GetGiftSuccess.PopupBase;
        popup.OnShow();
        // The first entries of the table, one of each: five still give the small sizes, six the
        // large ones.
        var ids = Enumerable.Range(0, entries).Select(i => AdRewardTables.idRewards[i]).ToArray();
        popup.OnShowGift(null, "Success", "", "", "", ids, ids.Select(_ => 1).ToArray());
        Assert.Equal((large ? GiftSuccessPopup.LargeBackground : GiftSuccessPopup.SmallBackground) * GiftSuccessPopup.Scale, popup.imgBgPopup!.SizeDelta);
        Assert.Equal((large ? GiftSuccessPopup.LargeItems : GiftSuccessPopup.SmallItems) * GiftSuccessPopup.Scale, popup.imgBgItem!.SizeDelta);
        // Only active cells are counted, so a hidden cell in the list does not upset the
        // comparison.
        Assert.Equal(entries, popup.listItems.Count(i => i.Entity.ActiveSelf));
    }
}
