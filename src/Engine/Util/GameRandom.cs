namespace YardSiege.Engine;

/// <summary>The one random source of a world; seeding it replays a battle exactly.</summary>
public sealed class GameRandom
{
    private Random rng;
    public int Seed { get; private set; }

    public GameRandom(int seed) { Seed = seed; rng = new Random(seed); }

    public void Reseed(int seed) { Seed = seed; rng = new Random(seed); }

    /// <summary>Whole number uniform over a..b inclusive (either order).</summary>
    public int RangeInclusive(int a, int b)
    {
        if (a > b) (a, b) = (b, a);
        return (int)(a + (long)rng.NextInt64((long)b - a + 1));
    }

    /// <summary>Whole number in [a, b) like the engine convention for integer ranges; a when b ≤ a.</summary>
    public int Range(int a, int b) => b <= a ? a : rng.Next(a, b);

    /// <summary>Float uniform over [a, b].</summary>
    public float Range(float a, float b) => a + (float)rng.NextDouble() * (b - a);

    public float Value => (float)rng.NextDouble();
}
