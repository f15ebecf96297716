using YardSiege.Engine;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Tutorials;
using YardSiege.Game.Shell.Popups;

namespace YardSiege.Game.Screens.Home;

/// <summary>
/// The bottom menu: button i selects tab i, the tabs slide in from the side they sit on. Opens on the
/// home tab (2). Also switches tabs for the MenuTabClick event (the currency bar's shop button).
/// </summary>
public sealed class MenuTab : EventBehaviour
{
    public const int TabShop = 0;
    public const int TabHeroes = 1;
    public const int TabHome = 2;
    public const string ComingSoon = "Coming Soon!!!";

    public const string PopupLeftIn = "PopupLeftIn";
    public const string PopupLeftOut = "PopupLeftOut";
    public const string PopupRightIn = "PopupRightIn";
    public const string PopupRightOut = "PopupRightOut";
    public const string PopupIdle = "PopupIdle";

    public HomeBottomBtn[] bottomBtns = [];
    public int indexCurrent = -1;
    /// <summary>One per tab, index = tab index; each machine's entity is the tab.</summary>
    public StateMachine[] tabAnims = [];

    protected override void OnFirstFrame()
    {
        for (var i = 0; i < bottomBtns.Length; i++)
        {
            bottomBtns[i].index = i;
            bottomBtns[i].homePanel = this;
            if (i > 0) bottomBtns[i].isActive = false;
        }
        OnClickBtnHome(TabHome);
    }

    [Event(EventAttribute.Key.MenuTabClick)]
    public void OnClickBtnHome(int index)
    {
        if (index == indexCurrent) return;
        if (index > tabAnims.Length - 1)
        {
            Notify.Instance?.OnShowToast(ComingSoon, true);
            return;
        }
        var data = GameData.Instance;
        if (index == TabHeroes && data != null && data.popupStart == PopupName.UpgradeHero
            && !data.gameDataPre.CheckTutorialSuccess(HomePanel.TutorialUpgrade) && !TutorialBase.CheckStepSuccess(1))
            EventManage.Instance.Execute(EventAttribute.Key.TutorialSuccess, HomePanel.TutorialUpgrade, 1);

        for (var i = 0; i < bottomBtns.Length; i++)
            if (i != index) bottomBtns[i].OnHide();
        if (index < bottomBtns.Length) bottomBtns[index].OnShow();

        var next = tabAnims[index];
        next.Entity.SetActive(true);
        if (indexCurrent >= index)
        {
            tabAnims[indexCurrent].Play(PopupRightOut);
            next.Play(PopupLeftIn);
        }
        else if (indexCurrent >= 0)
        {
            tabAnims[indexCurrent].Play(PopupLeftOut);
            next.Play(PopupRightIn);
        }
        else next.Play(PopupIdle);
        indexCurrent = index;
    }
}
