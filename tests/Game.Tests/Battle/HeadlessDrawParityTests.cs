/*
 * Plays the same seeded bot battle on level 1 twice, once building the draw list each frame and
 * once without it, and compares the result lines. BotResult boots a separate game for each run.
 */
using YardSiege.Game.Content.Battle;
using YardSiege.Game.Content.Boot;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Tests.Harness;

namespace YardSiege.Game.Tests.BattleFlow;

[Collection("world")]
public class HeadlessDrawParityTests
{
    private static string BotResult(bool drawEachFrame)
    {
        using var h = GameHarness.Boot(new LaunchOptions { Level = 1, Bot = true, Seed = 7 });
        string? summary = null;
        // Hooked up before the scene starts, so the line cannot be missed.
        GamePlayScene.botFinished = line => summary = line;
        h.Host.BuildDrawList = drawEachFrame;
        h.StartScene(SceneName.GamePlay);
        h.RunUntil(() => summary != null, 60 * 60 * 15, "the bot's result line");
        return summary!;
    }

    [Fact]
    public void A_seeded_bot_battle_ends_with_the_same_result_line_whether_or_not_each_frame_is_drawn()
    {
        var drawn = BotResult(drawEachFrame: true);
        var headless = BotResult(drawEachFrame: false);
        // Two blank lines would also be equal.
        Assert.False(string.IsNullOrWhiteSpace(drawn));
        Assert.Equal(drawn, headless);
    }
}
