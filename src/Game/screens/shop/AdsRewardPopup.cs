/*
 * Shows progress towards the video gift and pays it out. Init fills the gift cells and OnShow
 * refreshes the bar and count. The button goes through InitGiftPopup, which checks the count, to
 * GetGift, which checks the collected mark, pays, hides this popup and opens the success popup
 * with the same tables.
 */
using YardSiege.Engine;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Screens.Levels;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Shell.Sound;

namespace YardSiege.Game.Screens.Shop;

/// <summary>
/// The forty-video gift: once 40 rewarded videos were started in total, the ten gifts can be collected,
/// once per installation. The gifts and the collected mark are saved together before they are shown.
/// </summary>
public sealed class AdsRewardPopup : PopupBase
{
    public const string key = "AdsKey";
    public const int max = 40;
    public const string NotYet = "Watch 40 short videos to receive gifts!";

    public UiImage? imgFill;
    public UiText? txtNumAds;
    public Button? btnGift;
    public List<LevelStartSpecialRewardItem> cells = new();

    public override void Init()
    {
        // Ids and amounts are paired by index, so cell 7 shows id 1 with amount 20; cells beyond
        // the table stay unfilled.
        base.Init();
        btnGift?.OnClick.Add(InitGiftPopup);
        for (var i = 0; i < cells.Count && i < AdRewardTables.idRewards.Length; i++)
            cells[i].Initialize(inforUI, AdRewardTables.idRewards[i], AdRewardTables.numRewards[i]);
    }

    public override void OnShow()
    {
        base.OnShow();
        var count = GameData.Instance?.gameDataPre.numWatchVideoReward ?? 0;
        // The cast keeps the fraction: 10 videos fill 0.25, where integer division would give 0.
        if (imgFill != null) imgFill.FillAmount = count / (float)max;
        if (txtNumAds != null)
            txtNumAds.Text = count >= max
                ? "<color=#0dde74>" + max + "/" + max + "</color><sprite=0>"
                : "<color=#c44741>" + count + "</color><color=#0dde74>/" + max + "</color><sprite=0>";
    }

    public void InitGiftPopup()
    {
        SoundManager.Instance?.PlaySFX();
        // A missing profile counts as 0 videos; 39 still gets the toast, 40 passes.
        if ((GameData.Instance?.gameDataPre.numWatchVideoReward ?? 0) < max)
        {
            Notify.Instance?.OnShowToast(NotYet, true);
            return;
        }
        GetGift();
    }

    public void GetGift()
    {
        var data = GameData.Instance;
        // Only the mark is tested here, so callers must have checked the count first.
        if (data == null || World.Prefs?.GetInt(key, 0) == 1) return;
        // The counter sets the mark along with the gifts, which makes a later call stop at the
        // test above.
        RewardLedger.Pay(data, RewardGrant.Of("AdsReward", AdRewardTables.idRewards, AdRewardTables.numRewards).Counter(key, 1));
        EventManage.Instance.Execute(EventAttribute.Key.DisableBtnAds);
        Hide();
        if (PopupManager.Instance is { } popups)
        {
            var success = (GiftSuccessPopup)popups.GetGiftSuccess.PopupBase;
            success.OnShow();
            success.OnShowGift(AdsTab.icons[0], "Success", "Thank you!!!", "Video Gift", "", AdRewardTables.idRewards, AdRewardTables.numRewards);
        }
    }
}
