/*
 * Plays deploy and merge drags on level 1 through BattleScene, which supplies the booted game, the
 * pointer gestures and the cell positions. The merge tests place heroes directly at (1, 3) and (1,
 * 4), run ten frames and drag the first onto the second. A merge keeps the target object and
 * removes the dragged one, so the tests take references before the drag and compare them with the
 * yard and the hero list afterwards.
 */
using YardSiege.Game.Battle.Field;
using System.Numerics;
using YardSiege.Game.Battle;
using YardSiege.Game.Data.Sheets;

namespace YardSiege.Game.Tests.BattleFlow;

/// <summary>Deploying at the edge of the cost and merging by dragging one deployed hero onto another.</summary>
[Collection("world")]
public sealed class DragMergeTests : IDisposable
{
    private readonly BattleScene s = new(1);

    public void Dispose() => s.Dispose();

    [Fact]
    public void A_card_deploys_with_exactly_its_cost_in_energy()
    {
        var cost = HeroesDataSheet.Get(1).Cost;
        // With growth switched off the remaining energy can be compared exactly, without the spare
        // point a running battle would need.
        s.Gm.canAddEnergy = false;
        GameManager.Energy = cost;

        s.DragCard(1, 1, 4);

        Assert.True(s.Gm.yard.CheckHasHero(1, 4));
        Assert.Equal(1, s.Gm.numDeployHero);
        Assert.Equal(0, GameManager.Energy);
    }

    /// <summary>
    /// Offsets are fractions of a cell's width from its centre, so 0.45 lies just inside the edge
    /// at 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 0.45f)]   // the head and hat, above the body zombies touch
    [InlineData(0f, -0.45f)]  // the feet
    [InlineData(0.45f, 0f)]
    [InlineData(-0.45f, 0.3f)]
    public void A_hero_is_picked_up_anywhere_on_its_cell_and_merges_when_dropped_anywhere_on_its_equals_cell(float dx, float dy)
    {
        s.Gm.InstanceHero(1, 1, 3);
        s.Gm.InstanceHero(1, 1, 4);
        s.Frames(10);
        var target = s.Gm.yard.GetCellYard(1, 4).heroBase!;
        var offset = new Vector2(dx, dy) * Constant.WITDH_CELL_YARD;

        // The same offset is used for picking up and for dropping, so both cells are tried at the
        // same spot.
        s.Drag(s.World.Camera.WorldToCanvas(s.Gm.yard.GetPosYardCell(1, 3) + offset), s.Gm.yard.GetPosYardCell(1, 4) + offset);

        Assert.Equal(1, target.rank);
        Assert.False(s.Gm.yard.CheckHasHero(1, 3));
        Assert.Single(s.Gm.listHeroInGame);
    }

    [Fact]
    public void A_hero_dragged_onto_another_kind_of_the_same_rank_stays_apart()
    {
        s.Gm.InstanceHero(1, 1, 3);
        s.Gm.InstanceHero(2, 1, 4);
        s.Frames(10);
        var dragged = s.Gm.yard.GetCellYard(1, 3).heroBase!;
        var target = s.Gm.yard.GetCellYard(1, 4).heroBase!;
        // Equal ranks rule out a rank difference as the reason for the refusal, leaving only the
        // kind.
        Assert.Equal(dragged.rank, target.rank);

        s.DragHero(1, 3, 1, 4);

        Assert.Equal((0, 0), (dragged.rank, target.rank));
        Assert.Same(dragged, s.Gm.yard.GetCellYard(1, 3).heroBase);
        Assert.Same(target, s.Gm.yard.GetCellYard(1, 4).heroBase);
        Assert.Equal(2, s.Gm.listHeroInGame.Count);
    }

    /// <summary>
    /// Swapped healths show that the larger one wins whichever hero holds it: 300 onto 900 and 900
    /// onto 300 both give 900. Rank 3 is the highest start, ending at 4.
    /// </summary>
    [Theory]
    [InlineData(0, 300, 900)]
    [InlineData(0, 900, 300)]
    [InlineData(2, 500, 500)]
    [InlineData(3, 100, 700)]
    [InlineData(3, 700, 100)]
    public void A_merge_raises_the_target_one_rank_up_to_4_with_the_larger_health_of_the_two(int rank, int draggedHp, int targetHp)
    {
        s.Gm.InstanceHero(1, 1, 3);
        s.Gm.InstanceHero(1, 1, 4);
        s.Frames(10);
        var dragged = s.Gm.yard.GetCellYard(1, 3).heroBase!;
        var target = s.Gm.yard.GetCellYard(1, 4).heroBase!;
        dragged.Rank = target.Rank = rank;
        // Health is written after the rank, so the merge compares exactly the values of the row.
        dragged.hpCurrent = draggedHp;
        target.hpCurrent = targetHp;

        s.DragHero(1, 3, 1, 4);

        Assert.Equal(rank + 1, target.rank);
        Assert.Equal(Math.Max(draggedHp, targetHp), target.hpCurrent);
        Assert.Same(target, s.Gm.yard.GetCellYard(1, 4).heroBase);
        Assert.False(s.Gm.yard.CheckHasHero(1, 3));
        // The list must hold the target alone, which shows that the dragged hero left the battle
        // as well as its cell.
        Assert.Equal([target], s.Gm.listHeroInGame);
    }
}
