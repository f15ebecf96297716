using System.Numerics;

namespace YardSiege.Engine;

/// <summary>
/// The finger (the mouse on desktop): the host writes raw state each frame, the engine derives press,
/// hold and release and the positions on the 1080 × 1920 canvas and in the world.
/// </summary>
public sealed class Pointer
{
    private bool downRaw;
    private float wheelRaw;
    public bool IsDown { get; private set; }
    public bool Pressed { get; private set; }
    public bool Released { get; private set; }
    /// <summary>Position on the reference canvas (1080 × 1920, y down).</summary>
    public Vector2 CanvasPosition { get; private set; }
    public Vector2 WorldPosition { get; private set; }
    public Vector2 PressCanvasPosition { get; private set; }
    /// <summary>Mouse-wheel steps this frame, positive away from the user (toward the top of a list).</summary>
    public float WheelSteps { get; private set; }
    /// <summary>Set by the UI when a control took this press, so world taps ignore it.</summary>
    public bool CapturedByUi { get; internal set; }

    /// <summary>Host: the pointer's canvas position and button state for this frame.</summary>
    public void Feed(Vector2 canvasPosition, bool down)
    {
        CanvasPosition = canvasPosition;
        downRaw = down;
    }

    /// <summary>The button state the host fed for the coming frame (a recording reads it).</summary>
    public bool FedDown => downRaw;
    /// <summary>Wheel steps the host fed for the coming frame.</summary>
    public float FedWheel => wheelRaw;

    /// <summary>Host: wheel steps since the last frame (several feeds in one frame add up).</summary>
    public void FeedWheel(float steps) => wheelRaw += steps;

    internal void BeginFrame(Camera camera)
    {
        Pressed = downRaw && !IsDown;
        Released = !downRaw && IsDown;
        IsDown = downRaw;
        WheelSteps = wheelRaw;
        wheelRaw = 0;
        WorldPosition = camera.CanvasToWorld(CanvasPosition);
        if (Pressed) { PressCanvasPosition = CanvasPosition; CapturedByUi = false; }
    }
}
