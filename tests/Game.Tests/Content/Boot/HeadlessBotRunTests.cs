/*
 * Lets HeadlessBotRun play whole battles and checks its two report lines, Summary for the battle
 * and SavedLine for the store. One test boots a second game on the same data folder to find the
 * saved progress, the other blocks the save and expects Run to return false despite the win.
 */
using YardSiege.Game.Content.Boot;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Tests.Harness;

namespace YardSiege.Game.Tests.Content.Boot;

[Collection("world")]
public sealed class HeadlessBotRunTests
{
    [Fact]
    public void A_bot_win_goes_through_the_result_screen_and_the_next_start_finds_it_saved()
    {
        using var data = new DataFolder();
        var options = new LaunchOptions { Level = 1, Bot = true, Headless = true, Seed = 1 };
        // The block disposes the first game before the second boots, so the progress can only come
        // from the data folder.
        using (var game = GameHarness.Boot(options, data))
        {
            var bot = new HeadlessBotRun(game.Host);
            game.World.Scenes.LoadNow(GameBoot.StartScene(options));

            // The limit is in frames, 18,000 here, and SavedLine serves as the failure message.
            Assert.True(bot.Run(60 * 60 * 5), bot.SavedLine);

            Assert.StartsWith("level 1: won", bot.Summary);
            Assert.Equal((int)SceneName.Home, game.World.Scenes.CurrentIndex);
            Assert.StartsWith("saved: level 1 3 star(s), next level 2,", bot.SavedLine);
        }

        using var next = GameHarness.Boot(new LaunchOptions(), data);
        next.StartScene(GameBoot.StartScene(new LaunchOptions()));
        GameDataPre pre = GameData.Instance!.gameDataPre;
        Assert.Equal(2, pre.levelNum);
        Assert.Equal(3, pre.GetLevelInfo(1)!.starYellow);
        Assert.True(pre.cash > 100, $"cash {pre.cash}");
    }

    [Fact]
    public void A_bot_run_on_a_save_folder_that_cannot_be_written_says_nothing_was_saved()
    {
        using var data = new DataFolder();
        // A folder at the path of the preferences file makes the write fail without changing
        // permissions.
        Directory.CreateDirectory(data.PrefsFile);
        var options = new LaunchOptions { Level = 1, Bot = true, Headless = true, Seed = 1 };
        using var game = GameHarness.Boot(options, data);
        var bot = new HeadlessBotRun(game.Host);
        game.World.Scenes.LoadNow(GameBoot.StartScene(options));

        Assert.False(bot.Run(60 * 60 * 5));

        // The battle itself is still won, so the false above reports the save and not the fight.
        Assert.StartsWith("level 1: won", bot.Summary);
        Assert.StartsWith("not saved (prefs.json is a folder", bot.SavedLine);
        Directory.Delete(data.PrefsFile);
    }
}
