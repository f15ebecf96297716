using YardSiege.Game.Heroes;

namespace YardSiege.Game.Tests.Heroes;

[Collection("world")]
public class HeroAllocationTests
{
    [Fact]
    public void Steady_frames_of_shooting_heroes_and_the_leader_allocate_nothing()
    {
        using var f = new BattleFixture();
        f.AddLeader();
        for (var col = 1; col <= 5; col++)
        {
            f.Gm.InstanceHero(col, 0, col);
            f.Gm.InstanceHero(col, 1, col);
            f.ZombieShape(f.Cell(4, col));   // keeps every hero shooting; bullets fly on to the top
        }
        f.ZombieShape(f.Cell(1, 6));          // in the leader's sensor: it fires shells that come back
        f.Gm.yard.GetCellYard(1, 2).heroBase!.hpCurrent = 10;   // wounded: the doctor's shots heal
        f.Frames(600);                         // pools, lists and animation entries warm up

        var before = GC.GetAllocatedBytesForCurrentThread();
        f.Frames(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Both pools were in use: bullets cycle through the battle's, shells through the leader's.
        Assert.NotNull(f.Gm.listBullet);
        Assert.NotNull(f.Gm.listHealing);
        Assert.NotNull(Leader.ins!.listBullet);
    }
}
