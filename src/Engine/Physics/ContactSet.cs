using System.Runtime.CompilerServices;

namespace YardSiege.Engine;

/// <summary>
/// The live contacts as a sorted array of pair keys, so a step finds its begins and ends by one merge with the
/// step's sorted overlaps: linear, no hashing or searching per pair. Contacts that end are only marked dead;
/// contacts begun during a step go to a second sorted list. <see cref="Settle"/> folds both back into one
/// sorted array once the step is over, and <see cref="Renumber"/> follows a compaction of the registry.
/// </summary>
internal sealed class ContactSet
{
    private long[] keys = new long[64];
    private bool[] alive = new bool[64];
    private int n;
    private long[] added = new long[64];
    private bool[] addedAlive = new bool[64];
    private int addedCount;
    private long[] scratch = new long[64];

    /// <summary>Contacts that have begun and not ended.</summary>
    public int Count { get; private set; }

    public bool Contains(long key)
    {
        var i = Array.BinarySearch(keys, 0, n, key);
        if (i >= 0 && alive[i]) return true;
        var j = Array.BinarySearch(added, 0, addedCount, key);
        return j >= 0 && addedAlive[j];
    }

    /// <summary>
    /// Merges the step's sorted, distinct overlaps with the live contacts. Writes the live contacts that no
    /// longer overlap to <paramref name="ending"/> (with their slots in <paramref name="endingAt"/>) and the
    /// overlaps not live yet to <paramref name="starting"/>, both in key order. Returns the ends.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Diff(long[] found, int foundCount, ref long[] ending, ref int[] endingAt, ref long[] starting, out int begins)
    {
        Scratch.Fit(ref ending, n);
        Scratch.Fit(ref endingAt, n);
        Scratch.Fit(ref starting, foundCount);
        int i = 0, j = 0, ends = 0;
        begins = 0;
        while (i < n || j < foundCount)
        {
            if (i < n && !alive[i]) { i++; continue; }
            if (j >= foundCount || (i < n && keys[i] < found[j]))
            {
                ending[ends] = keys[i];
                endingAt[ends++] = i++;
            }
            else if (i >= n || found[j] < keys[i]) starting[begins++] = found[j++];
            else { i++; j++; }
        }
        return ends;
    }

    /// <summary>Ends the live contact at a slot <see cref="Diff"/> gave; false if it has ended already.</summary>
    public bool EndAt(int slot)
    {
        if (!alive[slot]) return false;
        alive[slot] = false;
        Count--;
        return true;
    }

    /// <summary>Begins a contact during a step; keys must come in increasing order. Returns its handle for <see cref="EndAdded"/>.</summary>
    public int Add(long key)
    {
        Scratch.Fit(ref added, addedCount + 1);
        Scratch.Fit(ref addedAlive, addedCount + 1);
        added[addedCount] = key;
        addedAlive[addedCount] = true;
        Count++;
        return addedCount++;
    }

    public bool EndAdded(int handle)
    {
        if (!addedAlive[handle]) return false;
        addedAlive[handle] = false;
        Count--;
        return true;
    }

    /// <summary>
    /// Ends every live contact that involves registry slot <paramref name="id"/> except <paramref name="spare"/>,
    /// appending their keys to <paramref name="into"/> in key order; <paramref name="spared"/> says whether the spared one was among them.
    /// </summary>
    public int EndAllOf(int id, long spare, ref long[] into, int at, out bool spared)
    {
        var start = at;
        spared = false;
        // Room for every contact the set can hold, grown with the set, so a death never grows the stack alone.
        Scratch.Fit(ref into, at + keys.Length + added.Length);
        for (var i = 0; i < n; i++)
        {
            if (!alive[i] || !Involves(keys[i], id)) continue;
            if (keys[i] == spare) { spared = true; continue; }
            alive[i] = false; Count--; Put(ref into, ref at, keys[i]);
        }
        var mid = at;
        for (var i = 0; i < addedCount; i++)
        {
            if (!addedAlive[i] || !Involves(added[i], id)) continue;
            if (added[i] == spare) { spared = true; continue; }
            addedAlive[i] = false; Count--; Put(ref into, ref at, added[i]);
        }
        if (mid > start && at > mid) Array.Sort(into, start, at - start);
        return at;
    }

    /// <summary>Folds the contacts begun this step into the sorted array and drops the ended ones.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Settle()
    {
        Scratch.Fit(ref scratch, n + addedCount);
        int i = 0, j = 0, w = 0;
        while (i < n || j < addedCount)
        {
            if (i < n && !alive[i]) { i++; continue; }
            if (j < addedCount && !addedAlive[j]) { j++; continue; }
            if (j >= addedCount || (i < n && keys[i] < added[j])) scratch[w++] = keys[i++];
            else scratch[w++] = added[j++];
        }
        (keys, scratch) = (scratch, keys);
        Scratch.Fit(ref alive, keys.Length);
        Array.Fill(alive, true, 0, w);
        n = w;
        addedCount = 0;
    }

    /// <summary>Renumbers every key through an order-keeping slot map (so the array stays sorted); call when settled.</summary>
    public void Renumber(int[] remap)
    {
        Settle();
        for (var i = 0; i < n; i++) keys[i] = PairKey.Of(remap[PairKey.First(keys[i])], remap[PairKey.Second(keys[i])]);
    }

    private static bool Involves(long key, int id) => PairKey.First(key) == id || PairKey.Second(key) == id;

    private static void Put(ref long[] into, ref int at, long key)
    {
        Scratch.Fit(ref into, at + 1);
        into[at++] = key;
    }
}
