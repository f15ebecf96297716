namespace YardSiege.Engine;

/// <summary>A pair of registry slots packed into a long, lower slot in the high half, so keys sort by registration order.</summary>
internal static class PairKey
{
    public const long None = -1;

    public static long Of(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
    public static int First(long key) => (int)(key >> 32);
    public static int Second(long key) => (int)(uint)key;
}
