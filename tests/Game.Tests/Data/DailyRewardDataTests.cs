/*
 * Checks when the stored daily reward moves on to its next day and when that step is saved. Each
 * test starts the game through a ProfileHarness whose clock stands one minute before midnight,
 * moves the clock if needed, restarts, and reads dailyRewardData from the new run. A restart sees
 * only what was stored, so the order of start, clock change, collecting and restart decides the
 * result.
 */
using YardSiege.Game.Core;
using YardSiege.Game.Data.Profile;
using YardSiege.Engine;

namespace YardSiege.Game.Tests.Data;

[Collection("world")]
public sealed class DailyRewardDataTests : IDisposable
{
    private readonly ProfileHarness game = new(new DateTime(2025, 3, 10, 23, 59, 0));

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_same_date_twice_leaves_the_day_unchanged()
    {
        game.Start();
        // 23:59:00 becomes 23:59:30, still the same date; a step of 60 seconds would reach the
        // next one.
        game.Today = game.Today.AddSeconds(30);
        DailyRewardData daily = game.Restart().dailyRewardData;
        Assert.Equal(0, daily.index);
        Assert.Equal([GiftStatus.Get], daily.listGiftStatuses);
    }

    /// <summary>
    /// 5 shows that skipped days do not add up, and -3 that an earlier date counts as another date
    /// too.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(-3)]
    public void Any_other_date_advances_one_day(int daysLater)
    {
        game.Start();
        game.Today = game.Today.AddDays(daysLater);
        DailyRewardData daily = game.Restart().dailyRewardData;
        Assert.Equal(1, daily.index);
        Assert.Equal([GiftStatus.Get, GiftStatus.Get], daily.listGiftStatuses);
        Assert.True(daily.dateReward.IsSameDay(game.Today));
        Assert.Equal(GiftStatus.Get, daily.GetGiftStatus(0));
    }

    [Fact]
    public void The_advance_is_saved_with_the_next_collected_gift()
    {
        game.Start();
        game.Today = game.Today.AddDays(1);
        game.Restart();
        // Not saved yet: a third run on the same new date advances again from the stored state.
        DailyRewardData daily = game.Restart().dailyRewardData;
        Assert.Equal(1, daily.index);
        daily.SaveDataGetGift(0);
        daily = game.Restart().dailyRewardData;
        Assert.Equal(1, daily.index);
        Assert.Equal([GiftStatus.Done, GiftStatus.Get], daily.listGiftStatuses);
    }

    [Fact]
    public void The_eighth_day_is_the_last()
    {
        game.Store(DailyRewardData.Key,
            "{\"namePre\":\"dailyRewardPre\",\"index\":7,\"listGiftStatuses\":[3,3,3,3,3,3,3,1],\"dateReward\":{\"year\":2025,\"month\":3,\"day\":1}}");
        DailyRewardData daily = game.Start().dailyRewardData;
        Assert.Equal(7, daily.index);
        Assert.Equal(8, daily.listGiftStatuses.Count);
        // The stored day stays 1 although the clock says 10, so at the last index the date is left
        // as it was.
        Assert.Equal(1, daily.dateReward.day);
    }
}
