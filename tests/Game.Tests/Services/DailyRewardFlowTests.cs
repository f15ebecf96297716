/*
 * Plays the eight-day reward calendar across several runs of the game, with one data folder as the
 * saved state and a clock the tests can move. Run boots a new game over the folder, Open and
 * Collect tap through the home button, a day's cell and the gift popup, and changing today between
 * runs brings on another day. A run is disposed before the next one starts, since the game's data
 * is reached through a static instance.
 */
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Screens.Daily;
using YardSiege.Game.Screens.Home;
using YardSiege.Game.Screens.Shop;
using YardSiege.Game.Services.Ads;
using YardSiege.Game.Tests.Harness;

namespace YardSiege.Game.Tests.Services;

[Collection("world")]
public sealed class DailyRewardFlowTests : IDisposable
{
    private readonly DataFolder data = new();
    private DateTime today = new(2026, 5, 4, 10, 15, 0);

    /// <summary>
    /// The lambda reads the field on each call, so assigning today later moves the game's clock
    /// without setting it again.
    /// </summary>
    public DailyRewardFlowTests() => DailyRewardData.localNow = () => today;

    public void Dispose()
    {
        // The clock is static and outlives the test, so real time is put back for whatever runs
        // next.
        DailyRewardData.localNow = () => DateTime.Now;
        data.Dispose();
    }

    private AdsWorld Run(AdNetworkMode mode = AdNetworkMode.Ready)
    {
        // AdsWorld disposes only a folder it made itself; passing this one in keeps the
        // preferences for the next run.
        var w = new AdsWorld(mode, data);
        // At the starting level the home button refuses to open the calendar.
        w.Profile.levelNum = 3;
        return w;
    }

    private static DailyRewardPopup Open(AdsWorld w)
    {
        w.Game.Tap(w.World.FindFirst<BtnRewardInHome>()!.button!);
        w.Game.Run(20);
        return (DailyRewardPopup)w.Popups.DailyRewardPopup.popup!;
    }

    /// <summary>
    /// Takes a day counted from zero, so 0 is the cell of DAY 1 and 7 the last. The gift popup is
    /// closed again, leaving the calendar ready for the next tap.
    /// </summary>
    private static void Collect(AdsWorld w, DailyRewardPopup popup, int day)
    {
        w.Game.Tap(popup.cells[day].button!);
        w.Game.Run(5);
        w.Game.Tap(((GiftSuccessPopup)w.Popups.GetGiftSuccess.popup!).btnClose!);
        w.Game.Run(20);
    }

    [Fact]
    public void Eight_days_with_a_missed_day_and_a_clock_turned_back_pay_each_gift_once_and_end_with_the_box()
    {
        var cash = 0;
        using (var w = Run())
        {
            var popup = Open(w);
            Assert.Equal("DAY <color=#c44741>1</color><color=#0dde74>/8</color>", popup.txtDay!.Text);
            cash = w.Profile.cash;
            Collect(w, popup, 0);
            Assert.Equal(cash + 1000, w.Profile.cash);
            Assert.True(popup.cells[0].tick!.ActiveSelf);
            // Checked while the run is still going: collecting writes to disk at once, not on
            // exit.
            Assert.Equal(GiftStatus.Done, DiskDaily(0));
            w.Game.Tap(popup.cells[0].button!);
            Assert.True(w.ToastShown(DailyRewardPopup.Received));
            w.Game.Tap(popup.cells[1].button!);
            Assert.True(w.ToastShown(DailyRewardPopup.WaitNextDay));
            // Kept for the run after next, where tapping the collected day again must leave this
            // amount unchanged.
            cash = w.Profile.cash;
        }
        // Three days away advance one day only, and a run that collects nothing keeps nothing of its advance.
        today = today.AddDays(3);
        using (var w = Run()) Assert.Equal(1, GameData.Instance!.dailyRewardData.index);
        // The clock turned back is another date: the day is reached again, and nothing collected pays twice.
        today = today.AddDays(-2);
        using (var w = Run())
        {
            var popup = Open(w);
            Assert.Equal(1, GameData.Instance!.dailyRewardData.index);
            w.Game.Tap(popup.cells[0].button!);
            Assert.True(w.ToastShown(DailyRewardPopup.Received));
            Assert.Equal(cash, w.Profile.cash);
            Collect(w, popup, 1);
            // The second gift is a hero, not cash, so it shows as hero data, and the double button
            // stays hidden.
            Assert.NotNull(GameData.Instance.heroDataPres.GetHeroData(4));
            Assert.False(popup.btnX2!.Entity.ActiveSelf);
        }
        // Another start on the same date does not advance the calendar, even with the day
        // collected.
        using (var w = Run()) Assert.Equal(1, GameData.Instance!.dailyRewardData.index);
        // Six passes of one day each take the index from 1 to 7, the last of the eight cells.
        for (var day = 2; day <= 7; day++)
        {
            today = today.AddDays(1);
            using var w = Run();
            var popup = Open(w);
            var diamonds = w.Profile.diamond;
            Collect(w, popup, day);
            if (day == 6) Assert.Equal(diamonds + 30, w.Profile.diamond);
            if (day == 7)
            {
                Assert.Equal(diamonds + 100, w.Profile.diamond);
                Assert.Equal("DAY <color=#0dde74>8/8</color>", popup.txtDay!.Text);
                // Inactive children are included because the button must still exist, only hidden,
                // once the last gift is taken.
                Assert.False(w.World.FindFirst<HomePanel>()!.Entity.GetComponentInChildren<BtnRewardInHome>(includeInactive: true)!.Entity.ActiveSelf);
            }
        }
        today = today.AddDays(1);
        using (var w = Run())
        {
            // The index stops at 7 on the ninth day.
            Assert.Equal(7, GameData.Instance!.dailyRewardData.index);
            Assert.Null(w.World.FindFirst<BtnRewardInHome>());
        }
    }

    /// <summary>
    /// Opens a second store on the file, so it sees only what has been written, not what the
    /// running game holds in memory. The array position is the day.
    /// </summary>
    private GiftStatus DiskDaily(int day)
    {
        var text = new Engine.PreferenceStore(data.PrefsFile).GetString(DailyRewardData.Key);
        using var doc = System.Text.Json.JsonDocument.Parse(text);
        return (GiftStatus)doc.RootElement.GetProperty("listGiftStatuses")[day].GetInt32();
    }

    [Fact]
    public void The_double_reward_pays_the_gift_again_once_for_a_watched_video()
    {
        using var w = Run();
        var popup = Open(w);
        var cash = w.Profile.cash;
        Collect(w, popup, 0);
        Assert.Equal(cash + 1000, w.Profile.cash);
        w.WaitUntilLoaded();

        w.Game.Tap(popup.btnX2!);
        w.WatchToTheEnd();
        w.Game.Run(5);
        Assert.Equal(cash + 2000, w.Profile.cash);
        // The popup lists the doubled amount of 2000, though the video itself added only 1000 to
        // the cash.
        Assert.Equal([(2, 2000)], ((GiftSuccessPopup)w.Popups.GetGiftSuccess.popup!).Listed());
        Assert.Contains(w.Sent("CSAdLog"), l => l.Contains("\"adWhere\":\"x2_dailyLogin\""));

        w.Game.Tap(((GiftSuccessPopup)w.Popups.GetGiftSuccess.popup!).btnClose!);
        w.Game.Run(20);
        w.Game.Tap(popup.btnX2!);
        Assert.True(w.ToastShown(DailyRewardPopup.NothingToDouble));
        // Gives a wrongly started video time to appear and pay.
        w.Game.RunSeconds(6);
        Assert.Equal(cash + 2000, w.Profile.cash);
    }

    [Fact]
    public void A_day_left_uncollected_stays_collectable_after_a_later_one()
    {
        // A run that only starts and ends, so the first day is reached and left uncollected.
        using (Run()) { }
        today = today.AddDays(1);
        using var w = Run();
        var popup = Open(w);
        var cash = w.Profile.cash;
        Collect(w, popup, 1);
        Collect(w, popup, 0);
        Assert.Equal(cash + 1000, w.Profile.cash);
        Assert.NotNull(GameData.Instance!.heroDataPres.GetHeroData(4));
        // The list has one entry for each day reached so far, two here, not eight.
        Assert.Equal([GiftStatus.Done, GiftStatus.Done], GameData.Instance.dailyRewardData.listGiftStatuses);
    }

    [Fact]
    public void Before_level_1_2_is_cleared_the_home_button_refuses()
    {
        // Built directly rather than through Run, which would raise the level and unlock the
        // button.
        using var w = new AdsWorld(AdNetworkMode.Ready, data);
        w.Game.Tap(w.World.FindFirst<BtnRewardInHome>()!.button!);
        Assert.True(w.ToastShown(BtnRewardInHome.Locked));
        Assert.False(w.Popups.DailyRewardPopup.CheckInstance());
    }

    /// <summary>
    /// Minutes are rounded down: at 23:30:20, 29 minutes 40 seconds remain and 29m is shown. The
    /// hours are left out when zero, and midnight itself reads as a full 24 hours, not as none.
    /// </summary>
    [Theory]
    [InlineData(23, 30, 0, "Time Left: 30m")]
    [InlineData(23, 30, 20, "Time Left: 29m")]
    [InlineData(10, 15, 0, "Time Left: 13h 45m")]
    [InlineData(10, 15, 30, "Time Left: 13h 44m")]
    [InlineData(0, 0, 0, "Time Left: 24h 0m")]
    public void The_countdown_reads_the_time_to_local_midnight(int h, int m, int s, string text) =>
        Assert.Equal(text, DailyRewardClock.TimeLeft(new DateTime(2026, 5, 4, h, m, s)));
}
