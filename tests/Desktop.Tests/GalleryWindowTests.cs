/*
 * Opens two gallery pages in a real window, takes a screenshot of each after 30 frames and
 * compares the pixels. It needs a display, so it asks for one before starting the game.
 */
namespace YardSiege.Desktop.Tests;

public class GalleryWindowTests
{
    [SkippableFact]
    public void Gallery_pages_draw_their_figures_and_differ_from_each_other()
    {
        GameProcess.RequireDisplay();
        var dir = GameProcess.TempDir();
        var one = Path.Combine(dir, "p1.png");
        var two = Path.Combine(dir, "p2.png");
        foreach (var (file, page) in new[] { (one, "1"), (two, "2") })
        {
            var (code, _, err) = GameProcess.Run("--gallery-page", page, "--screenshot", file, "--after-frames", "30", "--data-dir", dir);
            Assert.True(code == 0, err);
        }
        var a = PngImage.Load(one);
        var b = PngImage.Load(two);
        // Samples the page colour near the bottom left corner, a spot that must stay free of
        // figures for the count to mean anything.
        var background = a[5, 955];
        // Most of a page is figures and their cards, not the page's plain background.
        Assert.True(a.Width * a.Height - a.Count(0, 0, a.Width, a.Height, background, 6) > 150_000, "page 1 is nearly empty");
        // Starts at y = 80, so a difference in the strip above can't count.
        Assert.True(a.Diff(b, 0, 80, 540, 960) > 100_000, "pages 1 and 2 look the same");
    }
}
