using System.Runtime.CompilerServices;

namespace YardSiege.Engine;

/// <summary>
/// LSD radix sort of non-negative pair keys: linear in the pairs, no comparisons. Registries under 2,048
/// slots sort in two passes, one per slot number of the pair, with digits as wide as the largest slot needs;
/// larger ones go byte by byte, skipping every byte in which all keys agree.
/// </summary>
internal sealed class PairSort
{
    private const int NarrowBits = 11;
    private long[] tmp = new long[64];
    private readonly int[] counts = new int[8 * 256];
    private readonly int[] low = new int[1 << NarrowBits], high = new int[1 << NarrowBits];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Sort(long[] keys, int n)
    {
        if (n < 2) return;
        if (n < 64) { Array.Sort(keys, 0, n); return; }
        Scratch.Fit(ref tmp, n);
        long or = 0;
        for (var i = 0; i < n; i++) or |= keys[i];
        var widest = Math.Max((uint)(or >> 32), (uint)or);
        if (widest < 1u << NarrowBits) SortNarrow(keys, n, 32 - System.Numerics.BitOperations.LeadingZeroCount(widest));
        else SortBytes(keys, n);
    }

    /// <summary>Both slot numbers below 2^bits: one pass on the second slot, then a stable one on the first.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SortNarrow(long[] keys, int n, int bits)
    {
        var size = 1 << bits;
        Array.Clear(low, 0, size);
        Array.Clear(high, 0, size);
        for (var i = 0; i < n; i++)
        {
            var k = keys[i];
            low[(int)(uint)k]++;
            high[(int)(k >> 32)]++;
        }
        int sumLow = 0, sumHigh = 0;
        for (var d = 0; d < size; d++)
        {
            var t = low[d]; low[d] = sumLow; sumLow += t;
            t = high[d]; high[d] = sumHigh; sumHigh += t;
        }
        var dst = tmp;
        for (var i = 0; i < n; i++) { var k = keys[i]; dst[low[(int)(uint)k]++] = k; }
        for (var i = 0; i < n; i++) { var k = dst[i]; keys[high[(int)(k >> 32)]++] = k; }
    }

    private void SortBytes(long[] keys, int n)
    {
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
