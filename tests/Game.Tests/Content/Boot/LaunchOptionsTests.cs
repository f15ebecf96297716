/*
 * Checks how LaunchOptions.Parse reads its arguments and that the readme covers the flags in
 * Usage. Parse returns null and fills the error when it refuses, so a null expectation in a row
 * stands for a refusal. Nothing here boots a game, which is why the class is not in the "world"
 * collection.
 */
using System.Text.RegularExpressions;
using YardSiege.Game.Content.Boot;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Tests.Data;

namespace YardSiege.Game.Tests.Content.Boot;

public sealed partial class LaunchOptionsTests
{
    /// <summary>
    /// Dashes belong to the name, so "--bot-team" is found as one flag and not as "--bot".
    /// </summary>
    [GeneratedRegex(@"--[a-z-]+")]
    private static partial Regex Flag();

    [Fact]
    public void The_readme_lists_every_flag_of_the_usage_line()
    {
        // Takes the first column of the table rows: splitting at the bars leaves an empty piece
        // before the first one, so the flag is at index 1.
        string table = string.Join("\n", File.ReadAllLines(Path.Combine(RepoPaths.Assets, "..", "README.md"))
            .Where(l => l.StartsWith("| `", StringComparison.Ordinal)).Select(l => l.Split('|')[1]));
        var flags = Flag().Matches(LaunchOptions.Usage).Select(m => m.Value).Distinct().ToList();
        // Assert.All passes on an empty list, so this minimum catches a pattern that no longer
        // finds the flags.
        Assert.True(flags.Count >= 17, string.Join(" ", flags));
        // The lookahead keeps "--bot" from being satisfied by a row that only lists "--bot-team".
        Assert.All(flags, f => Assert.Matches(Regex.Escape(f) + "(?![a-z-])", table));
    }

    /// <summary>
    /// Case does not matter, but numbers and comma lists are refused, although .NET's own enum
    /// parsing would accept both forms.
    /// </summary>
    [Theory]
    [InlineData("selectlevel", PopupName.SelectLevel)]
    [InlineData("UpgradeHero", PopupName.UpgradeHero)]
    [InlineData("2", null)]
    [InlineData("None", null)]
    [InlineData("SelectLevel, DailyReward", null)]
    [InlineData("Popup", null)]
    public void The_popup_flag_takes_only_the_names_of_popups_home_can_open(string value, PopupName? expected)
    {
        LaunchOptions? o = LaunchOptions.Parse(["--popup", value], out string error);
        Assert.Equal(expected, o?.StartPopup);
        // A null popup could also mean options parsed without one, so the error text is what
        // proves the refusal.
        Assert.Equal(expected == null, error.Length > 0);
    }

    [Theory]
    [InlineData("1", 1)]
    [InlineData("20", 20)]
    [InlineData("21", null)]
    [InlineData("0", null)]
    [InlineData("-3", null)]
    [InlineData("2147483647", null)]
    public void The_level_flag_takes_only_shipped_levels(string value, int? expected)
    {
        LaunchOptions? o = LaunchOptions.Parse(["--level", value], out string error);
        Assert.Equal(expected, o?.Level);
        if (expected == null) Assert.Contains("1 to 20", error);
    }

    /// <summary>
    /// The refused rows lack a level, lack a data folder, name an unknown team or leave out the
    /// value. Without the flag the team is Fresh.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--level", "5", "--bot", "--bot-team", "progress", "--data-dir", "d" }, BotTeam.Progress)]
    [InlineData(new[] { "--level", "5", "--bot-team", "fresh" }, BotTeam.Fresh)]
    [InlineData(new[] { "--level", "5", "--bot" }, BotTeam.Fresh)]
    [InlineData(new[] { "--bot", "--bot-team", "progress", "--data-dir", "d" }, null)]
    [InlineData(new[] { "--level", "5", "--bot", "--bot-team", "progress" }, null)]
    [InlineData(new[] { "--level", "5", "--bot-team", "strong" }, null)]
    [InlineData(new[] { "--level", "5", "--bot-team" }, null)]
    public void The_bot_team_flag_takes_fresh_or_progress_and_progress_needs_a_level_and_its_own_data_folder(string[] args, BotTeam? expected)
    {
        LaunchOptions? o = LaunchOptions.Parse(args, out string error);
        Assert.Equal(expected, o?.BotTeam);
        Assert.Equal(expected == null, error.Length > 0);
    }
}
