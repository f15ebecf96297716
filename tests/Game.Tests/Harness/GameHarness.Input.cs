using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Game.Tests.Harness;

/// <summary>
/// The finger and the keys: each step feeds the engine's pointer or keyboard and runs one frame, as a
/// host feeds one frame's input, so a press, every move of a drag and the release each land on their own frame.
/// Canvas points are on the 1080 × 1920 canvas; the *World variants map a world point through the camera first.
/// </summary>
internal sealed partial class GameHarness
{
    public Vector2 CanvasOf(Vector2 worldPoint) => World.Camera.WorldToCanvas(worldPoint);

    public static Vector2 Centre(UiRect rect) => rect.Rect.Position + rect.Rect.Size / 2;

    /// <summary>The centre of the control's rectangle on the canvas.</summary>
    public static Vector2 Centre(Component control) =>
        Centre(control.GetComponent<UiRect>() ?? throw new ArgumentException($"{control.Entity.Name} has no rectangle", nameof(control)));

    public void Press(Vector2 canvasPoint) => Feed(canvasPoint, true);

    /// <summary>The held finger moves to the point.</summary>
    public void MoveTo(Vector2 canvasPoint) => Feed(canvasPoint, true);

    public void Release(Vector2 canvasPoint) => Feed(canvasPoint, false);

    public void Tap(Vector2 canvasPoint)
    {
        Press(canvasPoint);
        Release(canvasPoint);
    }

    /// <summary>Presses and releases over the control's centre.</summary>
    public void Tap(Component control) => Tap(Centre(control));

    /// <summary>
    /// Press at <paramref name="from"/>, hold for <paramref name="holdFrames"/> more frames, move to
    /// <paramref name="to"/> in <paramref name="moves"/> even steps, release there and let
    /// <paramref name="settleFrames"/> more frames run.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, int moves = 6, int holdFrames = 0, int settleFrames = 0)
    {
        Press(from);
        for (var i = 0; i < holdFrames; i++) MoveTo(from);
        for (var i = 1; i <= moves; i++) MoveTo(Vector2.Lerp(from, to, i / (float)moves));
        Release(to);
        Run(settleFrames);
    }

    public void PressWorld(Vector2 worldPoint) => Press(CanvasOf(worldPoint));
    public void MoveToWorld(Vector2 worldPoint) => MoveTo(CanvasOf(worldPoint));
    public void ReleaseWorld(Vector2 worldPoint) => Release(CanvasOf(worldPoint));
    public void TapWorld(Vector2 worldPoint) => Tap(CanvasOf(worldPoint));

    /// <summary>A key down for one frame, then up for one.</summary>
    public void TapKey(Key key)
    {
        World.Keys.Feed(key, true);
        Frame();
        World.Keys.Feed(key, false);
        Frame();
    }

    private void Feed(Vector2 canvasPoint, bool down)
    {
        World.Pointer.Feed(canvasPoint, down);
        Frame();
    }
}
