/*
 * Checks that RewardLedger.Pay gives a reward exactly once, even when the run stops halfway. Each
 * test starts a profile through ProfileHarness, and most pay a grant and then call Restart to read
 * the stored state back as the next run. The static betweenPaymentAndSave hook throws to cut a
 * payment short, leaving the next run to settle it.
 */
using YardSiege.Game.Data.Profile;

namespace YardSiege.Game.Tests.Data;

[Collection("world")]
public class RewardLedgerTests
{
    /// <summary>
    /// Ids and amounts pair up by index. Id 2 carries 500, which takes the starting cash of 100 to
    /// 600, and id 175 brings 2 cards.
    /// </summary>
    private static RewardGrant Pack() =>
        RewardGrant.Of("test pack", [2, 175, 1], [500, 2, -10]).Counter("key_ads_pack5", 0);

    /// <summary>
    /// A missing counter reads as -1, so it can't pass for the 0 that the grant writes.
    /// </summary>
    private static (int cash, int cards, int food, int counter) Held(ProfileHarness p, GameData d) =>
        (d.gameDataPre.cash, d.gameDataPre.GetItem(175)?.num ?? 0, d.gameDataPre.food, p.Prefs.GetInt("key_ads_pack5", -1));

    [Fact]
    public void A_world_stopped_between_payment_and_save_pays_the_reward_once_in_the_next_run()
    {
        using var p = new ProfileHarness(new DateTime(2026, 5, 4, 12, 0, 0));
        var data = p.Start();
        p.Prefs.SetInt("key_ads_pack5", 4);
        RewardLedger.betweenPaymentAndSave = () => throw new InvalidOperationException("stopped");
        Assert.Throws<InvalidOperationException>(() => RewardLedger.Pay(data, Pack()));

        var next = p.Restart();
        Assert.Equal((600, 2, 40, 0), Held(p, next));
        Assert.Contains(p.Log, l => l.Contains("stopped while paying a reward (test pack)"));

        // A second restart shows the debt was cleared; paying again would give 1100 cash.
        var third = p.Restart();
        Assert.Equal((600, 2, 40, 0), Held(p, third));
        Assert.False(p.Prefs.HasKey(RewardLedger.OwedKey));
    }

    [Fact]
    public void A_reward_paid_without_a_stop_is_in_the_store_at_once_and_never_paid_again()
    {
        using var p = new ProfileHarness(new DateTime(2026, 5, 4, 12, 0, 0));
        var data = p.Start();
        RewardLedger.Pay(data, Pack());
        // Opening a second store on the file proves that Pay itself wrote to disk, before any
        // restart.
        var onDisk = new YardSiege.Engine.PreferenceStore(p.StoreFile).GetString(GameDataPre.Key);
        Assert.Contains("\"cash\":600", onDisk.Replace(" ", ""));

        Assert.Equal((600, 2, 40, 0), Held(p, p.Restart()));
    }

    [Fact]
    public void A_collected_day_and_a_hero_unlocked_by_a_stopped_payment_are_kept_by_the_next_run()
    {
        using var p = new ProfileHarness(new DateTime(2026, 5, 4, 12, 0, 0));
        var data = p.Start();
        RewardLedger.betweenPaymentAndSave = () => throw new InvalidOperationException("stopped");
        Assert.Throws<InvalidOperationException>(() =>
            RewardLedger.Pay(data, new RewardGrant { source = "day 2", ids = [-1], amounts = [-1], unlockHero = 4, dailyDone = 0 }));

        var next = p.Restart();
        Assert.Equal(GiftStatus.Done, next.dailyRewardData.GetGiftStatus(0));
        Assert.NotNull(next.heroDataPres.GetHeroData(4));
    }

    [Fact]
    public void An_unreadable_owed_reward_is_kept_aside_and_pays_nothing()
    {
        using var p = new ProfileHarness(new DateTime(2026, 5, 4, 12, 0, 0));
        // Must be stored before Start, because the owed reward is read while the run starts.
        p.Store(RewardLedger.OwedKey, "{not json");
        var data = p.Start();

        Assert.Equal(100, data.gameDataPre.cash);
        Assert.Equal("{not json", p.Prefs.GetString(RewardLedger.OwedKey + ".unreadable"));
        Assert.False(p.Prefs.HasKey(RewardLedger.OwedKey));
        Assert.Contains(p.Log, l => l.Contains("owed reward could not be read"));
    }
}
