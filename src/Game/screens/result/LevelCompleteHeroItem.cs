/*
 * Shows one hero cell and, while its button is held, that hero's info panel. LevelCompleteScreen
 * creates cells as the team grows and calls Initialize on each fill. The press handlers read the
 * panel and hero stored there, so a reused cell follows its newest hero.
 */
using System.Globalization;
using YardSiege.Engine;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Resources;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Screens.Levels;

namespace YardSiege.Game.Screens.Result;

/// <summary>One hero of the team on the result screen: portrait in its rarity frame, class and level.</summary>
public class LevelCompleteHeroItem : Component
{
    public UiImage? ImgBackground;
    public UiImage? ImgBorder;
    public UiImage? ImgAvatar;
    public UiImage? ImgClass;
    public UiText? txtLevel;
    public InforUI? inforUI;
    public int idHero;
    public Button? button;

    private bool listening;

    public void Initialize(InforUI? inforUI, int idHero, int additionalExp)
    {
        this.inforUI = inforUI;
        this.idHero = idHero;
        var row = HeroesDataSheet.Get(idHero);
        var pictures = ResourceUtility.Instance;
        var rarity = pictures.GetRarityResource(row.Rarity);
        Set(ImgBackground, rarity.sprBg);
        Set(ImgBorder, rarity.sprBoderSort);
        Set(ImgClass, pictures.GetClassIcon(row.ClassHero));
        Set(ImgAvatar, pictures.GetIconHero(idHero));
        // Level 1 is shown when there is no profile or no record of this hero.
        var level = GameData.Instance?.heroDataPres.GetHeroData(idHero)?.level ?? 1;
        if (txtLevel != null) txtLevel.Text = string.Format(CultureInfo.InvariantCulture, "Lv.{0}", level);
        // Initialize runs again on a reused cell; without this flag each run would add both
        // handlers once more.
        if (listening || button == null) return;
        listening = true;
        button.OnDown.Add(OnClick_MouseDown);
        button.OnUp.Add(OnRelease_MouseUp);
    }

    private void Set(UiImage? image, string name)
    {
        if (image != null) image.Sprite = World.Assets.Sprite(name);
    }

    public void OnClick_MouseDown()
    {
        // An idHero with no row in the sheet leaves the panel as it is instead of throwing.
        if (inforUI == null || !HeroesDataSheet.GetDictionary().TryGetValue(idHero, out var row)) return;
        inforUI.Entity.SetActive(true);
        inforUI.SetUp(LevelStartSpecialRewardItem.WorldPoint(this), row);
    }

    public void OnRelease_MouseUp() => inforUI?.Entity.SetActive(false);
}
