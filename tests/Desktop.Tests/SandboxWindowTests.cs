namespace YardSiege.Desktop.Tests;

public class SandboxWindowTests
{
    [SkippableFact]
    public void Sandbox_draws_a_two_colour_label_and_a_moving_rig()
    {
        GameProcess.RequireDisplay();
        var dir = GameProcess.TempDir();
        var a = Path.Combine(dir, "a.png");
        var b = Path.Combine(dir, "b.png");
        foreach (var (file, frames) in new[] { (a, "20"), (b, "50") })
        {
            var (code, _, err) = GameProcess.Run("--sandbox", "--screenshot", file, "--after-frames", frames, "--data-dir", dir, "--seed", "3");
            Assert.True(code == 0, err);
        }
        var first = PngImage.Load(a);
        var second = PngImage.Load(b);
        Assert.Equal((540, 960), (first.Width, first.Height));

        // The title: "Yard" in yellow, "Siege" in light blue, in the top band of the screen.
        Assert.True(first.Count(60, 10, 480, 80, (0xFF, 0xD2, 0x3F)) > 150, "yellow word missing");
        Assert.True(first.Count(60, 10, 480, 80, (0x7F, 0xD8, 0xFF)) > 150, "blue word missing");

        // The rig stands lower left; its pose changes between frame 20 and frame 50.
        Assert.True(first.Diff(second, 40, 500, 280, 760) > 200, "rig did not move");
        // The background is the sandbox's green where nothing is drawn.
        Assert.True(first.Count(300, 300, 520, 400, (0x4E, 0x8A, 0x3E), 10) > 10000);
    }
}
