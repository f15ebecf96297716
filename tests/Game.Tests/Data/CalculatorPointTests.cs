/*
 * Pins the numbers of CalculatorPoint: stat growth by level, combat power from four stats, and the
 * power of a whole team. Growth tests pass their percent tables in directly, while the team test
 * first loads hero and leader sheets through the static Deserializer. xUnit makes a new instance
 * of the class for each test, so the constructor and Dispose clear those sheets before and after
 * every one.
 */
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Loading;
using YardSiege.Game.Data.Formulas;

namespace YardSiege.Game.Tests.Data;

[Collection("world")]
public sealed class CalculatorPointTests : IDisposable
{
    private static readonly int[] TenPercent = Enumerable.Repeat(10, 100).ToArray();
    /// <summary>
    /// With 0 in the first row, level 1 leaves the base stats as they are and level 2 adds 10
    /// percent.
    /// </summary>
    private static readonly int[] FirstRowZero = [0, .. Enumerable.Repeat(10, 99)];

    public CalculatorPointTests() => Deserializer.Clear();

    public void Dispose() => Deserializer.Clear();

    /// <summary>
    /// Level n adds up the first n rows, and the result is cut, not rounded: 15 at level 1 is 16.5
    /// and gives 16, and 333 at level 3 is 432.9 and gives 432. Level 0 or below returns the base
    /// value.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, 1000)]
    [InlineData(1000, -3, 1000)]
    [InlineData(1000, 3, 1300)]
    [InlineData(15, 1, 16)]
    [InlineData(15, 2, 18)]
    [InlineData(7, 1, 7)]
    [InlineData(333, 3, 432)]
    public void Growth_with_ten_percent_every_level(int hpBefore, int level, int expected)
    {
        Assert.Equal(expected, CalculatorPoint.GetHp(hpBefore, level, TenPercent));
        Assert.Equal(expected, CalculatorPoint.GetAtk(hpBefore, level, TenPercent));
    }

    [Fact]
    public void Level_one_adds_the_first_rows_percent()
    {
        Assert.Equal(1000, CalculatorPoint.GetHp(1000, 1, FirstRowZero));
        Assert.Equal(1100, CalculatorPoint.GetHp(1000, 1, TenPercent));
    }

    [Fact]
    public void Growth_sums_in_single_precision_before_truncating()
    {
        // Ten gains of 0.1 sum to 1.0000001 in single precision (0.99999999 in double), so the
        // tenth level adds one point; truncating per level would add nothing.
        Assert.Equal(2, CalculatorPoint.GetHp(1, 10, TenPercent));
        // Nine gains come to about 0.9, so 1.9 is cut to 1.
        Assert.Equal(1, CalculatorPoint.GetHp(1, 9, TenPercent));
    }

    /// <summary>
    /// A zero in any one of the four stats brings the whole power to 0.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 100, 100, 63)]
    [InlineData(0, 100, 100, 100, 0)]
    [InlineData(100, 0, 100, 100, 0)]
    [InlineData(100, 100, 0, 100, 0)]
    [InlineData(100, 100, 100, 0, 0)]
    [InlineData(320, 45, 12, 70, 69)]
    [InlineData(1500, 40, 25, 40, 191)]
    public void Combat_power(int hp, int atk, int def, int speed, int expected) =>
        Assert.Equal(expected, CalculatorPoint.GetCp(hp, atk, def, speed));

    [Fact]
    public void Team_power_counts_owned_heroes_and_the_leader()
    {
        Deserializer.Deserialize(new SerializableSet
        {
            HeroesDatas =
            [
                new HeroesDataSheet { ID = 1, HP = 100, ATK = 100, DEF = 100, SPD = 100 },
                new HeroesDataSheet { ID = 2, HP = 5000, ATK = 500, DEF = 100, SPD = 100 },
            ],
            Leaders = [new LeaderSheet { ID = 1, HP = 1500, ATK = 40, DEF = 25, SPD = 40 }],
        });
        // The lookup gives a hero's level, or null for one not owned. Hero 2 has far larger stats,
        // so counting it by mistake would change the sum clearly. Hero 1 at level 1 gives 63 and
        // the leader 191, together 254.
        int onlyHeroOne = CalculatorPoint.CpOfTeam(id => id == 1 ? 1 : null, FirstRowZero, FirstRowZero);
        Assert.Equal(63 + 191, onlyHeroOne);
        // Hero 1 at level 2 has 110 HP and 110 ATK: more power, and the leader's part unchanged.
        int levelTwo = CalculatorPoint.CpOfTeam(id => id == 1 ? 2 : null, FirstRowZero, FirstRowZero);
        Assert.Equal(CalculatorPoint.GetCp(110, 110, 100, 100) + 191, levelTwo);
        // This overload finds the hero in the loaded sheets, and at level 1 with a zero first row
        // it must match the 63 of the plain stats.
        Assert.Equal(63, CalculatorPoint.GetCp(1, 1, FirstRowZero, FirstRowZero));
    }
}
