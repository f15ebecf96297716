namespace YardSiege.Engine;

/// <summary>
/// The frame's draw items, sorted by layer, order, then submission; rebuilt each frame, no allocation once warm.
/// Sorting is a radix sort of packed keys and indices (<see cref="DrawOrderSort"/>); the items are then moved
/// once into drawing order, so readers see one plain sorted span.
/// </summary>
public sealed class DrawList
{
    private DrawItem[] items = new DrawItem[256];
    private DrawItem[] sortedItems = new DrawItem[256];
    private readonly DrawOrderSort sorter = new();
    private int count;
    private int clipDepth;
    private readonly System.Numerics.Vector4[] clipStack = new System.Numerics.Vector4[16];

    public int Count => count;
    public ReadOnlySpan<DrawItem> Items => new(items, 0, count);
    public ref DrawItem this[int i] => ref items[i];

    public void Clear() { count = 0; clipDepth = 0; }

    public void Add(in DrawItem item)
    {
        if (count == items.Length) Array.Resize(ref items, count * 2);
        ref var slot = ref items[count];
        slot = item;
        slot.sequence = count;
        if (clipDepth > 0 && !slot.Clipped) { slot.Clipped = true; slot.Clip = clipStack[clipDepth - 1]; }
        sorter.SetKey(count, DrawOrderSort.KeyOf(slot.Layer, slot.Order));
        count++;
    }

    /// <summary>Items added until the matching pop are clipped to this canvas rectangle (x, y, w, h).</summary>
    public void PushClip(System.Numerics.Vector4 rect)
    {
        if (clipDepth > 0)
        {
            var o = clipStack[clipDepth - 1];
            var x0 = MathF.Max(o.X, rect.X); var y0 = MathF.Max(o.Y, rect.Y);
            var x1 = MathF.Min(o.X + o.Z, rect.X + rect.Z); var y1 = MathF.Min(o.Y + o.W, rect.Y + rect.W);
            rect = new(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
        }
        clipStack[clipDepth++] = rect;
    }

    public void PopClip() { if (clipDepth > 0) clipDepth--; }

    public void Sort()
    {
        var order = sorter.Sort(count);
        if (sortedItems.Length < items.Length) sortedItems = new DrawItem[items.Length];
        for (var i = 0; i < order.Length; i++) sortedItems[i] = items[order[i]];
        (items, sortedItems) = (sortedItems, items);
        for (var i = 0; i < count; i++) items[i].sequence = i;
    }
}
