/*
 * Checks that the game stays live until two things hold together: the last wave has released its
 * last zombie and no enemy is left in the lanes. The test empties the lanes at several moments and
 * reads GameManager.IsGameLive, a static flag, after each.
 */
using YardSiege.Game.Battle;
using static YardSiege.Game.Tests.Zombies.ZombieBattle;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Tests.Zombies;

public sealed class VictoryTests
{
    private static void KillAll(ZombieBattle b)
    {
        // The loop runs over a copy, so a kill may change the active list meanwhile.
        foreach (var z in b.Spawner.ActiveZombieList.ToArray()) z.OnHit(1_000_000, VFXENumKey.DEFAULT_NULL);
    }

    [Fact]
    public void Victory_comes_only_once_the_last_wave_is_out_and_the_lanes_are_empty()
    {
        var level = Level("0:1", Wave(4, At(0, (2, 0))), Wave(6, At(1, (5, 0)), At(3, (4, 0))));
        using var b = new ZombieBattle(level, Plain(spm: 1));

        // Empty lanes while waves are still to come are no victory.
        b.Step();
        KillAll(b);
        b.RunUntil(() => b.Spawner.IndexWave == 1 && b.Spawner.ActiveZombieList.Count == 1, 6);
        Assert.True(GameManager.IsGameLive);
        KillAll(b);
        b.RunUntil(() => b.Spawner.WaveTime >= 2.9f, 3);
        Assert.True(GameManager.IsGameLive);

        // The last time point is out, but its zombie still walks.
        Assert.True(b.RunUntil(() => b.Spawner.IsWaveFinishSpawn, 1));
        b.Run(1);
        Assert.True(GameManager.IsGameLive);
        Assert.Equal(1, b.Yard.ToalEnemyInlane());

        KillAll(b);
        // Victory may come a moment after the last kill, within 0.2 seconds and two frames.
        Assert.True(b.RunUntil(() => !GameManager.IsGameLive, 0.2f + 2 * Frame));
        Assert.Equal(0, b.Yard.ToalEnemyInlane());
    }
}
