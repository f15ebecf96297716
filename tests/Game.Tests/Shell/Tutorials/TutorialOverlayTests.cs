/*
 * Builds a bare world with two click-counting buttons and the tutorial overlay, without running
 * any tutorial. The tests tap or press through the harness and read the click counts, or whether
 * the UI captured the pointer, to learn what the panel blocks. Frames are run between changing the
 * overlay and tapping, so each tap meets the updated state. The last test stops the game clock and
 * compares pointer poses across frames.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Shell.Tutorials;
using YardSiege.Game.Tests.Harness;

namespace YardSiege.Game.Tests.Shell.Tutorials;

/// <summary>The overlay kit on its own: what its panel lets through, and that its pointers move with the clock stopped.</summary>
[Collection("world")]
public sealed class TutorialOverlayTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of this class for each test, so the world and both counters
    /// start fresh, and Dispose ends that world before the next test.
    /// </summary>
    private readonly GameHarness game = new();
    private readonly TutorialOverlay overlay;
    private readonly Button left, right;
    private int leftClicks, rightClicks;

    public TutorialOverlayTests()
    {
        var screen = UiKit.Layer(game.World, "Screen");
        left = UiKit.Button(UiKit.Rect(screen.Entity, "Left", new Vector2(0.5f, 0.5f), new Vector2(-300, 0), new Vector2(200, 120)), UiKit.Style.Green, "L", 40, () => leftClicks++);
        right = UiKit.Button(UiKit.Rect(screen.Entity, "Right", new Vector2(0.5f, 0.5f), new Vector2(300, 0), new Vector2(200, 120)), UiKit.Style.Blue, "R", 40, () => rightClicks++);
        overlay = TutorialOverlayTemplate.Build(game.World);
        overlay.Entity.SetActive(true);
        game.Frame();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_panel_takes_every_press_but_a_lifted_control_still_works_until_it_is_dropped()
    {
        game.Tap(left);
        Assert.Equal(1, leftClicks);

        overlay.ShowPanel();
        game.Frame();
        game.Tap(left);
        game.Tap(right);
        // The left count is still 1 from the tap made before the panel was shown, so both later
        // taps were swallowed.
        Assert.Equal((1, 0), (leftClicks, rightClicks));

        // Lifting exempts the left button alone: its count goes from 1 to 2 while the right one,
        // still under the panel, stays at 0.
        TutorialLift.LiftControl(left.Entity);
        game.Frame();
        game.Tap(left);
        game.Tap(right);
        Assert.Equal((2, 0), (leftClicks, rightClicks));

        TutorialLift.DropControl(left.Entity);
        game.Frame();
        game.Tap(left);
        Assert.Equal(2, leftClicks);

        overlay.HidePanel();
        game.Frame();
        game.Tap(right);
        Assert.Equal(1, rightClicks);
    }

    [Fact]
    public void Presses_inside_the_hole_reach_the_world_and_presses_outside_it_do_not()
    {
        // The hole spans x 400 to 680 and y 1200 to 1340. The points probe its centre and (404,
        // 1204) inside, then (390, 1270) just left of it, (540, 1350) just past its bottom, and a
        // far corner.
        var hole = new RectF(400, 1200, 280, 140);
        overlay.ShowPanel(hole);
        game.Frame();
        foreach (var (point, through) in new[]
        {
            (hole.Center, true), (new Vector2(hole.X + 4, hole.Y + 4), true),
            (new Vector2(hole.X - 10, hole.Center.Y), false), (new Vector2(hole.Center.X, hole.Bottom + 10), false), (new Vector2(100, 100), false),
        })
        {
            game.Press(point);
            Assert.Equal(!through, game.World.Pointer.CapturedByUi);
            // Released before the next point, so each press is judged on its own and not as part
            // of a held one.
            game.Release(point);
        }
    }

    [Fact]
    public void Hands_and_the_cell_marker_keep_moving_while_the_game_clock_is_stopped()
    {
        game.World.Clock.TimeScale = 0;
        overlay.hand!.Drag(new Vector2(540, 1780), new Vector2(600, 1300));
        overlay.cell!.ShowAt(new Vector2(600, 1300), new Vector2(120, 120));
        // One frame passes before the baseline is read, so the later difference comes from ongoing
        // motion and not from the jump to the starting pose.
        game.Frame();
        var handAt = overlay.hand.rect!.CanvasPivot;
        var cellScale = overlay.cell.rect!.Transform.LocalScale;
        game.Run(40);
        Assert.NotEqual(handAt, overlay.hand.rect.CanvasPivot);
        Assert.NotEqual(cellScale, overlay.cell.rect.Transform.LocalScale);
        Assert.Equal(0, game.World.Clock.TimeScale);
    }
}
