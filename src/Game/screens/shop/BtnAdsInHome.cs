using YardSiege.Engine;
using YardSiege.Game.Core;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Shell.Sound;

namespace YardSiege.Game.Screens.Shop;

/// <summary>The home button of the forty-video gift; gone for good once the gift was collected.</summary>
public sealed class BtnAdsInHome : EventBehaviour
{
    public Button? button;
    /// <summary>The gift popup, created on first use.</summary>
    public Popup popup = new();

    protected override void OnFirstFrame()
    {
        if (World.Prefs?.GetInt(AdsRewardPopup.key, 0) == 1) { Entity.SetActive(false); return; }
        button?.OnClick.Add(OnClick);
    }

    public void OnClick()
    {
        SoundManager.Instance?.PlaySFX();
        popup.PopupBase.OnShow();
    }

    [Event(EventAttribute.Key.DisableBtnAds)]
    public void DisableObj() => Entity.SetActive(false);
}
