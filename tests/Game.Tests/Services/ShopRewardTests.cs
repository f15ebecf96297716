/*
 * Drives the shop's video offers and the forty-video gift through an AdsWorld and checks counters,
 * payouts and saved data. OpenShop brings up the AdsTab, Watch taps an offer and plays its ad to
 * the end, and Success reads the popup listing the gifts. Where saving matters, a test opens a
 * second PreferenceStore on the same file, so it reads the disk and not the store the game holds.
 * Other cases call AdRewardTables directly or cover the bag and the currency bar.
 */
using YardSiege.Engine;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Screens.Home;
using YardSiege.Game.Screens.Shop;
using YardSiege.Game.Services.Ads;

namespace YardSiege.Game.Tests.Services;

[Collection("world")]
public class ShopRewardTests
{
    /// <summary>
    /// Goes in through the currency bar's button and runs 40 frames, so the tab is active before a
    /// test taps anything in it.
    /// </summary>
    private static AdsTab OpenShop(AdsWorld w)
    {
        w.World.FindFirst<TopCash>()!.OnClickBtnShop();
        w.Game.Run(40);
        var tab = w.World.FindFirst<AdsTab>()!;
        Assert.True(tab.Entity.ActiveInHierarchy);
        return tab;
    }

    /// <summary>
    /// Needs a payout to have created the popup; before that there is nothing to cast.
    /// </summary>
    private static GiftSuccessPopup Success(AdsWorld w) => (GiftSuccessPopup)w.Popups.GetGiftSuccess.popup!;

    /// <summary>
    /// The ad must be loaded before the tap. Five more frames run after it ends, so callers read
    /// the counter and the profile once the reward has been handled.
    /// </summary>
    private static void Watch(AdsWorld w, Button button)
    {
        w.WaitUntilLoaded();
        w.Game.Tap(button);
        w.WatchToTheEnd();
        w.Game.Run(5);
    }

    [Fact]
    public void The_fifth_pack5_video_pays_the_package_once_shows_0_of_5_and_saves_the_counter()
    {
        using var w = new AdsWorld();
        var tab = OpenShop(w);
        var (cash, diamonds, food) = (w.Profile.cash, w.Profile.diamond, w.Profile.food);
        // A known 10 makes the food check below a fixed number: 10 + 20 = 30.
        w.Profile.food = 10;
        for (var i = 1; i <= 4; i++)
        {
            Watch(w, tab.btnPack5!);
            Assert.Equal($"{i}/5", tab.txtNumPack5!.Text);
            Assert.False(w.Popups.GetGiftSuccess.CheckActive());
        }
        // The counter is on disk after four videos, before anything has been paid.
        Assert.Equal(4, new PreferenceStore(w.Game.Data.PrefsFile).GetInt(AdsTab.keyPack5));

        Watch(w, tab.btnPack5!);

        Assert.Equal("0/5", tab.txtNumPack5!.Text);
        Assert.Equal((cash + 800, diamonds + 50, 30), (w.Profile.cash, w.Profile.diamond, w.Profile.food));
        // Pairs of identifier and amount: 3 goes with the 50 diamonds, 2 with the 800 cash and 1
        // with the 20 food.
        Assert.Equal([(3, 50), (2, 800), (1, 20)], Success(w).Listed());
        var disk = new PreferenceStore(w.Game.Data.PrefsFile);
        // The default of -1 tells a saved 0 from a key that was never written.
        Assert.Equal(0, disk.GetInt(AdsTab.keyPack5, -1));
        Assert.Contains($"\"cash\":{cash + 800}", disk.GetString(GameDataPre.Key));
    }

    [Fact]
    public void A_pack5_video_closed_early_leaves_the_counter_as_it_was()
    {
        using var w = new AdsWorld();
        var tab = OpenShop(w);
        w.WaitUntilLoaded();
        w.Game.Tap(tab.btnPack5!);
        var ad = w.WaitForAd();
        // The ad runs for 30 frames only and is then closed by its button, in place of
        // WatchToTheEnd.
        w.Game.Run(30);
        w.Game.Tap(ad.btnClose!);
        w.Game.Run(10);
        Assert.Equal("0/5", tab.txtNumPack5!.Text);
        Assert.Equal(0, w.World.Prefs!.GetInt(AdsTab.keyPack5));
    }

    [Fact]
    public void The_fortieth_pack40_video_pays_all_ten_gifts_and_the_thirty_ninth_pays_nothing()
    {
        using var w = new AdsWorld();
        var tab = OpenShop(w);
        // From 38 the next two videos are the 39th and the 40th. The value goes straight into the
        // store, so the tab has to refresh before it shows it.
        w.World.Prefs!.SetInt(AdsTab.keyPack40, 38);
        tab.RefreshCounters();
        var cash = w.Profile.cash;
        Watch(w, tab.btnPack40!);
        Assert.Equal(("39/40", cash), (tab.txtNumPack40!.Text, w.Profile.cash));

        Watch(w, tab.btnPack40!);

        Assert.Equal("0/40", tab.txtNumPack40!.Text);
        Assert.Equal(cash + 2000, w.Profile.cash);
        Assert.Equal(10, Success(w).Listed().Count);
        Assert.Equal(2, w.Profile.GetItem(175)!.num);
        Assert.Equal(GiftSuccessPopup.LargeBackground * GiftSuccessPopup.Scale, Success(w).imgBgPopup!.SizeDelta);
    }

    /// <summary>
    /// The pairs sit on the edges between entries. Roll 9 gives entry 0 and roll 10 entry 1, so
    /// entry 0 weighs 10; 69 and 70 part entries 6 and 7, and 89 and 90 part entries 7 and 8.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(69, 6)]
    [InlineData(70, 7)]
    [InlineData(89, 7)]
    [InlineData(90, 8)]
    [InlineData(95, 9)]
    [InlineData(99, 9)]
    public void The_random_gift_roll_picks_the_entry_whose_running_weight_first_exceeds_it(int roll, int entry) =>
        Assert.Equal(entry, AdRewardTables.GiftEntry(roll));

    [Fact]
    public void Random_cash_is_always_a_multiple_of_ten_from_100_to_490()
    {
        // A fixed seed repeats the same 5000 draws on each run, so finding both ends, 100 and 490,
        // is not left to luck.
        var rng = new Random(5);
        var seen = new HashSet<int>();
        for (var i = 0; i < 5000; i++) seen.Add(AdRewardTables.Cash(rng.Next(100), rng.Next));
        Assert.All(seen, c => Assert.True(c is >= 100 and <= 490 && c % 10 == 0, $"{c}"));
        Assert.Contains(100, seen);
        Assert.Contains(490, seen);
        // 44 and 45 part bands 0 and 1, 79 and 80 part bands 1 and 2, and 90 falls in band 3.
        Assert.Equal(new[] { 0, 0, 1, 1, 2, 3 }, new[] { 0, 44, 45, 79, 80, 90 }.Select(AdRewardTables.CashBand));
    }

    [Fact]
    public void A_random_gift_pays_half_the_entry_and_the_cash_video_saves_at_once()
    {
        using var w = new AdsWorld(seed: 11);
        var tab = OpenShop(w);
        var before = w.Profile.itemsInfos.Sum(i => i.num) + w.Profile.cash + w.Profile.diamond + w.Profile.food;
        Watch(w, tab.btnRandom!);
        var (id, amount) = Assert.Single(Success(w).Listed());
        // The popup shows only the identifier, so its index in idRewards leads to the full amount
        // in numRewards, of which half must have been paid.
        var entry = Array.IndexOf(AdRewardTables.idRewards, id);
        Assert.Equal(AdRewardTables.numRewards[entry] / 2, amount);
        w.Game.Tap(Success(w).btnClose!);
        w.Game.Run(30);

        var cash = w.Profile.cash;
        Watch(w, tab.btnCash!);
        var (cashId, paid) = Assert.Single(Success(w).Listed());
        Assert.Equal((2, cash + paid), (cashId, w.Profile.cash));
        Assert.Contains($"\"cash\":{cash + paid}", new PreferenceStore(w.Game.Data.PrefsFile).GetString(GameDataPre.Key));
    }

    [Fact]
    public void The_bag_lists_the_28_smallest_identifiers_held_in_order_and_clears_the_new_items_mark()
    {
        using var w = new AdsWorld();
        var tab = OpenShop(w);
        // Five added and five taken leave none of item 20, so the bag must not list it although
        // its identifier is the smallest.
        w.Profile.AddItem(20, 5);
        w.Profile.AddItem(20, -5);
        // Added from 60 down to 31, so an ascending bag can't come from the order of adding. That
        // is 30 items for 28 places: 31 to 58 are shown, 59 and 60 are left out.
        for (var id = 60; id > 30; id--) w.Profile.AddItem(id, id);
        Assert.Equal(1, w.World.Prefs!.GetInt(GameDataPre.NewItemsKey));
        var shop = w.World.FindFirst<ShopTabs>()!;
        w.Game.Tap(shop.btnItems!);
        w.Game.Run(3);

        var bag = w.World.FindFirst<ItemTab>()!;
        Assert.Equal(Enumerable.Range(31, 28), bag.listItem.Where(c => c.Entity.ActiveSelf).Select(c => c.idItem));
        Assert.Equal(0, w.World.Prefs!.GetInt(GameDataPre.NewItemsKey));
    }

    [Fact]
    public void The_currency_bar_opens_the_shop_tab_on_its_video_offers_and_scrolls_them()
    {
        using var w = new AdsWorld();
        OpenShop(w);
        w.World.FindFirst<MenuTab>()!.OnClickBtnHome(MenuTab.TabHome);
        w.Game.Run(40);
        var shop = w.World.FindFirst<MenuTab>()!.tabAnims[MenuTab.TabShop].Entity.GetComponentInChildren<ShopTabs>(includeInactive: true)!;
        // The shop is left on its items while Home is showing, so the diamond button has to change
        // the inner tab as well as the main one.
        shop.ShowItems();
        w.World.FindFirst<TopCash>()!.OnClickBtnDiamond();
        w.Game.Run(60);
        var tab = w.World.FindFirst<AdsTab>()!;
        Assert.True(tab.Entity.ActiveInHierarchy);
        Assert.Equal(MenuTab.TabShop, w.World.FindFirst<MenuTab>()!.indexCurrent);
        var scroll = tab.Entity.GetComponentInChildren<ScrollView>()!;
        // One Step down, or the end of the list when less than a Step can be scrolled.
        Assert.Equal(System.Math.Min(ScrollTabAds.Step, scroll.MaxScrollOffset.Y), scroll.ScrollOffset.Y, 1);
        // With nothing to scroll, the check above would pass at offset 0 without any movement.
        Assert.True(scroll.MaxScrollOffset.Y > 0);
    }
}

[Collection("world")]
public class VideoGiftTests
{
    [Fact]
    public void The_forty_video_gift_refuses_before_forty_then_pays_once_saved_and_hides_its_home_button_for_good()
    {
        // Both worlds use this folder, so the second starts from what the first one saved. The
        // first is disposed before the second opens.
        var data = new Harness.DataFolder();
        try
        {
            using (var w = new AdsWorld(data: data))
            {
                var button = w.World.FindFirst<BtnAdsInHome>()!;
                w.Profile.numWatchVideoReward = 39;
                w.Game.Tap(button.button!);
                w.Game.Run(20);
                var popup = (AdsRewardPopup)button.popup.popup!;
                w.Game.Tap(popup.btnGift!);
                Assert.True(w.ToastShown(AdsRewardPopup.NotYet));
                Assert.Null(w.Profile.GetItem(175));

                // The popup stays open while the count goes from 39 to 40, so the second tap must
                // judge by the count at that moment.
                w.Profile.numWatchVideoReward = 40;
                var diamonds = w.Profile.diamond;
                w.Game.Tap(popup.btnGift!);
                w.Game.Run(20);
                Assert.Equal(diamonds + 200, w.Profile.diamond);
                Assert.False(button.Entity.ActiveSelf);
                Assert.Equal(10, ((GiftSuccessPopup)w.Popups.GetGiftSuccess.popup!).Listed().Count);
                var disk = new PreferenceStore(data.PrefsFile);
                Assert.Equal(1, disk.GetInt(AdsRewardPopup.key));
                Assert.Contains($"\"diamond\":{diamonds + 200}", disk.GetString(GameDataPre.Key));
            }
            using var again = new AdsWorld(data: data);
            again.Game.Run(3);
            // The button is expected to be inactive, so the search has to include inactive
            // entities to find it.
            var hidden = again.World.FindFirst<HomePanel>()!.Entity.GetComponentInChildren<BtnAdsInHome>(includeInactive: true)!;
            Assert.False(hidden.Entity.ActiveSelf);
        }
        finally { data.Dispose(); }
    }
}
