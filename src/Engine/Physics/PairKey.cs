namespace YardSiege.Engine;

/// <summary>A pair of registry slots packed into a long, lower slot in the high half, so keys sort by registration order.</summary>
internal static class PairKey
{
    public const long None = -1;

    // Without a branch: the broad phase meets its pairs in no particular slot order. Slots are never negative.
    public static long Of(int a, int b)
    {
        var d = a - b;
        var less = d & (d >> 31); // a - b when a < b, else 0
        return ((long)(b + less) << 32) | (uint)(a - less);
    }
    public static int First(long key) => (int)(key >> 32);
    public static int Second(long key) => (int)(uint)key;
}
