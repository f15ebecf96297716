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
        var summary = Assert.Single(lines, l => l.StartsWith("level 1:", StringComparison.Ordinal));
        Assert.Matches(@"^level 1: won in \d+\.\d s, \d+ deployments, leader \d+% health, \d+ zombies killed$", summary);
        // The level result went through the log facade.
        Assert.Contains("Game_win", File.ReadAllText(Path.Combine(dir, "log.txt")));
    }
}
