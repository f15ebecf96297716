/*
 * Checks the hero upgrade popup: which costs are demanded, what an upgrade spends and saves, and
 * what is shown at ordinary levels and at the maximum. Prepare sets hero 1's level and stocks the
 * exact price, optionally one unit short, before the tab and popup are built. Tests then tap the
 * upgrade button and compare the profile, toasts, sounds and labels. Expected figures come from
 * the same sheets and CalculatorPoint formulas the game uses, so the tests follow changes to the
 * sheet.
 */
using static YardSiege.Game.Screens.Heroes.UpgradeLevelHeroPopup;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Data.Formulas;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Screens.Heroes;
using YardSiege.Game.Content.Screens;
using YardSiege.Engine;

namespace YardSiege.Game.Tests.Screens;

[Collection("world")]
public sealed class HeroUpgradeTests : IDisposable
{
    private const int Hero = 1;
    /// <summary>
    /// Upgrade cards are ordinary inventory items whose id is a common base plus the hero's id.
    /// </summary>
    private const int Card = CardItemBase + Hero;
    private readonly ScreensHarness game = new();

    public void Dispose() => game.Dispose();

    /// <summary>Hero 1 at <paramref name="level"/> with the next cost held exactly, less what each short flag takes away.</summary>
    private UpgradeLevelHeroPopup Prepare(int level, bool cashShort, bool diamondShort, bool cardShort)
    {
        // The sheet row of the current level holds the price of going to the next one.
        var row = UpgradeHeroSheet.Get(level);
        var pre = game.Data.gameDataPre;
        game.Data.heroDataPres.GetHeroData(Hero)!.level = level;
        pre.cash = row.Cash - (cashShort ? 1 : 0);
        pre.diamond = row.diamond - (diamondShort ? 1 : 0);
        // All amounts are in the profile before the screens are built, so the button's red node
        // already reflects them when the popup opens.
        pre.AddItem(Card, row.numCard - (cardShort ? 1 : 0));
        var tab = HeroScreensFixture.BuildTab(game);
        return HeroScreensFixture.Open(game, tab, Hero);
    }

    /// <summary>
    /// Costs are checked in the order cash, diamonds, cards, and the first shortage is the one
    /// reported: with all three short the toast is still about cash.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, NotEnoughCash)]
    [InlineData(true, true, true, NotEnoughCash)]
    [InlineData(false, true, false, NotEnoughDiamond)]
    [InlineData(false, true, true, NotEnoughDiamond)]
    [InlineData(false, false, true, NotEnoughCard)]
    public void An_unaffordable_upgrade_names_the_first_missing_cost_and_changes_nothing(bool cashShort, bool diamondShort, bool cardShort, string toast)
    {
        const int level = 10;
        // Guards the choice of level 10: at a level that asks no diamonds, the short flag would
        // set the balance to -1 and test something else.
        Assert.True(UpgradeHeroSheet.Get(level).diamond > 0);
        var popup = Prepare(level, cashShort, diamondShort, cardShort);
        var pre = game.Data.gameDataPre;
        // A tuple of the balances, compared by value after the tap, so spending any one of them on
        // a refused upgrade fails the test.
        var before = (pre.cash, pre.diamond, pre.GetItem(Card)!.num);
        Assert.False(popup.redNodeBtnUpgrade!.ActiveSelf);

        game.Tap(popup.btnUpgrade!);

        Assert.Equal([toast], game.Toasts());
        Assert.Equal(before, (pre.cash, pre.diamond, pre.GetItem(Card)!.num));
        Assert.Equal(level, game.Data.heroDataPres.GetHeroData(Hero)!.level);
        Assert.Equal(0, game.Plays(NameAudioClip.merge));
    }

    [Fact]
    public void With_exactly_the_cost_the_upgrade_spends_it_all_raises_the_level_and_is_saved()
    {
        const int level = 10;
        var row = UpgradeHeroSheet.Get(level);
        var popup = Prepare(level, false, false, false);
        Assert.True(popup.redNodeBtnUpgrade!.ActiveSelf);
        // Worked out before the tap as the step from level 10 to 11, which is what the popup must
        // announce once it has already moved on to level 11.
        var gains = (CalculatorPoint.GetCp(Hero, level + 1) - CalculatorPoint.GetCp(Hero, level),
            CalculatorPoint.GetHp(HeroesDataSheet.Get(Hero).HP, level + 1) - CalculatorPoint.GetHp(HeroesDataSheet.Get(Hero).HP, level));

        game.Tap(popup.btnUpgrade!);

        var pre = game.Data.gameDataPre;
        // Spending the last card leaves the item's record with a count of 0 rather than removing
        // it.
        Assert.Equal((0, 0, 0), (pre.cash, pre.diamond, pre.GetItem(Card)!.num));
        Assert.Equal(level + 1, game.Data.heroDataPres.GetHeroData(Hero)!.level);
        Assert.Equal([UpgradeDone], game.Toasts());
        Assert.Equal(1, game.Plays(NameAudioClip.merge));
        Assert.Equal("+" + gains.Item1, popup.txtAddCp!.Text);
        Assert.Equal("+" + gains.Item2, popup.txtAddHp!.Text);
        Assert.Equal($"Level {level + 1} <sprite=0> <color=#1FFF52>{level + 2}</color>", popup.txtLevel!.Text);
        // The popup has moved on to the next price, that of level 11. The balances are now zero,
        // so the red node goes out too.
        Assert.Equal([UpgradeHeroSheet.Get(level + 1).Cash, UpgradeHeroSheet.Get(level + 1).diamond, UpgradeHeroSheet.Get(level + 1).numCard], popup.numCondition);
        Assert.False(popup.redNodeBtnUpgrade.ActiveSelf);

        // Reloads the game so that the values below come from the save. They are read through
        // game.Data again, since pre was fetched before the restart.
        game.Restart();
        Assert.Equal(level + 1, game.Data.heroDataPres.GetHeroData(Hero)!.level);
        Assert.Equal((0, 0), (game.Data.GetCash(), game.Data.GetDiamond()));
        Assert.Equal(0, game.Data.gameDataPre.GetItem(Card)!.num);
    }

    [Fact]
    public void At_level_1_no_diamonds_are_asked_shown_or_checked()
    {
        var row = UpgradeHeroSheet.Get(1);
        Assert.Equal(0, row.diamond);
        var popup = Prepare(1, false, false, false);
        // The diamond slot is hidden rather than removed, so the list of ids keeps its three
        // entries and the card stays last.
        Assert.Equal([true, false, true], popup.items.Select(i => i.Entity.ActiveSelf));
        Assert.Equal([2, 3, Card], popup.idItems);

        game.Data.gameDataPre.diamond = 0;
        game.Tap(popup.btnUpgrade!);
        Assert.Equal(2, game.Data.heroDataPres.GetHeroData(Hero)!.level);
    }

    [Fact]
    public void Without_any_card_of_the_hero_the_upgrade_is_refused()
    {
        game.Data.heroDataPres.GetHeroData(Hero)!.level = 1;
        game.Data.gameDataPre.cash = 10_000;
        var popup = HeroScreensFixture.Open(game, HeroScreensFixture.BuildTab(game), Hero);
        // Confirms there is no record for this card at all, which differs from a count of 0. The
        // tap must treat it as a shortage; the cash suffices, otherwise the toast would name cash.
        Assert.Null(game.Data.gameDataPre.GetItem(Card));
        game.Tap(popup.btnUpgrade!);
        Assert.Equal([NotEnoughCard], game.Toasts());
    }

    [Fact]
    public void From_99_to_100_the_popup_reads_level_max_hides_the_next_level_and_the_card_reads_max_level()
    {
        var popup = Prepare(99, false, false, false);
        Assert.True(popup.groupInfoNew!.ActiveSelf);
        // The popup stays open and redraws itself at the maximum: the next-level column and the
        // button disappear and the notice takes over.
        game.Tap(popup.btnUpgrade!);

        Assert.Equal(levelMaxHero, game.Data.heroDataPres.GetHeroData(Hero)!.level);
        Assert.Equal("Level MAX", popup.txtLevel!.Text);
        Assert.False(popup.groupInfoNew.ActiveSelf);
        Assert.False(popup.btnUpgrade!.Entity.ActiveSelf);
        Assert.True(popup.maxLevelNotice!.ActiveSelf);

        popup.OnClose();
        game.Frames(20);
        Assert.False(popup.Entity.ActiveSelf);
        // popup.popup is the heroes tab, whose card is read after closing and must show the
        // maximum in place of a card count.
        Assert.Equal(CardHeroUpgrade.MaxLevel, popup.popup!.listCard[0].txtNumCard!.Text);
        Assert.Equal("Lv.100", popup.popup.listCard[0].txtLevel!.Text);
    }

    [Fact]
    public void The_popup_shows_the_stats_at_the_level_and_the_next_level_with_gains()
    {
        const int level = 7;
        var popup = Prepare(level, false, false, false);
        var row = HeroesDataSheet.Get(Hero);
        var hp = CalculatorPoint.GetHp(row.HP, level);
        var hpNext = CalculatorPoint.GetHp(row.HP, level + 1);
        Assert.Equal(row.Hero, popup.infoOld.txtNameHero!.Text);
        Assert.Equal(Battle.Field.Constant.FormatNumber(hp), popup.infoOld.txtHP!.Text);
        // The new column shows the next level's total with the gain over the current level in
        // brackets.
        Assert.Equal($"{Battle.Field.Constant.FormatNumber(hpNext)} (+{Battle.Field.Constant.FormatNumber(hpNext - hp)})", popup.infoNew.txtHP!.Text);
        Assert.Equal(Battle.Field.Constant.FormatNumber(CalculatorPoint.GetCp(Hero)), popup.infoOld.txtCP!.Text);
        Assert.Equal(row.Cost.ToString(), popup.infoOld.txtEnergy!.Text);
        // Defence reads the same in both columns: a level adds health but no defence.
        Assert.Equal(popup.infoOld.txtDefense!.Text, popup.infoNew.txtDefense!.Text);
        Assert.Equal(1, popup.infoOld.StarsShown);
        Assert.NotNull(popup.spineIcon!.Rig);
        Assert.Equal(UpgradeLevelHeroPopupTemplateIdle(Hero), popup.spineIcon.CurrentAnimation(0));
    }

    /// <summary>
    /// Hero ids start at 1 and the idle names at index 0, so hero 1 reads the first entry.
    /// </summary>
    private static string UpgradeLevelHeroPopupTemplateIdle(int id) => YardSiege.Game.Content.Screens.UpgradeLevelHeroPopupTemplate.Idles[id - 1];

    [Fact]
    public void A_hero_owned_with_no_stars_is_given_one_and_the_record_saved()
    {
        game.Data.heroDataPres.GetHeroData(Hero)!.numStar = 0;
        HeroScreensFixture.Open(game, HeroScreensFixture.BuildTab(game), Hero);
        Assert.Equal(1, game.Data.heroDataPres.GetHeroData(Hero)!.numStar);
        // Looks in the stored text itself, because the object in memory would show the star even
        // if nothing had been saved.
        Assert.Contains("\"numStar\":1", game.World.Prefs!.GetString(HeroDataPres.Key));
    }
}
