namespace YardSiege.SoundGen.Dsp;

/// <summary>
/// Xorshift32 noise source. Every clip seeds its own, so a rerun writes identical files
/// and changing one clip never shifts the noise of another.
/// </summary>
public sealed class Rng
{
    private uint state;

    public Rng(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    public uint NextUInt()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double Unit() => NextUInt() / 4294967296.0;

    /// <summary>Uniform white noise in [-1, 1).</summary>
    public float Noise() => (float)(Unit() * 2.0 - 1.0);
}
