/*
 * Drives a button through pointer gestures and checks its events, its press feedback and its
 * effect on pointer capture. Setup puts one button on a canvas and records down, up and click in a
 * shared log, so tests can compare both which events came and their order. The gestures go through
 * the UiFixture's Press, Move, Release and Tap, and tests about looks compare the boxes and
 * colours of what is drawn before, during and after a press.
 */
using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Ui;

public class ButtonTests
{
    /// <summary>
    /// The centre of the button, which covers 200 to 400 on both axes.
    /// </summary>
    private static readonly Vector2 On = new(300, 300);
    /// <summary>
    /// Far outside the button, where Setup places no other graphic, so a press here finds no UI.
    /// </summary>
    private static readonly Vector2 Off = new(800, 1500);

    private sealed class Setup
    {
        public readonly UiFixture F = new();
        public readonly Button Button;
        public readonly List<string> Log = new();

        public Setup()
        {
            var canvas = F.AddCanvas();
            Button = F.AddButton(canvas.Entity, "play", new RectF(200, 200, 200, 200));
            // These three handlers write to one list, so the order of the events can be checked
            // along with their number.
            Button.OnDown.Add(() => Log.Add("down"));
            Button.OnUp.Add(() => Log.Add("up"));
            Button.OnClick.Add(() => Log.Add("click"));
        }
    }

    /// <summary>
    /// Each row holds the path, whether a click is expected, and a text shown as the message when
    /// the assertion fails.
    /// </summary>
    public static TheoryData<Vector2[], bool, string> Gestures => new()
    {
        // pointer positions: press, moves..., release
        { new[] { On, On }, true, "tap on it" },
        { new[] { On, Off }, false, "released elsewhere" },
        { new[] { Off, On }, false, "pressed elsewhere" },
        { new[] { On, Off, On }, true, "slid out and back before release" },
        { new[] { On, new Vector2(390, 390) }, true, "moved but still on it" },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void A_click_needs_the_press_and_the_release_on_the_button(Vector2[] path, bool clicks, string because)
    {
        var s = new Setup();

        s.F.Press(path[0]);
        // The slice leaves out the press and the release; for a path of two points it is empty and
        // nothing moves in between.
        foreach (var p in path[1..^1]) s.F.Move(p);
        s.F.Release(path[^1]);

        Assert.True(clicks == s.Log.Contains("click"), because);
    }

    [Fact]
    public void Up_follows_down_even_when_released_elsewhere()
    {
        var s = new Setup();
        s.F.Press(On);
        Assert.Equal(new[] { "down" }, s.Log);
        s.F.Release(Off);
        Assert.Equal(new[] { "down", "up" }, s.Log);
    }

    [Fact]
    public void A_press_on_the_ui_is_captured_so_world_taps_ignore_it()
    {
        var s = new Setup();
        s.F.Press(On);
        Assert.True(s.F.World.Pointer.CapturedByUi);
        Assert.True(s.F.Ui.PointerOverUi);
        s.F.Release(On);

        // The second press, on empty space, shows that both flags are worked out anew and do not
        // stick from the first one.
        s.F.Press(Off);
        Assert.False(s.F.World.Pointer.CapturedByUi);
        Assert.False(s.F.Ui.PointerOverUi);
    }

    [Fact]
    public void A_disabled_button_blocks_the_press_but_does_nothing()
    {
        var s = new Setup();
        s.Button.Interactable = false;

        s.F.Tap(On);

        Assert.Empty(s.Log);
        // Capture must hold although no event fires; otherwise a tap on a disabled button would
        // count as a tap on the world behind it.
        Assert.True(s.F.World.Pointer.CapturedByUi);
    }

    [Fact]
    public void A_group_that_is_not_interactable_switches_off_the_buttons_inside()
    {
        var s = new Setup();
        // The group sits on the canvas entity, the button's parent, so its setting has to reach
        // the button through the hierarchy while the button's own Interactable stays untouched.
        s.Button.Entity.Parent!.AddComponent<UiGroup>().Interactable = false;

        s.F.Tap(On);

        Assert.Empty(s.Log);
        Assert.False(s.Button.IsInteractable);
    }

    [Fact]
    public void A_group_that_does_not_block_lets_presses_through_to_what_is_below()
    {
        var s = new Setup();
        var overlay = s.F.AddCanvas("overlay", order: 50);
        // A full-screen image without a button: it takes the first tap because its canvas has the
        // higher order, and nothing on it reacts.
        s.F.AddImage(overlay.Entity, "glow", new RectF(0, 0, 1080, 1920));
        var group = overlay.Entity.AddComponent<UiGroup>();

        s.F.Tap(On);
        Assert.DoesNotContain("click", s.Log);

        // The image stays in place and visible; with blocking turned off, the same tap passes it
        // and reaches the button.
        group.BlocksRaycasts = false;
        s.F.Tap(On);
        Assert.Contains("click", s.Log);
    }

    [Fact]
    public void A_press_on_a_child_graphic_goes_to_the_button_above_it()
    {
        var s = new Setup();
        var cover = s.F.World.CreateEntity("cover", s.Button.Entity).AddComponent<UiImage>();
        // Covers the whole button, so the hit lands on this child image, which has no handlers,
        // and has to be passed up to the button.
        cover.Rect.Stretch();

        s.F.Tap(On);

        Assert.Equal(new[] { "down", "up", "click" }, s.Log);
    }

    [Fact]
    public void Held_button_shrinks_and_darkens_then_springs_back()
    {
        var s = new Setup();
        s.F.Frame();
        // Assert.Single also makes sure that the button is the one item drawn, so the later boxes
        // belong to the same thing.
        var full = UiFixture.Box(Assert.Single(s.F.Draw()));

        s.F.Press(On);
        // Gives the press animation frames to settle before the size is compared with PressScale.
        s.F.Frames(20);
        var held = Assert.Single(s.F.Draw());
        s.F.Release(On);
        s.F.Frames(60);
        var after = UiFixture.Box(Assert.Single(s.F.Draw()));

        Assert.Equal(full.Width * s.Button.PressScale, UiFixture.Box(held).Width, 0);
        Assert.Equal(full.Center, UiFixture.Box(held).Center); // about its pivot
        Assert.Equal(s.Button.PressedTint, held.Color);
        Assert.Equal(full.Width, after.Width, 1);
    }

    [Fact]
    public void Press_feedback_runs_while_the_game_is_paused()
    {
        var s = new Setup();
        // Stops game time before the press, so the button can shrink only if its feedback runs on
        // unscaled time.
        s.F.World.Clock.TimeScale = 0;
        s.F.Frame();
        var full = UiFixture.Box(Assert.Single(s.F.Draw()));

        s.F.Press(On);
        s.F.Frames(20);

        Assert.True(UiFixture.Box(Assert.Single(s.F.Draw())).Width < full.Width - 5);
    }

    [Fact]
    public void Clicks_call_the_click_sound_hook_unless_the_button_opts_out()
    {
        var s = new Setup();
        var sounds = 0;
        s.F.Ui.ClickSound = _ => sounds++;

        s.F.Tap(On);
        // The second tap comes after opting out, so a count of 1 shows both cases: the first tap
        // called the hook and the second did not.
        s.Button.ClickSound = false;
        s.F.Tap(On);

        Assert.Equal(1, sounds);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_others_still_run()
    {
        var s = new Setup();
        var errors = new List<string>();
        s.F.World.Log.Line += (level, m) => { if (level == LogLevel.Error) errors.Add(m); };
        var ran = false;
        // Removes Setup's logging handler, leaving the throwing one first and the one that sets
        // the flag behind it.
        s.Button.OnClick.Clear();
        s.Button.OnClick.Add(() => throw new InvalidOperationException("boom"));
        s.Button.OnClick.Add(() => ran = true);

        s.F.Tap(On);

        Assert.True(ran);
        Assert.Contains(errors, e => e.Contains("boom"));
    }

    [Fact]
    public void A_button_hidden_mid_press_does_not_click_when_shown_again()
    {
        var s = new Setup();
        s.F.Press(On);
        s.Button.Entity.SetActive(false);
        // Feeds the pointer while the button is hidden, between press and release. The release is
        // then on the visible button again, so only a dropped press keeps the click away.
        s.F.Move(On);
        s.Button.Entity.SetActive(true);
        s.F.Release(On);

        Assert.DoesNotContain("click", s.Log);
    }
}
