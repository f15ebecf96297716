namespace YardSiege.Engine;

/// <summary>
/// An ordered list that tolerates adds and removes while it is being walked: removal empties a slot
/// (compacted lazily, at the start of the next outer walk or when the array is full, so a burst of removes
/// costs one pass, not one per remove), additions are appended and are first visited on the next walk.
/// </summary>
internal sealed class SlotList<T> where T : class
{
    private T?[] items = new T?[64];
    private int count;
    private int holes;
    private int walking;
    private readonly Func<T, int> getSlot;
    private readonly Action<T, int> setSlot;

    public SlotList(Func<T, int> getSlot, Action<T, int> setSlot)
    {
        this.getSlot = getSlot;
        this.setSlot = setSlot;
    }

    public int Count => count - holes;

    public void Add(T item)
    {
        if (getSlot(item) >= 0) return;
        if (count == items.Length && holes > 0 && walking == 0) Compact();
        if (count == items.Length) Array.Resize(ref items, count * 2);
        items[count] = item;
        setSlot(item, count);
        count++;
    }

    public void Remove(T item)
    {
        var slot = getSlot(item);
        if (slot < 0) return;
        items[slot] = null;
        setSlot(item, -1);
        holes++;
    }

    /// <summary>Walks the items present when the walk starts, skipping those removed meanwhile.</summary>
    public void Walk<TState>(TState state, Action<T, TState> visit)
    {
        if (walking == 0 && holes > 0) Compact();
        walking++;
        var n = count;
        try
        {
            for (var i = 0; i < n; i++)
            {
                var it = items[i];
                if (it != null) visit(it, state);
            }
        }
        finally { walking--; }
    }

    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < count; r++)
        {
            var it = items[r];
            if (it == null) continue;
            if (w != r) { items[w] = it; setSlot(it, w); }
            w++;
        }
        for (var i = w; i < count; i++) items[i] = null;
        count = w;
        holes = 0;
    }
}
