/*
 * Draws one team place from the hero id assigned to ID, taking the pictures from the hero sheet
 * and rarity and the stars from the profile. Assigning ID also hooks up the button, which shows
 * the hero's information while it is held down and hides it on release. An id of -1 marks an empty
 * place.
 */
using YardSiege.Engine;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Resources;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Screens.Levels;

namespace YardSiege.Game.Screens.Home;

/// <summary>One place of the team panel: an owned hero's portrait, frame, class and stars, or empty.</summary>
public class HomeHeroCell : Component
{
    public UiImage? icon;
    public UiImage? boder;
    public UiImage? bg;
    public UiImage? imgClass;
    public Entity? parrent;
    public List<Entity> stars = new();
    public InforUI? inforUI;
    public Button? button;
    private int id = -1;
    private bool listening;

    public int ID
    {
        get => id;
        set
        {
            id = value;
            // Runs for an empty place too; OnPress ignores presses while the id is -1.
            Listen();
            if (value == -1)
            {
                parrent?.SetActive(false);
                ShowStar(0);
                return;
            }
            parrent?.SetActive(true);
            var row = HeroesDataSheet.Get(value);
            var pictures = ResourceUtility.Instance;
            var rarity = pictures.GetRarityResource(row.Rarity);
            Set(icon, pictures.GetIconHero(value));
            Set(boder, rarity.sprBoderSort);
            Set(bg, rarity.sprBg);
            Set(imgClass, pictures.GetClassIcon(row.ClassHero));
            // With no profile, or a hero the player does not own, the portrait is drawn with no
            // stars.
            ShowStar(GameData.Instance?.heroDataPres.GetHeroData(value)?.numStar ?? 0);
        }
    }

    public void ShowStar(int numStar)
    {
        // Sets every star both ways, so a cell going from 4 stars to 2 turns the third and fourth
        // off.
        for (var i = 0; i < stars.Count; i++) stars[i].SetActive(i < numStar);
    }

    private void Set(UiImage? image, string name)
    {
        if (image != null) image.Sprite = World.Assets.Sprite(name);
    }

    private void Listen()
    {
        // ID can be assigned many times but the handlers must be added once. With no button yet
        // the flag stays false, so a later assignment tries again.
        if (listening || button == null) return;
        listening = true;
        button.OnDown.Add(OnPress);
        button.OnUp.Add(OnRelease);
    }

    private void OnPress()
    {
        if (inforUI == null || id == -1 || !HeroesDataSheet.GetDictionary().TryGetValue(id, out var row)) return;
        inforUI.Entity.SetActive(true);
        inforUI.SetUp(LevelStartSpecialRewardItem.WorldPoint(this), row);
    }

    private void OnRelease() => inforUI?.Entity.SetActive(false);
}
