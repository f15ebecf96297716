using YardSiege.Game.Content.Boot;
using YardSiege.Engine;
using YardSiege.Game;
using YardSiege.Game.Content;
using YardSiege.Game.Content.Battle;

namespace YardSiege.Desktop;

/// <summary>--headless: runs the world at a fixed frame time with no window and no sound device.</summary>
internal static class HeadlessRun
{
    /// <summary>A bot battle that has not ended after this long (game time at normal speed) is cut off.</summary>
    private const int BotFrameLimit = 60 * 60 * 15;

    public static int Run(World world, LaunchOptions options)
    {
        world.Audio = new SilentAudio { Record = false };
        var host = new HeadlessHost(world);
        string? summary = null;
        if (options.Bot)
        {
            GamePlayScene.botFinished = line => summary = line;
            GamePlayScene.botStyle = options.BotStyle;
        }
        world.Scenes.LoadNow(GameBoot.StartScene(options));
        if (options.Bot)
        {
            var limit = options.Frames > 0 ? options.Frames : BotFrameLimit;
            host.RunUntil(() => summary != null, limit);
            world.Prefs?.FlushIfDirty();
            Console.WriteLine(summary ?? $"level {options.Level ?? 0}: unfinished after {world.Clock.Time:0.0} s");
            return summary != null ? 0 : 3;
        }
        host.RunFrames(options.Frames);
        world.Prefs?.FlushIfDirty();
        Console.WriteLine($"headless: ran {world.Clock.FrameCount} frames, {world.Clock.Time:0.00} game seconds");
        return 0;
    }
}
