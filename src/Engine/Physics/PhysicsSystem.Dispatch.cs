namespace YardSiege.Engine;

// Calling the contact hooks. Handlers may change anything, so every walk works on a snapshot taken into
// stack-like scratch arrays (nested dispatches use the part above the caller's) and re-checks liveness.
public sealed partial class PhysicsSystem
{
    private Component?[] componentStack = new Component?[32];
    private int componentTop;
    private long[] keyStack = new long[32];
    private int keyTop;
    /// <summary>The contact whose begin is being dispatched, and whether it must end once that is done.</summary>
    private long beginning = PairKey.None;
    private bool endAfterBegin;

    /// <summary>
    /// Tells both sides of a new contact. A side whose collider goes away before its turn is not told; if
    /// either goes away meanwhile, the sides told hear the end once the begin is done, not in the middle of it.
    /// </summary>
    private void BeginPair(long key, int handle, Collider a, Collider b)
    {
        var bTold = false;
        beginning = key;
        endAfterBegin = false;
        busy++;
        try
        {
            DispatchSide(a.Entity, b, begin: true);
            if (IsAt(b, PairKey.Second(key)))
            {
                bTold = true;
                DispatchSide(b.Entity, a, begin: true);
            }
        }
        finally
        {
            beginning = PairKey.None;
            busy--;
        }
        var endNow = endAfterBegin;
        endAfterBegin = false;
        if (!endNow || !live.EndAdded(handle)) return;
        contactCount[PairKey.First(key)]--;
        contactCount[PairKey.Second(key)]--;
        busy++;
        try
        {
            DispatchSide(a.Entity, b, begin: false);
            if (bTold) DispatchSide(b.Entity, a, begin: false);
        }
        finally { busy--; }
    }

    /// <summary>A contact whose other collider went away before it began: begin and end for the side still here.</summary>
    private void TellPassing(Collider here, Collider gone)
    {
        busy++;
        try
        {
            DispatchSide(here.Entity, gone, begin: true);
            DispatchSide(here.Entity, gone, begin: false);
        }
        finally { busy--; }
    }

    /// <summary>Ends every contact of a collider that has just left the registry (its slot is already empty).</summary>
    private void EndContactsOf(Collider self, int id)
    {
        busy++;
        var start = keyTop;
        try
        {
            keyTop = live.EndAllOf(id, beginning, ref keyStack, keyTop, out var spared);
            if (spared) endAfterBegin = true;
            var end = keyTop;
            // All of them are over before anyone hears, so a handler's nested teardown never sees them twice.
            for (var i = start; i < end; i++)
            {
                contactCount[PairKey.First(keyStack[i])]--;
                contactCount[PairKey.Second(keyStack[i])]--;
            }
            for (var i = start; i < end; i++)
            {
                var k = keyStack[i];
                int a = PairKey.First(k), b = PairKey.Second(k);
                var ca = a == id ? self : colliders[a];
                var cb = b == id ? self : colliders[b];
                if (ca != null && cb != null) DispatchPair(ca, cb, begin: false);
            }
        }
        finally
        {
            keyTop = start;
            busy--;
        }
    }

    private void DispatchPair(Collider a, Collider b, bool begin)
    {
        busy++;
        try
        {
            DispatchSide(a.Entity, b, begin);
            DispatchSide(b.Entity, a, begin);
        }
        finally { busy--; }
    }

    private void DispatchSide(Entity e, Collider other, bool begin)
    {
        if (!e.ActiveInHierarchy) return;
        var start = TakeComponents(e);
        var end = componentTop;
        try
        {
            for (var i = start; i < end; i++)
            {
                var c = componentStack[i]!;
                if (!c.enabledCalled || !e.ActiveInHierarchy) continue;
                if (begin) c.CallContactBegin(other);
                else c.CallContactEnd(other);
            }
        }
        finally { ReleaseComponents(start); }
    }

    /// <summary>Copies the entity's components onto the scratch stack; returns where they start.</summary>
    private int TakeComponents(Entity e)
    {
        var list = e.components;
        var start = componentTop;
        Scratch.Fit(ref componentStack, start + list.Count);
        for (var i = 0; i < list.Count; i++) componentStack[start + i] = list[i];
        componentTop = start + list.Count;
        return start;
    }

    private void ReleaseComponents(int start)
    {
        Array.Clear(componentStack, start, componentTop - start);
        componentTop = start;
    }
}
