/*
 * Guards the per-lane zombie counts that the yard keeps while zombies spawn, die, are destroyed
 * and come back from the pool. The first test removes one of two zombies in various ways and
 * expects the count to drop by exactly one, both at once and after the dying has finished. The
 * second kills two waves and checks that reused zombies are counted in their new lanes. The counts
 * fall at death, earlier than the spawner's active list, so the tests run on before reading that
 * list.
 */
using static YardSiege.Game.Tests.Zombies.ZombieBattle;
using YardSiege.Game.Shell.Effects;
using YardSiege.Game.Battle;
using YardSiege.Engine;

namespace YardSiege.Game.Tests.Zombies;

public sealed class LaneCountTests
{
    public enum Leaving { Killed, KilledTwiceInOneStep, DestroyedAlive, DestroyedWhileDying }

    [Theory]
    [InlineData(Leaving.Killed)]
    [InlineData(Leaving.KilledTwiceInOneStep)]
    [InlineData(Leaving.DestroyedAlive)]
    [InlineData(Leaving.DestroyedWhileDying)]
    public void A_zombie_leaves_its_lane_exactly_once(Leaving how)
    {
        // Two zombies share the lane so that one removal leaves 1 and a double removal would show
        // as 0.
        using var b = new ZombieBattle(Level("0:1", Wave(20, At(0, (1, 0), (1, 0)))));
        b.Step();
        var first = b.Zombie(0);
        Assert.Equal(2, b.Yard.NumEnemiesInLane(1));

        switch (how)
        {
            case Leaving.Killed:
                first.OnHit(1000, VFXENumKey.DEFAULT_NULL);
                break;
            case Leaving.KilledTwiceInOneStep:
                first.OnHit(1000, VFXENumKey.DEFAULT_NULL);
                first.OnHit(1000, VFXENumKey.DEFAULT_NULL);
                // Two lethal hits and a direct call to Dead arrive with no step between them, so
                // nothing but the zombie's own state can stop a repeated count.
                first.Dead();
                break;
            case Leaving.DestroyedAlive:
                b.World.Destroy(first.Entity);
                break;
            case Leaving.DestroyedWhileDying:
                first.OnHit(1000, VFXENumKey.DEFAULT_NULL);
                // Far enough to be dying but not yet pooled, so the destruction meets a zombie
                // that has already left its lane count.
                b.Run(0.3f);
                b.World.Destroy(first.Entity);
                break;
        }
        Assert.Equal(1, b.Yard.NumEnemiesInLane(1));

        // The death animation ends, the zombie goes back to the pool: still counted once.
        b.Run(3);
        Assert.Equal(1, b.Yard.NumEnemiesInLane(1));
        Assert.DoesNotContain(first, b.Spawner.ActiveZombieList);
        // Index 0 named the removed zombie earlier; now that it has left the list, the same index
        // gives the survivor.
        Assert.Contains(b.Zombie(0), b.Spawner.ActiveZombieList);
    }

    [Fact]
    public void Lane_counts_return_to_zero_once_every_zombie_has_died_and_pooled_zombies_count_again()
    {
        // The first wave puts one zombie in each of the six lanes, in two groups of three. The
        // second sends two to lane 2 and one to lane 6, so stale counts from the first would show.
        var level = Level("0:1",
            Wave(3, At(0, (1, 0), (2, 0), (3, 0)), At(1, (4, 0), (5, 0), (6, 0))),
            Wave(3, At(1, (2, 0), (2, 0), (6, 0))));
        using var b = new ZombieBattle(level);

        b.RunUntil(() => b.Spawner.ActiveZombieList.Count == 6, 3);
        Assert.Equal([1, 1, 1, 1, 1, 1], Enumerable.Range(1, 6).Select(b.Yard.NumEnemiesInLane));
        // Iterates over a copy, because killing zombies can change the active list during the
        // loop.
        foreach (var z in b.Spawner.ActiveZombieList.ToArray()) z.OnHit(1000, VFXENumKey.DEFAULT_NULL);
        Assert.Equal(0, b.Yard.ToalEnemyInlane());
        b.Run(2);
        Assert.Empty(b.Spawner.ActiveZombieList);

        // The second wave reuses the pooled zombies; they count in their new lanes and leave them again.
        Assert.True(b.RunUntil(() => b.Spawner.ActiveZombieList.Count == 3, 4));
        Assert.Equal([0, 2, 0, 0, 0, 1], Enumerable.Range(1, 6).Select(b.Yard.NumEnemiesInLane));
        // Pre-grown to the nine the level releases; the second wave built none.
        Assert.Equal(9, b.World.Pools.Get("Zombie/0")!.Created);
        foreach (var z in b.Spawner.ActiveZombieList.ToArray()) z.OnHit(1000, VFXENumKey.DEFAULT_NULL);
        b.Run(2);
        Assert.Equal(0, b.Yard.ToalEnemyInlane());
        Assert.Empty(b.Spawner.ActiveZombieList);
        // Nine were created and nine are idle, so each zombie of both waves has gone back to the
        // pool.
        Assert.Equal(9, b.World.Pools.Get("Zombie/0")!.IdleCount);
    }
}
