/*
 * Plays the first level to a win with the game's own battle scene and follows the outcome all the
 * way to disk. The path runs from quick play through the battle to the result screen, whose
 * receive button pays the rewards and leads home. The last part reopens the preference file with a
 * separate store, so it checks what was written and not what is in memory.
 */
using YardSiege.Game.Content.Boot;
using System.Text.Json;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Content;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Core;
using YardSiege.Game.Content.Battle;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Screens.Result;
using YardSiege.Game.Screens.Levels;
using YardSiege.Game.Screens.Home;
using YardSiege.Game.Shell.Effects;
using YardSiege.Game.Shell.Tutorials;

namespace YardSiege.Game.Tests.Screens;

[Collection("world")]
public class PlayToVictoryTests
{
    [Fact]
    public void Home_to_a_won_first_level_played_by_the_bot_and_back_home_with_the_result_saved()
    {
        var summaries = new List<string>();
        // Only the play tutorial (-2) is finished. The upgrade one stays open so that it can start
        // on the return home.
        using var h = new ScreenHarness(realBattle: true, tutorials: [-2]);
        // Collects one summary per call, which lets the test check that the finish was reported
        // exactly once.
        GamePlayScene.botFinished = summaries.Add;
        try
        {
            h.Start(SceneName.Splash);
            Assert.True(h.FramesUntilScene(SceneName.Home) > 0);
            h.Frames(2);
            var row = LevelSheet.Get(1);

            h.Tap(h.World.FindFirst<HomePanel>()!.btnQuickPlay!);
            var start = (LevelStartScreen)h.Popups.BattlePopup.popup!;
            h.Frame();
            h.Tap(start.btnFight!);
            Assert.True(h.FramesUntilScene(SceneName.GamePlay, 30) > 0);
            Assert.Equal(50 - row.FoodCost, h.Data.GetFood());

            LevelCompleteScreen? result = null;
            // Allows up to 18,000 frames, five minutes at 60 per second. A missing result screen
            // keeps the loop going just like an unsaved one.
            for (var i = 0; i < 60 * 300 && result is not { isSaved: true }; i++)
            {
                h.Frame();
                result = PopupManager.Instance?.CompleteLevelPopup.popup as LevelCompleteScreen;
            }
            Assert.NotNull(result);
            Assert.True(result.isSaved);
            Assert.Single(summaries);
            Assert.Equal(LevelCompleteBanner.Victory, result.tittleBanner!.txtTitle!.Text);
            Assert.True(result.isFirstClear);
            var stars = result.numStarYellow;
            // A win always meets the mission of clearing the level, so zero stars would be wrong.
            Assert.InRange(stars, 1, 3);

            // The line shows the balance from before the reward until the receive sends the cash to it.
            Assert.Equal(100, result.topCash!.Shown(CurrencyMeter.Cash));
            h.Tap(result.btnReceive!);
            h.Frames(20);
            // Four icons fly for the other rewards and a fifth joins only when diamonds were paid.
            Assert.Equal(4 + (result.DiamondsPaid > 0 ? 1 : 0), result.World.FindFirst<ResourceFlyingManager>()!.flyToMeters.Count(f => f.Entity.ActiveSelf));
            // The icons land and the cash counts up before Home loads (about a second).
            Assert.True(h.FramesUntilScene(SceneName.Home, 120) > 0);
            h.Frames(2);
            // Home is told to lead the player to the hero upgrade, which the tutorial target below
            // confirms.
            Assert.Equal(PopupName.UpgradeHero, h.Data.popupStart);
            var upgrade = h.World.FindFirst<TutorialUpgrade>();
            Assert.NotNull(upgrade);
            Assert.Equal(h.World.FindFirst<MenuTab>()!.bottomBtns[MenuTab.TabHeroes].Entity, upgrade.Target);

            // What the next run of the game would read.
            var saved = new PreferenceStore(h.World.Prefs!.FilePath);
            using var record = JsonDocument.Parse(saved.GetString(GameDataPre.Key));
            var root = record.RootElement;
            Assert.Equal(2, root.GetProperty("levelNum").GetInt32());
            // The profile began with 100 cash, so the saved sum is that plus the first-clear
            // reward.
            Assert.Equal(100 + row.CashFirstClear, root.GetProperty("cash").GetInt32());
            var level = root.GetProperty("levels").EnumerateArray().Single(l => l.GetProperty("level").GetInt32() == 1);
            Assert.Equal(stars, level.GetProperty("starYellow").GetInt32());
            // The star count must agree with the number of mission flags set to true.
            Assert.Equal(stars, level.GetProperty("requirementsSucess").EnumerateArray().Count(b => b.GetBoolean()));
            Assert.Equal("1.2 " + LevelSheet.Get(2).LevelName, h.World.FindFirst<HomePanel>()!.txtLevelName!.Text);
        }
        finally
        {
            RunState.Reset();
            h.World.Clock.TimeScale = 1;
        }
    }
}
