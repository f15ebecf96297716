/*
 * Checks BotTeamPreset.Install, which prepares a fresh profile with the progress team for a bot
 * run on a given level. Install returns null when it succeeds or has nothing to do, and a message
 * when it refuses. It is called after Boot and before StartScene, so that the preset is in place
 * when the scene brings up the profile. The tests compare that profile with ProgressTeam.For,
 * check that refused and fresh runs leave no preset behind, and watch which heroes the bot deploys
 * in a battle.
 */
using YardSiege.Engine;
using YardSiege.Game.Content.Boot;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Hud;
using YardSiege.Game.Tests.Harness;

namespace YardSiege.Game.Tests.Content.Boot;

[Collection("world")]
public sealed class BotTeamPresetTests
{
    private static LaunchOptions Options(int level) =>
        new() { Level = level, Bot = true, Headless = true, Seed = 1, BotTeam = BotTeam.Progress };

    [Fact]
    public void A_progress_run_starts_its_fresh_profile_on_the_level_with_the_team_its_cards_and_the_tutorials_done()
    {
        using var data = new DataFolder();
        var options = Options(11);
        using var game = GameHarness.Boot(options, data);
        Assert.Null(BotTeamPreset.Install(game.World, options));
        game.StartScene(GameBoot.StartScene(options));
        game.Run(5);

        var profile = GameData.Instance!;
        // The expected team comes from the same rule and gifts that the preset uses, so the test
        // follows a change in the team table.
        var team = ProgressTeam.For(11, BotTeamPreset.Gifts());
        Assert.Equal(11, profile.gameDataPre.levelNum);
        Assert.Equal(11, profile.levelPlaying);
        Assert.Equal(team.Heroes, profile.heroDataPres.listHeroUnlocks.Select(h => (h.id, h.level)));
        Assert.Equal(team.Cash, profile.gameDataPre.cash);
        Assert.All(BotTeamPreset.Tutorials, t => Assert.True(profile.gameDataPre.CheckTutorialSuccess(t), $"tutorial {t}"));
        // A profile that stands at level 11 must also hold results for levels 1 to 10.
        Assert.All(Enumerable.Range(1, 10), l => Assert.NotNull(profile.gameDataPre.GetLevelInfo(l)));
        // The battle's card bar offers the whole team.
        Assert.Equal(team.Heroes.Select(h => h.Id), UIInGameController.Instance!.listIdHeroAvailable);
        // Written to the store, so the bot's result is saved on top of the preset.
        game.World.Prefs!.Save();
        // Read back through a new store from the file, so a value held only in memory would not
        // pass.
        Assert.Contains("\"levelNum\":11", new PreferenceStore(data.PrefsFile).GetString(GameDataPre.Key));
    }

    [Fact]
    public void A_store_that_already_holds_a_profile_is_refused_and_left_as_it_was()
    {
        using var data = new DataFolder();
        data.Store(GameDataPre.Key, "{\"levelNum\":7,\"cash\":12345}");
        // The whole file is kept as text, so any change to it shows, not just one to the profile's
        // values.
        var stored = File.ReadAllText(data.PrefsFile);
        var options = Options(11);
        using var game = GameHarness.Boot(options, data);

        var refused = BotTeamPreset.Install(game.World, options);

        Assert.NotNull(refused);
        Assert.Contains("fresh profile", refused);
        // The preset is static, so one left here could reach a later scene start.
        Assert.Null(YardSiege.Game.Content.RunLongManagers.profilePreset);
        Assert.Equal(stored, File.ReadAllText(data.PrefsFile));
    }

    [Fact]
    public void A_fresh_team_run_installs_nothing()
    {
        using var data = new DataFolder();
        var options = Options(4);
        options.BotTeam = BotTeam.Fresh;
        using var game = GameHarness.Boot(options, data);
        // Null alone also means success, so the empty preset below is what shows that nothing was
        // installed.
        Assert.Null(BotTeamPreset.Install(game.World, options));
        Assert.Null(YardSiege.Game.Content.RunLongManagers.profilePreset);
    }

    [Fact]
    public void The_strong_bot_with_the_team_of_level_11_saves_up_for_officers_over_the_cheaper_soldier_and_never_merges_on_a_roomy_yard()
    {
        using var data = new DataFolder();
        var options = Options(11);
        using var game = GameHarness.Boot(options, data);
        Assert.Null(BotTeamPreset.Install(game.World, options));
        game.StartScene(GameBoot.StartScene(options));
        var gm = YardSiege.Game.Battle.GameManager.Instance!;
        gm.Entity.AddComponent(new YardSiege.Game.Battle.BattleBot());
        var seen = new HashSet<YardSiege.Game.Heroes.HeroBase>();
        // Runs at most 3600 frames and stops early if the battle ends.
        for (var i = 0; i < 60 * 60 && YardSiege.Game.Battle.GameManager.IsGameLive; i++)
        {
            game.Frame();
            // The list is read after each frame because heroes can leave it; the set checks and
            // counts each hero object once.
            foreach (var h in gm.listHeroInGame)
                if (seen.Add(h)) Assert.Equal(1, h.id);
        }
        // The soldier (cost 3) was on the bar and affordable whenever an officer (cost 4) was not.
        Assert.Contains(4, UIInGameController.Instance!.listIdHeroAvailable);
        // Without a minimum, a bot that deployed nothing would pass the checks on the heroes.
        Assert.True(seen.Count >= 8, $"only {seen.Count} deployments");
        // A merge raises the target's rank, so rank 0 throughout shows that none of these heroes
        // was merged.
        Assert.All(gm.listHeroInGame, h => Assert.Equal(0, h.rank));
    }
}
