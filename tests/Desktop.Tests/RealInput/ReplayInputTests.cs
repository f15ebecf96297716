namespace YardSiege.Desktop.Tests.RealInput;

/// <summary>A battle played with the mouse in the window, recorded, and replayed without a window to the same state every second.</summary>
public class ReplayInputTests
{
    private static readonly (float X, float Y) Card = (540, 1780);

    [SkippableFact]
    public void A_mouse_played_battle_recorded_in_the_window_replays_identically_headless()
    {
        var file = Path.Combine(GameProcess.TempDir(), "mouse.rec");
        using (var game = LiveGame.Start("GamePlay", TutorialPointer.PastTutorials, "--level", "1", "--seed", "21", "--record", file))
        {
            game.Drag(Card, LiveGame.Cell(0, 4));
            game.WaitForLog("deploy hero 1 at row 0 col 4");
            Thread.Sleep(1500);
            game.Drag(Card, LiveGame.Cell(0, 3));
            game.WaitForLog("deploy hero 1 at row 0 col 3");
            // The recording is written every ten game seconds; wait for the one after both deploys.
            var deadline = DateTime.UtcNow.AddSeconds(60);
            while (DateTime.UtcNow < deadline && !(File.Exists(file) && ReadShared(file).Contains("\nh 20 ", StringComparison.Ordinal))) Thread.Sleep(250);
        }
        var recording = ReadShared(file);
        Assert.Contains("\nh 20 ", recording);
        Assert.Contains(recording.Split('\n'), l => l.StartsWith("f ", StringComparison.Ordinal) && l.Split(' ')[4] == "1"); // the presses are in it

        var (code, output, err) = GameProcess.Run("--replay", file, "--data-dir", GameProcess.TempDir());

        Assert.True(code == 0, err);
        Assert.Matches(@"replay matched: \d+ frames, (2\d|[3-9]\d) game seconds", output);
    }

    private static string ReadShared(string path)
    {
        using var s = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(s).ReadToEnd();
    }
}
