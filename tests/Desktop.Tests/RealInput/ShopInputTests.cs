/*
 * Plays rewarded videos from the shop and from the fuel popup, and checks in the log what each one
 * pays. A test starts its own game, clicks an offer, waits out the house ad, closes it and then
 * looks for the success status and the resource line. The variants cover a single reward, a
 * package of five videos, no ads to show and ads that sometimes fail to load. Screenshots confirm
 * what the log cannot, such as the ad covering the shop.
 */
namespace YardSiege.Desktop.Tests.RealInput;

/// <summary>The shop and its video rewards through the real window: the house ad is watched and closed with the mouse.</summary>
public class ShopInputTests
{
    /// <summary>Canvas points (1080 × 1920) of the home's shop tab, the house ad and the success popup.</summary>
    private static readonly (float X, float Y) ShopTab = (108, 1815), WatchCash = (851, 510), WatchPack5 = (851, 1118),
        AdClose = (990, 90), SuccessOk = (540, 1246), BagPage = (770, 245), CashPill = (205, 75);

    private static bool Gold((byte R, byte G, byte B) p) => p.R > 220 && p.G > 170 && p.B < 110;

    [SkippableFact]
    public void A_cash_video_is_watched_to_the_end_in_the_window_and_the_success_popup_lists_the_cash()
    {
        using var game = LiveGame.Start("Home", LiveGame.Seasoned, "--seed", "3");
        game.Click(ShopTab);
        game.WaitForLog("click BtnSHOP");
        Thread.Sleep(900);
        var shop = game.Screenshot("shop");

        game.Click(WatchCash);
        game.WaitForLog("click BtnWatch");
        game.WaitForLog("log ads ");
        Thread.Sleep(1500);
        var ad = game.Screenshot("ad-playing");
        var (x0, y0) = game.ToWindow(0, 0);
        var (x1, y1) = game.ToWindow(1080, 1920);
        Assert.True(shop.Diff(ad, x0, y0, x1, y1) > 50000, "the house ad did not cover the shop");
        // A thin strip across the top of the ad, 20 canvas units high, where a few pixels in the
        // bar's colour are enough to show that it is drawn.
        var (bx0, by0) = game.ToWindow(100, 140);
        var (bx1, by1) = game.ToWindow(980, 160);
        Assert.True(ad.Count(bx0, by0, bx1, by1, (255, 210, 60)) > 20, "the ad's countdown bar is not drawn");

        // With the pause before the screenshot, the ad has run for at least 6.5 seconds when it is
        // closed; the other tests wait 5.6. Closing earlier would risk a video that does not count
        // as watched.
        Thread.Sleep(5000);
        game.Click(AdClose);
        game.WaitForLog("status=Success");
        game.WaitForLog("GameDataPre___");
        Thread.Sleep(800);
        var success = game.Screenshot("gift-success");
        Assert.True(ad.Diff(success, x0, y0, x1, y1) > 50000, "the success popup is not shown");
        Assert.Contains("log resource source cash#2 Cash", game.Log);

        game.Click(SuccessOk);
        game.WaitForLog("popup GiftSuccessPopup closed");
    }

    [SkippableFact]
    public void The_currency_bar_opens_the_shop_and_five_videos_fill_the_normal_package_once()
    {
        using var game = LiveGame.Start("Home", LiveGame.Seasoned);
        game.Click(CashPill);
        game.WaitForLog("click Cash");
        Thread.Sleep(1500);
        for (var i = 1; i <= 5; i++)
        {
            game.Click(WatchPack5);
            game.WaitForLog("click BtnWatch");
            Thread.Sleep(5600);
            game.Click(AdClose);
            // The log keeps growing, so the expected number is the running total: after the third
            // video there must be exactly three success lines.
            Assert.Equal(i, game.WaitForLines("status=Success", i));
            Thread.Sleep(900);
        }
        game.WaitForLog("log resource source diamond#3 Diamond 50");
        Assert.Contains("log resource source cash#2 Cash 800", game.Log);
        // Five videos make one payment. A second diamond line would mean that the package was paid
        // more than once.
        Assert.Single(game.Log.Split('\n'), l => l.Contains("log resource source diamond#3 Diamond 50"));
        game.Screenshot("pack5-success");
        game.Click(SuccessOk);
        game.WaitForLog("popup GiftSuccessPopup closed");
    }

    [SkippableFact]
    public void Without_fill_the_video_offer_is_refused_and_nothing_is_paid()
    {
        using var game = LiveGame.Start("Home", LiveGame.Seasoned, "--ads", "none");
        game.Click(ShopTab);
        game.WaitForLog("click BtnSHOP");
        Thread.Sleep(1500);
        game.Click(WatchPack5);
        game.WaitForLog("click BtnWatch");
        // A line that should not appear cannot be waited for, so the game gets time to log an ad
        // or a payment before both are ruled out.
        Thread.Sleep(1200);
        Assert.DoesNotContain("log ads ", game.Log);
        Assert.DoesNotContain("log resource source", game.Log);
    }

    [SkippableFact]
    public void A_flaky_network_fails_loads_in_the_window_and_pays_every_video_it_plays_exactly_once()
    {
        using var game = LiveGame.Start("Home", LiveGame.Seasoned, "--ads", "flaky", "--seed", "7");
        game.Click(ShopTab);
        game.WaitForLog("click BtnSHOP");
        var shown = 0;
        for (var tap = 0; tap < 6; tap++)
        {
            Thread.Sleep(2500);
            game.Click(WatchCash);
            Thread.Sleep(600);
            // Counts the ads started so far, leaving out their update lines. If the total has not
            // grown since the last tap, no ad opened and there is nothing to close. If it went
            // from 1 to 2, the loop waits for the second update line.
            var ads = game.Log.Split('\n').Count(l => l.Contains("log ads ") && !l.Contains("log ads update"));
            if (ads == shown) continue;
            shown = ads;
            Thread.Sleep(5600);
            game.Click(AdClose);
            game.WaitForLines("log ads update", shown);
            Thread.Sleep(700);
            game.Click(SuccessOk);
        }
        Thread.Sleep(500);
        var log = game.Log.Split('\n');
        Assert.Contains(log, l => l.Contains("failed to load"));
        // How many of the six taps lead to a video depends on the simulated network, so payments
        // are compared with successes instead of a fixed number.
        Assert.Equal(log.Count(l => l.Contains("status=Success")), log.Count(l => l.Contains("log resource source cash#2")));
        Assert.DoesNotContain(log, l => l.Contains(" Error: "));
    }

    [SkippableFact]
    public void The_bag_page_lists_the_inventory()
    {
        using var game = LiveGame.Start("Home", LiveGame.Seasoned);
        game.Click(ShopTab);
        game.WaitForLog("click BtnSHOP");
        Thread.Sleep(900);
        var videos = game.Screenshot("shop-videos");
        game.Click(BagPage);
        game.WaitForLog("click BtnBag");
        Thread.Sleep(500);
        var bag = game.Screenshot("shop-bag");
        var (x0, y0) = game.ToWindow(60, 320);
        var (x1, y1) = game.ToWindow(1020, 1500);
        // The compared area starts at y 320, below the bag button at y 245, so a change in the
        // button alone cannot pass for a new page.
        Assert.True(videos.Diff(bag, x0, y0, x1, y1) > 20000, "the bag page did not replace the offers");
    }
}

/// <summary>The food video through the real window, from the currency bar's fuel button.</summary>
public class FoodVideoInputTests
{
    private static readonly (float X, float Y) FuelPill = (535, 75), Watch = (540, 1220), AdClose = (990, 90);

    /// <summary>
    /// The save starts with 12 food, so the reward of 10 must bring it to the 22 checked at the end
    /// of the test.
    /// </summary>
    private const string ShortOfFuel = "{\"namePre\":\"GameDataPre\",\"levelNum\":3,\"speedGame\":1,\"cash\":100,\"food\":12,\"diamond\":0,\"numWatchVideoReward\":0,\"levels\":[],\"itemsInfos\":[],\"tutorialSuccess\":[-2],\"volumeMusic\":1,\"volumeSound\":1}";

    [SkippableFact]
    public void Short_of_fuel_a_food_video_watched_with_the_mouse_pays_ten_fuel_and_closes_the_popup()
    {
        using var game = LiveGame.Start("Home", new Dictionary<string, string> { ["GameDataPre"] = ShortOfFuel });
        game.Click(FuelPill);
        game.WaitForLog("click Food");
        Thread.Sleep(1200);
        var popup = game.Screenshot("food-popup");
        game.Click(Watch);
        game.WaitForLog("click BtnWatch");
        game.WaitForLog("where=GetFuel");
        Thread.Sleep(5600);
        game.Click(AdClose);
        game.WaitForLog("status=Success");
        game.WaitForLog("log resource source fuel#1 Fuel 10 level=");
        game.WaitForLog("popup WatchVideoGetFoodPopup closed");
        // This reads the save as written to the log, which shows that the fuel was added to the
        // stored total and not just reported as paid.
        Assert.Contains("\"food\":22", game.Log);
    }
}
