using YardSiege.Engine;
using YardSiege.Game.Content.Screens;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Screens.Heroes;

namespace YardSiege.Game.Tests.Screens;

/// <summary>The heroes tab built as the home menu builds it, in a tab area between the currency bar and the menu.</summary>
internal static class HeroScreensFixture
{
    public static UpgradeHeroPopup BuildTab(ScreensHarness game)
    {
        var layer = UiKit.Layer(game.World, "Home");
        var area = UiRect.Create(layer.Entity, "TabArea");
        area.Stretch(0, 200, 0, 150);
        var tab = HeroTabTemplate.Build(game.World, area.Entity);
        game.Frame();
        return tab;
    }

    /// <summary>Taps hero <paramref name="id"/>'s card and lets the popup open.</summary>
    public static UpgradeLevelHeroPopup Open(ScreensHarness game, UpgradeHeroPopup tab, int id)
    {
        game.Tap(tab.listCard[id - 1]);
        game.Frames(20);
        return tab.upgradeLevelPopup ?? throw new InvalidOperationException("the popup did not open");
    }
}
