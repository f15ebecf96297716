/*
 * Lets the bot play headless games in a separate process and checks the printed lines and saved
 * progress. The tests rely on a fixed seed and on a data folder of their own, which the second
 * test keeps for two runs in a row.
 */
namespace YardSiege.Desktop.Tests;

public class BotTests
{
    [Fact]
    public void The_bot_wins_level_1_headless_and_prints_one_summary_line()
    {
        var dir = GameProcess.TempDir();
        var (code, output, err) = GameProcess.Run("--headless", "--level", "1", "--bot", "--seed", "1", "--data-dir", dir);
        Assert.True(code == 0, err);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // Single fails on a missing line as well as on a second one.
        var summary = Assert.Single(lines, l => l.StartsWith("level 1:", StringComparison.Ordinal));
        Assert.Matches(@"^level 1: won in \d+\.\d s, \d+ deployments, leader \d+% health, \d+ zombies killed$", summary);
        // The level result went through the log facade.
        Assert.Contains("Game_win", File.ReadAllText(Path.Combine(dir, "log.txt")));
    }

    [Fact]
    public void Headless_bot_runs_save_their_wins_so_the_next_run_plays_the_next_level()
    {
        var dir = GameProcess.TempDir();
        var (code, output, err) = GameProcess.Run("--headless", "--level", "1", "--bot", "--seed", "1", "--data-dir", dir);
        Assert.True(code == 0, err);
        Assert.Matches(@"(?m)^saved: level 1 3 star\(s\), next level 2, cash \d+", output);

        (code, output, err) = GameProcess.Run("--headless", "--bot", "--seed", "1", "--data-dir", dir);
        Assert.True(code == 0, err);
        Assert.Matches(@"(?m)^level 2: (won|lost) in ", output);
        Assert.Matches(@"(?m)^saved: level 2 ", output);
    }
}
