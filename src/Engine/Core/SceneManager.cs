namespace YardSiege.Engine;

/// <summary>An in-flight scene load; done on a later frame than the request.</summary>
public sealed class SceneLoad
{
    public int BuildIndex { get; init; }
    public bool IsDone { get; internal set; }
}

/// <summary>
/// Scenes by build index. A scene is built by code; loading destroys every root not kept across
/// scenes, then runs the builder, at the start of the frame after the request.
/// </summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly Dictionary<int, (string Name, Action<World> Build)> builders = new();
    private SceneLoad? pending;

    internal SceneManager(World world) { this.world = world; }

    public int CurrentIndex { get; private set; } = -1;
    public string CurrentName => builders.TryGetValue(CurrentIndex, out var b) ? b.Name : "";
    public event Action<int>? Loaded;

    public void Register(int buildIndex, string name, Action<World> build) => builders[buildIndex] = (name, build);

    public SceneLoad LoadAsync(int buildIndex)
    {
        if (!builders.ContainsKey(buildIndex)) throw new ArgumentException($"No scene with build index {buildIndex}.");
        if (pending != null && !pending.IsDone) pending.IsDone = true; // the newer request wins
        pending = new SceneLoad { BuildIndex = buildIndex };
        return pending;
    }

    /// <summary>Loads at once (used by hosts for the first scene and by tests).</summary>
    public void LoadNow(int buildIndex)
    {
        LoadAsync(buildIndex);
        ProcessPending();
    }

    internal void ProcessPending()
    {
        var p = pending;
        if (p == null) return;
        pending = null;
        foreach (var root in world.Roots.ToArray())
            if (!root.Persistent) world.Destroy(root);
        CurrentIndex = p.BuildIndex;
        builders[p.BuildIndex].Build(world);
        p.IsDone = true;
        Loaded?.Invoke(p.BuildIndex);
    }
}
