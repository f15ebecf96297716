/*
 * Takes entity pools through preload, spawn, despawn and destruction. Created counts the entities
 * built and IdleCount those waiting, so together they show whether a spawn reused an entity or
 * built one. Bullet counts the pool's hooks, Ticker the frames an instance lived through.
 */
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
        // The repeat must not call OnDespawned again, which the count of 1 below confirms.
        pool.Despawn(a);
        Assert.False(a.ActiveSelf);
        var again = pool.Spawn(Vector2.Zero);
        // The other preloaded entity is idle as well, so getting a back shows that the latest one
        // returned is handed out first.
        Assert.Same(a, again);
        Assert.Equal(2, a.GetComponent<Bullet>()!.spawned);
        Assert.Equal(1, a.GetComponent<Bullet>()!.despawned);

        pool.Despawn(again);
        // Destroyed while idle: the pool must skip it. One spawn then takes the other preloaded
        // entity and the next builds a new one, 2 + 1 = 3.
        again.Destroy();
        var b = pool.Spawn(Vector2.Zero);
        var c = pool.Spawn(Vector2.Zero);
        Assert.NotSame(a, b);
        Assert.NotSame(a, c);
        Assert.Equal(3, pool.Created);
    }

    private sealed class Ticker : Component
    {
        public int frames;
        protected override void OnFrame() => frames++;
    }

    [Fact]
    public void Preloaded_instances_wait_inactive_even_from_a_template_that_returns_them_active()
    {
        var w = new World(); World.Current = w;
        var built = new List<Entity>();
        var pool = w.Pools.Create("Ticker", world => { var e = world.CreateEntity("t"); e.AddComponent<Ticker>(); built.Add(e); return e; }, preload: 3);
        w.Step(1f / 60);

        Assert.Equal(3, pool.IdleCount);
        Assert.All(built, e => Assert.False(e.ActiveSelf));
        // Zero frames after a step shows the instances were switched off before it, not during it.
        Assert.All(built, e => Assert.Equal(0, e.GetComponent<Ticker>()!.frames));

        var spawned = pool.Spawn(Vector2.Zero);
        w.Step(1f / 60);
        Assert.Contains(spawned, built);
        Assert.Equal(1, spawned.GetComponent<Ticker>()!.frames);
        Assert.Equal(2, pool.IdleCount);
        Assert.Equal(3, pool.Created);
    }
}
