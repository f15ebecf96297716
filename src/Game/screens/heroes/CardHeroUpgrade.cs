/*
 * Shows one hero's progress, read from the profile and the hero sheets. The heroes tab calls Init
 * both to build a card and to redraw it, so Init must be repeatable; InitFake draws a placeholder
 * without reading the profile. A null dataPre means the hero isn't owned, and this decides the
 * portrait, the cards needed, the level text and what a tap does.
 */
using System.Globalization;
using YardSiege.Engine;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Resources;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Popups;

namespace YardSiege.Game.Screens.Heroes;

/// <summary>One card of the hero tab: portrait (a silhouette while not owned), class, stars, level and cards gathered.</summary>
public class CardHeroUpgrade : Component
{
    public const string MaxLevel = "Max Level";
    public const string ComingSoon = "Coming Soon!";
    public const string OnTheirWay = "Heroes are on their way!";

    public UiText? txtLevel;
    public UiImage? imgClass;
    public UiImage? imgAvatar;
    public List<Entity> stars = new();
    public UiText? txtNumCard;
    public int id;
    public HeroDataPre? dataPre;
    public UpgradeHeroPopup? popup;
    public UiImage? imgBg;
    public UiImage? imgBoder;
    public Entity? fadeObj;
    /// <summary>Share of the next level's cards gathered (drawn under the count).</summary>
    public UiImage? imgCardFill;
    /// <summary>Picture of this hero's card item beside the count.</summary>
    public UiImage? imgCardIcon;
    public Button? button;

    /// <summary>
    /// Looks the button up on first use and again if the cached one is no longer alive; it can
    /// still be null.
    /// </summary>
    private Button? Btn => button.IsAlive() ? button : button = GetComponent<Button>();

    public void Init(int id, UpgradeHeroPopup popup)
    {
        this.id = id;
        this.popup = popup;
        var profile = GameData.Instance ?? throw new InvalidOperationException("no GameData");
        dataPre = profile.heroDataPres.GetHeroData(id);
        var row = HeroesDataSheet.Get(id);
        var pictures = ResourceUtility.Instance;
        if (imgClass != null)
        {
            imgClass.Enabled = true;
            imgClass.Sprite = World.Assets.Sprite(pictures.GetClassIcon(row.ClassHero));
        }
        SetSprite(imgAvatar, dataPre != null ? pictures.GetIconHero(id) : pictures.GetIconHeroBlack(id));

        // A hero's card is an ordinary item whose id is CardItemBase plus the hero's id.
        var cardName = pictures.GetItemsIcon(UpgradeLevelHeroPopup.CardItemBase + id);
        if (imgCardIcon != null && cardName != null) imgCardIcon.Sprite = World.Assets.Sprite(cardName);
        var cards = profile.gameDataPre.GetItem(UpgradeLevelHeroPopup.CardItemBase + id)?.num ?? 0;
        // Picks the sheet row that sets the goal: row 1 for a hero not owned, the current level's
        // row for an owned one. With 15 cards and a need of 30 the text is "15/30" and the bar
        // half full. At the top level there is no goal, so the text changes to the maximum label.
        int need;
        string count;
        if (dataPre == null) { need = UpgradeHeroSheet.Get(1).numCard; count = cards + "/" + need; }
        else if (dataPre.level < UpgradeLevelHeroPopup.levelMaxHero) { need = UpgradeHeroSheet.Get(dataPre.level).numCard; count = cards + "/" + need; }
        else { need = 0; count = MaxLevel; }
        if (txtNumCard != null) txtNumCard.Text = count;
        // A need of 0 gives a full bar and avoids a division by zero.
        if (imgCardFill != null) imgCardFill.FillAmount = need <= 0 ? 1f : (float)cards / need;

        // A hero not owned yet is drawn with one star.
        ShowStar(dataPre?.numStar ?? 1);
        if (txtLevel != null) txtLevel.Text = LevelText();
        fadeObj?.SetActive(false);

        var rarity = pictures.GetRarityResource(row.Rarity);
        SetSprite(imgBoder, rarity.sprBoder);
        SetSprite(imgBg, rarity.sprBg);
        var b = Btn;
        if (b == null) return;
        // Init runs again on each refresh of the tab; without clearing, handlers would pile up and
        // one tap would open the popup several times.
        b.OnClick.Clear();
        b.OnClick.Add(OnClick);
    }

    /// <summary>A card for a hero still to come: nothing to open.</summary>
    public void InitFake()
    {
        if (txtNumCard != null) txtNumCard.Text = "0/30";
        if (txtLevel != null) txtLevel.Text = "Lv.1";
        if (imgClass != null) imgClass.Enabled = false;
        if (imgCardFill != null) imgCardFill.FillAmount = 0;
        // Zero hides all the star marks.
        ShowStar(0);
        var b = Btn;
        if (b == null) return;
        b.OnClick.Clear();
        b.OnClick.Add(() => Notify.Instance?.OnShowToast(ComingSoon, true));
    }

    /// <summary>
    /// Rereads ownership and level alone; stars, card count and portrait stay as the last Init drew
    /// them.
    /// </summary>
    public void OnRefesh()
    {
        dataPre = GameData.Instance?.heroDataPres.GetHeroData(id);
        if (txtLevel != null) txtLevel.Text = LevelText();
    }

    private string LevelText() => dataPre != null ? "Lv." + dataPre.level.ToString(CultureInfo.InvariantCulture) : "Lv.1";

    /// <summary>
    /// Ownership is read at the time of the tap from dataPre, so a refresh that finds the hero
    /// owned changes what the same handler does.
    /// </summary>
    public void OnClick()
    {
        if (dataPre != null) popup?.OnClickBtnLevel(id);
        else Notify.Instance?.OnShowToast(OnTheirWay, true);
    }

    /// <summary>
    /// Stars light up from the start of the list: 3 shows the first three and hides the rest.
    /// </summary>
    public void ShowStar(int numStar)
    {
        for (var i = 0; i < stars.Count; i++) stars[i].SetActive(i < numStar);
    }

    private void SetSprite(UiImage? image, string name)
    {
        if (image != null) image.Sprite = World.Assets.Sprite(name);
    }
}
