namespace YardSiege.Engine;

/// <summary>
/// Everything one running game owns: entities, scenes, clock, routines, pools, input, drawing and services.
/// The frame loop lives in <see cref="World.Step"/> (World.Loop.cs); lifecycle in World.Lifecycle.cs.
/// </summary>
public sealed partial class World
{
    private static World? current;
    /// <summary>The world the game code runs in (set by the host; tests make their own).</summary>
    public static World Current
    {
        get => current ?? throw new InvalidOperationException("No world is running.");
        set => current = value;
    }
    public static bool HasCurrent => current != null;

    private readonly List<Entity> roots = new();
    private long nextSerial;

    public GameClock Clock { get; } = new();
    public RoutineRunner Routines { get; }
    public SceneManager Scenes { get; }
    public PoolRegistry Pools { get; }
    public MainThreadQueue MainThread { get; } = new();
    public GameRandom Random { get; } = new(0);
    public Pointer Pointer { get; } = new();
    public Camera Camera { get; } = new();
    public Keyboard Keys { get; } = new();
    public DrawList DrawList { get; } = new();
    public AppInfo App { get; } = new();
    public Logger Log { get; } = new();
    public IAudioBackend Audio { get; set; } = new SilentAudio();
    public AssetStore Assets { get; set; } = new(Path.Combine(AppContext.BaseDirectory, "assets"));
    public PreferenceStore? Prefs { get; set; }

    private readonly List<IWorldSystem> systems = new();

    public World()
    {
        Routines = new RoutineRunner(this);
        Scenes = new SceneManager(this);
        Pools = new PoolRegistry(this);
    }

    public IReadOnlyList<Entity> Roots => roots;

    public void AddSystem(IWorldSystem system) { systems.Add(system); system.Attach(this); }
    public T? GetSystem<T>() where T : class, IWorldSystem
    {
        foreach (var s in systems) if (s is T t) return t;
        return null;
    }

    /// <summary>Creates an active root entity (optionally under a parent).</summary>
    public Entity CreateEntity(string name, Entity? parent = null)
    {
        var e = new Entity(this, name) { serial = nextSerial++ };
        if (parent != null)
        {
            if (parent.World != this) throw new InvalidOperationException("Parent belongs to another world.");
            parent.children.Add(e);
            e.parent = parent;
        }
        else roots.Add(e);
        return e;
    }

    internal void AddRoot(Entity e) { if (!roots.Contains(e)) roots.Add(e); }
    internal void RemoveRoot(Entity e) => roots.Remove(e);

    /// <summary>Marks the root of <paramref name="e"/> to survive scene changes.</summary>
    public void KeepAcrossScenes(Entity e) => e.Root.Persistent = true;

    /// <summary>The first component of type T on an active entity, walking roots in creation order, depth first.</summary>
    public T? FindFirst<T>() where T : class
    {
        if (!MayHold<T>()) return null;
        foreach (var r in roots)
        {
            var found = r.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    public void FindAll<T>(List<T> into) where T : class
    {
        if (!MayHold<T>()) return;
        foreach (var r in roots) r.GetComponentsInChildren(into);
    }

    public Entity? FindByName(string name)
    {
        foreach (var r in roots) { var f = Find(r, name); if (f != null) return f; }
        return null;

        static Entity? Find(Entity e, string n)
        {
            if (!e.ActiveInHierarchy) return null;
            if (e.Name == n) return e;
            foreach (var c in e.children) { var f = Find(c, n); if (f != null) return f; }
            return null;
        }
    }

    /// <summary>Tells every active component that the application was paused or resumed.</summary>
    public void BroadcastPause(bool paused)
    {
        foreach (var r in roots.ToArray()) Walk(r, paused);
        static void Walk(Entity e, bool p)
        {
            if (!e.ActiveInHierarchy) return;
            foreach (var c in e.components.ToArray()) if (c.IsActiveAndEnabled) c.CallPause(p);
            foreach (var ch in e.children.ToArray()) Walk(ch, p);
        }
    }
}
