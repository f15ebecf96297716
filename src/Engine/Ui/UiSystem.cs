using System.Numerics;

namespace YardSiege.Engine;

/// <summary>
/// Pointer input for the UI. The host adds it before the physics system so it sees each press first.
/// Each frame it lays out every canvas and, when the pointer is pressed, held or scrolls, finds the
/// topmost graphic under it (higher canvas layer and order first, then later in drawing order) and drives
/// presses, drags and clicks.
/// A press that lands on any graphic that takes hits marks <see cref="Pointer.CapturedByUi"/>, so
/// world taps ignore it, whether or not a control responds to it.
/// </summary>
public sealed class UiSystem : IWorldSystem
{
    private World? world;
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> scratch = new();

    private bool session;
    private Entity? pressEntity;
    private IUiPressHandler? press;
    private IUiDragHandler? drag;
    private Vector2 pressPos, lastPos;

    /// <summary>Canvas pixels the pointer must travel before a drag can take the press over.</summary>
    public float DragThreshold = 20f;
    /// <summary>Called for every click of a control whose ClickSound is on; the game plays its click here.</summary>
    public Action<UiControl>? ClickSound;
    /// <summary>Called for every click of every control, before the control acts on it.</summary>
    public Action<UiControl>? Clicked;

    private UiGraphic? hovered;
    private bool hoverDue;
    private Vector2 hoverAt;

    /// <summary>
    /// The topmost graphic under the pointer this frame (null over the world). Presses, holds and the wheel find it
    /// before they act; between them it is found when asked, so a frame in which nobody asks hit-tests nothing.
    /// </summary>
    public UiGraphic? Hovered
    {
        get
        {
            if (hoverDue) { hovered = HitTest(hoverAt); hoverDue = false; }
            return hovered;
        }
    }
    public bool PointerOverUi => Hovered != null;
    /// <summary>Whether the pointer is over the UI of the running world.</summary>
    public static bool IsPointerOverUi => World.HasCurrent && (World.Current.GetSystem<UiSystem>()?.PointerOverUi ?? false);
    public bool IsDragging => drag != null;

    void IWorldSystem.Attach(World w)
    {
        world = w;
        scratch.Clear();
        w.FindAll(scratch);
        foreach (var c in scratch) if (c.IsActiveAndEnabled) Register(c);
        scratch.Clear();
    }

    internal void Register(Canvas c) { if (!canvases.Contains(c)) canvases.Add(c); }
    internal void Unregister(Canvas c) => canvases.Remove(c);

    /// <summary>The graphic that takes a hit at a canvas point, or null.</summary>
    public UiGraphic? HitTest(Vector2 canvasPoint)
    {
        UiGraphic? best = null;
        Canvas? bestCanvas = null;
        // Canvases are kept in the order they were enabled, the order their equal-ranked items draw in.
        foreach (var c in canvases)
        {
            if (!c.Visible || !c.IsActiveAndEnabled) continue;
            if (bestCanvas != null && (c.SortingLayer < bestCanvas.SortingLayer
                || (c.SortingLayer == bestCanvas.SortingLayer && c.Order < bestCanvas.Order))) continue;
            var hit = c.HitTest(canvasPoint);
            if (hit != null) { best = hit; bestCanvas = c; }
        }
        return best;
    }

    void IWorldSystem.OnInput()
    {
        var w = world;
        if (w == null) return;
        foreach (var c in canvases)
            if (c.IsActiveAndEnabled && c.Root == c) c.LayoutTree();

        var p = w.Pointer;
        var pos = p.CanvasPosition;
        hoverAt = pos;
        hoverDue = true;
        if (!p.Pressed && !session && p.WheelSteps == 0) return;
        // Found before any handler runs, as the press and the drag see the layout of this frame.
        hovered = HitTest(pos);
        hoverDue = false;
        if (p.WheelSteps != 0 && Hovered != null) WheelScroll(Hovered.Entity, p.WheelSteps);

        if (p.Pressed)
        {
            if (session) Cancel(pos);
            Begin(pos, p);
        }
        else if (session && p.IsDown) Hold(pos);
        else if (session && p.Released) End(pos);
        else if (session) Cancel(pos);
    }

    /// <summary>The wheel scrolls the nearest scroll view around the graphic under the pointer.</summary>
    private static void WheelScroll(Entity? e, float steps)
    {
        for (; e != null; e = e.Parent)
            foreach (var c in e.components)
                if (c is ScrollView sv && sv.IsActiveAndEnabled && !c.destroyed) { sv.ScrollByWheel(steps); return; }
    }

    private void Begin(Vector2 pos, Pointer p)
    {
        session = true;
        pressPos = lastPos = pos;
        drag = null;
        var hit = Hovered;
        pressEntity = hit?.Entity;
        if (hit == null) { press = null; return; }
        p.CapturedByUi = true;
        press = HandlerOf(pressEntity);
        if (press != null && !press.AcceptsPress) press = null;
        press?.PointerDown(Event(pos, inside: true, cancelled: false));
        for (var e = pressEntity; e != null; e = e.Parent)
            foreach (var c in e.components)
                if (c is IUiDragHandler d && c.Enabled && !c.destroyed) d.PressedWithin();
    }

    private void Hold(Vector2 pos)
    {
        if (press != null && !Alive(press)) press = null;
        if (drag != null && !Alive(drag)) drag = null;
        if (drag == null && pressEntity != null && Vector2.Distance(pos, pressPos) > DragThreshold)
        {
            var d = DragHandlerOf(pressEntity, pos - pressPos);
            if (d != null)
            {
                if (press != null && !ReferenceEquals(press, d))
                {
                    press.PointerUp(Event(pos, inside: false, cancelled: true));
                    press = null;
                }
                drag = d;
                d.BeginDrag(Event(pos, inside: true, cancelled: false));
            }
        }
        if (drag != null) drag.Drag(Event(pos, inside: true, cancelled: false), pos - lastPos);
        press?.PointerInside(IsOver(press));
        lastPos = pos;
    }

    private void End(Vector2 pos)
    {
        if (drag != null && Alive(drag)) drag.EndDrag(Event(pos, inside: true, cancelled: false));
        if (press != null && Alive(press))
        {
            var inside = IsOver(press);
            var handler = press;
            handler.PointerUp(Event(pos, inside, cancelled: false));
            if (inside && handler.AcceptsPress) handler.PointerClick(Event(pos, inside: true, cancelled: false));
        }
        Clear();
    }

    /// <summary>The press ended without a release we saw (the pointer's state jumped): no click.</summary>
    private void Cancel(Vector2 pos)
    {
        if (drag != null && Alive(drag)) drag.EndDrag(Event(pos, inside: false, cancelled: true));
        if (press != null && Alive(press)) press.PointerUp(Event(pos, inside: false, cancelled: true));
        Clear();
    }

    private void Clear()
    {
        session = false;
        press = null;
        drag = null;
        pressEntity = null;
    }

    private UiPointerEvent Event(Vector2 pos, bool inside, bool cancelled) => new(pos, pressPos, inside, cancelled);

    private bool IsOver(IUiPressHandler handler) => ReferenceEquals(HandlerOf(Hovered?.Entity), handler);

    private static bool Alive(object handler) => handler is Component c && c.IsActiveAndEnabled;

    /// <summary>The nearest enabled press handler at or above <paramref name="e"/>.</summary>
    private static IUiPressHandler? HandlerOf(Entity? e)
    {
        for (; e != null; e = e.Parent)
            foreach (var c in e.components)
                if (c is IUiPressHandler h && c.Enabled && !c.destroyed) return h;
        return null;
    }

    private static IUiDragHandler? DragHandlerOf(Entity? e, Vector2 moved)
    {
        for (; e != null; e = e.Parent)
            foreach (var c in e.components)
                if (c is IUiDragHandler d && c.Enabled && !c.destroyed && d.AcceptsDrag(moved)) return d;
        return null;
    }
}
