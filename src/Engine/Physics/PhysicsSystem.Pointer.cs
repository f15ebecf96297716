using System.Numerics;

namespace YardSiege.Engine;

// Point queries and taps on colliders.
public sealed partial class PhysicsSystem
{
    private enum PointerCall { Down, Up, Click }

    private Collider? pressed;

    /// <summary>Clears <paramref name="into"/> and fills it with the registered colliders containing the point, in registration order.</summary>
    public int OverlapPoint(Vector2 world, List<Collider> into)
    {
        into.Clear();
        for (var i = 0; i < count; i++)
        {
            var c = colliders[i];
            if (c != null && c.Contains(world)) into.Add(c);
        }
        return into.Count;
    }

    /// <summary>
    /// The collider a tap at the point lands on. Colliders whose entity has an enabled, visible renderer sort
    /// by that renderer (highest sorting layer, then order) and sit above colliders with nothing drawn;
    /// ties go to the later registered.
    /// </summary>
    public Collider? TopmostAt(Vector2 world) => Topmost(world, tapTargetsOnly: false);

    /// <summary>
    /// As <see cref="TopmostAt"/>, among the colliders whose entity handles the pointer: a sensor or a zone
    /// lying over a hero (a range box, an area of effect) must not swallow the press meant for it.
    /// </summary>
    public Collider? TapTargetAt(Vector2 world) => Topmost(world, tapTargetsOnly: true);

    private Collider? Topmost(Vector2 world, bool tapTargetsOnly)
    {
        Collider? best = null;
        long bestRank = long.MinValue;
        for (var i = 0; i < count; i++)
        {
            var c = colliders[i];
            if (c == null || !c.Contains(world)) continue;
            if (tapTargetsOnly && !HandlesPointer(c.Entity)) continue;
            var rank = DrawRank(c.Entity);
            if (best == null || rank >= bestRank) { best = c; bestRank = rank; }
        }
        return best;
    }

    private static bool HandlesPointer(Entity e)
    {
        foreach (var c in e.components)
            if (c is IPointerHandler && c.enabledCalled && !c.destroyed) return true;
        return false;
    }

    /// <summary>Layer and order of the entity's frontmost drawn renderer packed into one comparable number; minimum when none.</summary>
    private static long DrawRank(Entity e)
    {
        var rank = long.MinValue;
        foreach (var c in e.components)
        {
            if (c is not Renderer r || !r.enabledCalled || !r.Visible) continue;
            var v = ((long)r.SortingLayer << 32) + r.Order;
            if (v > rank) rank = v;
        }
        return rank;
    }

    void IWorldSystem.OnInput()
    {
        if (world == null) return;
        var p = world.Pointer;
        if (p.Pressed)
        {
            // The UI system's input runs first and claims presses that land on its controls.
            pressed = p.CapturedByUi ? null : TapTargetAt(p.WorldPosition);
            if (pressed != null) DispatchPointer(pressed.Entity, PointerCall.Down);
        }
        else if (p.Released && pressed != null)
        {
            var target = pressed;
            pressed = null;
            var clicked = TapTargetAt(p.WorldPosition) == target;
            DispatchPointer(target.Entity, PointerCall.Up);
            if (clicked) DispatchPointer(target.Entity, PointerCall.Click);
        }
    }

    private void DispatchPointer(Entity e, PointerCall call)
    {
        if (!e.ActiveInHierarchy) return;
        var start = TakeComponents(e);
        var end = componentTop;
        try
        {
            for (var i = start; i < end; i++)
            {
                var c = componentStack[i]!;
                if (!c.enabledCalled || !e.ActiveInHierarchy || c is not IPointerHandler h) continue;
                switch (call)
                {
                    case PointerCall.Down: h.OnPointerDown(); break;
                    case PointerCall.Up: h.OnPointerUp(); break;
                    default: h.OnPointerClick(); break;
                }
            }
        }
        finally { ReleaseComponents(start); }
    }
}
