using YardSiege.Game.Battle;
using YardSiege.Game.Zombies;
using static YardSiege.Game.Tests.Zombies.ZombieBattle;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Battle.Field;
using YardSiege.Engine;

namespace YardSiege.Game.Tests.Zombies;

public sealed class SpawnerReleaseTests
{
    private sealed record Release(long Step, int Wave, float WaveTimeBefore, float WaveTimeAfter, int[] Lanes);

    /// <summary>Steps the battle one physics step at a time and notes every step that released zombies.</summary>
    private static List<Release> Watch(ZombieBattle b, int steps)
    {
        var releases = new List<Release>();
        for (var i = 0; i < steps; i++)
        {
            var before = b.Spawner.ActiveZombieList.Count;
            var wave = b.Spawner.IndexWave;
            var timeBefore = b.Spawner.WaveTime;
            var stepBefore = b.World.Clock.PhysicsStepCount;
            b.Step();
            Assert.Equal(stepBefore + 1, b.World.Clock.PhysicsStepCount);
            var list = b.Spawner.ActiveZombieList;
            if (list.Count == before) continue;
            var lanes = new int[list.Count - before];
            for (var k = before; k < list.Count; k++)
            {
                var z = list[k];
                lanes[k - before] = z.col;
                Assert.Equal(Constant.NUM_ROW_YARD - 1, z.row);
                // Released at the centre of the top cell, it has walked for the one frame since.
                var centre = b.Yard.GetPosYardCell(z.row, z.col);
                Assert.Equal(centre.X, z.Transform.Position.X);
                Assert.InRange(centre.Y - z.Transform.Position.Y, 0, 0.02f * Cell * z.speedMove / 10 + 1e-5f);
            }
            releases.Add(new Release(b.World.Clock.PhysicsStepCount, wave, timeBefore, b.Spawner.WaveTime, lanes));
        }
        return releases;
    }

    [Fact]
    public void Time_points_come_out_on_the_step_their_wave_time_reaches_into_their_lanes()
    {
        var level = Level("0:1",
            Wave(3, At(0, (1, 0)), At(1, (2, 0), (5, 0)), At(1, (6, 0)), At(3.5f, (3, 0))),
            Wave(2, At(0.5f, (4, 0))));
        using var b = new ZombieBattle(level);

        var releases = Watch(b, 300);

        Assert.Equal([[1], [2, 5], [6], [4]], releases.Select(r => r.Lanes));
        // A point at 0 comes out on the first step of its wave.
        Assert.Equal(0, releases[0].WaveTimeBefore);
        Assert.Equal(0.02f, releases[0].WaveTimeAfter, 1e-5f);
        // Each comes out on the first step whose wave time reaches its point.
        Assert.True(releases[1].WaveTimeBefore < 1 && releases[1].WaveTimeAfter >= 1);
        // Two points at the same moment come out on consecutive steps.
        Assert.Equal(releases[1].Step + 1, releases[2].Step);
        // A point beyond the wave's end never comes out; the next wave's clock starts from 0.
        Assert.Equal(1, releases[3].Wave);
        Assert.True(releases[3].WaveTimeBefore < 0.5f && releases[3].WaveTimeAfter >= 0.5f);
        Assert.Equal([1, 1, 0, 1, 1, 1], Enumerable.Range(1, 6).Select(b.Yard.NumEnemiesInLane));
    }

    [Fact]
    public void A_time_point_at_the_very_end_of_its_wave_comes_out_on_the_step_that_ends_the_wave()
    {
        // Short and long waves (the wave clock lands just past a whole second differently), and the last wave.
        var level = Level("0:1",
            Wave(3, At(0, (1, 0)), At(3, (2, 0))),
            Wave(9, At(9, (3, 0), (5, 0))),
            Wave(2, At(2, (4, 0))));
        using var b = new ZombieBattle(level);

        var releases = Watch(b, 800);

        Assert.Equal([[1], [2], [3, 5], [4]], releases.Select(r => r.Lanes));
        Assert.Equal([0, 0, 1, 2], releases.Select(r => r.Wave));
        Assert.Equal([0, 3, 9, 2], releases.Select(r => (int)MathF.Round(r.WaveTimeBefore)));
        // The same step ended the first two waves: the next wave's clock had already restarted.
        Assert.Equal([0.02f, 0, 0], releases.Take(3).Select(r => r.WaveTimeAfter));
        Assert.True(b.Spawner.IsTimeLevelFinished);
        Assert.Equal([1, 1, 1, 1, 1, 0], Enumerable.Range(1, 6).Select(b.Yard.NumEnemiesInLane));
    }

    [Theory]
    [InlineData("0:2", 2, 200)]
    [InlineData("3:4-0:1", 1, 100)]
    [InlineData("3:4", 1, 100)]
    public void A_released_zombie_fights_at_its_level_from_the_level_text_or_at_level_1(string levelText, int level, int maxHp)
    {
        using var b = new ZombieBattle(Level(levelText, Wave(5, At(0, (3, 0)))));
        b.Step();

        var z = Assert.Single(b.Spawner.ActiveZombieList);
        Assert.Equal(level, z.Level);
        Assert.Equal(maxHp, z.maxHp);
        Assert.Equal(maxHp, z.HP);
    }

    [Fact]
    public void A_code_without_a_template_releases_nothing_and_changes_nothing()
    {
        using var b = new ZombieBattle(Level("0:1-3:1", Wave(5, At(0, (2, 11), (2, 99)), At(0.5f, (2, 0)))));
        b.Run(1);

        var z = Assert.Single(b.Spawner.ActiveZombieList);
        Assert.Equal(1, b.Yard.ToalEnemyInlane());
        // The skipped kinds took no sorting offset: the plain zombie is the lane's first, offset 12.
        Assert.Equal(12 + 20 + 2, z.meshRendererRef.Order);
    }

    [Fact]
    public void Zombies_of_one_lane_take_offsets_12_down_to_1_then_12_again()
    {
        var crowd = Enumerable.Repeat((2, 0), 13).ToArray();
        using var b = new ZombieBattle(Level("0:1", Wave(5, At(0, crowd), At(0.1f, (3, 0)))));
        b.Run(0.5f);

        var orders = b.Spawner.ActiveZombieList.Where(z => z.col == 2).Select(z => z.meshRendererRef.Order);
        Assert.Equal([34, 33, 32, 31, 30, 29, 28, 27, 26, 25, 24, 23, 34], orders);
        Assert.Equal(34, b.Spawner.ActiveZombieList.Single(z => z.col == 3).meshRendererRef.Order);
    }
}
