/*
 * Tests how a zombie is pushed back when a hero is placed on it. One test lets a zombie walk to a
 * chosen height, places a hero and lets contact on the next step start the push, then checks
 * landing row, drawing order and lane counts. The other sets positions by hand and probes the
 * limits of the position check without running physics.
 */
using System.Numerics;
using YardSiege.Game.Zombies;
using static YardSiege.Game.Tests.Zombies.ZombieBattle;
using YardSiege.Game.Battle;
using YardSiege.Engine;

namespace YardSiege.Game.Tests.Zombies;

public sealed class KnockBackTests
{
    /// <summary>What a hero just placed on the zombie's cell does on contact.</summary>
    private static bool PushWith(ZBase z, Vector2 heroPosition)
    {
        if (!z.CheckKnockBackPosition(heroPosition)) return false;
        z.ActivateKnockBack();
        return true;
    }

    /// <summary>
    /// Half a cell past row 10 the zombie still has that row's drawing order, so landing there
    /// changes nothing. A full cell past, it stands at row 9, and going back up one row lowers the
    /// order by 20.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 10, 0)]
    [InlineData(1.0f, 10, -20)]
    public void A_hero_placed_onto_a_walking_zombie_pushes_it_up_and_the_lane_keeps_its_count(
        float cellsPastRow10, int rowAfter, int orderChange)
    {
        using var b = new ZombieBattle(Level("0:1", Wave(60, At(0, (2, 0)))), Plain(spm: 5));
        b.Step();
        var z = b.Zombie(0);
        var targetY = b.Yard.GetPosYardCell(10, 2).Y - cellsPastRow10 * Cell;
        // The small margin lets a position equal to the target count as reached despite rounding.
        Assert.True(b.RunUntil(() => z.Transform.Position.Y <= targetY + 1e-5f, 10));
        var order = z.meshRendererRef.Order;

        // The hero's body touches the zombie on the next physics step, within its knock-back window.
        var hero = b.PlaceHero(9, 2);
        b.Step();
        Assert.True(z.isKnockingBack);
        Assert.True(b.RunUntil(() => !z.isKnockingBack, 2));

        Assert.Equal(b.Yard.GetPosYardCell(rowAfter, 2).Y, z.Transform.Position.Y, 1e-4f);
        Assert.Equal(rowAfter, z.row);
        Assert.Equal(rowAfter - 1, z.nextRow);
        Assert.Equal(order + orderChange, z.meshRendererRef.Order);
        // Being pushed across rows must not register the zombie a second time, so the lane and the
        // total both stay at one.
        Assert.Equal(1, b.Yard.NumEnemiesInLane(2));
        Assert.Equal(1, b.Yard.ToalEnemyInlane());

        // Back on its feet, it finds the hero below and attacks it.
        Assert.True(b.RunUntil(() => hero.hpCurrent < hero.HP, 3));
    }

    /// <summary>
    /// The values sit on both sides of each limit: between 0.99 and 1.01 cells above the hero, and
    /// between 0.19 and 0.21 cells below.
    /// </summary>
    [Theory]
    [InlineData(1.01f, false)]
    [InlineData(0.99f, true)]
    [InlineData(0f, true)]
    [InlineData(-0.19f, true)]
    [InlineData(-0.21f, false)]
    public void Only_a_zombie_less_than_a_cell_above_the_hero_and_hardly_below_it_is_pushed(float cellsAboveHero, bool pushed)
    {
        using var b = new ZombieBattle(Level("0:1", Wave(60, At(0, (2, 0)))));
        b.Step();
        var z = b.Zombie(0);
        var heroAt = b.Yard.GetPosYardCell(6, 2);
        z.Transform.Position = heroAt + new Vector2(0, cellsAboveHero * Cell);

        Assert.Equal(pushed, PushWith(z, heroAt));
    }
}
