/*
 * Boots level 1 past its tutorials and plays deployments through simulated pointer gestures, then
 * reads the outcome from the yard, the hero list, the energy and the drag state. The test
 * framework builds a new instance for each test and disposes it afterwards, so no test sees
 * another's battle. Cells come from the yard as world points, which Drag converts, while card
 * centres are already canvas points. GameManager.Energy and TouchAction are static, so a test sets
 * the energy it needs before its gesture.
 */
using YardSiege.Game.Content.Boot;
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Content;
using YardSiege.Game.Data;
using YardSiege.Game.Shell;
using YardSiege.Game.Tests.Harness;
using YardSiege.Game.Shell.Hud;
using YardSiege.Game.Shell.Flow;
using YardSiege.Game.Data.Sheets;

namespace YardSiege.Game.Tests.BattleFlow;

/// <summary>The whole deploy path as a player makes it: press the card, drag over the yard, release.</summary>
[Collection("world")]
public sealed class DragDeployTests : IDisposable
{
    private readonly GameHarness game;
    private World world => game.World;

    public DragDeployTests()
    {
        game = GameHarness.BootPastTutorials(new LaunchOptions { Seed = 5, Level = 1 });
        game.StartScene(SceneIndex.GamePlay);
        // Gives the scene a few frames to set up before CardCentre reads the cards' rectangles.
        game.Run(4);
    }

    public void Dispose() => game.Dispose();

    /// <summary>Press, hold a frame, six moves to the world point, release, one frame to settle.</summary>
    private void Drag(Vector2 fromCanvas, Vector2 toWorld) =>
        game.Drag(fromCanvas, game.CanvasOf(toWorld), moves: 6, holdFrames: 1, settleFrames: 1);

    private Vector2 CardCentre(int id)
    {
        var cards = new List<HeroCard>();
        world.FindAll(cards);
        // First throws when no active card has this id, so a missing card fails here and not as a
        // drag that hits nothing.
        var card = cards.First(c => c.ID == id && c.Entity.ActiveInHierarchy);
        var rect = card.GetComponent<UiRect>()!.Rect;
        return new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
    }

    [Fact]
    public void Dragging_a_card_onto_a_free_cell_deploys_for_its_cost_and_onto_a_taken_one_does_nothing()
    {
        var gm = GameManager.Instance!;
        GameManager.Energy = 20;
        var cell = gm.yard.GetPosYardCell(1, 4);
        Drag(CardCentre(1), cell);

        Assert.True(gm.yard.CheckHasHero(1, 4));
        Assert.Equal(1, gm.numDeployHero);
        var cost = HeroesDataSheet.Get(1).Cost;
        // One extra point is allowed because energy may grow during the drag: a cost of 4 leaves
        // 16 or 17.
        Assert.InRange(GameManager.Energy, 20 - cost, 20 - cost + 1);

        // The energy left still covers the card, so only the taken cell can refuse this second
        // drop.
        Drag(CardCentre(1), cell);
        Assert.Equal(1, gm.numDeployHero);
        // A refused drop must still end the drag, with no card selected (-1) and the clock at the
        // battle's own speed.
        Assert.Equal(-1, TouchAction.idCardSelected);
        Assert.Equal(TimeScaleHandler.CurrentTimeScaleInGame, world.Clock.TimeScale);
    }

    /// <summary>
    /// Each row breaks one condition: the first two have ample energy and a bad cell, the last a
    /// usable cell and too little energy.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 20, "column 2 is outside level 1's lanes")]
    [InlineData(10, 3, 20, "row 10 is above the deploy area")]
    [InlineData(1, 3, 3, "three energy does not cover the card")]
    public void A_refused_release_places_nothing_and_costs_nothing(int row, int col, int energy, string why)
    {
        var gm = GameManager.Instance!;
        GameManager.Energy = energy;
        Drag(CardCentre(1), gm.yard.GetPosYardCell(row, col));

        Assert.True(gm.numDeployHero == 0, why);
        Assert.Empty(gm.listHeroInGame);
        Assert.InRange(GameManager.Energy, energy, energy + 1);
        Assert.Equal(-1, TouchAction.idCardSelected);
    }

    [Fact]
    public void Dragging_a_hero_onto_an_equal_one_merges_them_and_frees_the_dragged_heros_cell()
    {
        var gm = GameManager.Instance!;
        GameManager.Energy = 20;
        gm.InstanceHero(1, 1, 3);
        gm.InstanceHero(1, 1, 4);
        game.Run(10);
        // Taken before the drag, because the merge must raise this very object and not put a new
        // hero in its place.
        var target = gm.yard.GetCellYard(1, 4).heroBase!;

        Drag(world.Camera.WorldToCanvas(gm.yard.GetPosYardCell(1, 3)), gm.yard.GetPosYardCell(1, 4));

        Assert.Equal(1, target.rank);
        Assert.False(gm.yard.CheckHasHero(1, 3));
        Assert.Single(gm.listHeroInGame);
        // Both direct placements count as deployments, and the merge leaves that count alone
        // although one hero is gone.
        Assert.Equal(2, gm.numDeployHero);
        Assert.Null(TouchAction.heroSelect);
    }
}
