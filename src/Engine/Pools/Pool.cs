using System.Numerics;

namespace YardSiege.Engine;

/// <summary>Components told when their entity leaves or returns to a pool.</summary>
public interface IPoolable
{
    void OnSpawned();
    void OnDespawned();
}

/// <summary>
/// A named pool of entities built by one template. Spawn reuses an inactive instance (or builds one);
/// Despawn deactivates it and keeps it. Instances destroyed elsewhere (a scene change) are dropped.
/// </summary>
public sealed class Pool
{
    private readonly World world;
    private readonly Func<World, Entity> template;
    private readonly Stack<Entity> idle = new();
    private readonly HashSet<Entity> all = new();
    private readonly List<IPoolable> poolables = new();

    public string Name { get; }
    public int Created { get; private set; }
    public int IdleCount => idle.Count;

    internal Pool(World world, string name, Func<World, Entity> template)
    {
        this.world = world;
        Name = name;
        this.template = template;
    }

    public void Preload(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var e = Build();
            e.SetActive(false);
            idle.Push(e);
        }
    }

    public Entity Spawn(Vector2 position, Entity? parent = null)
    {
        Entity? e = null;
        while (idle.Count > 0)
        {
            var c = idle.Pop();
            if (!c.IsDestroyed) { e = c; break; }
            all.Remove(c);
        }
        e ??= Build();
        if (parent != null && e.Parent != parent) e.SetParent(parent);
        e.Transform.Position = position;
        e.SetActive(true);
        Notify(e, spawned: true);
        return e;
    }

    public void Despawn(Entity e)
    {
        if (e.IsDestroyed || !all.Contains(e) || !e.ActiveSelf) return;
        Notify(e, spawned: false);
        e.SetActive(false);
        idle.Push(e);
    }

    public bool Owns(Entity e) => all.Contains(e);

    private Entity Build()
    {
        var e = template(world);
        all.Add(e);
        Created++;
        return e;
    }

    private void Notify(Entity e, bool spawned)
    {
        poolables.Clear();
        e.GetComponentsInChildren(poolables, includeInactive: true);
        foreach (var p in poolables)
            if (spawned) p.OnSpawned(); else p.OnDespawned();
        poolables.Clear();
    }
}
