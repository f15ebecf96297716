/*
 * Checks how sheet stats, level bonuses and break bonuses combine into a spawned zombie's stats,
 * and how its walking speed turns into time per cell. Each test feeds its own rows to the battle,
 * steps once so that the zombie spawns, and reads the values from it.
 */
using static YardSiege.Game.Tests.Zombies.ZombieBattle;
using YardSiege.Game.Data.Sheets;
using YardSiege.Engine;

namespace YardSiege.Game.Tests.Zombies;

public sealed class ZombieLevellingTests
{
    [Theory]
    // Hit point and attack factors are cut to whole numbers before multiplying: 1.5 gives 1, 2.5 gives 2.
    [InlineData(50, 0, 0, 0, 0, 100, 20, 10)]
    [InlineData(100, 50, 100, 50, 0, 200, 40, 10)]
    [InlineData(0, 0, 0, 0, 150, 100, 20, 20)]
    [InlineData(200, 0, 90, 0, 99, 300, 20, 10)]
    public void Levelling_multiplies_the_sheet_stats_by_whole_factors(
        int levelHp, int breakHp, int levelAtk, int breakAtk, int breakDef, int hp, int atk, int def)
    {
        // Level and break percentages are added before the cut: 100 + 50 gives a factor of 2.5,
        // cut to 2, so 100 hit points become 200. Defence is cut too: 150 turns 10 into 20, while
        // 99 leaves it at 10.
        var levels = new[] { new ZombieLevelSheet { ID = 1, TotalHP = levelHp, TotalATK = levelAtk } };
        var breaks = new[] { new ZombieBreakLevelSheet { ID = 0, LvMin = 0, TotalHP = breakHp, TotalATK = breakAtk, TotalDEF = breakDef } };
        using var b = new ZombieBattle(Level("0:1", Wave(9, At(0, (3, 0)))), Plain(hp: 100, atk: 20, def: 10), levels: levels, breakLevels: breaks);
        b.Step();

        var z = b.Zombie(0);
        Assert.Equal((hp, hp, atk, def), (z.HP, z.maxHp, z.attackPoint, z.defensePoint));
    }

    [Fact]
    public void Speed_bonuses_of_the_break_level_are_not_cut()
    {
        var breaks = new[] { new ZombieBreakLevelSheet { ID = 0, LvMin = 0, TotalSPD = 10, TotalSPM = 14 } };
        using var b = new ZombieBattle(Level("0:1", Wave(9, At(0, (3, 0)))), Plain(spd: 60, spm: 5), breakLevels: breaks);
        b.Step();

        var z = b.Zombie(0);
        // 60 with 10 % more is 66, and 5 with 14 % more is 5.7; a cut factor would have left both
        // unchanged.
        Assert.Equal(66f, z.speedAttack, 1e-4f);
        Assert.Equal(5.7f, z.speedMove, 1e-4f);
        Assert.Equal(5.7f, z.originalSpeed, 1e-4f);
    }

    [Theory]
    [InlineData(new[] { 0, 10, 20 }, 15, 0)]
    [InlineData(new[] { 5, 3, 1 }, 4, 1)]
    [InlineData(new[] { 5, 3, 1 }, 9, 0)]
    [InlineData(new[] { 5, 3, 1 }, 1, 2)]
    [InlineData(new[] { 5, 3, 1 }, 0, 0)]
    public void The_break_level_is_the_first_record_in_key_order_the_level_reaches(int[] lvMins, int level, int expected)
    {
        // The ID equals the position. With minimums 5, 3, 1, level 4 misses the first and reaches
        // the second, giving 1; level 0 reaches none and falls back to 0.
        var breaks = lvMins.Select((lv, i) => new ZombieBreakLevelSheet { ID = i, LvMin = lv }).ToArray();
        using var b = new ZombieBattle(Level("0:1", Wave(9, At(0, (3, 0)))), breakLevels: breaks);
        b.Step();

        Assert.Equal(expected, b.Zombie(0).GetBreakLevel(level));
    }

    [Theory]
    [InlineData(5, 2.0)]
    [InlineData(10, 1.0)]
    [InlineData(4, 2.5)]
    public void A_zombie_crosses_one_cell_in_ten_over_its_walking_speed_seconds(int speed, double secondsPerCell)
    {
        using var b = new ZombieBattle(Level("0:1", Wave(30, At(0, (3, 0)))), Plain(spm: speed));
        b.Step();
        var z = b.Zombie(0);
        // Timing starts at a change of row, so the part of a cell walked after spawning does not
        // count.
        Assert.True(b.RunUntil(() => z.row == 10, 4));
        var start = b.World.Clock.Time;
        Assert.True(b.RunUntil(() => z.row == 9, 4));

        Assert.InRange(b.World.Clock.Time - start, secondsPerCell - 1e-3, secondsPerCell + Frame + 1e-3);
    }
}
