/*
 * Moves components through created, enabled, started and destroyed, and keeps the lists the frame
 * loop walks in step. Attaching, activating and enabling lead through Wake to Enable; disabling,
 * deactivating and destroying pass through Disable. Enable also queues a component that has not
 * started, and RunFirstFrames starts it later; the loop's hook visits skip it until then. Each
 * state flag is set before its hook is called, so a hook that re-enters finds that step already
 * done.
 */
namespace YardSiege.Engine;

// Lifecycle plumbing. The order each hook runs in is documented once, on Component.
public sealed partial class World
{
    /// <summary>
    /// Each component stores its own index per list, so it can sit in several lists and leave one
    /// without a search.
    /// </summary>
    private readonly SlotList<Component> frameList = new(c => c.frameSlot, (c, i) => c.frameSlot = i);
    private readonly SlotList<Component> physicsList = new(c => c.physicsSlot, (c, i) => c.physicsSlot = i);
    private readonly SlotList<Component> lateList = new(c => c.lateSlot, (c, i) => c.lateSlot = i);
    private readonly SlotList<Renderer> renderers = new(r => r.drawSlot, (r, i) => r.drawSlot = i);
    private readonly List<Component> pendingFirstFrame = new();
    private readonly List<Component> firstFrameBatch = new();

    internal Component AttachComponent(Entity e, Component c)
    {
        if (e.IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed entity '{e.Name}'.");
        if (c.Entity != null) throw new InvalidOperationException("Component already attached.");
        c.Entity = e;
        e.components.Add(c);
        // Counted before Wake, so a FindFirst made from inside the component's own OnCreate is not
        // turned away by MayHold.
        CountIn(c);
        if (e.ActiveInHierarchy) Wake(c);
        return c;
    }

    /// <summary>OnCreate once, then OnEnabled if enabled.</summary>
    private void Wake(Component c)
    {
        if (c.destroyed) return;
        if (!c.created)
        {
            c.created = true;
            c.CallCreate();
            // OnCreate may have destroyed the component or deactivated its entity; after a
            // deactivation, the next activation skips creation and goes on to Enable.
            if (c.destroyed || !c.Entity.ActiveInHierarchy) return;
        }
        if (c.Enabled) Enable(c);
    }

    private void Enable(Component c)
    {
        if (c.enabledCalled) return;
        c.enabledCalled = true;
        var hooks = HookTable.Of(c.GetType());
        if ((hooks & HookTable.Hooks.Frame) != 0) frameList.Add(c);
        if ((hooks & HookTable.Hooks.Physics) != 0) physicsList.Add(c);
        if ((hooks & HookTable.Hooks.Late) != 0) lateList.Add(c);
        if (c is Renderer r) renderers.Add(r);
        // Disabling and re-enabling before the first frame queues the component twice; the second
        // entry is skipped because started is set by then.
        if (!c.started) pendingFirstFrame.Add(c);
        c.CallEnabled();
    }

    private void Disable(Component c)
    {
        if (!c.enabledCalled) return;
        c.enabledCalled = false;
        // SlotList.Remove ignores a component with a negative slot, so the hook flags need no
        // second lookup.
        frameList.Remove(c);
        physicsList.Remove(c);
        lateList.Remove(c);
        if (c is Renderer r) renderers.Remove(r);
        Routines.StopAll(c);
        c.CallDisabled();
    }

    internal void TryEnable(Component c)
    {
        if (c.Entity.ActiveInHierarchy) Wake(c);
    }

    internal void TryDisable(Component c) => Disable(c);

    // Snapshots of component and child lists for walks whose hooks may change those lists. Used as
    // stacks (a hook that activates another entity pushes its own slice above ours), so activating
    // and deactivating pooled entities allocates nothing.
    private readonly List<Component> componentWalk = new();
    private readonly List<Entity> childWalk = new();

    internal void ActivateTree(Entity e)
    {
        if (!e.ActiveInHierarchy) return;
        // With start 0 and three components this slice is 0 to 2; a hook that activates another
        // entity pushes from 3 and trims back to 3, so these indexes stay valid.
        var start = componentWalk.Count;
        componentWalk.AddRange(e.components);
        var end = componentWalk.Count;
        try
        {
            for (var i = start; i < end; i++)
            {
                Wake(componentWalk[i]);
                if (!e.ActiveInHierarchy) return;
            }
        }
        finally { componentWalk.RemoveRange(start, componentWalk.Count - start); }
        start = childWalk.Count;
        childWalk.AddRange(e.children);
        end = childWalk.Count;
        try
        {
            for (var i = start; i < end; i++)
                if (childWalk[i].ActiveSelf) ActivateTree(childWalk[i]);
        }
        finally { childWalk.RemoveRange(start, childWalk.Count - start); }
    }

    internal void DeactivateTree(Entity e)
    {
        var start = componentWalk.Count;
        componentWalk.AddRange(e.components);
        var end = componentWalk.Count;
        try
        {
            for (var i = start; i < end; i++) Disable(componentWalk[i]);
        }
        finally { componentWalk.RemoveRange(start, componentWalk.Count - start); }
        start = childWalk.Count;
        childWalk.AddRange(e.children);
        end = childWalk.Count;
        try
        {
            for (var i = start; i < end; i++)
                if (childWalk[i].ActiveSelf) DeactivateTree(childWalk[i]);
        }
        finally { childWalk.RemoveRange(start, childWalk.Count - start); }
    }

    /// <summary>Destroys the entity and its subtree now: hooks run, and every reference reads as empty from here on.</summary>
    public void Destroy(Entity? e)
    {
        if (e == null || e.IsDestroyed) return;
        // Disables the whole active subtree first, so those hooks run before any entity in it is
        // marked destroyed.
        if (e.ActiveInHierarchy) DeactivateTree(e);
        MarkDestroyed(e);
        e.DetachFromParent();
    }

    private void MarkDestroyed(Entity e)
    {
        foreach (var ch in e.children.ToArray()) MarkDestroyed(ch);
        e.IsDestroyed = true;
        foreach (var c in e.components.ToArray()) Kill(c);
    }

    private void Kill(Component c)
    {
        if (c.destroyed) return;
        Disable(c);
        c.destroyed = true;
        CountOut(c);
        // A component whose entity was never active did not get OnCreate, so it gets no destroy
        // hook either.
        if (c.created) c.CallDestroyed();
    }

    internal void DestroyComponent(Component c)
    {
        if (c.destroyed) return;
        Kill(c);
        c.Entity.components.Remove(c);
    }

    /// <summary>Runs OnFirstFrame for components enabled since the last call (in enable order).</summary>
    internal void RunFirstFrames()
    {
        // If A's first frame enables B, B lands in the emptied pending list and starts on the next
        // pass of this same call.
        while (pendingFirstFrame.Count > 0)
        {
            firstFrameBatch.AddRange(pendingFirstFrame);
            pendingFirstFrame.Clear();
            foreach (var c in firstFrameBatch)
            {
                // A component inactive by now is dropped, not kept waiting; Enable queues it again
                // when it comes back.
                if (c.started || !c.IsActiveAndEnabled) continue;
                c.started = true;
                c.CallFirstFrame();
            }
            firstFrameBatch.Clear();
        }
    }
}
