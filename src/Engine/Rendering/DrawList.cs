namespace YardSiege.Engine;

/// <summary>The frame's draw items, sorted by layer, order, then submission; rebuilt each frame, no allocation once warm.</summary>
public sealed class DrawList
{
    private DrawItem[] items = new DrawItem[256];
    private int count;
    private int clipDepth;
    private readonly System.Numerics.Vector4[] clipStack = new System.Numerics.Vector4[16];
    private static readonly Comparison<DrawItem> compare = new ItemComparer().Compare;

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

    // Sorting with an IComparer wraps it in a new delegate on every call; a cached Comparison does not.
    public void Sort() => items.AsSpan(0, count).Sort(compare);

    private sealed class ItemComparer : IComparer<DrawItem>
    {
        public int Compare(DrawItem a, DrawItem b)
        {
            if (a.Layer != b.Layer) return a.Layer.CompareTo(b.Layer);
            if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
            return a.sequence.CompareTo(b.sequence);
        }
    }
}
