using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Core;

public class PoolTests
{
    private sealed class Bullet : Component, IPoolable
    {
        public int spawned, despawned;
        public void OnSpawned() => spawned++;
        public void OnDespawned() => despawned++;
    }

    [Fact]
    public void Pool_reuses_instances_and_drops_destroyed_ones()
    {
        var w = new World(); World.Current = w;
        var pool = w.Pools.Create("Bullet", world => { var e = world.CreateEntity("b"); e.AddComponent<Bullet>(); return e; }, preload: 2);
        Assert.Equal(2, pool.Created);

        var a = pool.Spawn(new Vector2(1, 2));
        Assert.True(a.ActiveSelf);
        Assert.Equal(new Vector2(1, 2), a.Transform.Position);
        pool.Despawn(a);
        pool.Despawn(a);
        Assert.False(a.ActiveSelf);
        var again = pool.Spawn(Vector2.Zero);
        Assert.Same(a, again);
        Assert.Equal(2, a.GetComponent<Bullet>()!.spawned);
        Assert.Equal(1, a.GetComponent<Bullet>()!.despawned);

        pool.Despawn(again);
        again.Destroy();
        var b = pool.Spawn(Vector2.Zero);
        var c = pool.Spawn(Vector2.Zero);
        Assert.NotSame(a, b);
        Assert.NotSame(a, c);
        Assert.Equal(3, pool.Created);
    }
}
