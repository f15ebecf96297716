using YardSiege.Engine;

namespace YardSiege.Bench;

/// <summary>Trigger colliders for the walkers; filled in once the physics system is on the main branch.</summary>
internal static class BenchColliders
{
    public static bool Available => false;

    public static void Add(Entity e, int index) { }
}
