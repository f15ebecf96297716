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

    /// <summary>The last day index (day 8).</summary>
    public const int LastIndex = 7;

    protected override void Repair(ProfileRepairs r)
    {
        index = r.Clamp(nameof(index), index, 0, LastIndex);
        for (int i = 0; i < listGiftStatuses.Count; i++)
        {
            if (listGiftStatuses[i] is GiftStatus.Get or GiftStatus.Done) continue;
            r.Note($"{nameof(listGiftStatuses)}[{i}]", ((int)listGiftStatuses[i]).ToString(), nameof(GiftStatus.Get));
            listGiftStatuses[i] = GiftStatus.Get;
        }
        // One status per day reached: a missing day is ready to collect, a day past the index is dropped.
        if (listGiftStatuses.Count != index + 1)
        {
            r.Note(nameof(listGiftStatuses), $"{listGiftStatuses.Count} entries", $"{index + 1}");
            while (listGiftStatuses.Count < index + 1) listGiftStatuses.Add(GiftStatus.Get);
            listGiftStatuses.RemoveRange(index + 1, listGiftStatuses.Count - index - 1);
        }
        if (!dateReward.IsValid())
        {
            r.Note(nameof(dateReward), $"{dateReward.year}-{dateReward.month}-{dateReward.day}", "today");
            dateReward = DateReward.Of(localNow());
        }
    }

    public void SaveDataGetGift(int index)
    {
        listGiftStatuses[index] = GiftStatus.Done;
        Save();
    }

    public GiftStatus GetGiftStatus(int index) => listGiftStatuses[index];
}
