namespace YardSiege.Engine;

/// <summary>
/// Sorts draw items by a packed 40-bit key (layer in the top byte, order biased to unsigned below it) with an
/// LSD radix sort over keys and item indices, never moving the items themselves. It is stable, and items arrive
/// in submission order, so equal keys keep their submission order with no sequence in the key. A byte in which
/// every key agrees (usually the layer's and the order's high bytes) costs no pass.
/// </summary>
internal sealed class DrawOrderSort
{
    private const int Digits = 5;
    private ulong[] keys = new ulong[256], keysTmp = new ulong[256];
    private int[] order = new int[256], orderTmp = new int[256];
    private readonly int[] counts = new int[Digits * 256];

    public static ulong KeyOf(int layer, int orderInLayer) =>
        ((ulong)(byte)layer << 32) | (uint)(orderInLayer ^ int.MinValue);

    /// <summary>Sets the key of item <paramref name="index"/>; the items must be numbered 0.. in submission order.</summary>
    public void SetKey(int index, ulong key)
    {
        if (index >= keys.Length) Grow(index + 1);
        keys[index] = key;
    }

    /// <summary>Item indices in drawing order (valid until the next call).</summary>
    public ReadOnlySpan<int> Sort(int n)
    {
        if (n > order.Length) Grow(n);
        for (var i = 0; i < n; i++) order[i] = i;
        Array.Clear(counts);
        for (var i = 0; i < n; i++)
        {
            var k = keys[i];
            for (var d = 0; d < Digits; d++) counts[d * 256 + (int)((k >> (d * 8)) & 0xFF)]++;
        }
        for (var d = 0; d < Digits; d++)
        {
            var c = counts.AsSpan(d * 256, 256);
            if (n == 0 || c[(int)((keys[0] >> (d * 8)) & 0xFF)] == n) continue; // every key has the same byte here
            var sum = 0;
            for (var b = 0; b < 256; b++) { var t = c[b]; c[b] = sum; sum += t; }
            var shift = d * 8;
            for (var i = 0; i < n; i++)
            {
                var k = keys[i];
                var at = c[(int)((k >> shift) & 0xFF)]++;
                keysTmp[at] = k;
                orderTmp[at] = order[i];
            }
            (keys, keysTmp) = (keysTmp, keys);
            (order, orderTmp) = (orderTmp, order);
        }
        return order.AsSpan(0, n);
    }

    private void Grow(int size)
    {
        var n = Math.Max(size, keys.Length * 2);
        Array.Resize(ref keys, n);
        Array.Resize(ref keysTmp, n);
        Array.Resize(ref order, n);
        Array.Resize(ref orderTmp, n);
    }
}
