/*
 * Checks both places where a spawn code without a template must show up. DataChecker reports it
 * from the data files, given the set of codes that have templates, and the spawner logs it during
 * a battle.
 */
using YardSiege.Game.Content.Zombies;
using YardSiege.Game.Data.Rules;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Tests.Zombies;
using static YardSiege.Game.Tests.Zombies.ZombieBattle;

namespace YardSiege.Game.Tests.Data;

/// <summary>No silent skipping: a spawn code without a template is a data error and a logged one.</summary>
public class TemplateCheckTests
{
    [Fact]
    public void Check_data_names_file_wave_and_time_point_of_a_code_without_template()
    {
        // Only ZNormal counts as having a template here, so other codes in the shipped levels must
        // be reported.
        var errors = DataChecker.Check(RepoPaths.Assets, new HashSet<int> { ZCode.ZNormal });
        Assert.NotEmpty(errors);
        Assert.Contains(errors, e => e.Contains("level_2") || e.Contains("level 2"));
        Assert.Contains(errors, e => e.Contains("Waves[") && e.Contains("TimeDatas[") && e.Contains("has no zombie template"));
    }

    [Fact]
    public void Every_code_the_shipped_levels_release_has_a_template()
    {
        var errors = DataChecker.Check(RepoPaths.Assets, ZombieTemplates.Codes());
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }

    [Fact]
    public void The_spawner_logs_a_code_without_template_once_per_code()
    {
        // Each pair is lane, then code. Code 42 comes twice, in lanes 3 and 4, yet must be logged
        // once; only the code 0 zombie becomes active.
        var level = Level("0:1", Wave(30, At(0, (3, 0)), At(1, (3, 42)), At(2, (4, 42)), At(3, (2, 43))));
        using var b = new ZombieBattle(level);
        b.Run(4);
        Assert.Equal(1, b.Game.Errors.Count(e => e.Contains("code 42")));
        Assert.Equal(1, b.Game.Errors.Count(e => e.Contains("code 43")));
        Assert.Equal(2, b.Spawner.MissingTemplateCodes.Count);
        Assert.Single(b.Spawner.ActiveZombieList);
    }
}
