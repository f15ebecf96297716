/*
 * Shows the three currencies and opens the screens behind the bar's buttons. UpdateCash calls the
 * inherited ShowAll, and Show writes a value to the counter of its item. The cash and diamond
 * buttons both go through OnClickBtnShop, which picks the tab or the popup by the current scene,
 * and then ask the shop to scroll.
 */
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Screens.Home;

/// <summary>
/// The currency bar: cash, food and diamonds, redrawn on every UpdateCash. Its buttons lead to the
/// food video, the settings and the shop (a tab at home, a popup anywhere else).
/// </summary>
public sealed class TopCash : CurrencyMeter
{
    public UiText? txtCash;
    public UiText? txtFood;
    public UiText? txtGold;

    protected override void OnFirstFrame() => UpdateCash();

    [Event(EventAttribute.Key.UpdateCash)]
    public void UpdateCash() => ShowAll();

    protected override void Show(int itemId, int value)
    {
        // Any id other than cash and food lands on the diamond counter.
        var text = itemId switch { Cash => txtCash, Food => txtFood, _ => txtGold };
        if (text != null) text.Text = Constant.FormatNumber(value);
    }

    public void OnClickBtnFood()
    {
        SoundManager.Instance?.PlaySFX();
        PopupManager.Instance?.WatchVideoGetFoodPopup.PopupBase.OnShow();
    }

    public void OnClickBtnSetting()
    {
        PopupManager.Instance?.SettingPopup.PopupBase.OnShow();
        SoundManager.Instance?.PlaySFX();
    }

    public void OnClickBtnShop()
    {
        SoundManager.Instance?.PlaySFX();
        var popups = PopupManager.Instance;
        if (popups == null) return;
        // A missing profile compares as not being at home, so the shop then opens as a popup.
        if (GameData.Instance?.scenePlaying != SceneName.Home)
        {
            popups.ShopPopup.PopupBase.OnShow();
            return;
        }
        // At home the shop is a tab, so these popups are closed once the tab has been selected.
        EventManage.Instance.Execute(EventAttribute.Key.MenuTabClick, MenuTab.TabShop);
        CloseIfShown(popups.SettingPopup);
        CloseIfShown(popups.SelectLevel);
        CloseIfShown(popups.BattlePopup);
    }

    public void OnClickBtnCash()
    {
        // The shop is opened before the scroll event is raised, so that it is there to receive it.
        OnClickBtnShop();
        EventManage.Instance.Execute(EventAttribute.Key.ScrollShop, Items.Cash);
    }

    public void OnClickBtnDiamond()
    {
        OnClickBtnShop();
        EventManage.Instance.Execute(EventAttribute.Key.ScrollShop, Items.Diamond);
    }

    private static void CloseIfShown(Popup popup)
    {
        // The instance check comes first: the popup is dereferenced only after both checks have
        // passed.
        if (popup.CheckInstance() && popup.CheckActive()) popup.popup!.OnClose();
    }
}
