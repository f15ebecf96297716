using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Game.Shell.Tutorials;

/// <summary>
/// The arrow that points down at a control: its tip (the rectangle's pivot) bobs just above the point.
/// It can be parented to the control it shows, so it follows the control's own moves.
/// </summary>
public sealed class TutorialArrow : Component
{
    private const float Period = 0.8f, Bob = 22f;

    public UiRect? rect;
    /// <summary>Where the tip rests when not parented elsewhere (canvas pixels, y down).</summary>
    private Vector2 at;
    private Entity? home;
    private float t;

    public bool Shown => rect != null && rect.Entity.ActiveSelf;
    public Vector2 Tip => rect?.CanvasPivot ?? at;

    protected override void OnCreate() => home = rect?.Entity.Parent;

    /// <summary>Points at a canvas point from above.</summary>
    public void PointAt(Vector2 canvasPoint)
    {
        if (rect == null) return;
        if (home != null && rect.Entity.Parent != home) rect.Entity.SetParent(home);
        at = canvasPoint;
        TutorialOverlay.Place(rect, new RectF(at.X, at.Y, 0, 0));
        Shape();
        rect.Entity.SetActive(true);
    }

    /// <summary>Parents the arrow to a control at a local position (its tip there), so it moves with it.</summary>
    public void Attach(Entity control, Vector2 localPosition)
    {
        if (rect == null) return;
        rect.Entity.SetParent(control);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        at = localPosition;
        rect.AnchoredPosition = at;
        Shape();
        rect.Entity.SetActive(true);
    }

    /// <summary>Back under the overlay, hidden.</summary>
    public void Hide()
    {
        if (rect == null) return;
        if (home != null && rect.Entity.Parent != home) rect.Entity.SetParent(home);
        rect.Entity.SetActive(false);
    }

    private void Shape()
    {
        rect!.Pivot = new Vector2(0.5f, 0);
        rect.SizeDelta = new Vector2(120, 140);
        t = 0;
    }

    protected override void OnLateFrame()
    {
        if (!Shown || rect == null) return;
        t += World.Clock.UnscaledDeltaTime;
        var lift = Bob * (0.5f + 0.5f * MathF.Sin(t / Period * MathF.Tau));
        var attached = home != null && rect.Entity.Parent != home;
        rect.AnchoredPosition = attached ? at + new Vector2(0, lift) : new Vector2(at.X, -at.Y + lift);
    }
}
