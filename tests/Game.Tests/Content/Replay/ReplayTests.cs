/*
 * Records bot battles to a file, reads them back and replays them, comparing state hashes taken
 * once a second. Record boots a headless game with a seed, runs it and parses the file it wrote;
 * Replay boots a second game from the recording and lets BattleReplayer feed it back. Each boot
 * gets its own DataFolder, so no saved data passes from one battle to the next.
 */
using YardSiege.Game.Content.Battle;
using YardSiege.Game.Content.Boot;
using YardSiege.Game.Content.Replay;
using YardSiege.Game.Tests.Harness;

namespace YardSiege.Game.Tests.Content.Replay;

/// <summary>Recorded battles: the seed decides them, and a replay reproduces every recorded second's state.</summary>
[Collection("world")]
public sealed class ReplayTests
{
    /// <summary>
    /// 45 seconds of play at 60 frames a second, which is 2700 frames.
    /// </summary>
    private const int Frames = 60 * 45;

    /// <summary>Plays <paramref name="frames"/> frames of the bot on a level with --record and returns the recording.</summary>
    private static BattleRecording Record(int level, int seed, int frames = Frames)
    {
        using var data = new DataFolder();
        string file = Path.Combine(data.Path, "battle.rec");
        var options = new LaunchOptions { Level = level, Seed = seed, Bot = true, Headless = true, RecordFile = file };
        // The inner block ends the game before the file is read, while the data folder still
        // exists. The recorder has to be stopped inside it, when the battle is still running.
        using (var game = GameHarness.Boot(options, data))
        {
            // The handler is a static field, replaced with one that does nothing before the scene
            // starts, so the end of the bot's battle triggers no further action.
            GamePlayScene.botFinished = _ => { };
            game.StartScene(GameBoot.StartScene(options));
            game.Run(frames);
            BattleRecorder.active!.Stop();
        }
        return BattleRecording.Parse(File.ReadAllText(file), out string error) ?? throw new InvalidDataException(error);
    }

    /// <summary>
    /// Returns null when the whole replay matches, otherwise a text that describes the first
    /// difference and holds its frame number.
    /// </summary>
    private static string? Replay(BattleRecording recording)
    {
        using var data = new DataFolder();
        var options = GameBoot.ReplayOptions(recording, data.Path);
        using var game = GameHarness.Boot(options, data);
        if (recording.Bot) GamePlayScene.botFinished = _ => { };
        game.World.Scenes.LoadNow(GameBoot.StartScene(options));
        return BattleReplayer.Play(game.World, recording);
    }

    [Fact]
    public void The_same_seed_gives_the_same_hash_every_second_and_another_seed_another_battle()
    {
        BattleRecording a = Record(5, seed: 11);
        BattleRecording b = Record(5, seed: 11);
        BattleRecording c = Record(5, seed: 12);

        // Guards the comparisons below: two empty or very short lists would also be equal. The
        // limit leaves a few of the 45 seconds as slack.
        Assert.True(a.Hashes.Count >= 40, $"{a.Hashes.Count} seconds hashed");
        Assert.Equal(a.Hashes, b.Hashes);
        Assert.NotEqual(a.Hashes.Select(h => h.Hash), c.Hashes.Select(h => h.Hash));
    }

    [Fact]
    public void A_recording_replays_every_second_and_a_changed_input_is_caught_at_its_second()
    {
        BattleRecording recording = Record(3, seed: 4);
        // The untouched recording must be replayed first, as the next step changes its frame list
        // in place.
        Assert.Null(Replay(recording));

        // One frame that lasted longer than recorded moves the battle on by a physics step from there.
        int at = recording.Frames.Count / 2;
        recording.Frames[at] = recording.Frames[at] with { Delta = recording.Frames[at].Delta + 0.02f };
        string? difference = Replay(recording);

        Assert.NotNull(difference);
        int frame = int.Parse(difference!.Split("(frame ")[1].Split(')')[0]);
        // Hashes come once a second, so a change at one frame may show only at the next hash,
        // about 60 frames on. With 2700 frames the change is at 1350 and must be reported between
        // 1350 and 1411.
        Assert.InRange(frame, at, at + 61);
    }

    [Theory]
    [InlineData("")]
    [InlineData("yardsiege-recording 1\nseed x\n")]
    [InlineData("yardsiege-recording 1\nseed 1\nlevel 2\nbot 0\ntoday 2025-01-01 00:00:00\nstore \nf 1 2\n")]
    [InlineData("something else\n")]
    public void A_file_that_is_not_a_recording_is_refused_with_its_reason(string text)
    {
        // Bad text must not throw: Parse returns null and explains itself through the error.
        Assert.Null(BattleRecording.Parse(text, out string error));
        Assert.NotEmpty(error);
    }
}
