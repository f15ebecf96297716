namespace YardSiege.Bench;

/// <summary>The physics system's broad phase beside a naive all-pairs check; needs the physics system.</summary>
internal static class BenchBroadPhase
{
    public static void Report()
    {
        if (!BenchColliders.Available)
        {
            Console.WriteLine();
            Console.WriteLine("broad phase vs all pairs: skipped (the physics system is not on main yet)");
        }
    }
}
