/*
 * Walks from home into a battle and works the level list with clicks, wheel, drag and Escape. Each
 * test starts its own game, sends input at canvas points, then waits for a trace in the log or,
 * where the result is only visible, compares screenshots. The fixed pauses give a screen time to
 * settle before the next input or picture.
 */
using YardSiege.Game.Core;
using YardSiege.Game.Screens.Levels;
namespace YardSiege.Desktop.Tests.RealInput;

/// <summary>The screens outside battle, used through the real window with X input events only.</summary>
public class ScreenInputTests
{
    /// <summary>Canvas points of the home screen and its popups (1080 × 1920).</summary>
    private static readonly (float X, float Y) Play = (540, 1372), Chapter1 = (340, 590), FirstLevel = (580, 1624),
        Fight = (690, 1746), ListMiddle = (580, 1000);

    [SkippableFact]
    public void Quick_clicks_go_from_home_through_the_chapter_and_level_lists_to_a_battle()
    {
        using var game = LiveGame.Start("Home");
        game.Click(Play);
        game.WaitForLog("click Play");
        Thread.Sleep(600);
        game.Click(Chapter1);
        game.WaitForLog("click Chapter1");
        Thread.Sleep(600);
        game.Click(FirstLevel);
        Thread.Sleep(800);
        game.Click(Fight);
        game.WaitForLog("scene GamePlay loaded");
    }

    [SkippableFact]
    public void The_level_list_scrolls_by_wheel_and_by_drag_without_clicking_a_level_and_escape_steps_back_then_closes()
    {
        using var game = LiveGame.Start("Home", LiveGame.Seasoned, "--popup", "SelectLevel");
        Thread.Sleep(600);
        var (x0, y0) = game.ToWindow(230, 390);
        var (x1, y1) = game.ToWindow(960, 1720);
        var start = game.Screenshot("list-start");

        game.Wheel(ListMiddle, 2);
        var wheeled = game.Screenshot("list-wheeled");
        Assert.True(start.Diff(wheeled, x0, y0, x1, y1) > 5000, "the wheel did not scroll the level list");

        // The drag starts and ends over the list, so its release could be taken for a click on a
        // level. An unchanged count of click lines afterwards shows that it only scrolled.
        var clicksBefore = game.Trace().Count(l => l.StartsWith("click", StringComparison.Ordinal));
        game.Drag((ListMiddle.X, ListMiddle.Y + 250), (ListMiddle.X, ListMiddle.Y - 250));
        Thread.Sleep(1200); // let it coast to rest
        var dragged = game.Screenshot("list-dragged");
        Assert.True(wheeled.Diff(dragged, x0, y0, x1, y1) > 5000, "dragging did not scroll the level list");
        Assert.Equal(clicksBefore, game.Trace().Count(l => l.StartsWith("click", StringComparison.Ordinal)));

        // The popup has two levels: the first Escape must change the picture back to the chapters,
        // and only the second closes it, which the log confirms.
        game.Key("Escape");
        var back = game.Screenshot("chapters");
        Assert.True(dragged.Diff(back, x0, y0, x1, y1) > 5000, "Escape did not step back to the chapters");
        game.Key("Escape");
        game.WaitForLog("popup SelectLevelPopup closed");
    }
}
