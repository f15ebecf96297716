using YardSiege.Game.Core;

namespace YardSiege.Game.Data.Profile;

/// <summary>
/// The saved eight-day reward: the latest day reached, each day's status, and the date the day
/// last advanced. It advances at most one day per run, on a new calendar date.
/// </summary>
public sealed class DailyRewardData : DataBase
{
    public const string Key = "dailyRewardPre";

    /// <summary>Local date and time; tests replace it.</summary>
    public static Func<DateTime> localNow = () => DateTime.Now;

    public int index;
    public List<GiftStatus> listGiftStatuses = [];
    public DateReward dateReward = new();

    public override void Init()
    {
        namePre = Key;
        DateTime now = localNow();
        listGiftStatuses = [];
        if (!HasStoredText())
        {
            index = 0;
            listGiftStatuses = [GiftStatus.Get];
            dateReward = DateReward.Of(now);
            Save();
        }
        base.Init();
        if (dateReward.IsSameDay(now) || index > 6)
        {
            return;
        }
        // Saved with the next collected gift.
        index += 1;
        listGiftStatuses.Add(GiftStatus.Get);
        dateReward = DateReward.Of(now);
    }

    public void SaveDataGetGift(int index)
    {
        listGiftStatuses[index] = GiftStatus.Done;
        Save();
    }

    public GiftStatus GetGiftStatus(int index) => listGiftStatuses[index];
}
