/*
 * Checks what happens once the last wave's time is up while zombies still live: the spawner
 * reports every ten seconds and raises the additional stats of the living. The first test follows
 * the reports and the numbers, and the second shows that the raised stats reach real damage and
 * walking speed. Both wait for IsTimeLevelFinished first, since overtime counts from there.
 */
using static YardSiege.Game.Tests.Zombies.ZombieBattle;
using YardSiege.Game.Shell.Effects;
using YardSiege.Game.Battle;
using YardSiege.Engine;

namespace YardSiege.Game.Tests.Zombies;

public sealed class OvertimeTests
{
    [Fact]
    public void After_the_last_wave_runs_out_every_ten_seconds_the_living_zombies_grow_stronger()
    {
        using var b = new ZombieBattle(Level("0:1", Wave(1, At(0, (3, 0), (4, 0)))), Plain(hp: 100_000, atk: 25, def: 10, spd: 60, spm: 5));
        var calls = new List<(double Time, int Seconds)>();
        b.Hub.OnGameTimeOver10s.Add(s => calls.Add((b.World.Clock.Time, s)));
        Assert.True(b.RunUntil(() => b.Spawner.IsTimeLevelFinished, 2));
        var end = b.World.Clock.Time;
        var z = b.Zombie(0);
        var dead = b.Zombie(1);
        // Killed before the first ten seconds are over, this zombie shows that the dead get no
        // increase.
        dead.OnHit(1_000_000, YardSiege.Game.Shell.Effects.VFXENumKey.DEFAULT_NULL);

        b.Run(10.1f);
        // Each round adds a tenth of the base stat, cut to a whole number from the running total:
        // attack 25 gives 2 and then 5, not 2 + 2, and speed 5 gives 0 and then 1.
        Assert.Equal((2, 1, 6, 0), (z.additionalATK, z.additionalDEF, z.additionalSPD, z.additionalSPM));
        Assert.Equal(60f / 66, z.AttackPeriod, 1e-5f);
        b.Run(10);
        Assert.Equal((5, 2, 12, 1), (z.additionalATK, z.additionalDEF, z.additionalSPD, z.additionalSPM));
        b.Run(10);

        Assert.Equal([10, 20, 30], calls.Select(c => c.Seconds));
        for (var i = 0; i < calls.Count; i++)
            Assert.InRange(calls[i].Time - end, 10 * (i + 1) - 1e-3, 10 * (i + 1) + 2 * Frame);
        Assert.Equal(30, z.timeThrough);
        // A dead zombie is left as it was.
        Assert.Equal((0, 0), (dead.additionalATK, dead.timeThrough));
    }

    [Fact]
    public void In_overtime_a_zombie_really_hits_harder_and_walks_faster()
    {
        using var b = new ZombieBattle(Level("0:1", Wave(1, At(0, (3, 0)))), Plain(hp: 100_000, atk: 30, spd: 120, spm: 50));
        var hero = b.PlaceHero(9, 3);
        Assert.True(b.RunUntil(() => b.Spawner.IsTimeLevelFinished, 2));
        var z = b.Zombie(0);
        b.Run(10.1f);
        Assert.Equal((3, 5), (z.additionalATK, z.additionalSPM));
        Assert.True(z.isAttacking);

        var hp = hero.hpCurrent;
        Assert.True(b.RunUntil(() => hero.hpCurrent < hp, 2));
        Assert.Equal(hero.GetDamageInflict(30 + 3, 0), hp - hero.hpCurrent);

        // With the hero gone the zombie stops attacking and walks again, so its speed can be
        // measured.
        b.Yard.RemoveHeroFromCell(9, 3);
        b.Run(0.2f);
        Assert.False(z.isAttacking);
        var (y, t) = (z.Transform.Position.Y, b.World.Clock.Time);
        b.Run(0.5f);
        var cellsPerSecond = (y - z.Transform.Position.Y) / Cell / (b.World.Clock.Time - t);
        // A speed of 10 is one cell per second, so 50 + 5 must give 5.5.
        Assert.Equal((50 + 5) / 10.0, cellsPerSecond, 0.05);
    }
}
