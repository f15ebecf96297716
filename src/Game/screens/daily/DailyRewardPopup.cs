/*
 * Shows the reward days and handles taps on them. Init hooks the buttons once, and OnShow redraws
 * the cells from the profile's daily data. A tap on a day that can be collected goes to
 * GetGiftSuccess, which pays it and leaves index and canX2 behind; OnClickX2 reads these two to
 * decide whether, and for which day, a video may double the gift.
 */
using YardSiege.Engine;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Screens.Shop;
using YardSiege.Game.Services;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Shell.Sound;

namespace YardSiege.Game.Screens.Daily;

/// <summary>
/// The eight-day reward: a gift per calendar day (hero 4 on day 2, a box on day 8), collected by tapping
/// its cell and doubled once for a video. Each payment and its collected mark are saved together, before
/// the success popup shows them.
/// </summary>
public sealed partial class DailyRewardPopup : PopupBase
{
    public const string WaitNextDay = "Please wait the next day!";
    public const string Received = "Gift received!";
    public const string NothingToDouble = "You got gift";

    /// <summary>
    /// Runs parallel to numReward: the same position holds a gift's id and its amount, so both must
    /// change together. The -1 pair is the hero's place.
    /// </summary>
    public int[] idRewards = [2, -1, 175, 179, 19, 169, 3];
    public int[] numReward = [1000, -1, 1, 1, 1, 1, 30];
    public int[] idSpecialReward = [179, 169, 3];
    public int[] numSpecialReward = [2, 2, 100];

    public UiText? txtTimeLeft, txtDay;
    public float timeCount = 60;
    public DailyRewardCell[] cells = [];
    public UiImage? imgFill;
    public DailyRewardCell[] cellLookInside = [];
    public Entity? lookInsidePopup;
    public Button? btnX2, btnLookInside, btnCloseLookInside;
    public bool canX2;
    public int index;

    public override void Init()
    {
        base.Init();
        for (var i = 0; i < cellLookInside.Length && i < idSpecialReward.Length; i++) cellLookInside[i].onShow(i, idSpecialReward[i], numSpecialReward[i]);
        btnX2?.OnClick.Add(OnClickX2);
        btnLookInside?.OnClick.Add(OnClickOpenLookInside);
        btnCloseLookInside?.OnClick.Add(OnClickCloseLookInside);
        for (var i = 0; i < cells.Length; i++)
        {
            // Each handler needs its own copy: the loop variable is shared, so all handlers would
            // otherwise see its final value, cells.Length.
            var day = i;
            cells[i].button?.OnClick.Add(() => OnCickGetGift(day));
        }
        btnX2?.Entity.SetActive(false);
    }

    public override void OnShow()
    {
        base.OnShow();
        OnShowData();
        // Starting at the limit makes the next frame write the time left at once instead of a
        // minute later.
        timeCount = 60;
        // The ad network starts on first use: asking now lets a video load before the double is tapped.
        AdsManager.AdsIsReady();
    }

    public void OnShowData()
    {
        var d = GameData.Instance?.dailyRewardData;
        if (d == null) return;
        // The factor is one seventh, for the seven steps between eight days: index 0 gives an
        // empty bar, 3 about 0.43 and 7 a full one.
        if (imgFill != null) imgFill.FillAmount = d.index * 0.14285715f;
        // Stops before the last cell, since the box has no entry in these arrays; just its tick
        // and highlight are set below.
        for (var i = 0; i < cells.Length - 1 && i < idRewards.Length; i++)
        {
            cells[i].onShow(i, idRewards[i], numReward[i]);
            cells[i].paper?.SetActive(i == d.index);
            cells[i].Transform.LocalScale = System.Numerics.Vector2.One * (i == d.index ? 1f : 0.9f);
        }
        if (cells.Length == 8)
        {
            var box = cells[7];
            box.tick?.SetActive(d.listGiftStatuses.Count > 7 && d.listGiftStatuses[7] == GiftStatus.Done);
            box.paper?.SetActive(d.index == 7);
        }
        // The index is zero-based, so index 2 reads "DAY 3/8"; from 7 on the text stays at 8/8.
        if (txtDay != null)
            txtDay.Text = d.index < 7
                ? "DAY <color=#c44741>" + (d.index + 1) + "</color><color=#0dde74>/8</color>"
                : "DAY <color=#0dde74>8/8</color>";
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        timeCount += World.Clock.FrameDelta;
        if (timeCount < 60) return;
        timeCount = 0;
        if (txtTimeLeft != null) txtTimeLeft.Text = DailyRewardClock.TimeLeft(DailyRewardData.localNow());
    }

    /// <summary>
    /// Checks run from the future day to the collected one, so each refusal gets its own toast, and
    /// any status other than Get pays nothing. Earlier days can still be collected: with index 4, a
    /// tap on cell 2 pays if its status is Get.
    /// </summary>
    public void OnCickGetGift(int i)
    {
        var d = GameData.Instance?.dailyRewardData;
        if (d == null) return;
        if (d.index < i) { Notify.Instance?.OnShowToast(WaitNextDay, true); return; }
        if (d.GetGiftStatus(i) == GiftStatus.Done) { Notify.Instance?.OnShowToast(Received, true); return; }
        if (d.GetGiftStatus(i) != GiftStatus.Get) return;
        GetGiftSuccess(i, collect: true);
        // Redraws from the profile so that the tick of the collected day appears behind the
        // success popup.
        OnShowData();
    }

    public void OnClickX2()
    {
        SoundManager.Instance?.PlaySFX();
        if (!canX2) { Notify.Instance?.OnShowToast(NothingToDouble, true); return; }
        // Copied now because the callback runs after the video, and the field could by then hold
        // another day.
        var day = index;
        AdsManager.ShowVideoReward(() => X2Success(day), null, LogTag.VideoAds.x2_dailyLogin);
    }

    public void OnClickOpenLookInside() => lookInsidePopup?.SetActive(true);
    public void OnClickCloseLookInside() => lookInsidePopup?.SetActive(false);
}
