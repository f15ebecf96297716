using YardSiege.Game.Content.Boot;
using YardSiege.Game.Data.Loading;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Data.Sheets;

namespace YardSiege.Game.Tests.Data;

/// <summary>The team a player plausibly has on reaching each shipped level, as the bots field it.</summary>
[Collection("world")]
public sealed class ProgressTeamTests : IDisposable
{
    public ProgressTeamTests()
    {
        Deserializer.Clear();
        Deserializer.Deserialize(GameDataLoader.Load(RepoPaths.Assets).Set!);
    }

    public void Dispose() => Deserializer.Clear();

    private static ProgressTeam Team(int level) => ProgressTeam.For(level, BotTeamPreset.Gifts());

    [Theory]
    [InlineData(1, new[] { 1 })]
    [InlineData(3, new[] { 1 })]
    [InlineData(4, new[] { 1, 2 })]
    [InlineData(6, new[] { 1, 2, 3 })]
    [InlineData(10, new[] { 1, 2, 3 })]
    [InlineData(11, new[] { 1, 2, 3, 4 })]
    [InlineData(20, new[] { 1, 2, 3, 4 })]
    public void Heroes_join_with_the_wins_of_levels_3_and_5_and_the_daily_rewards_second_day(int level, int[] heroes)
    {
        // Levels 1 to 9 cost 49 food, under one bar: the second day, and hero 4 with it, comes after level 10.
        Assert.Equal(heroes, Team(level).Heroes.Select(h => h.Id));
        Assert.Equal(level <= 10 ? 1 : 2, Math.Min(Team(level).Days, 2));
    }

    [Fact]
    public void Level_1_is_played_by_the_starting_officer_unupgraded()
    {
        var team = Team(1);
        Assert.Equal([(1, 1)], team.Heroes);
        // Day 1's cash is there, but no hero card yet to upgrade with.
        Assert.Equal(100 + 1000, team.Cash);
    }

    [Fact]
    public void Every_level_is_paid_for_nothing_affordable_is_left_and_no_hero_loses_a_level_later()
    {
        var upgrades = UpgradeHeroSheet.GetDictionary();
        var before = new Dictionary<int, int>();
        for (var level = 1; level <= 20; level++)
        {
            var team = Team(level);
            Assert.True(team.Cash >= 0 && team.Diamonds >= 0, team.ToString());
            Assert.All(team.Items, kv => Assert.True(kv.Value >= 0, $"{team}: item {kv.Key} at {kv.Value}"));
            Assert.Null(team.CheapestUpgrade(team.Heroes.ToDictionary(h => h.Id, h => h.Level)));
            foreach (var (id, lv) in team.Heroes)
            {
                Assert.True(lv >= before.GetValueOrDefault(id, 1), $"{team}: hero {id} fell from level {before.GetValueOrDefault(id)}");
                before[id] = lv;
            }
            // What the upgrades cost plus what is left is what the wins and the days paid.
            var spent = team.Heroes.Sum(h => Enumerable.Range(1, h.Level - 1).Sum(l => upgrades[l].Cash));
            var earned = 100 + Enumerable.Range(1, level - 1).Sum(l => LevelSheet.Get(l).CashFirstClear) + 1000;
            Assert.Equal(earned, spent + team.Cash);
        }
        Assert.True(before[1] >= 8, $"hero 1 only reaches level {before[1]} by level 20");
    }
}
