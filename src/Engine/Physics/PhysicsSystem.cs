using System.Runtime.CompilerServices;

namespace YardSiege.Engine;

/// <summary>
/// Trigger contacts and taps for the colliders of one world (add it with <c>world.AddSystem</c>).
///
/// Each physics step, after every component's step, the registered colliders' overlaps are found through a
/// sweep of cell-high rows and compared with the contacts of the previous step: contacts that stopped end, then new ones
/// begin. Each call goes to every enabled component of both entities, in the pairs' registration order (the
/// earlier registered collider's entity hears first), so a seeded battle replays the same way.
///
/// Contact rules:
/// - Colliders on the same entity never touch; an entity with two colliders hears a contact per collider.
/// - A collider that is disabled, deactivated or destroyed ends its contacts before its OnDisabled returns.
///   The other side always hears the end. Its own entity's components hear it while they are still enabled
///   and the entity is active (a collider switched off alone tells its siblings); a deactivated entity's
///   components do not, they are being switched off with it.
/// - A component hears one end for every begin it heard, unless it is disabled first: OnDisabled is where
///   a component forgets its contacts.
/// - Overlaps are taken once per step, before any handler runs. Handlers may enable, disable, move or destroy
///   anything; what they do shows in contacts from the next step, except that a collider going away ends its
///   contacts at once. A new contact whose collider went away before its turn still reaches the side that is
///   left, as a begin followed by its end (a bullet consumed by one zombie still hits every zombie it
///   reached in that step); the side that went away is not told.
/// - If a collider goes away while its own contact is being begun, the end follows once the begin is done,
///   so no handler is re-entered with the end of a contact it is still beginning.
/// - Components enabled during the component steps get their first-frame call before contacts.
/// </summary>
public sealed partial class PhysicsSystem : IWorldSystem
{
    private World? world;
    private Collider?[] colliders = new Collider?[64];
    private int[] contactCount = new int[64];
    private int[] remap = new int[64];
    private int count;
    private int holes;
    /// <summary>Above zero while a step or a dispatch holds registry slots, which must then stay put.</summary>
    private int busy;
    private readonly ContactSet live = new();
    private readonly RowSweep grid = new();

    private readonly ContactFilter filter = new();
    private int[] groups = new int[64];
    private ColliderShape[] shapes = new ColliderShape[64];
    private Entity?[] owners = new Entity?[64];
    private Collider?[] stepColliders = new Collider?[64];
    private long[] current = new long[64];
    private long[] ending = new long[64];
    private int[] endingAt = new int[64];
    private long[] starting = new long[64];

    /// <summary>A system whose broad-phase cells follow the colliders: each step, the mean side of its colliders' bounds.</summary>
    public PhysicsSystem() { grid.AutoSize = true; }

    /// <summary>A system with broad-phase cells of a fixed side.</summary>
    public PhysicsSystem(float cellSize) { CellSize = cellSize; }

    /// <summary>
    /// Side of a broad-phase grid cell in world units (the last step's, when sized automatically); about the
    /// size of a typical collider works best. Setting it fixes the size.
    /// </summary>
    public float CellSize
    {
        get => grid.CellSize;
        set
        {
            if (!(value > 0) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), "Cell size must be a positive number.");
            grid.CellSize = value;
            grid.AutoSize = false;
        }
    }

    /// <summary>Whether the cells are sized from the colliders each step.</summary>
    public bool AutoCellSize => grid.AutoSize;

    /// <summary>
    /// Whether colliders of entities tagged <paramref name="tagA"/> and <paramref name="tagB"/> can touch (all
    /// tags touch until told otherwise). A change shows from the next step; live contacts it forbids then end.
    /// </summary>
    public void SetTagsTouch(string tagA, string tagB, bool touch) => filter.Set(tagA, tagB, touch);

    public bool TagsTouch(string tagA, string tagB) => filter.Touch(tagA, tagB);

    /// <summary>Colliders currently registered (enabled on active entities).</summary>
    public int ColliderCount => count - holes;
    /// <summary>Contacts that have begun and not ended.</summary>
    public int ContactCount => live.Count;

    void IWorldSystem.Attach(World w)
    {
        if (world != null && world != w) throw new InvalidOperationException("A physics system serves one world.");
        world = w;
        // Colliders enabled before the system was added join now, in hierarchy order.
        var found = new List<Collider>();
        w.FindAll(found);
        foreach (var c in found) if (c.enabledCalled) Register(c);
    }

    /// <summary>Whether <paramref name="a"/> and <paramref name="b"/> are in a contact that has begun and not ended.</summary>
    public bool AreTouching(Collider a, Collider b) =>
        a.physics == this && b.physics == this && a != b && live.Contains(PairKey.Of(a.physicsId, b.physicsId));

    internal void Register(Collider c)
    {
        if (c.physics != null) return;
        if (count == colliders.Length)
        {
            if (holes > 0 && busy == 0) Compact();
            if (count == colliders.Length)
            {
                var n = colliders.Length * 2;
                Array.Resize(ref colliders, n);
                Array.Resize(ref contactCount, n);
                Array.Resize(ref remap, n);
            }
        }
        colliders[count] = c;
        contactCount[count] = 0;
        c.physicsId = count;
        c.physics = this;
        count++;
    }

    internal void Unregister(Collider c)
    {
        var id = c.physicsId;
        if (c.physics != this || id < 0) return;
        colliders[id] = null;
        c.physicsId = -1;
        c.physics = null;
        holes++;
        if (contactCount[id] > 0) EndContactsOf(c, id);
    }

    /// <summary>Closes the holes left by unregistered colliders, keeping registration order, and renumbers live contacts.</summary>
    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < count; r++)
        {
            var c = colliders[r];
            if (c == null) { remap[r] = -1; continue; }
            remap[r] = w;
            if (w != r) { colliders[w] = c; contactCount[w] = contactCount[r]; c.physicsId = w; }
            w++;
        }
        Array.Clear(colliders, w, count - w);
        // The mapping keeps order, so renumbered keys still sort by registration.
        live.Renumber(remap);
        count = w;
        holes = 0;
    }

    void IWorldSystem.OnPhysicsStep()
    {
        if (world == null || busy > 0) return;
        world.RunFirstFrames();
        if (holes > 0) Compact();
        busy++;
        var n = count;
        try
        {
            Snapshot(ref shapes, ref owners, ref groups, n);
            Scratch.Fit(ref stepColliders, n);
            Array.Copy(colliders, stepColliders, n);
            var found = grid.FindPairs(shapes, owners, groups, filter, n, ref current);
            // Both lists are fixed before any handler runs, so a contact a handler ends is not mistaken for a new one.
            var ends = Diff(found, out var begins);
            EndStale(ends);
            BeginNew(begins);
        }
        finally
        {
            Array.Clear(stepColliders, 0, n);
            live.Settle();
            busy--;
        }
    }

    /// <summary>Freezes the first n registry slots' shapes; empty slots and unusable shapes get no owner.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Snapshot(ref ColliderShape[] into, ref Entity?[] owner, ref int[] group, int n)
    {
        Scratch.Fit(ref into, n);
        Scratch.Fit(ref owner, n);
        Scratch.Fit(ref group, n);
        for (var i = 0; i < n; i++)
        {
            var c = colliders[i];
            if (c == null) { owner[i] = null; continue; }
            var s = c.WorldShape();
            into[i] = s;
            owner[i] = s.IsValid ? c.Entity : null;
            group[i] = filter.IsEmpty ? 0 : filter.GroupOf(c);
        }
    }

    /// <summary>Live contacts no longer overlapping go to <see cref="ending"/>, new overlaps to <see cref="starting"/>, both sorted.</summary>
    private int Diff(int found, out int begins) => live.Diff(current, found, ref ending, ref endingAt, ref starting, out begins);

    private void EndStale(int ends)
    {
        for (var i = 0; i < ends; i++)
        {
            var k = ending[i];
            if (!live.EndAt(endingAt[i])) continue;
            int a = PairKey.First(k), b = PairKey.Second(k);
            contactCount[a]--;
            contactCount[b]--;
            DispatchPair(colliders[a]!, colliders[b]!, begin: false);
        }
    }

    private void BeginNew(int begins)
    {
        for (var i = 0; i < begins; i++)
        {
            var k = starting[i];
            int a = PairKey.First(k), b = PairKey.Second(k);
            var ca = stepColliders[a]!;
            var cb = stepColliders[b]!;
            bool aHere = IsAt(ca, a), bHere = IsAt(cb, b);
            if (aHere && bHere)
            {
                var handle = live.Add(k);
                contactCount[a]++;
                contactCount[b]++;
                BeginPair(k, handle, ca, cb);
                continue;
            }
            // One went away since the step looked: the one still here hears the touch and its end at once
            // (a bullet consumed by one zombie still hits the others it reached in the same step).
            if (aHere == bHere) continue;
            var gone = aHere ? cb : ca;
            if (gone.physics != null) continue; // back already as a new registration; the next step decides
            TellPassing(aHere ? ca : cb, gone);
        }
    }

    private bool IsAt(Collider c, int slot) => c.physics == this && c.physicsId == slot;
}
