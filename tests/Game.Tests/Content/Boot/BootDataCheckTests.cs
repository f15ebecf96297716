/*
 * Damages a temporary copy of the assets in one of three ways and checks that each launch mode
 * tried ends on the data error screen, with the bad file named, no GameData created and no profile
 * key stored. Break must run before GameHarness.Boot is given the folder, and GameBoot.StartScene
 * then picks the scene. The counterpart test boots undamaged data and expects Splash.
 */
using YardSiege.Engine;
using YardSiege.Game.Content.Boot;
using YardSiege.Game.Content.Screens;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Flow;
using YardSiege.Game.Tests.Data;
using YardSiege.Game.Tests.Harness;

namespace YardSiege.Game.Tests.Content.Boot;

/// <summary>Data that fails the checks at start gets its own screen; nothing is played and the profile is not touched.</summary>
[Collection("world")]
public sealed class BootDataCheckTests
{
    /// <summary>
    /// Pairs a kind of damage with the text the error must contain. A name without its own case in
    /// Break falls to the spawn file damage.
    /// </summary>
    public static TheoryData<string, string> Breaks => new()
    {
        { "broken sheets", "data/sheets.json" },
        { "missing upgrade row", "data/sheets.json: UpgradeHeros" },
        { "one bad spawn file", "data/spawn/level_05.json" },
    };

    private static void Break(BrokenAssets assets, string name)
    {
        switch (name)
        {
            case "broken sheets": File.WriteAllText(assets.PathOf("data/sheets.json"), "{\"Maps\": ["); break;
            // Removes the hundredth row and leaves valid JSON, so the fault shows only when the
            // content is checked, unlike the cut-off text above.
            case "missing upgrade row": assets.Edit("data/sheets.json", r => r["UpgradeHeros"]!.AsArray().RemoveAt(99)); break;
            default: assets.Edit("data/spawn/level_05.json", r => r["Waves"]![0]!["TimeDatas"]![0]!["ZListInfos"]![0]!["IDLane"] = 7); break;
        }
    }

    [Theory]
    [MemberData(nameof(Breaks))]
    public void Bad_data_shows_the_error_screen_for_every_start_and_leaves_the_profile_alone(string name, string named)
    {
        using var assets = new BrokenAssets();
        Break(assets, name);
        // Covers a plain start, a direct level start and a headless bot run, each booted anew on
        // the same damaged folder.
        foreach (var options in new[] { new LaunchOptions(), new LaunchOptions { Level = 5 }, new LaunchOptions { Bot = true, Headless = true } })
        {
            using var game = GameHarness.Boot(options, assetsRoot: assets.Dir);
            Assert.Equal(SceneIndex.DataErrors, GameBoot.StartScene(options));

            game.StartScene(GameBoot.StartScene(options));
            game.Run(30);

            var texts = new List<UiText>();
            game.World.FindAll(texts);
            Assert.Contains(texts, t => t.Entity.Name == "Errors" && t.Text.Contains(named, StringComparison.Ordinal));
            Assert.Contains(texts, t => t.Text == DataErrorScene.Title);
            Assert.Null(GameData.Instance);
            Assert.False(game.World.Prefs!.HasKey(GameDataPre.Key));
        }
    }

    [Fact]
    public void Sound_data_starts_the_game_as_usual()
    {
        var options = new LaunchOptions();
        using var game = GameHarness.Boot(options);
        Assert.Equal(SceneIndex.Splash, GameBoot.StartScene(options));
        // The list is static, so entries left over from an earlier boot would fail here too.
        Assert.Empty(DataErrorScene.errors);
    }
}
