namespace YardSiege.Engine;

// How many live components of each concrete type the world holds, so that a search for a type the
// world has none of (a tutorial in a level without one, a singleton's scene not loaded) answers without
// walking every entity. A component counts from AddComponent until it is destroyed.
public sealed partial class World
{
    private sealed class LiveCount { public int n; }
    private sealed class TypeQuery { public int version = -1; public LiveCount[] matches = []; }

    private readonly Dictionary<Type, LiveCount> liveByType = new();
    private readonly List<KeyValuePair<Type, LiveCount>> liveTypes = new();
    private readonly Dictionary<Type, TypeQuery> queries = new();
    private int typeSetVersion;

    private void CountIn(Component c)
    {
        var type = c.GetType();
        if (!liveByType.TryGetValue(type, out var count))
        {
            count = new LiveCount();
            liveByType.Add(type, count);
            liveTypes.Add(new(type, count));
            typeSetVersion++;
        }
        count.n++;
    }

    private void CountOut(Component c) => liveByType[c.GetType()].n--;

    /// <summary>False when no live component is a T, so no walk can find one.</summary>
    internal bool MayHold<T>() where T : class
    {
        if (!queries.TryGetValue(typeof(T), out var q))
        {
            q = new TypeQuery();
            queries.Add(typeof(T), q);
        }
        if (q.version != typeSetVersion)
        {
            var matches = new List<LiveCount>();
            foreach (var (type, count) in liveTypes)
                if (typeof(T).IsAssignableFrom(type)) matches.Add(count);
            q.matches = matches.ToArray();
            q.version = typeSetVersion;
        }
        foreach (var m in q.matches) if (m.n > 0) return true;
        return false;
    }
}
