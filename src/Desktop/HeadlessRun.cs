/*
 * Plays the game without window or sound and turns the outcome into a process exit code. Run
 * silences the world's audio, refuses damaged data, waits on the backend, then either lets a bot
 * play a battle or steps a set number of frames. Both paths load the scene after that wait and
 * finish by stopping any active recorder, flushing changed preferences and waiting for logs to be
 * sent.
 */
using YardSiege.Game.Content.Boot;
using YardSiege.Engine;
using YardSiege.Game;
using YardSiege.Game.Content;
using YardSiege.Game.Content.Battle;
using YardSiege.Game.Screens.Result;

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
        if (GameBoot.StartScene(options) == Game.Shell.Flow.SceneIndex.DataErrors)
        {
            Console.Error.WriteLine($"YardSiege: the game data is damaged ({Game.Content.Screens.DataErrorScene.errors.Count} error(s), listed in the log); nothing was played");
            return 4;
        }
        BackendWait.ForSession(host);
        if (options.Bot)
        {
            GamePlayScene.botStyle = options.BotStyle;
            var bot = new HeadlessBotRun(host);
            world.Scenes.LoadNow(GameBoot.StartScene(options));
            // Without a positive frame count the bot gets BotFrameLimit, 60 * 60 * 15 = 54,000
            // frames.
            var saved = bot.Run(options.Frames > 0 ? options.Frames : BotFrameLimit);
            Game.Content.Replay.BattleRecorder.active?.Stop();
            world.Prefs?.FlushIfDirty();
            BackendWait.ForLogsSent(world);
            // A quit request counts only while there is no summary, so a battle that ended still
            // reports its own result.
            if (world.App.QuitRequested && bot.Summary == null) { Console.WriteLine("closed by the server"); return 7; }
            Console.WriteLine(bot.Summary ?? $"level {options.Level ?? 0}: unfinished after {world.Clock.Time:0.0} s");
            Console.WriteLine(bot.SavedLine);
            // No summary gives 3; with one, the bot's saved flag picks 0 or 5.
            return bot.Summary == null ? 3 : saved ? 0 : 5;
        }
        world.Scenes.LoadNow(GameBoot.StartScene(options));
        host.RunFrames(options.Frames);
        Game.Content.Replay.BattleRecorder.active?.Stop();
        world.Prefs?.FlushIfDirty();
        BackendWait.ForLogsSent(world);
        if (world.App.QuitRequested) Console.WriteLine("closed by the server");
        Console.WriteLine($"headless: ran {world.Clock.FrameCount} frames, {world.Clock.Time:0.00} game seconds");
        return 0;
    }
}
