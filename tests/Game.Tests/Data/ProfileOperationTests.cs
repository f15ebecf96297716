/*
 * Checks the profile's operations one at a time: currency changes, items, level stars, tutorials,
 * hero unlocks, experience and team power. A test starts a world through the harness, changes the
 * profile, then reads back the profile, the currency reports, the events heard or the text in the
 * preference store. Reports and events pile up in harness lists from the start of the world, so a
 * test that cares only about a later step clears them first.
 */
using YardSiege.Game.Core;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Data.Formulas;
using YardSiege.Engine;

namespace YardSiege.Game.Tests.Data;

/// <summary>
/// The harness replaces static hooks on DailyRewardData and GameData, so classes that use it share
/// one collection, which xUnit does not run in parallel.
/// </summary>
[Collection("world")]
public sealed class ProfileOperationTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no stored progress passes from one case
    /// to the next. The fixed date keeps the daily reward independent of the machine's clock.
    /// </summary>
    private readonly ProfileHarness game = new(new DateTime(2025, 3, 10, 9, 0, 0));

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The cap of 50 limits the stored food but not the reported amount: 48 + 5 ends at 50 and is
    /// reported as 5, not 2. At 50 a gain changes nothing and raises neither report nor event.
    /// Spending has no floor here, so 0 - 3 gives -3.
    /// </summary>
    [Theory]
    [InlineData(50, 5, 50, false, 0, 0, 0)]
    [InlineData(48, 5, 50, true, 5, 45, 50)]
    [InlineData(50, -10, 40, true, 10, 50, 40)]
    [InlineData(0, -3, -3, true, 3, 0, -3)]
    [InlineData(49, 1, 50, true, 1, 49, 50)]
    public void Food_has_its_cap(int food, int add, int after, bool reported, int amount, int before, int reportedAfter)
    {
        GameData profile = game.Start();
        // Setting the field directly bypasses AddFood, so the starting amount adds no report or
        // event of its own.
        profile.gameDataPre.food = food;
        profile.AddFood(add);
        Assert.Equal(after, profile.GetFood());
        if (!reported)
        {
            Assert.Empty(game.Reports);
            Assert.Empty(game.Events);
            return;
        }
        CurrencyReport report = Assert.Single(game.Reports);
        Assert.Equal((add > 0 ? "Source" : "Sink", "Fuel", "1", "Fuel"), (report.flowType, report.itemType, report.itemId, report.currency));
        Assert.Equal((amount, before, reportedAfter), (report.amount, report.valueBefore, report.valueAfter));
        Assert.Equal(["UpdateCash"], game.Events);
    }

    /// <summary>
    /// Unlike food at its cap, a cash change of zero still produces a report and an event. Only a
    /// positive amount counts as "Source", so zero is a "Sink".
    /// </summary>
    [Theory]
    [InlineData(0, "Sink", 0, 100, 100)]
    [InlineData(250, "Source", 250, 100, 350)]
    [InlineData(-100, "Sink", 100, 100, 0)]
    public void Cash_changes_are_reported(int add, string flow, int amount, int before, int after)
    {
        GameData profile = game.Start();
        // The report takes its level from levelPlaying, and 7 differs from the other expected
        // numbers so a mix-up would show.
        profile.levelPlaying = 7;
        profile.AddCash(add, false);
        CurrencyReport report = Assert.Single(game.Reports);
        Assert.Equal((flow, "Cash", "2", "Cash", amount, 7, before, after),
            (report.flowType, report.itemType, report.itemId, report.currency, report.amount, report.level, report.valueBefore, report.valueAfter));
        Assert.Empty(report.detail);
        Assert.Equal(["UpdateCash"], game.Events);
    }

    [Fact]
    public void Diamonds_are_reported_and_never_saved()
    {
        GameData profile = game.Start();
        // Starting has already stored the record, so the text is taken here to show that
        // AddDiamond leaves it untouched.
        string stored = game.Prefs.GetString(GameDataPre.Key);
        profile.AddDiamond(30);
        CurrencyReport report = Assert.Single(game.Reports);
        Assert.Equal(("Source", "Diamond", "3", 30, 0, 30), (report.flowType, report.itemType, report.itemId, report.amount, report.valueBefore, report.valueAfter));
        Assert.Equal(stored, game.Prefs.GetString(GameDataPre.Key));
    }

    /// <summary>
    /// The add is dropped whole: no entry, no badge event and no new-items flag. Id 5 stands for
    /// the range.
    /// </summary>
    [Fact]
    public void Items_four_to_seven_are_ignored()
    {
        GameData profile = game.Start();
        profile.gameDataPre.AddItem(5, 3);
        Assert.Null(profile.gameDataPre.GetItem(5));
        Assert.Empty(game.Events);
        Assert.False(game.Prefs.HasKey(GameDataPre.NewItemsKey));
    }

    [Fact]
    public void Gaining_an_item_lights_the_badges()
    {
        GameData profile = game.Start();
        profile.gameDataPre.AddItem(175, 5);
        Assert.Equal(1, game.Prefs.GetInt(GameDataPre.NewItemsKey));
        // The list comparison also fixes the order in which the badges are raised.
        Assert.Equal(["RedNodeUpdate items", "RedNodeUpdate upgradeHero", "RedNodeUpdate cardHeroUpgrade"], game.Events);
    }

    /// <summary>
    /// Two cards less two leaves 0, which resets the flag and raises the items badge event. Five
    /// less two leaves 3, so the flag stays 1 and nothing is raised.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0, true)]
    [InlineData(5, 3, 1, false)]
    public void Spending_cards_clears_the_badge_only_at_zero(int held, int left, int newItems, bool raised)
    {
        GameData profile = game.Start();
        profile.gameDataPre.AddItem(175, held);
        game.Events.Clear();
        profile.gameDataPre.AddItem(175, -2);
        // An item spent down to zero keeps its entry with num 0, so GetItem does not return null.
        Assert.Equal(left, profile.gameDataPre.GetItem(175)!.num);
        Assert.Equal(newItems, game.Prefs.GetInt(GameDataPre.NewItemsKey));
        Assert.Equal(raised ? ["RedNodeUpdate items"] : [], game.Events);
    }

    [Fact]
    public void Level_info_is_created_once_then_overwritten()
    {
        GameData profile = game.Start();
        profile.gameDataPre.AddLevelInfo(3, 1, 0);
        // This flag is set between the two calls to show that the second one updates the stars in
        // place instead of replacing the entry.
        profile.gameDataPre.GetLevelInfo(3)!.requirementsSucess[0] = true;
        profile.gameDataPre.AddLevelInfo(3, 2, 0);
        LevelInfo info = Assert.Single(profile.gameDataPre.levels);
        Assert.Equal((3, 2), (info.level, info.starYellow));
        Assert.True(info.requirementsSucess[0]);
        Assert.Null(profile.gameDataPre.GetLevelInfo(4));
    }

    /// <summary>
    /// Negative ids are valid, and the list keeps the order of first completion.
    /// </summary>
    [Fact]
    public void Tutorials_are_recorded_once()
    {
        GameData profile = game.Start();
        profile.gameDataPre.AddTutorialSuccess(1);
        profile.gameDataPre.AddTutorialSuccess(-1);
        profile.gameDataPre.AddTutorialSuccess(1);
        Assert.Equal([1, -1], profile.gameDataPre.tutorialSuccess);
        Assert.False(profile.gameDataPre.CheckTutorialSuccess(2));
    }

    [Fact]
    public void Unlocking_a_hero_saves_and_unlocking_it_again_does_nothing()
    {
        GameData profile = game.Start();
        profile.heroDataPres.UnlockHero(3);
        string stored = game.Prefs.GetString(HeroDataPres.Key);
        Assert.Contains("{\"id\":3,", stored, StringComparison.Ordinal);
        // The level changes only in memory. If the second unlock saved, the stored text would now
        // carry level 9 and differ.
        profile.heroDataPres.GetHeroData(3)!.level = 9;
        profile.heroDataPres.UnlockHero(3);
        Assert.Equal(stored, game.Prefs.GetString(HeroDataPres.Key));
        Assert.Equal(2, profile.heroDataPres.listHeroUnlocks.Count);
    }

    [Fact]
    public void Experience_is_added_and_saved()
    {
        GameData profile = game.Start();
        // No Save call follows, so the 40 points reach the next run only because AddExpHero stores
        // the record itself.
        profile.heroDataPres.AddExpHero(1, 40);
        profile = game.Restart();
        Assert.Equal(40, profile.heroDataPres.GetHeroData(1)!.exp);
    }

    [Fact]
    public void Team_power_counts_owned_heroes_and_the_leader()
    {
        GameData profile = game.Start();
        LeaderSheet leader = LeaderSheet.Get(1);
        int leaderCp = CalculatorPoint.GetCp(leader.HP, leader.ATK, leader.DEF, leader.SPD);
        // A new profile owns only hero 1 at level 1, so the team is that hero plus the leader.
        Assert.Equal(CalculatorPoint.GetCp(1, 1) + leaderCp, CalculatorPoint.CpOfTeam());
        profile.heroDataPres.UnlockHero(2);
        profile.heroDataPres.GetHeroData(2)!.level = 5;
        Assert.Equal(CalculatorPoint.GetCp(1, 1) + CalculatorPoint.GetCp(2, 5) + leaderCp, CalculatorPoint.CpOfTeam());
        // Without a level, GetCp uses the owned hero's current one, here 5. Hero 5 is not owned,
        // so the same call throws for it below.
        Assert.Equal(CalculatorPoint.GetCp(2, 5), CalculatorPoint.GetCp(2));
        Assert.True(CalculatorPoint.GetCp(2, 5) > CalculatorPoint.GetCp(2, 1));
        Assert.Throws<InvalidOperationException>(() => CalculatorPoint.GetCp(5));
    }
}
