/*
 * Keeps the home menu's daily reward button in step with the profile. The first frame either hides
 * the button for good reasons of progress or hooks its click; after that the countdown text is
 * rewritten from the clock, and an event from the reward popup repeats the check for hiding.
 */
using YardSiege.Engine;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Shell.Sound;

namespace YardSiege.Game.Screens.Daily;

/// <summary>The home button of the daily reward: locked until level 1.2 is cleared, gone once every day is collected.</summary>
public sealed class BtnRewardInHome : EventBehaviour
{
    public const string Locked = "Clear Level 1.2 to Unlock!";

    public DailyRewardData? data;
    public UiText? timeCountDown;
    public Button? button;

    private float refresh;

    protected override void OnFirstFrame()
    {
        data = GameData.Instance?.dailyRewardData;
        if (DailyRewardSuccess()) { Entity.SetActive(false); return; }
        // From index 7 on there is no further day to count down to.
        if (data != null && data.index > 6) timeCountDown?.Entity.SetActive(false);
        button?.OnClick.Add(OnClick);
    }

    /// <summary>
    /// Reaching the last day isn't enough: with index 7 and one gift still at Get, the button stays
    /// so the gift can be collected.
    /// </summary>
    public bool DailyRewardSuccess() => data != null && data.index >= 7 && !data.listGiftStatuses.Contains(GiftStatus.Get);

    public void OnClick()
    {
        SoundManager.Instance?.PlaySFX();
        // Without a profile the level counts as 1, so the tap shows the locked toast.
        if ((GameData.Instance?.gameDataPre.levelNum ?? 1) > 2) PopupManager.Instance?.DailyRewardPopup.PopupBase.OnShow();
        else Notify.Instance?.OnShowToast(Locked, true);
    }

    protected override void OnFrame()
    {
        // The counter starts at 0, so the first frame writes the text and later ones wait a second
        // of unscaled time.
        if (timeCountDown == null || (refresh -= World.Clock.UnscaledDeltaTime) > 0) return;
        refresh = 1;
        timeCountDown.Text = DailyRewardClock.TimeLeft(DailyRewardData.localNow()).Replace("Time Left: ", "");
    }

    // The box raises this; a day still to collect keeps the button.
    [Event(EventAttribute.Key.DisableBtnReward)]
    public void DisableObj()
    {
        if (DailyRewardSuccess()) Entity.SetActive(false);
    }
}
