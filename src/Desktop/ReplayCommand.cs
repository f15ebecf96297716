/*
 * Replays a recorded battle without window or sound and reports the first difference as an exit
 * code. Run reads and parses the file, builds a world from options derived from the recording,
 * loads its start scene and hands both to BattleReplayer. An unreadable or unparsable file returns
 * 2 before a world exists.
 */
using YardSiege.Engine;
using YardSiege.Game.Content.Battle;
using YardSiege.Game.Content.Boot;
using YardSiege.Game.Content.Replay;

namespace YardSiege.Desktop;

/// <summary>--replay FILE: plays a recording back headless; exit 0 when every recorded second matched, 6 at the first that did not.</summary>
internal static class ReplayCommand
{
    public static int Run(LaunchOptions options)
    {
        string text;
        try { text = File.ReadAllText(options.ReplayFile!); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"YardSiege: cannot read the recording: {e.Message}");
            return 2;
        }
        var recording = BattleRecording.Parse(text, out var error);
        if (recording == null)
        {
            Console.Error.WriteLine($"YardSiege: {options.ReplayFile} is not a recording: {error}");
            return 2;
        }
        // With no data folder given, the process id keeps replays running at the same time in
        // separate temporary folders.
        var dataDir = options.DataDir ?? Path.Combine(Path.GetTempPath(), "YardSiege-replay-" + Environment.ProcessId);
        var replayOptions = GameBoot.ReplayOptions(recording, dataDir);
        var world = GameBoot.CreateWorld(replayOptions);
        world.Audio = new SilentAudio { Record = false };
        // A bot recording gets a callback that drops its message, leaving the console to the
        // replay's own verdict.
        if (recording.Bot) GamePlayScene.botFinished = _ => { };
        world.Scenes.LoadNow(GameBoot.StartScene(replayOptions));
        var difference = BattleReplayer.Play(world, recording);
        if (difference != null)
        {
            Console.Error.WriteLine("YardSiege: " + difference);
            return 6;
        }
        Console.WriteLine($"replay matched: {recording.Frames.Count} frames, {recording.Hashes.Count} game seconds");
        return 0;
    }
}
