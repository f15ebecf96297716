/*
 * Checks how LaunchOptions.Parse reads --quit-when-shown: accepted scenes, refused values and the
 * option left out.
 */
using YardSiege.Game.Content.Boot;
using YardSiege.Game.Data.Names;

namespace YardSiege.Game.Tests.Content;

public class QuitWhenShownOptionTests
{
    /// <summary>
    /// The lower-case "home" row shows that the name is matched without regard to case.
    /// </summary>
    [Theory]
    [InlineData("Splash", SceneName.Splash)]
    [InlineData("home", SceneName.Home)]
    public void The_start_benchmarks_scene_is_read_by_name(string value, SceneName expected)
    {
        var o = LaunchOptions.Parse(["--quit-when-shown", value, "--data-dir", "x"], out var error);
        Assert.True(o != null, error);
        Assert.Equal(expected, o.QuitWhenShown);
        Assert.Equal("x", o.DataDir);
    }

    [Theory]
    [InlineData("GamePlay")]
    [InlineData("Shop")]
    [InlineData(null)]
    public void Any_other_scene_or_none_is_refused_with_the_reason(string? value)
    {
        // Null stands for the option given last with no value after it, which must be refused with
        // the same message as a wrong scene.
        string[] args = value == null ? ["--quit-when-shown"] : ["--quit-when-shown", value];
        Assert.Null(LaunchOptions.Parse(args, out var error));
        Assert.Contains("--quit-when-shown needs Splash or Home", error);
    }

    [Fact]
    public void Without_the_option_nothing_quits_early() =>
        Assert.Null(LaunchOptions.Parse([], out _)!.QuitWhenShown);
}
