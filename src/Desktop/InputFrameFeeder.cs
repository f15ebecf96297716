namespace YardSiege.Desktop;

/// <summary>
/// Turns the ordered event stream into one pointer state a frame without losing a transition: a frame
/// takes the moves up to and including the first button press or release, and at most one change of
/// each key; whatever follows waits for the next frame. So a click inside one frame becomes a press
/// frame then a release frame, each at its own position, and a drag's moves are all seen in order.
/// </summary>
internal sealed class InputFrameFeeder
{
    private readonly List<InputEvent> backlog = new();
    private readonly List<InputEvent> waiting = new();
    private readonly HashSet<int> keysDown = new();
    private readonly HashSet<int> keysChanged = new();

    public int X { get; private set; }
    public int Y { get; private set; }
    public bool Down { get; private set; }
    /// <summary>Wheel steps taken this frame, positive away from the user (scroll up).</summary>
    public int Wheel { get; private set; }
    /// <summary>Events that arrived but wait for a later frame.</summary>
    public int Pending => backlog.Count;

    public bool IsKeyDown(int code) => keysDown.Contains(code);

    /// <summary>Appends <paramref name="arrived"/> to the backlog and takes this frame's share of it.</summary>
    public void NextFrame(List<InputEvent> arrived)
    {
        backlog.AddRange(arrived);
        arrived.Clear();
        Wheel = 0;
        keysChanged.Clear();
        var pointerDone = false;
        waiting.Clear();
        foreach (var e in backlog)
        {
            if (!Take(e, ref pointerDone)) waiting.Add(e);
        }
        backlog.Clear();
        backlog.AddRange(waiting);
    }

    private bool Take(InputEvent e, ref bool pointerDone)
    {
        switch (e.Kind)
        {
            case InputEventKind.Move:
                if (pointerDone) return false;
                (X, Y) = (e.X, e.Y);
                return true;
            case InputEventKind.Wheel:
                if (pointerDone) return false;
                Wheel += e.Code;
                return true;
            case InputEventKind.ButtonDown:
            case InputEventKind.ButtonUp:
                if (pointerDone) return false;
                (X, Y) = (e.X, e.Y);
                var down = e.Kind == InputEventKind.ButtonDown;
                if (down != Down) { Down = down; pointerDone = true; }
                return true;
            default:
                if (keysChanged.Contains(e.Code)) return false;
                var isDown = e.Kind == InputEventKind.KeyDown;
                if (isDown == keysDown.Contains(e.Code)) return true;
                if (isDown) keysDown.Add(e.Code); else keysDown.Remove(e.Code);
                keysChanged.Add(e.Code);
                return true;
        }
    }

    /// <summary>The window lost the pointer without a release we saw: end the press where it is.</summary>
    public void ForceUp() => Down = false;
}
