/*
 * Blocks the preference files by putting a directory where prefs.json, its .tmp or its .bak
 * belongs, then checks that the player is told and play goes on. One test blocks the path before
 * boot, the other in mid-play; both read the notices from the active toast cells in the world.
 */
using YardSiege.Engine;
using YardSiege.Game.Content.Boot;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Flow;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Tests.Harness;

namespace YardSiege.Game.Tests.Shell;

/// <summary>A save folder that cannot be written: the game plays on in memory, and the player is told.</summary>
[Collection("world")]
public sealed class StorageNoticeTests
{
    private static List<string> ToastsShown(GameHarness game)
    {
        var toasts = new List<ToastCell>();
        game.World.FindAll(toasts);
        return toasts.Where(t => t.Entity.ActiveSelf).Select(t => t.txtContent!.Text).ToList();
    }

    private static string LogFile(DataFolder data)
    {
        // The game is still running and may hold the log open for writing, so the sharing mode
        // must allow a writer beside this reader.
        using var reader = new StreamReader(new FileStream(Path.Combine(data.Path, "log.txt"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    [Theory]
    [InlineData("prefs.json", StorageNotice.CannotSave)]
    [InlineData("prefs.json.tmp", StorageNotice.CannotSave)]
    [InlineData("prefs.json.bak", StorageNotice.NoBackup)]
    public void A_folder_in_the_way_of_the_saves_is_shown_on_screen_and_the_game_goes_on(string folder, string message)
    {
        using var data = new DataFolder();
        Directory.CreateDirectory(Path.Combine(data.Path, folder));
        using var game = GameHarness.Boot(new LaunchOptions(), data);

        game.StartScene(SceneIndex.Splash);
        game.Run(10);

        Assert.Contains(message, ToastsShown(game));
        Assert.Contains(folder + " is a folder", LogFile(data));
        GameData.Instance!.AddCash(25, autoSave: true);
        game.Run(2);
        // The fresh profile holds 100, so 100 + 25 = 125 shows the in-memory balance moves even
        // when nothing reaches the disk.
        Assert.Equal(125, GameData.Instance.GetCash());
        // With only the .bak path blocked the notice is NoBackup, and WritesFail must stay false.
        Assert.Equal(message == StorageNotice.CannotSave, game.World.Prefs!.WritesFail);
    }

    [Fact]
    public void A_save_that_starts_failing_in_play_is_shown_once_and_the_next_scene_shows_it_again()
    {
        using var data = new DataFolder();
        using var game = GameHarness.Boot(new LaunchOptions(), data);
        game.StartScene(SceneIndex.Splash);
        game.Run(2);
        Assert.DoesNotContain(StorageNotice.CannotSave, ToastsShown(game));

        // The file has to go first: CreateDirectory throws when a file of that name exists.
        File.Delete(data.PrefsFile);
        Directory.CreateDirectory(data.PrefsFile);
        GameData.Instance!.AddCash(5, autoSave: true);
        game.Run(2);
        Assert.Single(ToastsShown(game), StorageNotice.CannotSave);

        game.Run(200); // the toast has gone; the next scene tells the player again
        Assert.Empty(ToastsShown(game));
        game.OpenScene(YardSiege.Game.Data.Names.SceneName.Home);
        game.Run(2);
        Assert.Contains(StorageNotice.CannotSave, ToastsShown(game));
        Directory.Delete(data.PrefsFile);
    }
}
