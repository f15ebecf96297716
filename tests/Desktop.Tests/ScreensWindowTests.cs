/*
 * Each test runs the game as a child process with a fixed frame count, has it save a screenshot,
 * and counts pixels near a known colour inside a rectangle given by two corners. Shot does the
 * shared work, and the tests differ in arguments, areas and thresholds. A moved or recoloured
 * widget therefore fails here even if it still works.
 */
namespace YardSiege.Desktop.Tests;

/// <summary>The between-battle screens as the window draws them: the splash, home, level selection, and a won level's result.</summary>
public class ScreensWindowTests
{
    private static readonly (int R, int G, int B) ButtonGreen = (91, 194, 74);
    private static readonly (int R, int G, int B) TitleYellow = (255, 193, 46);
    private static readonly (int R, int G, int B) BannerOrange = (255, 138, 42);

    /// <summary>A window picture of a seasoned player's run (the home tutorials done, see <see cref="RealInput.LiveGame.Seasoned"/>).</summary>
    private static PngImage Shot(string name, params string[] args)
    {
        GameProcess.RequireDisplay();
        var dir = GameProcess.TempDir();
        // The store has to be in place before the process starts, in the same folder that
        // --data-dir names below.
        RealInput.LiveGame.WriteStore(Path.Combine(dir, "data"), RealInput.LiveGame.Seasoned);
        var file = Path.Combine(dir, name + ".png");
        var (code, _, err) = GameProcess.Run(TimeSpan.FromSeconds(240), [.. args, "--screenshot", file, "--data-dir", Path.Combine(dir, "data")]);
        Assert.True(code == 0, err);
        return PngImage.Load(file);
    }

    [SkippableFact]
    public void Home_shows_the_title_and_a_big_play_button()
    {
        // After the splash's second.
        var home = Shot("home", "--after-frames", "150");
        Assert.True(home.Count(100, 100, 440, 160, TitleYellow, 12) > 8000, "title plate missing");
        // The rectangle is 320 × 90 = 28,800 pixels, so the button's green must fill just over
        // half of it.
        Assert.True(home.Count(110, 640, 430, 730, ButtonGreen, 12) > 15000, "play button missing");
    }

    [SkippableFact]
    public void The_splash_shows_the_logo_before_home()
    {
        var splash = Shot("splash", "--after-frames", "35");
        Assert.True(splash.Count(100, 320, 440, 370, TitleYellow, 12) > 8000, "splash logo missing");
        // Same area and colour as the play button check in the home test, which wants more than
        // 15,000.
        Assert.True(splash.Count(110, 640, 430, 730, ButtonGreen, 12) < 500, "home already shown");
    }

    [SkippableFact]
    public void Level_selection_shows_the_chapter_header_over_the_home_screen()
    {
        var select = Shot("select", "--popup", "SelectLevel", "--after-frames", "180");
        Assert.True(select.Count(115, 95, 425, 150, BannerOrange, 12) > 10000, "chapter header missing");
        // The home screen's play button is covered by the list.
        Assert.True(select.Count(110, 640, 430, 730, ButtonGreen, 12) < 3000, "list does not cover home");
    }

    [SkippableFact]
    public void A_won_first_level_ends_on_the_victory_result_with_its_receive_button()
    {
        // The battle must be won and its result on screen by frame 4500, so a change that slows
        // level 1 down can fail this test.
        var result = Shot("result", "--level", "1", "--bot", "--seed", "1", "--after-frames", "4500");
        Assert.True(result.Count(75, 140, 465, 210, BannerOrange, 12) > 15000, "victory banner missing");
        Assert.True(result.Count(135, 765, 405, 835, ButtonGreen, 12) > 8000, "receive button missing");
    }
}
