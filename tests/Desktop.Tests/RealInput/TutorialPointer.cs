using System.Globalization;
using System.Text.RegularExpressions;

namespace YardSiege.Desktop.Tests.RealInput;

/// <summary>
/// Where a tutorial step points, read from the game's input trace ("tutorial N step S drag from (x, y) to (x, y)"
/// or "tap (x, y)", canvas pixels of the 1080 × 1920 screen), and the profile a fixture starts from when its
/// subject is not the tutorials.
/// </summary>
internal static class TutorialPointer
{
    /// <summary>A first-run profile with the battle tutorials of levels 1, 3 and 5 recorded done.</summary>
    public static readonly IReadOnlyDictionary<string, string> PastTutorials = new Dictionary<string, string>
    {
        ["GameDataPre"] = "{\"namePre\":\"GameDataPre\",\"levelNum\":1,\"speedGame\":1,\"cash\":100,\"food\":50,\"diamond\":0,\"numWatchVideoReward\":0,"
            + "\"levels\":[],\"itemsInfos\":[],\"tutorialSuccess\":[1,3,5],\"volumeMusic\":1,\"volumeSound\":1}",
    };

    /// <summary>Waits for the step's line and returns its points (one for a tap: From = To).</summary>
    public static ((float X, float Y) From, (float X, float Y) To) Wait(LiveGame game, int tutorial, int step, double seconds = 30)
    {
        var line = game.WaitForLog($"tutorial {tutorial} step {step} ", seconds);
        var points = Regex.Matches(line, @"\((-?\d+), (-?\d+)\)").Select(m =>
            (float.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), float.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture))).ToList();
        Assert.True(points.Count >= 1, "no point in the tutorial line: " + line);
        return (points[0], points[^1]);
    }

    /// <summary>Copies a screenshot into the folder named by YARDSIEGE_SHOTS, when set (the docs' pictures are made this way).</summary>
    public static void Keep(LiveGame game, string shot, string docName)
    {
        var folder = Environment.GetEnvironmentVariable("YARDSIEGE_SHOTS");
        if (string.IsNullOrEmpty(folder)) return;
        Directory.CreateDirectory(folder);
        File.Copy(Path.Combine(game.Dir, shot + ".png"), Path.Combine(folder, docName + ".png"), overwrite: true);
    }
}
