/*
 * Feeds InputFrameFeeder lists of events, one list per frame, and checks the pointer, key and
 * wheel state it shows after each. Events that would hide a press or release are held back and
 * counted in Pending, and later calls with an empty list release them. Most tests use Frames to
 * play a burst out completely; the key and wheel tests step by hand to look at single frames.
 */
using YardSiege.Game.Core;
namespace YardSiege.Desktop.Tests;

/// <summary>The host's event stream cut into frames: no press or release may be lost or moved.</summary>
public class InputFrameFeederTests
{
    private static InputEvent Move(int x, int y) => new(InputEventKind.Move, x, y, 0);
    private static InputEvent Down(int x, int y) => new(InputEventKind.ButtonDown, x, y, 0);
    private static InputEvent Up(int x, int y) => new(InputEventKind.ButtonUp, x, y, 0);
    /// <summary>
    /// The last value of an event is the key code here; wheel events carry their step in the same
    /// place.
    /// </summary>
    private static InputEvent Key(bool down, int code) => new(down ? InputEventKind.KeyDown : InputEventKind.KeyUp, 0, 0, code);

    /// <summary>
    /// Hands over all events in one frame, then steps with empty ones until nothing is pending,
    /// recording the state after each step. The result has at least one entry, even when no events
    /// are passed.
    /// </summary>
    private static List<(bool Down, int X, int Y)> Frames(InputFrameFeeder feeder, params InputEvent[] events)
    {
        var frames = new List<(bool, int, int)>();
        var arrived = events.ToList();
        feeder.NextFrame(arrived);
        frames.Add((feeder.Down, feeder.X, feeder.Y));
        while (feeder.Pending > 0)
        {
            feeder.NextFrame(new List<InputEvent>());
            frames.Add((feeder.Down, feeder.X, feeder.Y));
        }
        return frames;
    }

    [Fact]
    public void A_click_inside_one_frame_becomes_a_press_frame_then_a_release_frame_each_at_its_own_place()
    {
        var frames = Frames(new InputFrameFeeder(), Move(5, 5), Down(10, 20), Up(12, 21));
        // Move(5, 5) gets no frame of its own, because the press in the same frame already sets a
        // newer position.
        Assert.Equal(new[] { (true, 10, 20), (false, 12, 21) }, frames);
    }

    [Fact]
    public void Moves_after_a_press_wait_for_the_next_frame_so_the_press_is_seen_where_it_happened()
    {
        var frames = Frames(new InputFrameFeeder(), Down(100, 100), Move(140, 100), Move(180, 110), Up(200, 120), Down(50, 50));
        // The first frame stops at the press. The second takes both moves and the release, ending
        // at (200, 120), and the new press needs a third.
        Assert.Equal(new[] { (true, 100, 100), (false, 200, 120), (true, 50, 50) }, frames);
    }

    [Fact]
    public void A_held_drag_follows_every_move_and_the_last_one_of_a_frame_wins()
    {
        var feeder = new InputFrameFeeder();
        // Leaves the button held in this feeder, so the moves that follow are a drag and fit in
        // one frame.
        Frames(feeder, Down(0, 0));
        Assert.Equal(new[] { (true, 30, 40) }, Frames(feeder, Move(10, 10), Move(20, 30), Move(30, 40)));
    }

    [Fact]
    public void A_repeated_press_without_a_release_between_is_one_press()
    {
        var frames = Frames(new InputFrameFeeder(), Down(1, 1), Down(2, 2), Up(3, 3));
        // The second press neither adds a frame nor shifts the first one to (2, 2).
        Assert.Equal(new[] { (true, 1, 1), (false, 3, 3) }, frames);
    }

    [Fact]
    public void A_key_tapped_inside_one_frame_is_down_for_one_frame_and_keys_do_not_hold_up_the_pointer()
    {
        var feeder = new InputFrameFeeder();
        // The release of key 27 has to wait for the next frame, or the tap would never be seen.
        // The pointer press queued between the two key events still lands in the first frame.
        feeder.NextFrame(new List<InputEvent> { Key(true, 27), Down(4, 4), Key(false, 27) });
        Assert.True(feeder.IsKeyDown(27));
        Assert.True(feeder.Down);
        feeder.NextFrame(new List<InputEvent>());
        Assert.False(feeder.IsKeyDown(27));
        Assert.Equal(0, feeder.Pending);
    }

    [Fact]
    public void Wheel_steps_of_a_frame_add_up_and_are_gone_the_next_frame()
    {
        var feeder = new InputFrameFeeder();
        feeder.NextFrame(new List<InputEvent> { new(InputEventKind.Wheel, 0, 0, 1), new(InputEventKind.Wheel, 0, 0, 2) });
        // Steps 1 and 2 add up to 3. The empty frame after it must read 0, or one turn of the
        // wheel would go on scrolling.
        Assert.Equal(3, feeder.Wheel);
        feeder.NextFrame(new List<InputEvent>());
        Assert.Equal(0, feeder.Wheel);
    }
}
