/*
 * Starts a headless bot without a level on a stored profile and checks which level it plays. A
 * stored 7 is played as it is, while 21 lies past the last level and gives 20.
 */
using YardSiege.Game.Content.Boot;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Flow;
using YardSiege.Game.Tests.Harness;

namespace YardSiege.Game.Tests.Content.Boot;

[Collection("world")]
public sealed class BootLevelTests
{
    [Theory]
    [InlineData(21, 20)]
    [InlineData(7, 7)]
    public void A_bot_run_without_a_level_plays_the_profile_level_and_the_last_one_once_all_are_cleared(int levelNum, int played)
    {
        using var data = new DataFolder();
        // Must be stored before Boot, which is given this folder.
        data.Store(GameDataPre.Key, $"{{\"namePre\":\"GameDataPre\",\"levelNum\":{levelNum}}}");
        var options = new LaunchOptions { Bot = true, Headless = true };
        using var game = GameHarness.Boot(options, data);

        game.StartScene(GameBoot.StartScene(options));
        game.Run(120);

        Assert.Equal(SceneIndex.GamePlay, game.World.Scenes.CurrentIndex);
        Assert.Equal(played, GameData.Instance!.levelPlaying);
        // The profile keeps 21 although 20 is played.
        Assert.Equal(levelNum, GameData.Instance.gameDataPre.levelNum);
        Assert.Empty(game.Errors);
    }
}
