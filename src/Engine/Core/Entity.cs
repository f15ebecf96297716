namespace YardSiege.Engine;

/// <summary>A node of the scene: name, tag, active flag, parent and children, transform, components.</summary>
public sealed class Entity
{
    internal readonly List<Component> components = new();
    internal readonly List<Entity> children = new();
    internal Entity? parent;
    private bool activeSelf = true;

    public string Name;
    public string Tag = "Untagged";
    public World World { get; }
    public Transform Transform { get; }
    public bool IsDestroyed { get; internal set; }
    /// <summary>Survives scene changes (set on the root).</summary>
    public bool Persistent { get; internal set; }
    /// <summary>Not listed by scene queries meant for tools (kept for self-created service entities).</summary>
    public bool HiddenFromHierarchy { get; set; }
    /// <summary>Creation sequence number: roots are walked in this order.</summary>
    internal long serial;

    internal Entity(World world, string name)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
    }

    public Entity? Parent => parent;
    public IReadOnlyList<Entity> Children => children;
    public IReadOnlyList<Component> Components => components;
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (parent == null || parent.ActiveInHierarchy);
    public Entity Root { get { var e = this; while (e.parent != null) e = e.parent; return e; } }

    public T AddComponent<T>() where T : Component, new() => (T)World.AttachComponent(this, new T());
    public Component AddComponent(Component component) => World.AttachComponent(this, component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components) if (!c.destroyed && c is T t) return t;
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        return FindBelow<T>(includeInactive);
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        CollectBelow(into, includeInactive);
    }

    // Below an entity known to be active, a child is active when it is itself: asking each one for
    // ActiveInHierarchy would climb to the root again at every node.
    private bool WalkedInto(bool includeInactive) => includeInactive || (activeSelf && !IsDestroyed);

    private T? FindBelow<T>(bool includeInactive) where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        for (var i = 0; i < children.Count; i++)
        {
            var ch = children[i];
            if (!ch.WalkedInto(includeInactive)) continue;
            var r = ch.FindBelow<T>(includeInactive);
            if (r != null) return r;
        }
        return null;
    }

    private void CollectBelow<T>(List<T> into, bool includeInactive) where T : class
    {
        foreach (var c in components) if (!c.destroyed && c is T t) into.Add(t);
        for (var i = 0; i < children.Count; i++)
            if (children[i].WalkedInto(includeInactive)) children[i].CollectBelow(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var e = this; e != null; e = e.parent) { var c = e.GetComponent<T>(); if (c != null) return c; }
        return null;
    }

    public Entity? FindChild(string name)
    {
        foreach (var ch in children) if (ch.Name == name) return ch;
        return null;
    }

    /// <summary>Activates or deactivates this entity; lifecycle hooks of its subtree run before this returns.</summary>
    public void SetActive(bool value)
    {
        if (IsDestroyed || activeSelf == value) return;
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        var nowActive = ActiveInHierarchy;
        if (wasActive == nowActive) return;
        if (nowActive) World.ActivateTree(this);
        else World.DeactivateTree(this);
    }

    /// <summary>Moves this entity under <paramref name="newParent"/> (null makes it a root), keeping its world position when asked.</summary>
    public void SetParent(Entity? newParent, bool keepWorldPosition = false)
    {
        if (newParent == parent || IsDestroyed) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException("An entity cannot become its own descendant.");
        var worldPos = Transform.Position;
        var wasActive = ActiveInHierarchy;
        if (parent != null) parent.children.Remove(this); else World.RemoveRoot(this);
        parent = newParent;
        if (parent != null) { parent.children.Add(this); Persistent = false; } else World.AddRoot(this);
        if (keepWorldPosition) Transform.Position = worldPos;
        var nowActive = ActiveInHierarchy;
        if (wasActive && !nowActive) World.DeactivateTree(this);
        else if (!wasActive && nowActive) World.ActivateTree(this);
    }

    internal void DetachFromParent()
    {
        if (parent != null) { parent.children.Remove(this); parent = null; }
        else World.RemoveRoot(this);
    }

    public void Destroy() => World.Destroy(this);

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;
}
