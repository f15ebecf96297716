/*
 * Checks that --bot takes an optional style word. Without one the style is Strong, and a following
 * option such as --level is still read as an option of its own.
 */
using YardSiege.Game.Battle;
using YardSiege.Game.Content.Boot;

namespace YardSiege.Game.Tests.Content;

public sealed class BotOptionTests
{
    [Theory]
    [InlineData("--bot", BotStyle.Strong, null)]
    [InlineData("--bot newcomer --level 12", BotStyle.Newcomer, 12)]
    [InlineData("--bot strong --level 3", BotStyle.Strong, 3)]
    [InlineData("--bot --level 2", BotStyle.Strong, 2)]
    public void The_bot_option_takes_an_optional_style_before_the_next_option(string line, BotStyle style, int? level)
    {
        var o = LaunchOptions.Parse(line.Split(' '), out var error);
        // Passes the parser's error as the message, so a refused line explains itself.
        Assert.True(o != null, error);
        Assert.True(o.Bot);
        Assert.Equal(style, o.BotStyle);
        Assert.Equal(level, o.Level);
    }

    [Fact]
    public void An_unknown_bot_style_is_refused_with_the_styles_named()
    {
        Assert.Null(LaunchOptions.Parse(["--bot", "expert"], out var error));
        // The message must offer the valid styles and repeat the rejected word.
        Assert.Contains("strong or newcomer", error);
        Assert.Contains("expert", error);
    }
}
