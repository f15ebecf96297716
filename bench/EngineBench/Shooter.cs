using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Bench;

/// <summary>Fires pooled bullets at a steady rate and returns each after its flight, as heroes do.</summary>
internal sealed class Shooter : Component
{
    private const int Flying = 16;
    private readonly Entity?[] bullets = new Entity?[Flying];
    private readonly float[] landAt = new float[Flying];
    private Pool pool = null!;
    private int next;
    private float clock;

    protected override void OnCreate()
    {
        pool = World.Pools.Create("Bullet", static w =>
        {
            var e = w.CreateEntity("bullet");
            e.AddComponent<Blip>();
            e.AddComponent<Walker>().Speed = -4f;
            return e;
        }, preload: Flying);
    }

    protected override void OnFrame()
    {
        clock += World.Clock.DeltaTime;
        for (var i = 0; i < Flying; i++)
            if (bullets[i] is { } b && clock >= landAt[i]) { pool.Despawn(b); bullets[i] = null; }
        // Two shots a frame, each flying for a quarter second.
        for (var n = 0; n < 2; n++)
        {
            var slot = next++ % Flying;
            if (bullets[slot] != null) continue;
            bullets[slot] = pool.Spawn(new Vector2(-2.5f + slot * 0.3f, -4f));
            landAt[slot] = clock + 0.25f;
        }
    }
}
