/*
 * Boots a whole game at level 3 or 5, opens the battle scene and follows one TutorialNewHero from
 * waiting, through showing, to dismissal by a press. The waits are measured from the world clock,
 * which the tutorial stops while it shows, so the order of the steps matters. A second opening of
 * the same scene then relies on the progress saved by the first, and expects the hero's card with
 * no tutorial.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Content.Boot;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Flow;
using YardSiege.Game.Shell.Tutorials;
using YardSiege.Game.Tests.Harness;

namespace YardSiege.Game.Tests.Shell.Tutorials;

/// <summary>The tutorials of levels 3 and 5: the new hero's card held back, then shown over the panel until a press.</summary>
[Collection("world")]
public sealed class TutorialNewHeroTests
{
    [Theory]
    [InlineData(3, 2, 3.2f, true)]
    [InlineData(5, 3, 4f, false)]
    public void The_new_heros_card_shows_after_its_delay_over_the_panel_until_a_press_and_the_tutorial_shows_once(int level, int hero, float delay, bool owned)
    {
        using var game = GameHarness.Boot(new LaunchOptions { Seed = 5, Level = level });
        game.StartScene(SceneIndex.GamePlay);
        var world = game.World;
        if (owned)
        {
            // The unlock comes after the scene is already open, so the scene is opened again to
            // start with the hero owned. The start time is read after that, or the delay would be
            // measured from the earlier opening.
            GameData.Instance!.heroDataPres.UnlockHero(hero);
            game.OpenScene(SceneName.GamePlay, 240);
        }
        var start = world.Clock.Time;
        game.Run(2);
        var tut = world.FindFirst<TutorialNewHero>()!;
        Assert.Equal(level, tut.Id);
        Assert.Null(TutorialBase.FindHeroCard(hero));

        game.RunGameSeconds(delay - 0.2f);
        Assert.False(tut.isPlaying);
        game.RunUntil(() => tut.isPlaying, 30, "the step shows");
        Assert.InRange(world.Clock.Time - start, delay, delay + 0.1);
        Assert.Equal(0, world.Clock.TimeScale);
        var card = TutorialBase.FindHeroCard(hero)!;
        Assert.True(TutorialLift.IsLifted(card.Entity));
        Assert.True(tut.overlay!.PanelShown);
        var cardRect = card.GetComponent<UiRect>()!.Rect;
        Assert.True(cardRect.Contains(tut.overlay.cell!.CanvasPosition), "the marker is not on the new card");
        // Counted with RunSeconds because the time scale is 0 here, and a wait in game seconds
        // would make no progress.
        game.RunSeconds(2);
        Assert.True(tut.isPlaying);

        game.Tap(new Vector2(120, 400));
        Assert.False(tut.isPlaying);
        Assert.False(tut.overlay.PanelShown);
        Assert.False(TutorialLift.IsLifted(card.Entity));
        Assert.Equal(TimeScaleHandler.CurrentTimeScaleInGame, world.Clock.TimeScale);
        Assert.True(GameData.Instance!.gameDataPre.CheckTutorialSuccess(level));
        // A fresh store opened on the same path shows that the flag reached the file and not just
        // the profile in memory.
        Assert.Contains($"\"tutorialSuccess\":[{level}]", new PreferenceStore(world.Prefs!.FilePath).GetString(GameDataPre.Key));

        game.OpenScene(SceneName.GamePlay, 240);
        game.RunGameSeconds(delay + 0.5f);
        Assert.Null(world.FindFirst<TutorialNewHero>());
        Assert.NotNull(TutorialBase.FindHeroCard(hero));
    }
}
