/*
 * Plays level 1's tutorial in a real battle on a new profile and checks its steps, the clock and
 * the pause keys, as well as losing and replaying. The constructor boots the game and opens the
 * battle, and Dispose ends it; the helpers turn cells and the hero card into canvas points for
 * drags. Tests move through the steps in order with UntilStep, because a step shows only after the
 * gesture before it was made. While a step is showing the time scale is 0, and the accepted
 * gesture gives the clock back.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Content.Boot;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Flow;
using YardSiege.Game.Shell.Hud;
using YardSiege.Game.Shell.Tutorials;
using YardSiege.Game.Tests.Harness;

namespace YardSiege.Game.Tests.Shell.Tutorials;

/// <summary>Level 1's tutorial on a fresh profile, played with the pointer as a newcomer does.</summary>
[Collection("world")]
public sealed class TutorialLevel1Tests : IDisposable
{
    private readonly GameHarness game;
    private World world => game.World;
    private GameManager gm => GameManager.Instance!;
    /// <summary>
    /// Looked up again on every use, so after a scene is reopened it gives the new battle's
    /// tutorial and not the destroyed one. It is null once no tutorial exists, which is why the
    /// last test queries the world directly.
    /// </summary>
    private TutorialLevel1 Tut => world.FindFirst<TutorialLevel1>()!;

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test starts with its own
    /// game and battle.
    /// </summary>
    public TutorialLevel1Tests()
    {
        game = GameHarness.Boot(new LaunchOptions { Seed = 5, Level = 1 });
        game.StartScene(SceneIndex.GamePlay);
    }

    public void Dispose() => game.Dispose();

    private Vector2 Cell(int row, int col) => world.Camera.WorldToCanvas(gm.yard.GetPosYardCell(row, col));

    private Vector2 CardCentre() => TutorialBase.FindHeroCard(1)!.GetComponent<UiRect>()!.Rect.Center;

    private void Drag(Vector2 from, Vector2 to) => game.Drag(from, to, moves: 6, holdFrames: 1, settleFrames: 1);

    private void UntilStep(int step) => game.RunUntil(() => Tut.Showing == step, 600, $"tutorial step {step} shows");

    [Fact]
    public void The_card_of_hero_1_is_hidden_for_two_seconds_then_shown_lifted_with_the_welcome_text_and_the_clock_stopped()
    {
        var start = world.Clock.Time;
        game.Run(2);
        var card = world.FindFirst<UIInGameController>()!.heroCards.First(c => c.ID == 1);
        Assert.False(card.Entity.ActiveSelf);
        // At about 1.8 game seconds the card must still be hidden; the wait below then allows 30
        // frames for it to appear, and the measured total must lie between 2.0 and 2.1.
        game.RunGameSeconds(1.8f);
        Assert.False(card.Entity.ActiveSelf);
        Assert.Equal(0, Tut.Showing);

        game.RunUntil(() => card.Entity.ActiveSelf, 30, "the card is shown again");
        Assert.InRange(world.Clock.Time - start, 2.0, 2.1);
        Assert.Equal(1, Tut.Showing);
        Assert.Equal(0, world.Clock.TimeScale);
        Assert.Equal(TutorialLevel1.Welcome, Tut.overlay!.text!.Text);
        Assert.True(Tut.overlay.text.Shown);
        Assert.True(Tut.overlay.PanelShown);
        Assert.True(TutorialLift.IsLifted(card.Entity));
        Assert.Equal((0, 4), Tut.overlay.cell!.Cell);
        Assert.Equal(0, Tut.overlay.hand!.Tilt);

        // The clock stays stopped however long the player looks.
        game.RunSeconds(3);
        Assert.Equal(0, world.Clock.TimeScale);
        Assert.Equal(1, Tut.Showing);
    }

    [Fact]
    public void Only_the_pointed_cell_takes_each_of_the_first_two_deployments_and_the_chosen_speed_comes_back_after_each()
    {
        // A speed other than 1 is chosen so that a step which restored the clock to plain 1 would
        // fail the checks below.
        TimeScaleHandler.CurrentTimeScaleInGame = 1.5f;
        UntilStep(1);
        // These cells include (0, 3), the target of the second step, so being right later does not
        // make a cell acceptable now. A refused drag must leave the cell empty, the deployment
        // count at 0 and the clock stopped.
        foreach (var (row, col) in new[] { (0, 3), (1, 4), (2, 3) })
        {
            Drag(CardCentre(), Cell(row, col));
            Assert.False(gm.yard.CheckHasHero(row, col), $"step 1 placed a hero on ({row}, {col})");
        }
        Assert.Equal(0, gm.numDeployHero);
        Assert.Equal(0, world.Clock.TimeScale);

        Drag(CardCentre(), Cell(0, 4));
        Assert.True(gm.yard.CheckHasHero(0, 4));
        Assert.True(TutorialBase.CheckStepSuccess(1));
        Assert.False(Tut.overlay!.PanelShown);
        Assert.False(TutorialLift.IsLifted(TutorialBase.FindHeroCard(1)!.Entity));
        Assert.Equal(1.5f, world.Clock.TimeScale);

        UntilStep(2);
        Assert.Equal(TutorialLevel1.TryAgain, Tut.overlay.text!.Text);
        Assert.Equal((0, 3), Tut.overlay.cell!.Cell);
        Assert.Equal(TutorialLevel1.HandTilt, Tut.overlay.hand!.Tilt);
        foreach (var (row, col) in new[] { (1, 3), (1, 4) })
        {
            Drag(CardCentre(), Cell(row, col));
            Assert.False(gm.yard.CheckHasHero(row, col), $"step 2 placed a hero on ({row}, {col})");
        }
        Drag(CardCentre(), Cell(0, 3));
        Assert.True(gm.yard.CheckHasHero(0, 3));
        // Only the two accepted drags count: five others were refused across both steps.
        Assert.Equal(2, gm.numDeployHero);
        Assert.Equal(1.5f, world.Clock.TimeScale);
    }

    [Fact]
    public void The_merge_step_lifts_both_heroes_and_the_last_text_shows_from_half_a_second_to_two_seconds_after_the_merge()
    {
        UntilStep(1);
        Drag(CardCentre(), Cell(0, 4));
        UntilStep(2);
        Drag(CardCentre(), Cell(0, 3));
        UntilStep(3);
        Assert.Equal(0, world.Clock.TimeScale);
        var left = gm.yard.GetCellYard(0, 3).heroBase!;
        var right = gm.yard.GetCellYard(0, 4).heroBase!;
        // The sorting layer is what lifts the heroes above the dark panel; after the merge the
        // surviving hero must be back on "Character".
        Assert.All(new[] { left, right }, h => Assert.Equal("Notify", h.mesh.SortingLayerName));
        Assert.NotNull(Tut.overlay!.Hole);
        Assert.True(Tut.overlay.hand!.Shown && Tut.overlay.hand2!.Shown);
        Assert.Equal(TutorialLevel1.Merge, Tut.overlay.text!.Text);

        // The heroes are pressed through the panel's hole.
        Drag(Cell(0, 3) - new Vector2(0, 20), Cell(0, 4) - new Vector2(0, 20));
        // The left hero was dragged onto the right one, so the right one survives and its rank
        // goes from 0 to 1.
        Assert.Equal(1, right.rank);
        Assert.True(TutorialBase.CheckStepSuccess(3));
        Assert.Equal("Character", right.mesh.SortingLayerName);
        Assert.Equal(TimeScaleHandler.CurrentTimeScaleInGame, world.Clock.TimeScale);
        Assert.False(Tut.overlay.PanelShown);

        var text = Tut.overlay.text!;
        // The checks fall on both sides of each limit, in game seconds after the merge: hidden at
        // 0.4, shown at 0.6, still shown at 1.9 and hidden at 2.1.
        game.RunGameSeconds(0.4f);
        Assert.False(text.Shown);
        game.RunGameSeconds(0.2f);
        Assert.True(text.Shown);
        Assert.Equal(TutorialLevel1.LetsGo, text.Text);
        game.RunGameSeconds(1.3f);
        Assert.True(text.Shown);
        game.RunGameSeconds(0.2f);
        Assert.False(text.Shown);

        // The tutorial is over: any free cell of the area takes a card again.
        GameManager.Energy = 20;
        Drag(CardCentre(), Cell(2, 3));
        Assert.True(gm.yard.CheckHasHero(2, 3));
    }

    [Fact]
    public void The_pause_keys_wait_while_a_step_holds_the_clock()
    {
        UntilStep(1);
        // The key press must be ignored here, because the step already holds the clock at 0. The
        // same key works below once the deployment has ended the step.
        game.TapKey(Key.Escape);
        game.Run(2);
        Assert.False(GameManager.IsGamePause);
        Assert.Equal(0, world.Clock.TimeScale);
        Drag(CardCentre(), Cell(0, 4));
        game.TapKey(Key.Escape);
        game.Run(2);
        Assert.True(GameManager.IsGamePause);
    }

    [Fact]
    public void A_lost_first_battle_leaves_the_tutorial_unrecorded_and_the_next_try_runs_it_again_from_its_first_step()
    {
        UntilStep(1);
        Drag(CardCentre(), Cell(0, 4));
        UntilStep(2);
        // The battle is lost in the middle of step 2, when step 1 has already been marked as done;
        // that mark must not survive into the next try.
        gm.LoseGame();
        game.RunSeconds(3);
        Assert.False(GameData.Instance!.gameDataPre.CheckTutorialSuccess(1));
        // The search text has no closing bracket, so it also finds a saved list that starts with 1
        // and goes on with other ids.
        Assert.False(new PreferenceStore(world.Prefs!.FilePath).GetString(GameDataPre.Key).Contains("\"tutorialSuccess\":[1", StringComparison.Ordinal));

        game.OpenScene(SceneName.GamePlay, 240);
        Assert.False(TutorialBase.CheckStepSuccess(1));
        UntilStep(1);
        Assert.Equal(TutorialLevel1.Welcome, Tut.overlay!.text!.Text);
        // A refused drag onto another cell shows that the gate on deployments is closed again, and
        // not merely that the welcome text is back.
        Drag(CardCentre(), Cell(1, 3));
        Assert.False(gm.yard.CheckHasHero(1, 3));
    }

    [Fact]
    public void A_player_who_has_done_it_never_sees_it_again_and_deploys_anywhere_from_the_start()
    {
        // The record is added while the first battle is running, so the scene has to be opened
        // again for a new battle to start with it.
        GameData.Instance!.gameDataPre.AddTutorialSuccess(1);
        game.OpenScene(SceneName.GamePlay, 240);
        game.RunGameSeconds(3);
        Assert.Null(world.FindFirst<TutorialLevel1>());
        Assert.False(TutorialGate.Level1Open);
        Assert.Equal(TimeScaleHandler.CurrentTimeScaleInGame, world.Clock.TimeScale);
        // Energy is set by hand so that a failed deployment can only point to the tutorial's gate
        // and not to the card's cost.
        GameManager.Energy = 20;
        Drag(CardCentre(), Cell(2, 3));
        Assert.True(gm.yard.CheckHasHero(2, 3));
    }
}
