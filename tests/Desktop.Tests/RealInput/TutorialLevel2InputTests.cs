using System.Globalization;
using System.Text.RegularExpressions;

namespace YardSiege.Desktop.Tests.RealInput;

/// <summary>
/// Level 2's tutorial in the real window, after a won level 1: the player clicks the advert zombie where the
/// tutorial's step logs its pointer, then the kill button, watches the video, and receives.
/// </summary>
public class TutorialLevel2InputTests
{
    private static readonly (float X, float Y) Card = (540, 1780), AdClose = (990, 90);

    private static readonly Dictionary<string, string> Level1Won = new()
    {
        ["GameDataPre"] = "{\"namePre\":\"GameDataPre\",\"levelNum\":2,\"tutorialSuccess\":[1]}",
    };

    /// <summary>The canvas point of a "tutorial 2 step N tap (x, y)" line.</summary>
    private static (float X, float Y) Point(string line)
    {
        var m = Regex.Match(line, @"tap \((\d+), (\d+)\)");
        Assert.True(m.Success, line);
        return (float.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), float.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
    }

    private static double Brightness(PngImage img, int x0, int y0, int x1, int y1)
    {
        double sum = 0;
        var n = 0;
        for (var y = y0; y < y1; y += 2)
            for (var x = x0; x < x1; x += 2)
            {
                var (r, g, b) = img[x, y];
                sum += r + g + b;
                n++;
            }
        return sum / Math.Max(1, n);
    }

    [SkippableFact]
    public void Clicking_the_advert_zombie_where_the_tutorial_points_then_kill_plays_the_video_and_receive_records_it()
    {
        using var game = LiveGame.Start("GamePlay", Level1Won, "--level", "2", "--seed", "3", "--ads", "ready");
        // A few heroes away from the advert zombie's lane as the energy allows, so the leader lasts until the tutorial.
        foreach (var cell in new[] { (0, 2), (0, 3), (0, 5), (1, 3) })
        {
            game.Drag(Card, LiveGame.Cell(cell.Item1, cell.Item2));
            Thread.Sleep(cell.Item2 == 2 ? 400 : 4500);
        }
        Assert.True(game.WaitForLines("deploy hero 1", 4) >= 3, "the heroes were not deployed");
        var before = game.Screenshot("before");

        var zombie = Point(game.WaitForLog("tutorial 2 step 1 tap", 100));
        Thread.Sleep(800);
        var step1 = game.Screenshot("tutorial_level2_step1");
        // The hedge beside the yard is darkened by the panel; the text box and the marked cell are drawn over it.
        var (hx0, hy0) = game.ToWindow(20, 1000);
        var (hx1, hy1) = game.ToWindow(100, 1300);
        Assert.True(Brightness(step1, hx0, hy0, hx1, hy1) < 0.7 * Brightness(before, hx0, hy0, hx1, hy1), "the panel does not darken the screen");
        var (tx0, ty0) = game.ToWindow(300, 760);
        var (tx1, ty1) = game.ToWindow(1000, 880);
        Assert.True(step1.Count(tx0, ty0, tx1, ty1, (0xFF, 0xF6, 0xE2), 30) > 2000, "the step's text box is not drawn");
        var (zx0, zy0) = game.ToWindow(zombie.X - 80, zombie.Y - 110);
        var (zx1, zy1) = game.ToWindow(zombie.X + 80, zombie.Y + 110);
        Assert.True(Brightness(step1, zx0, zy0, zx1, zy1) > 1.5 * Brightness(step1, hx0, hy0, hx1, hy1), "the advert zombie is not lit above the panel");

        game.Click(zombie);
        var kill = Point(game.WaitForLog("tutorial 2 step 2 tap"));
        Thread.Sleep(600);
        var step2 = game.Screenshot("tutorial_level2_step2");
        var (kx0, ky0) = game.ToWindow(kill.X - 200, kill.Y - 60);
        var (kx1, ky1) = game.ToWindow(kill.X + 200, kill.Y + 60);
        Assert.True(step1.Diff(step2, kx0, ky0, kx1, ky1) > 2000, "no kill button where the step points");
        Assert.True(step2.Count(kx0, ky0, kx1, ky1, (0xFF, 0x9F, 0x2E), 60) > 1500, "the kill button is not drawn in its colour");

        game.Click(kill);
        game.WaitForLog("click tutorial kill");
        game.WaitForLog("where=Ingame_Zads");
        Thread.Sleep(5500);
        game.Click(AdClose);
        game.WaitForLog("status=Success");

        var receive = Point(game.WaitForLog("tutorial 2 step 3 tap"));
        Thread.Sleep(500);
        var step3 = game.Screenshot("tutorial_level2_step3");
        // Step 3 has no panel: the hedge is as bright as before, and the receive button is drawn where the step points.
        Assert.True(Brightness(step3, hx0, hy0, hx1, hy1) > 0.8 * Brightness(before, hx0, hy0, hx1, hy1), "step 3 still darkens the battle");
        var (rx0, ry0) = game.ToWindow(receive.X - 200, receive.Y - 60);
        var (rx1, ry1) = game.ToWindow(receive.X + 200, receive.Y + 60);
        Assert.True(step2.Diff(step3, rx0, ry0, rx1, ry1) > 2000, "no receive button where the step points");
        game.Click(receive);
        game.WaitForLog("click tutorial receive");
        game.WaitForLog("\"tutorialSuccess\":[1,2]");
    }
}
