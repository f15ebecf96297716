/*
 * Checks what the result screen pays, records and requests after a battle. FinishBattle plays a
 * level to its end and returns the screen; the tests then compare the profile with the level's
 * LevelSheet row. Restart reloads the saved profile, so the profile must be fetched again
 * afterwards, and LeaveBattle separates battles fought within one test. The furthest level,
 * levelNum, decides whether a win counts as a first clear, so tests set it before fighting.
 */
using YardSiege.Engine;
using static YardSiege.Game.Screens.Result.LevelCompleteMissionInforItem;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Formulas;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Screens.Result;
using YardSiege.Game.Battle;

namespace YardSiege.Game.Tests.Screens;

[Collection("world")]
public sealed class LevelCompleteScreenTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test gets its own harness
    /// and Dispose ends it afterwards.
    /// </summary>
    private readonly ScreensHarness game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Takes a snapshot that compares by value. The two card counts follow the reward items of the
    /// chosen kind of clear, so only snapshots taken with the same flag can be compared. An item
    /// the player does not own counts as 0.
    /// </summary>
    private (int cash, int food, int diamond, int card1, int card2) Wallet(LevelSheet row, bool firstClear)
    {
        var pre = game.Data.gameDataPre;
        var a = firstClear ? row.Item1FirstClear : row.Item1RegularClear;
        var b = firstClear ? row.Item2FirstClear : row.Item2RegularClear;
        return (pre.cash, pre.food, pre.diamond, pre.GetItem(a)?.num ?? 0, pre.GetItem(b)?.num ?? 0);
    }

    [Fact]
    public void A_first_clear_pays_once_then_a_replay_pays_the_regular_clear_and_both_survive_a_restart()
    {
        var row = LevelSheet.Get(3);
        var pre = game.Data.gameDataPre;
        // Level 3 becomes the next level to beat, which makes the win a first clear and moves the
        // furthest level to 4.
        pre.levelNum = 3;
        pre.food = 20;
        // The regular clear has no second item, which is why the replay below checks only the
        // first card.
        Assert.Equal(-1, row.Item2RegularClear);
        var before = Wallet(row, firstClear: true);

        // Missions 1 (clear) and 3 (deploy more than 12) met for the first time, 2 (leader's health) not.
        var screen = game.FinishBattle(3, win: true, deployed: 13);

        Assert.True(screen.isFirstClear);
        Assert.Equal(4, pre.levelNum);
        Assert.Equal([ShowCompleteFirstTime, ShowUncompleteFirstTime, ShowCompleteFirstTime], screen.requireList.Select(m => m.State));
        // Diamonds belong to single missions: the first and third are paid, while the second was
        // missed and adds nothing.
        Assert.Equal(row.Dia1 + row.Dia3, screen.DiamondsPaid);
        var after = Wallet(row, firstClear: true);
        Assert.Equal(before.cash + row.CashFirstClear, after.cash);
        Assert.Equal(before.card1 + row.Num1FirstClear, after.card1);
        Assert.Equal(before.card2 + row.Num2FirstClear, after.card2);
        Assert.Equal(before.diamond + row.Dia1 + row.Dia3, after.diamond);
        Assert.Equal(1, game.Plays(NameAudioClip.gameWin));
        Assert.Equal(0, game.Plays(NameAudioClip.gameLose));

        game.Restart();
        // The profile is fetched again because the old reference belongs to the session before the
        // restart.
        pre = game.Data.gameDataPre;
        Assert.Equal(4, pre.levelNum);
        Assert.Equal(after, Wallet(row, firstClear: true));
        var info = pre.GetLevelInfo(3)!;
        Assert.Equal(2, info.starYellow);
        Assert.Equal([true, false, true], info.requirementsSucess);

        // A new baseline is needed, since the replay may reward other items than the first clear.
        var regular = Wallet(row, firstClear: false);
        var replay = game.FinishBattle(3, win: true, deployed: 13);
        Assert.False(replay.isFirstClear);
        Assert.Equal(4, pre.levelNum);
        // The state depends on each mission's history: the two met before now show as regular,
        // while the second, never met, still shows as a first-time miss.
        Assert.Equal([ShowCompleteRegular, ShowUncompleteFirstTime, ShowCompleteRegular], replay.requireList.Select(m => m.State));
        Assert.Equal(0, replay.DiamondsPaid);
        var paid = Wallet(row, firstClear: false);
        Assert.Equal(regular.cash + row.CashRegularClear, paid.cash);
        Assert.Equal(regular.card1 + row.Num1RegularClear, paid.card1);
        Assert.Equal(regular.diamond, paid.diamond);
        // Stars are not added up per win; meeting the same two missions again leaves the total at
        // 2.
        Assert.Equal(2, pre.GetLevelInfo(3)!.starYellow);

        game.Restart();
        Assert.Equal(paid, Wallet(row, firstClear: false));
        Assert.Equal(4, game.Data.gameDataPre.levelNum);
    }

    [Fact]
    public void Mission_diamonds_come_only_for_missions_met_for_the_first_time_and_old_stars_keep_counting()
    {
        // Level 2: 1 clear, 2 leader's health (never met here), 3 a clearance time.
        var row = LevelSheet.Get(2);
        // The limit is read from the sheet, so the times below stay 20 over or under it if the
        // level data changes.
        var limit = MissionDataCrawler.GetMissionRequireValue(row.Requirement3);
        // Guards the premise: if the third mission were not about time, the battle times below
        // would prove nothing.
        Assert.Equal((int)TypeRequirement.TimePlaying, MissionDataCrawler.GetMissionID(row.Requirement3));
        game.Data.gameDataPre.levelNum = 2;

        (float time, int diamonds, int stars, string third)[] battles =
        [
            (limit + 20, row.Dia1, 1, ShowUncompleteFirstTime),
            (limit - 20, row.Dia3, 2, ShowCompleteFirstTime),
            (limit - 20, 0, 2, ShowCompleteRegular),
            (limit + 20, 0, 2, ShowUncompleteRegular),
        ];
        // The four battles run in order on one profile. The slow first clear pays Dia1 for 1 star,
        // the fast win adds Dia3 and a second star, the next fast win pays nothing, and the last
        // slow win shows the mission missed but keeps 2 stars.
        foreach (var (time, diamonds, stars, third) in battles)
        {
            // Read again in each round, because the diamonds paid by earlier battles are already
            // in the balance.
            var diamondBefore = game.Data.GetDiamond();
            var screen = game.FinishBattle(2, win: true, timePlaying: time);
            Assert.Equal(diamonds, screen.DiamondsPaid);
            Assert.Equal(diamondBefore + diamonds, game.Data.GetDiamond());
            Assert.Equal(stars, screen.numStarYellow);
            Assert.Equal(stars, game.Data.gameDataPre.GetLevelInfo(2)!.starYellow);
            Assert.Equal(third, screen.requireList[2].State);
            game.LeaveBattle();
        }
        // The third flag stays true although the last battle missed the time, so a mission once
        // met is never taken back here.
        Assert.Equal([true, false, true], game.Data.gameDataPre.GetLevelInfo(2)!.requirementsSucess);
    }

    [Fact]
    public void A_loss_gives_food_back_and_the_loss_cash_shows_every_mission_unmet_and_still_records_the_level()
    {
        var row = LevelSheet.Get(5);
        var pre = game.Data.gameDataPre;
        // Level 5 is the next level, so a win would be a first clear; the loss must leave both
        // levelNum and isFirstClear untouched.
        pre.levelNum = 5;
        pre.food = 10;
        var (cash, diamond) = (pre.cash, pre.diamond);

        var screen = game.FinishBattle(5, win: false, deployed: 30);

        Assert.Equal(10 + row.FoodBack, pre.food);
        Assert.Equal(cash + row.CashLose, pre.cash);
        Assert.Equal(diamond, pre.diamond);
        Assert.Equal(5, pre.levelNum);
        Assert.False(screen.isFirstClear);
        Assert.All(screen.requireList, m => Assert.Equal(ShowUncompleteFirstTime, m.State));
        // Three reward slots exist and a loss fills two: item 1 is the food and item 2 the cash.
        // The third slot stays hidden.
        Assert.Equal([true, true, false], screen.rewardItemList!.Select(i => i.Entity.ActiveSelf));
        Assert.Equal([1, 2], screen.rewardItemList!.Take(2).Select(i => i.idItem));
        Assert.Equal(1, game.Plays(NameAudioClip.gameLose));
        Assert.Equal(LevelCompleteBanner.Defeat, screen.tittleBanner!.txtTitle!.Text);

        game.Restart();
        var info = game.Data.gameDataPre.GetLevelInfo(5);
        // A lost level is still recorded, with 0 stars, and that record has to survive the
        // restart.
        Assert.NotNull(info);
        Assert.Equal(0, info.starYellow);
        Assert.Equal(10 + row.FoodBack, game.Data.GetFood());
    }

    [Fact]
    public void Winning_the_last_level_raises_the_furthest_level_to_21_once()
    {
        var row = LevelSheet.Get(20);
        // Level 20 is the last, so winning it moves progress to 21, a number with no level behind
        // it that means everything is cleared.
        game.Data.gameDataPre.levelNum = 20;
        var cash = game.Data.GetCash();
        Assert.True(game.FinishBattle(20, win: true).isFirstClear);
        Assert.Equal(21, game.Data.gameDataPre.levelNum);
        game.LeaveBattle();

        var again = game.FinishBattle(20, win: true);
        Assert.False(again.isFirstClear);
        Assert.Equal(21, game.Data.gameDataPre.levelNum);
        // The total covers both wins, one paid at the first-clear rate and one at the regular
        // rate, so paying the first clear twice would show here.
        Assert.Equal(cash + row.CashFirstClear + row.CashRegularClear, game.Data.GetCash());
    }

    [Fact]
    public void Only_the_first_mission_shows_when_the_level_has_one()
    {
        var row = LevelSheet.Get(6);
        row.Requirement2 = "";
        row.Requirement3 = "";
        // Many deployments and a very short time would meet a deployment or time mission, so the
        // single star comes from there being one mission and not from missed targets.
        var screen = game.FinishBattle(6, win: true, deployed: 99, timePlaying: 1);
        // The list still holds three entries; the unused ones are only switched off.
        Assert.Equal([true, false, false], screen.requireList.Select(m => m.Entity.ActiveSelf));
        Assert.Equal(1, screen.numStarYellow);
    }

    /// <summary>
    /// A waiting daily reward is kept in all three of its cases. Otherwise a replay turns the
    /// request into level selection, and a first clear with the upgrade tutorial done clears it to
    /// None.
    /// </summary>
    [Theory]
    [InlineData(false, false, PopupName.UpgradeHero, PopupName.SelectLevel)]
    [InlineData(true, true, PopupName.UpgradeHero, PopupName.None)]
    [InlineData(true, false, PopupName.DailyReward, PopupName.DailyReward)]
    // The daily reward the level-2 tutorial promised survives a first clear and a replay alike.
    [InlineData(true, true, PopupName.DailyReward, PopupName.DailyReward)]
    [InlineData(false, true, PopupName.DailyReward, PopupName.DailyReward)]
    public void Receive_goes_home_asking_for_the_popup_the_result_calls_for(bool firstClear, bool upgradeTutorialDone, PopupName before, PopupName expected)
    {
        // The battle is on level 4, so progress 4 makes it a first clear and progress 9 a replay.
        game.Data.gameDataPre.levelNum = firstClear ? 4 : 9;
        if (upgradeTutorialDone) game.Data.gameDataPre.AddTutorialSuccess(LevelCompleteScreen.TutorialUpgrade);
        var screen = game.FinishBattle(4, win: true);
        // Set after the battle, because finishing one can leave its own request in this field.
        game.Data.popupStart = before;

        game.Tap(screen.btnReceive!);

        Assert.Equal([SceneName.Home], game.ScenesAsked);
        Assert.Equal(expected, game.Data.popupStart);
    }

    /// <summary>
    /// Nothing sets popupStart here, so the UpgradeHero request has to come from the battle itself
    /// and survive the Receive button.
    /// </summary>
    [Fact]
    public void The_first_win_of_level_1_keeps_the_upgrade_tutorial_request_of_the_battle()
    {
        var screen = game.FinishBattle(1, win: true);
        game.Tap(screen.btnReceive!);
        Assert.Equal(PopupName.UpgradeHero, game.Data.popupStart);
        Assert.Equal([SceneName.Home], game.ScenesAsked);
    }

    [Fact]
    public void The_receive_keys_wait_for_the_save_routine()
    {
        game.Data.levelPlaying = 7;
        var gm = game.World.CreateEntity("GameManager").AddComponent<Battle.GameManager>();
        game.Frames(2);
        // Escape goes down before the screen opens and is never released, so the screen sees a
        // held key from its first frame, before the save is done.
        game.World.Keys.Feed(Key.Escape, true);
        var screen = (LevelCompleteScreen)game.Popups.CompleteLevelPopup.PopupBase;
        screen.OnShow();
        Assert.False(screen.isSaved);

        var framesBeforeHome = 0;
        // The limit of 20 frames turns a request that never comes into a failed check instead of
        // an endless loop.
        while (game.ScenesAsked.Count == 0 && framesBeforeHome < 20)
        {
            Assert.False(game.ScenesAsked.Count > 0 && !screen.isSaved);
            game.Frame();
            framesBeforeHome++;
        }
        Assert.True(screen.isSaved);
        Assert.Equal(SceneName.Home, game.ScenesAsked[0]);
        // Leaving must take at least two frames; an earlier exit would mean the key did not wait
        // for the save routine.
        Assert.True(framesBeforeHome >= 2);
        Assert.True(gm.IsAlive());

        // Still held: the scene is asked for once, not on every frame until it changes.
        game.Frames(5);
        Assert.Equal([SceneName.Home], game.ScenesAsked);
    }
}
