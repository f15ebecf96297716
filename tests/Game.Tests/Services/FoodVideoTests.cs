/*
 * Plays the video that pays food through the real screens of an AdsWorld: a popup is opened, its
 * watch button tapped, and the ad finished, refused or escaped. The results are read from the
 * profile, the saved preferences, the toasts and the ad messages sent. Tests that need an ad call
 * WaitUntilLoaded before the tap, because an ad has to be loaded before it can be shown.
 */
using YardSiege.Engine;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Screens.Levels;
using YardSiege.Game.Services;
using YardSiege.Game.Services.Ads;
using YardSiege.Game.Shell.Popups;

namespace YardSiege.Game.Tests.Services;

[Collection("world")]
public class FoodVideoTests
{
    /// <summary>
    /// Leaves the player one food short of level 1's cost, so tapping Fight opens the food popup
    /// instead of starting the battle. The cost comes from LevelSheet, so a change of price does
    /// not break the setup.
    /// </summary>
    private static WatchVideoGetFoodPopup FoodPopupFromFight(AdsWorld w)
    {
        w.Profile.food = LevelSheet.Get(1).FoodCost - 1;
        w.World.FindFirst<YardSiege.Game.Screens.Home.HomePanel>()!.btnQuickPlay!.Click();
        w.Game.Run(20);
        var start = (LevelStartScreen)w.Popups.BattlePopup.popup!;
        w.Game.Tap(start.btnFight!);
        w.Game.Run(20);
        Assert.True(w.Popups.WatchVideoGetFoodPopup.CheckActive());
        return (WatchVideoGetFoodPopup)w.Popups.WatchVideoGetFoodPopup.popup!;
    }

    [Fact]
    public void Short_of_fuel_the_fight_offers_the_food_video_which_pays_ten_saved_food_and_closes()
    {
        using var w = new AdsWorld();
        var popup = FoodPopupFromFight(w);
        var before = w.Profile.food;
        w.WaitUntilLoaded();

        w.Game.Tap(popup.btnWatch!);
        w.WatchToTheEnd();
        w.Game.Run(30);

        Assert.Equal(before + 10, w.Profile.food);
        // The stored text is checked as well as the live profile, so a reward held only in memory
        // would fail.
        Assert.Contains($"\"food\":{before + 10}", w.World.Prefs!.GetString("GameDataPre"));
        Assert.False(w.Popups.WatchVideoGetFoodPopup.CheckActive());
        Assert.Contains(w.Sent("CSAdLog"), l => l.Contains("\"adWhere\":\"GetFuel\""));
    }

    [Fact]
    public void With_no_fill_the_food_video_is_refused_and_the_popup_stays()
    {
        using var w = new AdsWorld(AdNetworkMode.None);
        var popup = FoodPopupFromFight(w);
        var before = w.Profile.food;

        w.Game.Tap(popup.btnWatch!);
        Assert.True(w.ToastShown(AdsManager.NotAvailable));
        // Time runs on after the refusal, so a reward or a close that came late would still be
        // caught.
        w.Game.RunSeconds(7);

        Assert.Equal(before, w.Profile.food);
        Assert.True(w.Popups.WatchVideoGetFoodPopup.CheckActive());
        Assert.Null(w.AdOnScreen);
    }

    [Fact]
    public void At_full_fuel_the_video_is_not_played_for_nothing()
    {
        using var w = new AdsWorld();
        w.WaitUntilLoaded();
        // Opened from the home bar with no food taken away first, so the fresh profile has to
        // count as full for the FuelFull toast to appear.
        w.World.FindFirst<YardSiege.Game.Screens.Home.TopCash>()!.OnClickBtnFood();
        w.Game.Run(20);
        var popup = (WatchVideoGetFoodPopup)w.Popups.WatchVideoGetFoodPopup.popup!;

        w.Game.Tap(popup.btnWatch!);
        w.Game.Run(3);

        Assert.True(w.ToastShown(WatchVideoGetFoodPopup.FuelFull));
        Assert.Null(w.AdOnScreen);
        Assert.Equal(0, w.Profile.numWatchVideoReward);
    }

    [Fact]
    public void Escape_during_the_video_closes_only_the_ad_early_and_pays_nothing()
    {
        using var w = new AdsWorld();
        var popup = FoodPopupFromFight(w);
        var before = w.Profile.food;
        w.WaitUntilLoaded();
        w.Game.Tap(popup.btnWatch!);
        w.WaitForAd();
        w.Game.Run(30);

        w.Game.TapKey(Engine.Key.Escape);
        w.Game.Run(20);

        Assert.Null(w.AdOnScreen);
        Assert.Equal(before, w.Profile.food);
        // One key press must end the ad only; if it also reached the popup beneath, this would be
        // false.
        Assert.True(w.Popups.WatchVideoGetFoodPopup.CheckActive());
        Assert.Contains(w.Sent("CSUpdateAdLog"), l => l.Contains("\"status\":\"Fail\""));
    }
}
