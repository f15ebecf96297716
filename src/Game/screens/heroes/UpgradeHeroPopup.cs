/*
 * Builds the hero cards when the tab is created and redraws them each time it is enabled. A tapped
 * card calls back into OnClickBtnLevel, which creates the level popup on first use and then shows
 * it for that hero. Leaving the tab closes that popup. The popup and the cards hold references
 * back to this tab.
 */
using YardSiege.Engine;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Tutorials;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Shell.Layout;
using YardSiege.Game.Screens.Home;

namespace YardSiege.Game.Screens.Heroes;

/// <summary>
/// The heroes tab of the home menu: the five heroes as cards, owned or not, then placeholders for
/// heroes to come. Tapping an owned hero opens its level popup.
/// </summary>
public class UpgradeHeroPopup : TabBase
{
    public const string HeroLocked = "Hero is locked!";
    public const int Placeholders = 11;

    public Entity? cardHeroParrent;
    public Func<Entity, CardHeroUpgrade>? cardHeroUpgrade;
    public HeroDataPres? heroData;
    public Func<World, Entity>? upgradeLevelPrefab;
    public UpgradeLevelHeroPopup? upgradeLevelPopup;
    public List<CardHeroUpgrade> listCard = new();
    /// <summary>The team panel shown with the cards, refreshed with them.</summary>
    public TeamHero? teamHero;

    protected override void OnCreate()
    {
        base.OnCreate();
        listCard = new List<CardHeroUpgrade>();
        heroData = GameData.Instance?.heroDataPres;
        InstaceCardHero();
    }

    public void InstaceCardHero()
    {
        // Both must be set before the tab is created; without either, no cards are built.
        if (cardHeroUpgrade == null || cardHeroParrent == null) return;
        var profile = GameData.Instance;
        // Ids go up from 1 in list order, so position 0 holds hero 1. OnRefesh relies on this when
        // it passes i + 1.
        for (var id = 1; id <= 5; id++)
        {
            var card = cardHeroUpgrade(cardHeroParrent);
            listCard.Add(card);
            card.Init(id, this);
            if (id != 1) continue;
            // The first card is also the hero level button a tutorial may ask for later.
            FindCanvasTutorial.Attach(card.Entity, ObjFind.btnLevelHero, UpgradeLevelHeroPopup.TutorialUpgrade);
            // While the upgrade tutorial is unfinished, the first card is announced as the object
            // it can point at.
            if (profile != null && !profile.gameDataPre.CheckTutorialSuccess(UpgradeLevelHeroPopup.TutorialUpgrade))
                EventManage.Instance.Execute(EventAttribute.Key.ConfirmObjTutorial, ObjFind.btnCardHero, card.Entity);
        }
        // Placeholders stay out of listCard; otherwise OnRefesh would call Init on them with ids
        // above 5.
        for (var i = 0; i < Placeholders; i++) cardHeroUpgrade(cardHeroParrent).InitFake();
    }

    protected override void OnEnabled() => OnRefesh();

    public void OnRefesh()
    {
        for (var i = 0; i < listCard.Count; i++) listCard[i].Init(i + 1, this);
        // A hidden team panel can be skipped, as it refreshes itself when enabled.
        if (teamHero.IsAlive() && teamHero.IsActiveAndEnabled) teamHero.Refresh();
    }

    public void OnClickBtnLevel(int idHero)
    {
        var profile = GameData.Instance;
        if (profile == null) return;
        if (profile.heroDataPres.GetHeroData(idHero) == null)
        {
            Notify.Instance?.OnShowToast(HeroLocked, true);
            return;
        }
        // Reports step 2 when the profile's start popup is the hero upgrade, the tutorial is
        // unfinished and the step isn't done yet. Other taps open the popup without touching the
        // tutorial.
        if (profile.popupStart == PopupName.UpgradeHero
            && !profile.gameDataPre.CheckTutorialSuccess(UpgradeLevelHeroPopup.TutorialUpgrade)
            && !TutorialBase.CheckStepSuccess(2))
            EventManage.Instance.Execute(EventAttribute.Key.TutorialSuccess, UpgradeLevelHeroPopup.TutorialUpgrade, 2);
        // One popup serves all heroes and is kept between taps; it is built again if the earlier
        // one was destroyed.
        if (!upgradeLevelPopup.IsAlive())
        {
            if (upgradeLevelPrefab == null) return;
            var e = upgradeLevelPrefab(World);
            upgradeLevelPopup = e.GetComponent<UpgradeLevelHeroPopup>()
                ?? throw new InvalidOperationException("the hero level template has no popup");
            upgradeLevelPopup.popup = this;
        }
        upgradeLevelPopup.Entity.SetActive(true);
        upgradeLevelPopup.OnShow();
        // Needed on each opening, since the reused popup may still show the hero tapped before.
        upgradeLevelPopup.OnShowData(idHero);
    }

    /// <summary>
    /// The level popup is created from the World without this tab as its parent, so it is closed
    /// here when the tab starts to leave. The ActiveSelf check avoids closing one that is already
    /// hidden.
    /// </summary>
    public override void OnStartHide()
    {
        if (upgradeLevelPopup.IsAlive() && upgradeLevelPopup.Entity.ActiveSelf) upgradeLevelPopup.OnClose();
    }
}
