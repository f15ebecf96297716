/*
 * Runs the shop's four video offers and the button of the separate video gift. Each offer goes
 * through Offer, which hands a grant method to AdsManager as the success callback. The two random
 * grants pay at once through Pay, while the packages go through Package, which counts videos in
 * Prefs until the set is full. Both routes pay through RewardLedger first and open the success
 * popup afterwards.
 */
using YardSiege.Engine;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Screens.Home;
using YardSiege.Game.Services;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Shell.Sound;
using static YardSiege.Game.Screens.Shop.AdRewardTables;

namespace YardSiege.Game.Screens.Shop;

/// <summary>
/// The shop's video offers: random cash, a random gift, and the 5-video and 40-video packages whose
/// counters are stored. Everything is paid in the video's success callback, saved, and only then shown.
/// </summary>
public sealed partial class AdsTab : TabBase
{
    /// <summary>
    /// These keys name the stored counters, so changing one makes a player's progress read as 0.
    /// </summary>
    public const string keyPack40 = "key_ads_pack40";
    public const string keyPack5 = "key_ads_pack5";
    public const string NotReady = "Video not ready.";
    /// <summary>Pictures of the four gift kinds: the 40-video package, the 5-video package, the random gift, cash.</summary>
    public static readonly string[] icons = ["ui/gift_box", "ui/daily_box", "ui/gift_box", "ui/icon_cash"];

    public UiText? txtNumPack40, txtNumPack5, txtDesLook;
    public Button? btnCash, btnRandom, btnPack5, btnPack40;
    public Entity? lookPopup;
    /// <summary>The forty-video gift, shared with its home button.</summary>
    public Popup? adsRewardPopup;
    public Button? btnVideoGift;
    public UiText? txtVideoGift;

    protected override void OnCreate()
    {
        base.OnCreate();
        btnCash?.OnClick.Add(OnClick_watchVideoGet200Cash);
        btnRandom?.OnClick.Add(OnClick_Random);
        btnPack5?.OnClick.Add(OnClick_pack5);
        btnPack40?.OnClick.Add(OnClick_pack40);
        btnVideoGift?.OnClick.Add(OnClick_VideoGift);
        RefreshCounters();
    }

    // Asking the ads facade here starts the network, so a video has loaded by the time one is tapped.
    protected override void OnEnabled()
    {
        AdsManager.AdsIsReady();
        RefreshCounters();
    }

    public void OnClick_VideoGift()
    {
        SoundManager.Instance?.PlaySFX();
        // A stored 1 marks the gift as collected, and a toast then replaces the popup.
        if (World.Prefs?.GetInt(AdsRewardPopup.key, 0) == 1) { Notify.Instance?.OnShowToast("Gift received!", true); return; }
        adsRewardPopup?.PopupBase.OnShow();
    }

    public void OnClick_watchVideoGet200Cash() => Offer(RandomCash, LogTag.VideoAds.AdsTab_getCash);
    public void OnClick_Random() => Offer(RandomGift, LogTag.VideoAds.AdsTab_random);
    public void OnClick_pack5() => Offer(Pack5, LogTag.VideoAds.AdsTab_getPack5Video);
    public void OnClick_pack40() => Offer(Pack40, LogTag.VideoAds.AdsTab_getPack40Video);

    /// <summary>
    /// Nothing is granted here: grant runs only if AdsManager calls it back. No failure callback is
    /// passed, so a failed video changes no counter.
    /// </summary>
    private void Offer(Action grant, string where)
    {
        if (!AdsManager.AdsIsReady())
        {
            Notify.Instance?.OnShowToast(NotReady, true);
            return;
        }
        AdsManager.ShowVideoReward(grant, null, where);
        RefreshCounters();
    }

    public int GetNumVideoPack(string key) => World.Prefs?.GetInt(key, 0) ?? 0;
    public void AddNumVideoPack(string key) => World.Prefs?.SetInt(key, GetNumVideoPack(key) + 1);

    private void RandomCash()
    {
        var amount = Cash(World.Random.Range(0, 100), World.Random.Range);
        Pay(RewardGrant.Of(LogTag.VideoAds.AdsTab_getCash, [2], [amount]), 3, "Cash");
    }

    private void RandomGift()
    {
        var entry = GiftEntry(World.Random.Range(0, 100));
        // One entry indexes both tables, which keeps the id and its amount paired. The amount is
        // halved by integer division (5 pays 2), and the preview in InitLookPopup does the same.
        Pay(RewardGrant.Of(LogTag.VideoAds.AdsTab_random, [idRewards[entry]], [numRewards[entry] / 2]), 2, "Gift Random");
    }

    private void Pack5() => Package(keyPack5, 5, idRewardsPack5, numRewardsPack5, 1, "Package Normal", LogTag.VideoAds.AdsTab_getPack5Video);

    private void Pack40() => Package(keyPack40, 40, idRewards, numRewards, 0, "Package Special", LogTag.VideoAds.AdsTab_getPack40Video);

    /// <summary>One more video towards a package; the one that fills it pays the package and restarts the count.</summary>
    private void Package(string key, int size, int[] ids, int[] amounts, int icon, string name, string where)
    {
        // The count includes the video just watched. With size 5, a stored 3 becomes 4 and is
        // saved; the next video makes 5 and pays. Without a profile the count is stored even when
        // full, so a stored 5 becomes 6 on the next video and pays then.
        var count = GetNumVideoPack(key) + 1;
        var data = GameData.Instance;
        if (count < size || data == null)
        {
            World.Prefs?.SetInt(key, count);
            World.Prefs?.Save();
            RefreshCounters();
            return;
        }
        // The counter's reset travels in the same grant as the items, so payment and restart stay
        // together. The counters are redrawn afterwards because they read the stored value.
        RewardLedger.Pay(data, RewardGrant.Of(where, ids, amounts).Counter(key, 0));
        RefreshCounters();
        ShowSuccess(icon, name, ids, amounts);
    }

    private void Pay(RewardGrant grant, int icon, string name)
    {
        if (GameData.Instance is not { } data) return;
        RewardLedger.Pay(data, grant);
        // Must follow the payment: GiftSuccessPopup takes the current balance less the amount as
        // its starting figure, so 700 after a grant of 200 counts up from 500.
        ShowSuccess(icon, name, [.. grant.ids], [.. grant.amounts]);
    }

    private static void ShowSuccess(int icon, string name, int[] ids, int[] amounts)
    {
        var popups = PopupManager.Instance;
        // Without a popup manager only the display is skipped; the reward is already paid.
        if (popups == null) return;
        var popup = (GiftSuccessPopup)popups.GetGiftSuccess.PopupBase;
        popup.OnShow();
        popup.OnShowGift(icons[icon], "Success", "Thank you!!!", name, "", ids, amounts);
    }

    public void RefreshCounters()
    {
        if (txtNumPack40 != null) txtNumPack40.Text = GetNumVideoPack(keyPack40) + "/40";
        if (txtNumPack5 != null) txtNumPack5.Text = GetNumVideoPack(keyPack5) + "/5";
        // Capped at the maximum, so further videos don't push the text past a full count.
        if (txtVideoGift != null) txtVideoGift.Text = Math.Min(GameData.Instance?.gameDataPre.numWatchVideoReward ?? 0, AdsRewardPopup.max) + "/" + AdsRewardPopup.max;
    }

    public override void OnHide()
    {
        // Hidden directly rather than through OnCloseLookPopup, which would also play the click
        // sound.
        if (lookPopup != null && lookPopup.ActiveSelf) lookPopup.SetActive(false);
        base.OnHide();
    }
}
