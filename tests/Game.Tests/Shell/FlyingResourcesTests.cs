/*
 * Checks the icons that fly to a currency meter after a payout. The first tests use Fixture, a
 * bare world with one meter and the flying-icons template, and call SpawnFlyResources directly.
 * The last two go through a daily gift and a lost battle, where the balance rises at once but the
 * counter on screen is held until icons land. The icons live in flyToMeters: an active entity is
 * in flight, and one that turns inactive has landed.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Content.Effects;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Screens.Daily;
using YardSiege.Game.Screens.Home;
using YardSiege.Game.Shell.Effects;
using YardSiege.Game.Tests.Harness;
using YardSiege.Game.Tests.Services;

namespace YardSiege.Game.Tests.Shell;

/// <summary>Currency icons flying to the meter: how many, when each lands, the meter's pulse and its number following them.</summary>
[Collection("world")]
public class FlyingResourcesTests
{
    private sealed class Fixture : IDisposable
    {
        public readonly GameHarness Game = new(prefs: false);
        public readonly ResourceFlyingManager Manager;
        public readonly UiRect Meter;

        public Fixture()
        {
            var bar = UiKit.Layer(Game.World, "Bar");
            Meter = UiKit.Icon(bar.Entity, "Meter", "ui/icon_cash", new Vector2(0, 1), new Vector2(100, -80), 96).Rect;
            var root = FlyingResourcesTemplate.Create(Game.World);
            Assert.False(root.ActiveSelf);
            // The template comes up inactive, so it is switched on here, and one frame runs before
            // a test uses the manager.
            root.SetActive(true);
            Manager = root.GetComponent<ResourceFlyingManager>()!;
            Game.Frame();
        }

        public int Flying => Manager.flyToMeters.Count(f => f.Entity.ActiveSelf);

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// The count is amount / 50 rounded up and kept within 0 and 10: 120 gives 2.4 and so 3, 51
    /// gives 2, 1000 would be 20 and is cut to 10, and -40 gives 0.
    /// </summary>
    [Theory]
    [InlineData(120, 3)]
    [InlineData(1000, 10)]
    [InlineData(50, 1)]
    [InlineData(51, 2)]
    [InlineData(0, 0)]
    [InlineData(-40, 0)]
    public void One_icon_flies_per_fifty_units_at_most_ten(int amount, int icons)
    {
        using var f = new Fixture();
        Assert.Equal(icons, f.Manager.GetNumberOfIconsSpawn(amount));
        Assert.Equal(icons, f.Manager.SpawnFlyResources(amount, new Vector2(540, 1200), f.Meter, null));
        Assert.Equal(icons, f.Flying);
    }

    [Fact]
    public void A_payout_while_every_icon_is_in_flight_starts_only_the_free_ones()
    {
        using var f = new Fixture();
        // 400 takes 8 of the ten icons, 1000 asks for ten and gets the 2 left, and 120 gets none.
        // No frame runs between the calls, so none can land and become free.
        Assert.Equal(8, f.Manager.SpawnFlyResources(400, new Vector2(540, 1200), f.Meter, null));
        Assert.Equal(2, f.Manager.SpawnFlyResources(1000, new Vector2(540, 1200), f.Meter, null));
        Assert.Equal(0, f.Manager.SpawnFlyResources(120, new Vector2(540, 1200), f.Meter, null));
        Assert.Equal(10, f.Flying);
    }

    [Fact]
    public void Icons_land_in_turn_a_hundredth_apart_after_burst_pause_and_flight_and_the_meter_pulses_and_settles()
    {
        using var f = new Fixture();
        // Steps of 1 ms are finer than the 0.01 s between icons, so each landing can be told from
        // the next; 1200 of them cover 1.2 s.
        const float dt = 0.001f;
        f.Manager.SpawnFlyResources(120, new Vector2(540, 1200), f.Meter, null);
        var first = f.Manager.flyToMeters[0];
        var landed = new double[3];
        var peak = 0f;
        var start = f.Game.World.Clock.UnscaledTime;
        for (var i = 0; i < 1200; i++)
        {
            f.Game.Frame(dt);
            // Zero stands for not landed yet, so only the first frame that finds an icon inactive
            // is recorded.
            for (var k = 0; k < 3; k++)
                if (landed[k] == 0 && !f.Manager.flyToMeters[k].Entity.ActiveSelf) landed[k] = f.Game.World.Clock.UnscaledTime - start;
            peak = MathF.Max(peak, f.Meter.Transform.LocalScale.X);
        }
        var expected = first.burstDuration + first.delayAfterBurst + first.flyDuration;
        Assert.Equal(expected, landed[0], 2);
        // The third waits delayAfterBurst + 2 × 0.01 s after its burst.
        Assert.Equal(expected + 0.02, landed[2], 2);
        Assert.Equal(f.Manager.GetDelayInitial(), landed[0], 2);
        Assert.True(peak > 1.2f, $"the meter's pulse peaked at {peak}");
        // The scale must be back at exactly one, or repeated payouts could leave the meter larger
        // or smaller.
        Assert.Equal(Vector2.One, f.Meter.Transform.LocalScale);
        Assert.Equal(0.01f, f.Manager.GetDelayBetween());
    }

    [Fact]
    public void A_collected_daily_gift_holds_the_cash_counter_then_counts_up_to_the_balance_as_the_icons_land()
    {
        using var data = new DataFolder();
        // localNow is static, so the finally block below puts the real clock back for the tests
        // that follow.
        DailyRewardData.localNow = () => new DateTime(2026, 5, 4, 10, 15, 0);
        try
        {
            using var w = new AdsWorld(data: data);
            w.Profile.levelNum = 3;
            var bar = w.World.FindFirst<TopCash>()!;
            var before = w.Profile.cash;
            w.Game.Tap(w.World.FindFirst<BtnRewardInHome>()!.button!);
            w.Game.Run(20);
            var popup = (DailyRewardPopup)w.Popups.DailyRewardPopup.popup!;
            w.Game.Tap(popup.cells[0].button!);
            var after = w.Profile.cash;
            Assert.True(after > before);
            // The tap has already raised the balance, but no icon has landed, so the text must
            // still show the old amount.
            Assert.Equal(before, Number(bar.txtCash!.Text));

            var shown = new List<int>();
            for (var i = 0; i < 120; i++)
            {
                w.Game.Frame();
                var v = bar.Shown(CurrencyMeter.Cash);
                // Only changes are kept, so a value held for many frames appears once and the list
                // reads as the counter's steps.
                if (shown.Count == 0 || shown[^1] != v) shown.Add(v);
            }
            Assert.True(w.World.FindFirst<FlyToMeter>() == null, "icons still in flight after two seconds");
            Assert.Equal(before, shown[0]);
            Assert.Equal(after, shown[^1]);
            // Neighbours in the list differ, so three entries in rising order mean at least one
            // value between the old and the new balance. The next check rules out any step back.
            Assert.True(shown.Count >= 3, "the counter jumped: " + string.Join(", ", shown));
            Assert.Equal(shown.OrderBy(v => v), shown);
            Assert.False(bar.IsHeld(CurrencyMeter.Cash));
            Assert.Equal(after, Number(bar.txtCash.Text));
        }
        finally { DailyRewardData.localNow = () => DateTime.Now; }
    }

    [Fact]
    public void After_a_loss_the_result_line_holds_the_old_food_and_cash_until_receive_flies_them_in_then_home_loads()
    {
        using var game = new Screens.ScreensHarness();
        // The icons are made active before the battle ends, so the manager is there when the
        // receive button is tapped.
        FlyingResourcesTemplate.Create(game.World).SetActive(true);
        var pre = game.Data.gameDataPre;
        pre.food = 20;
        var (cash, food) = (pre.cash, pre.food);
        var screen = game.FinishBattle(1, win: false);
        var line = screen.topCash!;
        Assert.True(pre.cash > cash && pre.food > food, "the loss paid nothing");
        // The profile has been paid by the time the result screen is up, while its line still
        // shows the amounts read before the battle.
        Assert.Equal((cash, food), (line.Shown(CurrencyMeter.Cash), line.Shown(CurrencyMeter.Food)));
        Assert.Equal(food + "/50", line.txtFood!.Text);

        game.Tap(screen.btnReceive!);
        game.Frames(10);
        var flying = game.World.FindFirst<ResourceFlyingManager>()!;
        // Ten frames after the tap two icons are still in flight, and Home must not have been
        // asked for yet.
        Assert.Equal(2, flying.flyToMeters.Count(f => f.Entity.ActiveSelf));
        Assert.Empty(game.ScenesAsked);
        game.Game.RunUntil(() => game.ScenesAsked.Count > 0, 120, "Home is asked for once the icons have landed");
        Assert.Equal((pre.cash, pre.food), (line.Shown(CurrencyMeter.Cash), line.Shown(CurrencyMeter.Food)));
        Assert.Equal(pre.food + "/50", line.txtFood.Text);
        Assert.DoesNotContain(flying.flyToMeters, f => f.Entity.ActiveSelf);
    }

    /// <summary>
    /// int.Parse in its default style rejects thousands separators, so they are removed first:
    /// "1,250" becomes 1250.
    /// </summary>
    private static int Number(string text) => int.Parse(text.Replace(",", "", StringComparison.Ordinal));
}
