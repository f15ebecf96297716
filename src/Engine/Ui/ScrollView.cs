using System.Numerics;

namespace YardSiege.Engine;

/// <summary>
/// A viewport (this entity's rectangle) that drags its <see cref="Content"/> child vertically
/// and/or horizontally, coasts after release and never scrolls past the content's ends. What lies
/// outside the viewport is clipped and cannot be pressed. A drag that starts on a button inside
/// takes the press over, so that button does not click.
/// </summary>
public sealed class ScrollView : Component, IUiDragHandler
{
    public UiRect? Content;
    public bool Vertical = true;
    public bool Horizontal;
    public bool Inertia = true;
    /// <summary>Fraction of the coasting speed kept after one second.</summary>
    public float SpeedKeptPerSecond = 0.135f;
    public bool Clip = true;
    /// <summary>Layout pixels one mouse-wheel step scrolls.</summary>
    public float WheelStep = 160f;

    private UiRect? viewport;

    public UiRect Viewport => viewport.IsAlive() ? viewport : viewport = GetComponent<UiRect>() ?? AddComponent<UiRect>();
    /// <summary>Content speed in layout pixels per second (the sign of the finger's motion).</summary>
    public Vector2 Velocity { get; private set; }
    public bool IsDragging { get; private set; }

    protected override void OnCreate() => _ = Viewport;

    /// <summary>
    /// How far the content is scrolled from its start, in layout pixels: x from the left, y from the
    /// top (0 shows the top of a vertical list). Setting it clamps to 0..<see cref="MaxScrollOffset"/>.
    /// </summary>
    public Vector2 ScrollOffset
    {
        get
        {
            if (!Content.IsAlive()) return Vector2.Zero;
            var vp = Viewport.LayoutRect;
            var c = Content.CurrentLayoutRect();
            return new Vector2(vp.X - c.X, vp.Y - c.Y);
        }
        set => MoveTo(value);
    }

    public Vector2 MaxScrollOffset
    {
        get
        {
            if (!Content.IsAlive()) return Vector2.Zero;
            var vp = Viewport.LayoutRect;
            var c = Content.LayoutRect;
            return new Vector2(MathF.Max(0, c.Width - vp.Width), MathF.Max(0, c.Height - vp.Height));
        }
    }

    /// <summary>Scrolls so <paramref name="child"/>'s top-left meets the viewport's (as far as the ends allow).</summary>
    public void ScrollTo(UiRect child)
    {
        if (!Content.IsAlive()) return;
        var c = Content.LayoutRect;
        var r = child.LayoutRect;
        StopCoasting();
        MoveTo(new Vector2(r.X - c.X, r.Y - c.Y));
    }

    /// <summary>Scrolls by mouse-wheel steps: positive toward the start (the top, or the left of a horizontal-only list).</summary>
    public void ScrollByWheel(float steps)
    {
        if (!IsActiveAndEnabled || steps == 0) return;
        StopCoasting();
        var by = steps * WheelStep;
        MoveTo(ScrollOffset - (Vertical ? new Vector2(0, by) : new Vector2(by, 0)));
    }

    public void StopCoasting() => Velocity = Vector2.Zero;

    /// <summary>Moves to the clamped offset along the enabled axes; returns which axes hit an end.</summary>
    private (bool X, bool Y) MoveTo(Vector2 wanted)
    {
        if (!Content.IsAlive()) return (false, false);
        var now = ScrollOffset;
        var max = MaxScrollOffset;
        var target = new Vector2(
            Horizontal ? Math.Clamp(wanted.X, 0, max.X) : now.X,
            Vertical ? Math.Clamp(wanted.Y, 0, max.Y) : now.Y);
        var d = target - now;
        // Scrolling further moves the content left and up (a positive anchored y is up).
        Content.AnchoredPosition += new Vector2(-d.X, d.Y);
        return (Horizontal && target.X != wanted.X, Vertical && target.Y != wanted.Y);
    }

    bool IUiDragHandler.AcceptsDrag(Vector2 moved)
    {
        if (!IsActiveAndEnabled || !Content.IsAlive()) return false;
        if (Vertical && Horizontal) return true;
        return Vertical ? MathF.Abs(moved.Y) >= MathF.Abs(moved.X) : Horizontal && MathF.Abs(moved.X) >= MathF.Abs(moved.Y);
    }

    void IUiDragHandler.PressedWithin() => StopCoasting();

    void IUiDragHandler.BeginDrag(in UiPointerEvent e)
    {
        IsDragging = true;
        Velocity = Vector2.Zero;
    }

    void IUiDragHandler.Drag(in UiPointerEvent e, Vector2 delta)
    {
        var s = Viewport.CanvasScale;
        var local = new Vector2(s.X != 0 ? delta.X / s.X : 0, s.Y != 0 ? delta.Y / s.Y : 0);
        if (!Horizontal) local.X = 0;
        if (!Vertical) local.Y = 0;
        MoveTo(ScrollOffset - local);
        var dt = World.Clock.UnscaledDeltaTime;
        if (dt > 0) Velocity = Vector2.Lerp(Velocity, local / dt, MathF.Min(1f, dt * 10f));
    }

    void IUiDragHandler.EndDrag(in UiPointerEvent e)
    {
        IsDragging = false;
        if (!Inertia) Velocity = Vector2.Zero;
    }

    protected override void OnLateFrame()
    {
        if (IsDragging || !Content.IsAlive()) return;
        var dt = World.Clock.UnscaledDeltaTime;
        var v = Velocity;
        if (v != Vector2.Zero && dt > 0)
        {
            var hit = MoveTo(ScrollOffset - v * dt);
            v *= MathF.Pow(SpeedKeptPerSecond, dt);
            if (hit.X) v.X = 0;
            if (hit.Y) v.Y = 0;
            if (v.LengthSquared() < 25f) v = Vector2.Zero;
            Velocity = v;
        }
        else MoveTo(ScrollOffset); // content that shrank still ends inside its limits
    }

    protected override void OnDisabled()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }
}
