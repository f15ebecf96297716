/*
 * Checks how a battle chooses its tutorial in two situations: a second run after the game was quit
 * partway through, and a control entry whose template is null. The first test boots two games one
 * after the other on the same data folder, so only what was saved can carry over. The second
 * counts log lines and tutorial objects around two extra controls.
 */
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Content.Boot;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Flow;
using YardSiege.Game.Shell.Tutorials;
using YardSiege.Game.Tests.Harness;

namespace YardSiege.Game.Tests.Shell.Tutorials;

/// <summary>Which tutorial a battle gets, across runs and for a level whose tutorial is not built.</summary>
[Collection("world")]
public sealed class TutorialControlTests
{
    [Fact]
    public void A_game_quit_during_a_step_starts_the_tutorial_afresh_on_the_next_run()
    {
        // The folder is declared outside the first game's block so that it outlives that game and
        // the second boot reads the same profile.
        using var data = new DataFolder();
        using (var first = GameHarness.Boot(new LaunchOptions { Seed = 5, Level = 1 }, data))
        {
            first.StartScene(SceneIndex.GamePlay);
            var tut = first.World.FindFirst<TutorialLevel1>()!;
            first.RunUntil(() => tut.Showing == 1, 600, "step 1 shows");
            var gm = GameManager.Instance!;
            var card = TutorialBase.FindHeroCard(1)!.GetComponent<UiRect>()!.Rect.Center;
            first.Drag(card, first.CanvasOf(gm.yard.GetPosYardCell(0, 4)), moves: 6, holdFrames: 1, settleFrames: 1);
            first.RunUntil(() => tut.Showing == 2, 600, "step 2 shows");
        }

        using var next = GameHarness.Boot(new LaunchOptions { Seed = 5, Level = 1 }, data);
        next.StartScene(SceneIndex.GamePlay);
        // Step 1 was completed in the first run, yet neither the tutorial nor that step may count
        // as done now; otherwise the new run would skip the welcome.
        Assert.False(GameData.Instance!.gameDataPre.CheckTutorialSuccess(1));
        Assert.False(TutorialBase.CheckStepSuccess(1));
        var again = next.World.FindFirst<TutorialLevel1>()!;
        next.RunUntil(() => again.Showing == 1, 600, "step 1 shows again");
        Assert.Equal(TutorialLevel1.Welcome, again.overlay!.text!.Text);
    }

    [Fact]
    public void An_entry_without_a_template_logs_once_in_a_run_and_creates_nothing()
    {
        using var game = GameHarness.Boot(new LaunchOptions { Seed = 5, Level = 2 });
        var lines = new List<string>();
        game.World.Log.Line += (_, m) => { if (m.Contains("tutorial of level 2 is not built", StringComparison.Ordinal)) lines.Add(m); };
        game.StartScene(SceneIndex.GamePlay);
        game.Run(2);
        var tutorials = new List<TutorialBase>();
        game.World.FindAll(tutorials);
        // The scene may bring tutorials of its own, so the test compares against this count and
        // not against zero.
        var before = tutorials.Count;

        for (var i = 0; i < 2; i++)
        {
            game.World.CreateEntity("Control").AddComponent(new TutorialControl { levelHasTut = [2], tuts = [null] });
            game.Run(2);
        }

        // Two controls met the null entry but one line is expected for the whole run, including
        // anything logged while the scene started.
        Assert.Single(lines);
        tutorials.Clear();
        game.World.FindAll(tutorials);
        Assert.Equal(before, tutorials.Count);
    }
}
