namespace YardSiege.Engine;

public enum Key { Escape, Space, F11, Enter, Left, Right, Up, Down }

/// <summary>The few keys the game reads; the host feeds their state each frame.</summary>
public sealed class Keyboard
{
    private readonly bool[] raw = new bool[8];
    private readonly bool[] down = new bool[8];
    private readonly bool[] pressed = new bool[8];
    private readonly bool[] released = new bool[8];

    public void Feed(Key key, bool isDown) => raw[(int)key] = isDown;

    /// <summary>The state the host fed for the coming frame (a recording reads it).</summary>
    public bool FedDown(Key key) => raw[(int)key];

    internal void BeginFrame()
    {
        for (var i = 0; i < raw.Length; i++)
        {
            pressed[i] = raw[i] && !down[i];
            released[i] = !raw[i] && down[i];
            down[i] = raw[i];
        }
    }

    public bool IsDown(Key k) => down[(int)k];
    public bool WasPressed(Key k) => pressed[(int)k];
    public bool WasReleased(Key k) => released[(int)k];
}
