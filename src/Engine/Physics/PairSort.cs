namespace YardSiege.Engine;

/// <summary>
/// LSD radix sort of non-negative pair keys, byte by byte, skipping every byte in which all keys agree (the
/// high bytes of both slot numbers, in any registry under 65,536): linear in the pairs, no comparisons.
/// </summary>
internal sealed class PairSort
{
    private long[] tmp = new long[64];
    private readonly int[] counts = new int[8 * 256];

    public void Sort(long[] keys, int n)
    {
        if (n < 2) return;
        if (n < 64) { Array.Sort(keys, 0, n); return; }
        UniformGrid.Fit(ref tmp, n);
        Array.Clear(counts);
        for (var i = 0; i < n; i++)
        {
            var k = (ulong)keys[i];
            for (var d = 0; d < 8; d++) counts[d * 256 + (int)((k >> (d * 8)) & 0xFF)]++;
        }
        var src = keys;
        var dst = tmp;
        for (var d = 0; d < 8; d++)
        {
            var c = counts.AsSpan(d * 256, 256);
            var shift = d * 8;
            if (c[(int)(((ulong)src[0] >> shift) & 0xFF)] == n) continue;
            var sum = 0;
            for (var b = 0; b < 256; b++) { var t = c[b]; c[b] = sum; sum += t; }
            for (var i = 0; i < n; i++)
            {
                var k = src[i];
                dst[c[(int)(((ulong)k >> shift) & 0xFF)]++] = k;
            }
            (src, dst) = (dst, src);
        }
        if (!ReferenceEquals(src, keys)) Array.Copy(src, keys, n);
    }
}
