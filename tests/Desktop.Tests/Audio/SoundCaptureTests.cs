using YardSiege.Desktop.Tests.RealInput;

namespace YardSiege.Desktop.Tests.Audio;

/// <summary>
/// What the real executable sends to the sound device, captured by OpenAL's wave output: the music follows
/// the stored setting, and a merge plays the merge clip at its rank's pitch.
/// </summary>
public class SoundCaptureTests
{
    /// <summary>Level 1's card and its first two cells, as a player drags them.</summary>
    private static readonly (float X, float Y) Card = (540, 1780);

    /// <summary>
    /// A stored profile as a player who switched the music off leaves it; the effects stay on. The first steps'
    /// tutorials (level 1's, play, upgrade) are done, so their overlays neither take the presses nor sound.
    /// </summary>
    public const string MusicOffProfile = "{\"namePre\":\"GameDataPre\",\"levelNum\":1,\"speedGame\":1,\"cash\":100,\"food\":50,\"diamond\":0," +
        "\"numWatchVideoReward\":0,\"levels\":[],\"itemsInfos\":[],\"tutorialSuccess\":[1,-2,-1],\"volumeMusic\":0,\"volumeSound\":1}";

    public static IReadOnlyDictionary<string, string> MusicOff => new Dictionary<string, string> { ["GameDataPre"] = MusicOffProfile };

    /// <summary>Runs the game with its output captured, lets <paramref name="drive"/> act, and returns what was played.</summary>
    internal static (int Rate, float[] Samples) Captured(string dir, string readyScene, IReadOnlyDictionary<string, string>? stored,
        Action<LiveGame> drive, params string[] args)
    {
        var capture = new WaveCapture(Path.Combine(dir, "sound-" + Guid.NewGuid().ToString("N")[..8]));
        using (var game = LiveGame.StartIn(dir, readyScene, stored, capture.Environment, args)) drive(game);
        RequireWaveOutput(capture);
        return capture.Read();
    }

    /// <summary>Skips where OpenAL wrote nothing (no wave driver in this build), except under CI, where that is a failure.</summary>
    internal static void RequireWaveOutput(WaveCapture capture)
    {
        if (capture.Written) return;
        if (Environment.GetEnvironmentVariable("CI") == "true")
            throw new InvalidOperationException("CI=true but OpenAL's wave output wrote nothing");
        Skip.If(true, "OpenAL's wave output is not available here");
    }

    /// <summary>Share of 100 ms blocks with sound in them, after the first <paramref name="skipSeconds"/> (the splash).</summary>
    internal static double SoundingShare((int Rate, float[] Samples) c, double skipSeconds)
    {
        var blocks = WaveCapture.BlockRms(c.Samples, c.Rate, 0.1).Skip((int)(skipSeconds * 10)).ToArray();
        Assert.True(blocks.Length >= 20, $"only {blocks.Length / 10.0:0.0} s captured");
        return blocks.Count(b => b > 0.003) / (double)blocks.Length;
    }

    [SkippableFact]
    public void The_home_music_is_heard_with_music_on_and_nothing_sounds_with_it_switched_off()
    {
        var on = Captured(GameProcess.TempDir(), "Home", LiveGame.Seasoned, _ => Thread.Sleep(4500));
        var off = Captured(GameProcess.TempDir(), "Home", MusicOff, _ => Thread.Sleep(4500));

        var shareOn = SoundingShare(on, 1.5);
        var shareOff = SoundingShare(off, 1.5);
        Assert.True(shareOn > 0.9, $"music on: only {shareOn:P0} of the time has sound");
        Assert.True(shareOff < 0.05, $"music off: {shareOff:P0} of the time has sound");
        var peakOff = off.Samples.Skip(off.Rate * 3 / 2).Select(MathF.Abs).Max();
        Assert.True(peakOff < 0.01f, $"music off: a peak of {peakOff:0.000}");
    }

    [SkippableFact]
    public void A_merge_into_rank_1_plays_the_merge_clip_at_pitch_0_9()
    {
        var merged = false;
        var capture = Captured(GameProcess.TempDir(), "GamePlay", MusicOff, game =>
        {
            game.Drag(Card, LiveGame.Cell(0, 4));
            game.WaitForLog("deploy hero 1 at row 0 col 4");
            Thread.Sleep(1500);
            game.Drag(Card, LiveGame.Cell(0, 3));
            game.WaitForLog("deploy hero 1 at row 0 col 3");
            var body = 0.65f * 1920 / 10 * 0.3f;
            var (from, to) = (LiveGame.Cell(0, 3), LiveGame.Cell(0, 4));
            game.Drag((from.X, from.Y - body), (to.X, to.Y - body));
            game.WaitForLog("merge hero 1 into rank 1 at row 0 col 4");
            merged = true;
            Thread.Sleep(1500);
        }, "--level", "1", "--seed", "3");
        Assert.True(merged);

        var (rate, source) = WaveCapture.ReadWav(File.ReadAllBytes(Path.Combine(AssetsRoot(), "audio", "merge.wav")));
        var candidates = Enumerable.Range(0, 41).Select(i => 0.8 + 0.01 * i);
        var (pitch, score) = PitchMatch.Best(capture.Samples, capture.Rate, source, rate, candidates);
        Assert.True(score > 0.5, $"the merge clip is not in the capture (best match {score:0.00} at pitch {pitch:0.00})");
        Assert.InRange(pitch, 0.885, 0.915);
    }

    internal static string AssetsRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (Directory.Exists(Path.Combine(d.FullName, "assets", "audio"))) return Path.Combine(d.FullName, "assets");
        throw new DirectoryNotFoundException("assets");
    }
}
