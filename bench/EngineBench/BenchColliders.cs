using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Bench;

/// <summary>Trigger colliders for the walkers: two boxes to every circle, each walker hearing its contacts.</summary>
internal static class BenchColliders
{
    /// <summary>The game's broad-phase cell: one yard cell.</summary>
    public const float Cell = 0.65f;

    public static void AddSystem(World w) => w.AddSystem(new PhysicsSystem(Cell));

    public static void Add(Entity e, int index)
    {
        if (index % 3 == 0) e.AddComponent<CircleCollider>().Radius = 0.25f;
        else e.AddComponent<BoxCollider>().Size = new Vector2(0.5f, 0.5f);
        e.AddComponent<ContactCounter>();
    }
}
