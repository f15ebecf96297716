using YardSiege.Game.Core;
using YardSiege.Game.Data.Profile;

namespace YardSiege.Game.Tests.Data;

[Collection("world")]
public sealed class DailyRewardDataTests : IDisposable
{
    private readonly ProfileHarness game = new(new DateTime(2025, 3, 10, 23, 59, 0));

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheSameDateTwiceLeavesTheDayUnchanged()
    {
        game.Start();
        game.Today = game.Today.AddSeconds(30);
        DailyRewardData daily = game.Restart().dailyRewardData;
        Assert.Equal(0, daily.index);
        Assert.Equal([GiftStatus.Get], daily.listGiftStatuses);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(-3)]
    public void AnyOtherDateAdvancesOneDay(int daysLater)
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
    public void TheAdvanceIsSavedWithTheNextCollectedGift()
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
    public void TheEighthDayIsTheLast()
    {
        game.Store(DailyRewardData.Key,
            "{\"namePre\":\"dailyRewardPre\",\"index\":7,\"listGiftStatuses\":[3,3,3,3,3,3,3,1],\"dateReward\":{\"year\":2025,\"month\":3,\"day\":1}}");
        DailyRewardData daily = game.Start().dailyRewardData;
        Assert.Equal(7, daily.index);
        Assert.Equal(8, daily.listGiftStatuses.Count);
        Assert.Equal(1, daily.dateReward.day);
    }
}
