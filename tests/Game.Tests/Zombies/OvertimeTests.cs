using static YardSiege.Game.Tests.Zombies.ZombieBattle;

namespace YardSiege.Game.Tests.Zombies;

public sealed class OvertimeTests
{
    [Fact]
    public void After_the_last_wave_runs_out_every_ten_seconds_the_living_zombies_grow_stronger()
    {
        using var b = new ZombieBattle(Level("0:1", Wave(1, At(0, (3, 0), (4, 0)))), Plain(hp: 100_000, atk: 25, def: 10, spd: 60, spm: 5));
        var calls = new List<(double Time, int Seconds)>();
        b.Hub.OnGameTimeOver10s += s => calls.Add((b.World.Clock.Time, s));
        Assert.True(b.RunUntil(() => b.Spawner.IsTimeLevelFinished, 2));
        var end = b.World.Clock.Time;
        var z = b.Zombie(0);
        var dead = b.Zombie(1);
        dead.OnHit(1_000_000, YardSiege.Game.Shell.VFXENumKey.DEFAULT_NULL);

        b.Run(10.1f);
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
}
