/*
 * Drives a real ZombieBattle through its spawner to check how a wave ends: early by the player's
 * call, or by running out its time. Listen subscribes to two hub events before the battle is
 * stepped, so Calls holds their arguments in order of arrival. Each test then runs the battle up
 * to a condition and compares these records with the spawner's public counters.
 */
using YardSiege.Game.Zombies;
using static YardSiege.Game.Tests.Zombies.ZombieBattle;

namespace YardSiege.Game.Tests.Zombies;

public sealed class NextWaveTests
{
    private sealed class Calls
    {
        public readonly List<bool> SpawnTime = new();
        public readonly List<(bool IsAdd, float TimeLeft)> WaveTime = new();
    }

    private static Calls Listen(ZombieBattle b)
    {
        var c = new Calls();
        b.Hub.OnReachSpawnTime += show => c.SpawnTime.Add(show);
        b.Hub.OnReachWaveTime += (isAdd, left) => c.WaveTime.Add((isAdd, left));
        return c;
    }

    [Theory]
    [InlineData(15f, 15, 10)]
    [InlineData(27f, 3, 6)]
    [InlineData(29.6f, 0, 0)]
    public void Calling_the_next_wave_ends_the_wave_with_its_time_left_and_starts_the_speed_bonus(float callAt, int need, int seconds)
    {
        // The last time point of the first wave is at 12, before the earliest call at 15, so the
        // offer of the next wave has been reported once by then.
        var level = Level("0:1", Wave(30, At(0, (3, 0)), At(12, (4, 0))), Wave(10, At(0, (5, 0))));
        using var b = new ZombieBattle(level, Plain(hp: 100_000, spm: 1));
        var calls = Listen(b);
        Assert.True(b.RunUntil(() => b.Spawner.WaveTime >= callAt, 40));
        Assert.Equal([true], calls.SpawnTime);
        Assert.Equal(0, b.Spawner.IndexWave);

        // The call only raises a flag. The wave changes in the next step, so the wave time is read
        // before that step.
        b.Hub.OnForceReachWaveTime!.Invoke();
        Assert.True(b.Spawner.IsForceNextWave);
        var waveTime = b.Spawner.WaveTime;
        b.Step();

        var (isAdd, timeLeft) = Assert.Single(calls.WaveTime);
        Assert.True(isAdd);
        // The ending step first moves the wave clock on by one WAVE_TIME_STEP and then takes the
        // time left. The bonus need follows that time: about 15 left gives 15, about 3 gives 3,
        // and less than half a second gives 0 and no bonus.
        Assert.Equal(30 - (waveTime + SpawnerZombieManager.WAVE_TIME_STEP), timeLeft, 1e-3f);
        Assert.Equal(1, b.Spawner.IndexWave);
        Assert.False(b.Spawner.IsForceNextWave);
        Assert.Equal(10, b.Spawner.TotalWaveTimeDuration);
        Assert.Equal(need, b.Spawner.SPDBuffNeed);
        Assert.Equal(seconds, b.Spawner.BuffSPDOnForceWaveTimeLeft);

        b.Run(seconds + 1.1f);
        Assert.Equal(0, b.Spawner.BuffSPDOnForceWaveTimeLeft);
        Assert.Equal(0, b.Spawner.SPDBuffNeed);
    }

    [Theory]
    [InlineData(30, 12f, false, true)]
    [InlineData(20, 20f, false, false)]
    [InlineData(30, 12f, true, false)]
    public void The_next_wave_is_offered_only_with_time_left_and_a_wave_to_come(int duration, float lastPoint, bool lastWave, bool offered)
    {
        // A last point at 12 of 30 leaves time to skip. One at 20 of 20 leaves none, so the event
        // still comes but carries false.
        var first = Wave(duration, At(0, (3, 0)), At(5, (3, 0)), At(lastPoint, (2, 0)));
        var level = lastWave ? Level("0:1", first) : Level("0:1", first, Wave(10, At(0, (5, 0))));
        using var b = new ZombieBattle(level, Plain(hp: 100_000, spm: 1));
        var calls = Listen(b);

        Assert.True(b.RunUntil(() => calls.SpawnTime.Count > 0, duration + 1));

        Assert.Equal(offered, calls.SpawnTime[0]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_wave_that_runs_out_reports_no_time_left_and_gives_no_bonus(bool lastWave)
    {
        var first = Wave(3, At(0, (3, 0)));
        var level = lastWave ? Level("0:1", first) : Level("0:1", first, Wave(10, At(0, (5, 0))));
        using var b = new ZombieBattle(level, Plain(hp: 100_000, spm: 1));
        var calls = Listen(b);

        Assert.True(b.RunUntil(() => calls.WaveTime.Count > 0, 4));

        // The flag tells whether another wave follows, so it is false for the last wave, which
        // also finishes the level's time.
        Assert.Equal((!lastWave, 0f), Assert.Single(calls.WaveTime));
        Assert.Equal(lastWave, b.Spawner.IsTimeLevelFinished);
        Assert.Equal(0, b.Spawner.SPDBuffNeed);
        Assert.Equal(0, b.Spawner.BuffSPDOnForceWaveTimeLeft);
    }
}
