namespace YardSiege.Engine;

/// <summary>Named pools of a world.</summary>
public sealed class PoolRegistry
{
    private readonly World world;
    private readonly Dictionary<string, Pool> pools = new();

    internal PoolRegistry(World world) { this.world = world; }

    /// <summary>Creates the pool (or returns the existing one of that name) and preloads it.</summary>
    public Pool Create(string name, Func<World, Entity> template, int preload = 0)
    {
        if (!pools.TryGetValue(name, out var p))
        {
            p = new Pool(world, name, template);
            pools[name] = p;
        }
        if (preload > p.IdleCount) p.Preload(preload - p.IdleCount);
        return p;
    }

    /// <summary>Every pool, for reports (which pools grew during a run).</summary>
    public IEnumerable<Pool> All => pools.Values;
    public Pool? Get(string name) => pools.TryGetValue(name, out var p) ? p : null;
    public bool Exists(string name) => pools.ContainsKey(name);
    public void Remove(string name) => pools.Remove(name);
}
