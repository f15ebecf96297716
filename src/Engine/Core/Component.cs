namespace YardSiege.Engine;

/// <summary>
/// Behaviour attached to an <see cref="Entity"/>.
///
/// Lifecycle order (implemented in <see cref="Entity"/> and <see cref="World"/>; nothing else calls these):
///  1. <see cref="OnCreate"/> — once, the first time the entity is active in the hierarchy. When a component
///     is added to an entity that is already active, it runs inside <c>AddComponent</c> before it returns.
///  2. <see cref="OnEnabled"/> — right after OnCreate, and each time the component or its entity becomes
///     active again.
///  3. <see cref="OnFirstFrame"/> — once, before the component's first physics step or frame hook,
///     at the start of the next frame phase (never inside AddComponent).
///  4. Each frame: due physics steps (<see cref="OnPhysicsStep"/>, then trigger contacts
///     <see cref="OnContactBegin"/>/<see cref="OnContactEnd"/>), then <see cref="OnFrame"/>, then timed
///     routines, then <see cref="OnLateFrame"/> (animation, tweens), then the main-thread queue.
///  5. <see cref="OnDisabled"/> — when the component or entity is deactivated or destroyed; its routines
///     stop and its colliders end their contacts.
///  6. <see cref="OnDestroyed"/> — once, when destroyed, only if OnCreate ran.
/// A destroyed component or entity reads as empty: <see cref="ObjectExtensions.IsAlive(Component?)"/> is false.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    internal bool created;
    internal bool started;
    internal bool enabledCalled;
    internal bool destroyed;
    internal int frameSlot = -1;
    internal int physicsSlot = -1;
    internal int lateSlot = -1;

    public Entity Entity { get; internal set; } = null!;
    public World World => Entity.World;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || destroyed) return;
            enabled = value;
            if (value) Entity.World.TryEnable(this);
            else Entity.World.TryDisable(this);
        }
    }

    /// <summary>Enabled, entity active in the hierarchy and not destroyed.</summary>
    public bool IsActiveAndEnabled => !destroyed && enabled && Entity.ActiveInHierarchy;
    public bool IsDestroyed => destroyed;

    public Transform Transform => Entity.Transform;

    protected virtual void OnCreate() { }
    protected virtual void OnEnabled() { }
    protected virtual void OnFirstFrame() { }
    protected virtual void OnFrame() { }
    protected virtual void OnPhysicsStep() { }
    protected virtual void OnLateFrame() { }
    protected virtual void OnDisabled() { }
    protected virtual void OnDestroyed() { }
    protected virtual void OnPause(bool paused) { }
    protected virtual void OnContactBegin(Collider other) { }
    protected virtual void OnContactEnd(Collider other) { }

    // The loop calls the hooks through these, so subclasses anywhere override them as plain `protected`.
    internal void CallCreate() => OnCreate();
    internal void CallEnabled() => OnEnabled();
    internal void CallFirstFrame() => OnFirstFrame();
    internal void CallFrame() => OnFrame();
    internal void CallPhysicsStep() => OnPhysicsStep();
    internal void CallLateFrame() => OnLateFrame();
    internal void CallDisabled() => OnDisabled();
    internal void CallDestroyed() => OnDestroyed();
    internal void CallPause(bool paused) => OnPause(paused);
    internal void CallContactBegin(Collider other) => OnContactBegin(other);
    internal void CallContactEnd(Collider other) => OnContactEnd(other);

    public T? GetComponent<T>() where T : class => Entity.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => Entity.AddComponent<T>();

    /// <summary>Starts a timed routine owned by this component. It stops when the component is disabled or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> body) => World.Routines.Start(this, body);
    /// <summary>Calls <paramref name="then"/> once <paramref name="wait"/> is over, unless this component is disabled first; allocates nothing for a kept delegate.</summary>
    public void RunAfter(Wait wait, Action then) => World.Routines.RunAfter(this, wait, then);
    public void StopRoutine(Routine? routine) { if (routine != null) World.Routines.Stop(routine); }
    public void StopAllRoutines() => World.Routines.StopAll(this);

    public void Destroy() => World.DestroyComponent(this);
}
