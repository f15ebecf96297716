/*
 * Checks the JSON that LogManager sends for ads, levels and currency changes. The tests either
 * call LogManager directly or let GameManager and GameData report through play, then read the
 * bodies recorded by the fixture's link. Online has to run first, because a level log made without
 * a started session is dropped. The ad id and the log switches are static, so the tests rely on a
 * new fixture beginning with the zero id and logging switched on.
 */
using System.Text.Json;
using YardSiege.Game.Battle;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Services;
using YardSiege.Game.Services.Telnix;

namespace YardSiege.Game.Tests.Services;

public sealed class LogManagerTests
{
    private static string S(JsonElement e, string name) => e.GetProperty(name).GetString()!;

    [Fact]
    public void An_ad_close_before_any_ad_carries_the_zero_id_and_two_ads_carry_two_ids_with_the_close_of_the_second()
    {
        // The first close has no ad before it and carries the zero id. The two ads then get an id
        // each, and the second close carries the id of the latest ad, not of the first.
        using var f = new BackendFixture();
        f.Online();
        LogManager.UpdateLogAds(AdsStatus.Fail);
        LogManager.LogAds(AdsType.RewardedVideo, "id-1", "local", "video", LogTag.VideoAds.GetFuel, 3);
        LogManager.LogAds(AdsType.Interstitial, "id-2", "local", "inter", "Other", 3);
        LogManager.UpdateLogAds(AdsStatus.Success);
        var closes = f.Link.Sent(CoreEvents.CS_UPDATE_AD_LOG).ToList();
        var ads = f.Link.Sent(CoreEvents.CS_AD_LOG).ToList();
        Assert.Equal("00000000-0000-0000-0000-000000000000", S(closes[0], "sessionId"));
        Assert.Equal("Fail", S(closes[0], "status"));
        Assert.NotEqual(S(ads[0], "sessionId"), S(ads[1], "sessionId"));
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", S(ads[1], "sessionId"));
        Assert.Equal(S(ads[1], "sessionId"), S(closes[1], "sessionId"));
        Assert.Equal("Success", S(closes[1], "status"));
        // Compares the names in sequence, so moving a field in the message class fails here just
        // as a missing one does.
        Assert.Equal(["clientTime", "sessionId", "type", "adId", "adSource", "adName", "adWhere", "level"], ads[0].EnumerateObject().Select(p => p.Name));
        Assert.Equal("RewardedVideo", S(ads[0], "type"));
        Assert.Equal("GetFuel", S(ads[0], "adWhere"));
    }

    [Fact]
    public void With_ad_logs_switched_off_neither_the_ad_nor_its_close_is_sent_and_the_ad_id_is_kept()
    {
        using var f = new BackendFixture();
        f.Online();
        LogManager.LogAds(AdsType.RewardedVideo, "id-1", "local", "video", LogTag.VideoAds.AdsTab_getCash, 1);
        // Taken after the ad that was logged. The refused ad below must not replace it, or a later
        // close would name an ad the server was never told about.
        var kept = LogManager._adsSessionId;
        f.Link.Push(CoreEvents.SC_CLIENT_CONFIG, "{\"logAd\":false}");
        LogManager.LogAds(AdsType.RewardedVideo, "id-2", "local", "video", LogTag.VideoAds.AdsTab_getCash, 1);
        LogManager.UpdateLogAds(AdsStatus.Success);
        Assert.Single(f.Link.Sent(CoreEvents.CS_AD_LOG));
        Assert.Empty(f.Link.Sent(CoreEvents.CS_UPDATE_AD_LOG));
        Assert.Equal(kept, LogManager._adsSessionId);
        // One line comes from the refused ad and one from its refused close.
        Assert.Equal(2, f.Log.Count(l => l == "Server Config Turn Off Log Ads"));
    }

    [Fact]
    public void A_lost_level_after_95_7_seconds_reports_duration_95_fail_and_Game_lose_and_a_won_one_pass()
    {
        using var f = new BackendFixture();
        f.Online();
        // The loss runs first, so logs[0] is the lost level and logs[1] the won one.
        foreach (var win in new[] { false, true })
        {
            var gm = f.World.CreateEntity("GameManager").AddComponent<GameManager>();
            f.Game.Run(3);
            // The fraction is cut off, not rounded: 95.7 is reported as 95, where rounding would
            // give 96.
            gm.timePlaying = 95.7f;
            if (win) gm.WinGame(); else gm.LoseGame();
            // The manager is removed and the game stepped once, so the second round does not start
            // with two of them.
            f.World.Destroy(gm.Entity);
            f.Game.Run(1);
        }
        var logs = f.Link.Sent(CoreEvents.CS_LEVEL_LOG).ToList();
        Assert.Equal(2, logs.Count);
        var (lost, won) = (logs[0], logs[1]);
        Assert.Equal(95, lost.GetProperty("duration").GetInt32());
        Assert.Equal("fail", S(lost, "status"));
        Assert.Equal("Game_lose", S(lost, "where"));
        Assert.Equal("easy", S(lost, "difficulty"));
        Assert.Equal("pass", S(won, "status"));
        Assert.Equal("Game_win", S(won, "where"));
        Assert.Equal(["clientTime", "level", "difficulty", "duration", "status", "where"], lost.EnumerateObject().Select(p => p.Name));
    }

    [Fact]
    public void Currency_changes_report_their_wire_values_including_the_fuel_cap_cases()
    {
        using var f = new BackendFixture();
        f.Online();
        var gd = f.World.CreateEntity("GameData").AddComponent<GameData>();
        f.Game.Run(1);
        gd.levelPlaying = 4;
        gd.gameDataPre.cash = 10;
        // Two below the cap of 50, so the next gain of 5 only partly fits.
        gd.gameDataPre.food = 48;
        gd.AddCash(100, false);
        gd.AddCash(-30, false);
        // A change of zero is still reported, and as a sink, since only amounts above zero count
        // as a source here.
        gd.AddCash(0, false);
        gd.AddDiamond(5);
        gd.AddFood(5);   // cut short by the cap of 50
        gd.AddFood(3);   // at the cap: nothing
        gd.AddFood(-6);
        var rows = f.Link.Sent(CoreEvents.CS_RESOURCE_LOG)
            .Select(e => (S(e, "flowType"), S(e, "itemType"), S(e, "itemId"), S(e, "currency"), e.GetProperty("amount").GetInt32(),
                e.GetProperty("level").GetInt32(), e.GetProperty("valueBefore").GetInt32(), e.GetProperty("valueAfter").GetInt32()))
            .ToList();
        var d = gd.gameDataPre.diamond;
        // The fuel gain shows how the row is built: food goes from 48 to 50, yet the amount stays
        // the requested 5 and valueBefore is 50 - 5 = 45, not the true 48. The gain of 3 at the
        // cap leaves no row, so the next one is the spend from 50 to 44. Sinks carry a positive
        // amount; flowType gives the direction.
        Assert.Equal(new[]
        {
            ("source", "cash", "2", "Cash", 100, 4, 10, 110),
            ("sink", "cash", "2", "Cash", 30, 4, 110, 80),
            ("sink", "cash", "2", "Cash", 0, 4, 80, 80),
            ("source", "diamond", "3", "Diamond", 5, 4, d - 5, d),
            ("source", "fuel", "1", "Fuel", 5, 4, 45, 50),
            ("sink", "fuel", "1", "Fuel", 6, 4, 50, 44),
        }, rows);
        Assert.Equal(JsonValueKind.Object, f.Link.Sent(CoreEvents.CS_RESOURCE_LOG).First().GetProperty("detail").ValueKind);
    }
}
