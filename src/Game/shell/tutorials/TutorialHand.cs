using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Game.Shell.Tutorials;

/// <summary>
/// The pointing hand. Its rectangle's pivot is the fingertip, so its position is the point it shows.
/// It either taps one point (a press bob) or shows a drag: press at the start, slide to the end, lift, again.
/// Moves on real time, so it runs while the battle's clock is stopped.
/// </summary>
public sealed class TutorialHand : Component
{
    private const float TapPeriod = 0.9f;
    private const float SlideTime = 1.0f, HoldTime = 0.35f, RestTime = 0.45f;

    public UiRect? rect;
    public UiGroup? group;

    private Vector2 from, to;
    private bool dragging;
    private float t;

    public bool Shown => rect != null && rect.Entity.ActiveSelf;
    /// <summary>Where the fingertip presses (the start of a drag).</summary>
    public Vector2 From => from;
    /// <summary>Where the fingertip goes (the same point for a tap).</summary>
    public Vector2 To => to;
    public bool IsDrag => dragging;
    public float Tilt => rect?.Transform.LocalRotation ?? 0;

    /// <summary>Taps at a canvas point, tilted by <paramref name="tiltDegrees"/> about the view axis.</summary>
    public void Tap(Vector2 canvasPoint, float tiltDegrees = 0, float scale = 1) => Begin(canvasPoint, canvasPoint, false, tiltDegrees, scale);

    /// <summary>Shows a drag between two canvas points.</summary>
    public void Drag(Vector2 fromCanvas, Vector2 toCanvas, float tiltDegrees = 0, float scale = 1) => Begin(fromCanvas, toCanvas, true, tiltDegrees, scale);

    public void Hide()
    {
        rect?.Entity.SetActive(false);
        dragging = false;
    }

    private void Begin(Vector2 a, Vector2 b, bool drag, float tilt, float scale)
    {
        if (rect == null) return;
        from = a; to = b; dragging = drag; t = 0;
        rect.Transform.LocalRotation = tilt;
        rect.Transform.LocalScale = new Vector2(scale, scale);
        baseScale = scale;
        TutorialOverlay.Place(rect, new RectF(a.X, a.Y, 0, 0));
        rect.Pivot = Pivot;
        rect.SizeDelta = Size;
        rect.Entity.SetActive(true);
        Apply();
    }

    private float baseScale = 1;

    /// <summary>The hand picture's size in canvas pixels and its fingertip as a pivot (y up).</summary>
    public static readonly Vector2 Size = new(160, 200);
    public static readonly Vector2 Pivot = new(0.38f, 0.97f);

    protected override void OnLateFrame()
    {
        if (!Shown) return;
        t += World.Clock.UnscaledDeltaTime;
        Apply();
    }

    private void Apply()
    {
        if (rect == null) return;
        Vector2 at;
        float press, alpha = 1;
        if (!dragging)
        {
            var k = t % TapPeriod / TapPeriod;
            press = MathF.Max(0, MathF.Sin(k * MathF.Tau));
            at = from + new Vector2(0, 18 * (1 - press));
        }
        else
        {
            var cycle = HoldTime + SlideTime + HoldTime + RestTime;
            var k = t % cycle;
            if (k < HoldTime) { at = from; press = k / HoldTime; }
            else if (k < HoldTime + SlideTime)
            {
                var u = Easing.Evaluate(Ease.InOutQuad, (k - HoldTime) / SlideTime);
                at = Vector2.Lerp(from, to, u); press = 1;
            }
            else if (k < 2 * HoldTime + SlideTime) { at = to; press = 1 - (k - HoldTime - SlideTime) / HoldTime; }
            else { at = to; press = 0; alpha = 1 - (k - 2 * HoldTime - SlideTime) / RestTime; }
        }
        rect.AnchoredPosition = new Vector2(at.X, -at.Y);
        var s = baseScale * (1 - 0.12f * press);
        rect.Transform.LocalScale = new Vector2(s, s);
        if (group != null) group.Alpha = alpha;
    }
}
