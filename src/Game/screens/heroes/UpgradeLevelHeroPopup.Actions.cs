/*
 * Spends cash, diamonds and hero cards to raise the shown hero by one level, toggles the skill
 * description, and closes the popup. The upgrade works on what OnShowData left in idHero,
 * numCondition and the gain fields, so the popup has to be filled before the button can be
 * pressed. After paying, it saves both stores and calls OnShowData again, which loads the price
 * and gains of the following level.
 */
using YardSiege.Game.Data.Names;
using YardSiege.Game.Core;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Shell.Popups;

namespace YardSiege.Game.Screens.Heroes;

// What the player does on the hero level popup: upgrade, open a skill, close.
public partial class UpgradeLevelHeroPopup
{
    public const string NotEnoughCash = "Not enough cash";
    public const string NotEnoughDiamond = "Not enough diamond";
    public const string NotEnoughCard = "Not enough hero card";
    public const string UpgradeDone = "Upgrade hero success";
    public const int TutorialUpgrade = -1;

    public void OnClickbtnUpgrade()
    {
        var profile = Profile;
        var data = profile.heroDataPres.GetHeroData(idHero);
        // The data has no row beyond the top level: the button is hidden there and refuses as well.
        if (data == null || data.level >= levelMaxHero) return;
        // The price is the one ShowCost stored for the displayed level: slot 0 cash, slot 1
        // diamonds, slot 2 cards.
        var (cash, diamonds, cards) = (numCondition[0], numCondition[1], numCondition[2]);
        var cardItem = CardItemBase + idHero;
        var notify = Notify.Instance;
        // Every check stands before the first deduction, so a refused upgrade takes nothing.
        if (profile.GetCash() < cash) { notify?.OnShowToast(NotEnoughCash, true); return; }
        if (diamonds > 0 && profile.GetDiamond() < diamonds) { notify?.OnShowToast(NotEnoughDiamond, true); return; }
        var owned = profile.gameDataPre.GetItem(cardItem);
        if (owned == null || owned.num < cards) { notify?.OnShowToast(NotEnoughCard, true); return; }

        SoundManager.Instance?.PlaySFX(NameAudioClip.merge);
        profile.AddCash(-cash, false);
        profile.AddDiamond(-diamonds);
        profile.gameDataPre.AddItem(cardItem, -cards);
        data.level += 1;
        notify?.OnShowToast(UpgradeDone, false);
        // These gains belong to the level just bought; OnShowData below overwrites them, so they
        // must be shown before it runs.
        if (txtAddCp != null) txtAddCp.Text = "+" + addCp;
        if (txtAddHp != null) txtAddHp.Text = "+" + addHp;
        if (txtAddAtk != null) txtAddAtk.Text = "+" + addAtk;
        if (animUpgradeSuccess?.Graph?.FindState(UpgradeSuccess) != null) animUpgradeSuccess.Play(UpgradeSuccess);

        if (profile.popupStart == PopupName.UpgradeHero && !profile.gameDataPre.CheckTutorialSuccess(TutorialUpgrade))
            EventManage.Instance.Execute(EventAttribute.Key.TutorialSuccess, TutorialUpgrade, 3);
        EventManage.Instance.Execute(EventAttribute.Key.RedNodeUpdate, RedNodeType.upgradeHero);
        EventManage.Instance.Execute(EventAttribute.Key.RedNodeUpdate, RedNodeType.cardHeroUpgrade);

        profile.gameDataPre.Save();
        profile.heroDataPres.Save();
        OnShowData(idHero);
        redNodeBtnUpgrade?.SetActive(CheckNodeCardUpgrade());
    }

    public void OnShowDescriptionSkill(int idHero, int indexSkill, SkillHeroButton btn)
    {
        var data = Profile.heroDataPres.GetHeroData(idHero);
        // A button asking for 3 stars on a hero with 2 stops here with the toast. An unowned hero
        // gets the same answer.
        if (data == null || data.numStar < btn.numStar)
        {
            Notify.Instance?.OnShowToast("Promote " + btn.numStar + " star to Unlock.", true);
            return;
        }
        var description = descriptionPopup;
        if (description == null) return;
        // While a description is open, a press on any unlocked skill only closes it; a second
        // press opens the new one.
        if (description.isShowing)
        {
            description.OnClose();
            return;
        }
        var skill = HeroSkills(idHero) is { } list && indexSkill < list.Length ? list[indexSkill] : null;
        if (skill == null) return;
        description.Entity.SetActive(true);
        description.OnShow();
        description.OnshowInfo(indexSkill, skill, btn);
    }

    public override void OnClose()
    {
        // Escape held closes every frame; one closing animation is enough.
        if (animator != null && animator.IsActiveAndEnabled && animator.IsInState(PopupClose)) return;
        SoundManager.Instance?.PlaySFX();
        descriptionPopup?.OnCloseNow();
        popup?.OnRefesh();
        // Without an active animator that has the closing state no animation can play, so
        // DisableObj is called directly.
        if (animator?.Graph?.FindState(PopupClose) != null && animator.IsActiveAndEnabled) animator.Play(PopupClose);
        else DisableObj();
    }
}
