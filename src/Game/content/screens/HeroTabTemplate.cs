using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Screens.Heroes;

namespace YardSiege.Game.Content.Screens;

/// <summary>
/// Tab 1 of the home menu: the team panel on top and the hero cards in a scrolling grid below.
/// The tab fills its parent; leave room in the parent for the currency bar and the bottom menu.
/// </summary>
public static class HeroTabTemplate
{
    public const int Columns = 3;

    /// <summary>Builds the heroes tab under <paramref name="parent"/> (the menu's tab area), active.</summary>
    public static UpgradeHeroPopup Build(World world, Entity parent)
    {
        var rect = UiKit.Fill(parent, "HeroesTab");
        rect.Entity.SetActive(false);
        var tab = rect.AddComponent<UpgradeHeroPopup>();

        // The panel places itself in whole-screen pixels, so it stays a layer of its own.
        var info = InforUITemplate.Create(world);
        tab.inforUI = info;
        tab.teamHero = TeamHeroTemplate.Build(rect.Entity, 40, info);

        var list = UiRect.Create(rect.Entity, "Cards");
        list.Stretch(20, 0, 20, 40 + TeamHeroTemplate.Size.Y + 24);
        var scroll = list.AddComponent<ScrollView>();
        var content = UiRect.Create(list.Entity, "Content");
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var grid = content.AddComponent<GridLayout>();
        grid.CellSize = HeroCardTemplates.CardSize;
        grid.Spacing = new Vector2(24, 28);
        grid.Columns = Columns;
        grid.Align = LayoutAlign.Center;
        grid.PaddingTop = 8;
        grid.PaddingBottom = 40;
        grid.FitContent = true;
        scroll.Content = content;

        tab.cardHeroParrent = content.Entity;
        // The tab makes its cards when first opened, so each card brings its own upgrade dot.
        tab.cardHeroUpgrade = CardWithDot;
        tab.upgradeLevelPrefab = UpgradeLevelHeroPopupTemplate.Create;
        rect.Entity.SetActive(true);
        return tab;
    }

    /// <summary>A hero card with the red dot that shows when its hero can pay the next upgrade.</summary>
    public static CardHeroUpgrade CardWithDot(Entity parent)
    {
        var card = HeroCardTemplates.CreateCard(parent);
        RedNodeTemplate.Create(card.Entity, RedNodeType.cardHeroUpgrade, Vector2.One, new Vector2(-14, -14), 48);
        return card;
    }
}
