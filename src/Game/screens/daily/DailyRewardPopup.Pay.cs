/*
 * Turns a day's index into a grant, pays it through the ledger and then shows what was received.
 * Collecting and doubling share GetGiftSuccess; doubling pays the single gift again without
 * marking the day, then corrects the flag and the amounts shown.
 */
using YardSiege.Game.Core;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Screens.Shop;
using YardSiege.Game.Shell.Popups;

namespace YardSiege.Game.Screens.Daily;

/// <summary>Paying a day's gift, once on collecting and once more for the double-reward video.</summary>
public sealed partial class DailyRewardPopup
{
    /// <summary>
    /// Indices are zero-based: HeroDay 1 is the second day.
    /// </summary>
    public const int HeroDay = 1, BoxDay = 7, Hero = 4;

    /// <summary>Pays gift <paramref name="i"/>; when <paramref name="collect"/>, the day is marked collected in the same save.</summary>
    public void GetGiftSuccess(int i, bool collect)
    {
        var data = GameData.Instance;
        if (data == null) return;
        btnX2?.Entity.SetActive(true);
        index = i;
        var (ids, amounts) = Gift(i);
        var grant = RewardGrant.Of("daily day " + (i + 1), ids, amounts);
        if (i == HeroDay) grant.unlockHero = Hero;
        if (collect) grant.dailyDone = i;
        RewardLedger.Pay(data, grant);
        if (i == HeroDay) btnX2?.Entity.SetActive(false);
        // Raised after the payment, because the home button checks the gift statuses when it hears
        // this.
        if (i == BoxDay) EventManage.Instance.Execute(EventAttribute.Key.DisableBtnReward);
        canX2 = true;
        ShowGiftSuccess(ids, amounts);
    }

    public void X2Success(int i)
    {
        GetGiftSuccess(i, collect: false);
        // Must follow GetGiftSuccess, which sets the flag to true; the other way round the same
        // gift could be doubled again.
        canX2 = false;
        var (ids, amounts) = Gift(i);
        // Shows the total of both payments: 1000 paid twice reads as 2000.
        ShowGiftSuccess(ids, amounts.Select(a => a * 2).ToArray());
    }

    /// <summary>
    /// Index 7 lies past the seven entries of the daily arrays, so the box has to take its own.
    /// </summary>
    private (int[] ids, int[] amounts) Gift(int i) =>
        i == BoxDay ? (idSpecialReward, numSpecialReward) : ([idRewards[i]], [numReward[i]]);

    private static void ShowGiftSuccess(int[] ids, int[] amounts)
    {
        if (PopupManager.Instance is not { } popups) return;
        var popup = (GiftSuccessPopup)popups.GetGiftSuccess.PopupBase;
        popup.OnShow();
        popup.OnShowGift("ui/daily_box", "Success", "Thank you!!!", "Daily Gift", "", ids, amounts);
    }
}
