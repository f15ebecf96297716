/*
 * Checks the screen a player sees before a battle: whether the fight button can be paid for in
 * food, and how level data and saved progress turn into texts, mission rows, reward slots and
 * zombie cards. Tests that need special profile or sheet values write them before OpenLevelStart,
 * then read the screen's fields or drive its buttons through the harness. Expected values mostly
 * come from the same sheets and formatters the game uses, so retuning a level does not break them.
 */
using YardSiege.Engine;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Formulas;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Screens.Result;
using YardSiege.Game.Screens.Levels;

namespace YardSiege.Game.Tests.Screens;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters because the game's managers
/// are reached through static instances.
/// </summary>
[Collection("world")]
public sealed class LevelStartScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so food, progress and toasts start
    /// fresh in every theory row.
    /// </summary>
    private readonly ScreensHarness game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(-1)]
    [InlineData(-5)]
    public void Fight_without_enough_food_refuses_with_the_toast_and_the_food_popup_and_spends_nothing(int shortBy)
    {
        // shortBy is negative: -1 leaves the player one food below the cost, the closest amount
        // that must still be refused.
        var cost = LevelSheet.Get(3).FoodCost;
        game.Data.gameDataPre.food = cost + shortBy;
        var screen = game.OpenLevelStart(3);

        game.Tap(screen.btnFight!);
        // The checks wait three frames, so a scene request made shortly after the tap would be
        // caught too.
        game.Frames(3);

        Assert.Equal(cost + shortBy, game.Data.GetFood());
        Assert.Empty(game.ScenesAsked);
        Assert.Contains(LevelStartScreen.NotEnoughFuel, game.Toasts());
        Assert.True(game.Popups.WatchVideoGetFoodPopup.CheckActive());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void Fight_with_enough_food_spends_the_cost_and_asks_for_the_battle_once(int spare)
    {
        // A spare of 0 is the edge case: food equal to the cost is enough and leaves a balance of
        // 0.
        var cost = LevelSheet.Get(3).FoodCost;
        game.Data.gameDataPre.food = cost + spare;
        var screen = game.OpenLevelStart(3);

        game.Tap(screen.btnFight!);

        Assert.Equal(spare, game.Data.GetFood());
        Assert.Equal([SceneName.GamePlay], game.ScenesAsked);
        Assert.Empty(game.Toasts());
        Assert.False(game.Popups.WatchVideoGetFoodPopup.CheckInstance());
    }

    [Fact]
    public void Pressing_fight_either_way_records_the_play_tutorial_as_done()
    {
        // Level 1 costs food, so with none this press is refused; the tutorial still has to count
        // as done.
        game.Data.gameDataPre.food = 0;
        var screen = game.OpenLevelStart(1);
        Assert.False(game.Data.gameDataPre.CheckTutorialSuccess(LevelStartScreen.TutorialPlay));
        game.Tap(screen.btnFight!);
        Assert.True(game.Data.gameDataPre.CheckTutorialSuccess(LevelStartScreen.TutorialPlay));
    }

    [Fact]
    public void The_screen_shows_the_level_its_cost_and_both_powers()
    {
        var row = LevelSheet.Get(12);
        var screen = game.OpenLevelStart(12);

        // Chapters hold ten levels, so level 12 is the second level of chapter 2.
        Assert.Equal("2.2", screen.indexChapter!.Text);
        Assert.Equal(row.LevelName, screen.contentChapter!.Text);
        Assert.Equal(row.FoodCost, screen.foodNeed);
        Assert.Contains($"<color=#FFFFFF>{row.FoodCost}</color>", screen.txtFoodCost!.Text);
        Assert.Equal(Battle.Field.Constant.FormatNumber(row.CPLevel) + " <sprite=0>", screen.txtLevelPower!.Text);
        Assert.Equal(Battle.Field.Constant.FormatNumber(CalculatorPoint.CpOfTeam()) + " <sprite=0>", screen.txtTeamPower!.Text);
    }

    [Fact]
    public void Stars_and_ticks_show_the_missions_ever_met_and_an_empty_mission_hides_its_row()
    {
        // The record must be added first, as GetLevelInfo has to return one for its mission flags
        // to be set.
        game.Data.gameDataPre.AddLevelInfo(4, 2, 0);
        game.Data.gameDataPre.GetLevelInfo(4)!.requirementsSucess = [true, false, true];
        LevelSheet.Get(4).Requirement2 = "";
        var screen = game.OpenLevelStart(4);

        // Each star image sits two levels below its mission row, and the row itself is what gets
        // switched off.
        bool[] rowShown = [.. Enumerable.Range(0, 3).Select(i => screen.imgStars[i]!.Entity.Parent!.Parent!.ActiveSelf)];
        Assert.Equal([true, false, true], rowShown);
        // Only indexes 0 and 2 are checked, because row 1 is hidden.
        Assert.Same(screen.sprStarYellow, screen.imgStars[0]!.Sprite);
        Assert.Same(screen.sprStarYellow, screen.imgStars[2]!.Sprite);
        Assert.True(screen.imgTicks[0]!.ActiveSelf && screen.imgTicks[2]!.ActiveSelf);
        Assert.False(screen.imgUncompleteds[0]!.ActiveSelf || screen.imgUncompleteds[2]!.ActiveSelf);
        Assert.Equal(MissionDataCrawler.GetMissionContent(LevelSheet.Get(4).Requirement3), screen.txtContentMission[2]!.Text);

        // A level never finished has every mission open.
        var fresh = game.OpenLevelStart(5);
        Assert.All(Enumerable.Range(0, 3), i =>
        {
            Assert.Same(fresh.sprStarGray, fresh.imgStars[i]!.Sprite);
            Assert.False(fresh.imgTicks[i]!.ActiveSelf);
            Assert.True(fresh.imgUncompleteds[i]!.ActiveSelf);
        });
    }

    /// <summary>
    /// First-clear rewards are due when the level equals levelNum. Level 2 with levelNum 5 has been
    /// passed already and pays the regular ones.
    /// </summary>
    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(2, 5, false)]
    [InlineData(20, 20, true)]
    public void Rewards_are_the_first_clear_ones_only_on_the_furthest_level(int level, int levelNum, bool firstClear)
    {
        game.Data.gameDataPre.levelNum = levelNum;
        var row = LevelSheet.Get(level);
        var screen = game.OpenLevelStart(level);

        var expected = firstClear ? RewardSlots.FirstClear(row) : RewardSlots.RegularClear(row);
        var items = screen.listItemsIns!;
        // The item count stays fixed even when a level fills fewer slots; unused items are hidden
        // instead of removed.
        Assert.Equal(RewardSlots.Count, items.Count);
        for (var i = 0; i < RewardSlots.Count; i++)
        {
            var (id, amount) = expected[i];
            // An id of -1 marks an empty slot, whose remaining fields are not worth comparing.
            Assert.Equal(id != -1, items[i].Entity.ActiveSelf);
            if (id == -1) continue;
            Assert.Equal(id, items[i].idItem);
            // A reward with amount 0 is still shown, but without a number.
            Assert.Equal(amount == 0 ? "" : Battle.Field.Constant.FormatNumber(amount), items[i].txtAmount!.Text);
        }
    }

    [Fact]
    public void Zombie_cards_follow_the_spawn_data_and_extra_cards_hide_on_a_smaller_level()
    {
        // The larger level is opened first so that the smaller one has leftover cards to hide.
        var big = game.OpenLevelStart(12);
        var spawn = game.Data.soSpawnLevelData!.GetSpawnLevelData(12);
        var levels = Battle.Field.Constant.GetZombieLevelDictionary(spawn.zombieLevelData);
        Assert.Equal(spawn.idZombieList, big.listZombieIcon.Select(c => c.idZombie));
        Assert.Equal(spawn.idZombieList.Select(code => $"Lv.{levels[code]}"), big.listZombieIcon.Select(c => c.txtLevel!.Text));
        // Keeps the comparison above meaningful: if every zombie here were level 1, a screen that
        // ignored the spawn levels would pass.
        Assert.Contains(big.listZombieIcon, c => c.txtLevel!.Text != "Lv.1");

        var made = big.listZombieIcon.Count;
        var small = game.OpenLevelStart(2);
        // Opening another level reuses the same screen object, so state from level 12 must be
        // overwritten or hidden.
        Assert.Same(big, small);
        Assert.Equal(made, small.listZombieIcon.Count);
        // Only active cards count, and their order must match the spawn list.
        var shown = small.listZombieIcon.Where(c => c.Entity.ActiveSelf).Select(c => c.idZombie);
        Assert.Equal(game.Data.soSpawnLevelData.GetSpawnLevelData(2).idZombieList, shown);
    }

    [Fact]
    public void Holding_a_zombie_card_describes_the_zombie_and_letting_go_hides_it()
    {
        var screen = game.OpenLevelStart(3);
        var card = screen.listZombieIcon[1];
        var rect = card.GetComponent<UiRect>()!;

        // The pointer stays down after this call, unlike Tap, which also releases it.
        game.World.Pointer.Feed(ScreensHarness.Centre(rect), true);
        game.Frames(2);
        Assert.True(screen.inforUI!.Entity.ActiveSelf);
        Assert.Equal(ZombiesDataSheet.Get(card.idZombie).Code, screen.inforUI.tmpTitle!.Text);

        game.World.Pointer.Feed(ScreensHarness.Centre(rect), false);
        game.Frame();
        Assert.False(screen.inforUI.Entity.ActiveSelf);
    }

    [Fact]
    public void Edit_team_only_says_it_is_coming()
    {
        var screen = game.OpenLevelStart(1);
        game.Tap(screen.btnEditTeam!);
        // Comparing with a one-item list also proves that the tap raised no second toast.
        Assert.Equal([LevelStartScreen.ComingSoon], game.Toasts());
        Assert.Empty(game.ScenesAsked);
    }
}
