namespace YardSiege.Engine;

/// <summary>
/// A list of handlers a control calls (a button's click). Handlers may add or remove handlers while
/// it runs; the change applies from the next call. A failing handler is logged and the rest still run.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> handlers = new();
    private Action[] snapshot = Array.Empty<Action>();
    private bool dirty;

    public int Count => handlers.Count;
    public void Add(Action handler) { handlers.Add(handler); dirty = true; }
    public bool Remove(Action handler) { var r = handlers.Remove(handler); dirty |= r; return r; }
    public void Clear() { handlers.Clear(); dirty = true; }

    public void Invoke(Logger log)
    {
        if (dirty) { snapshot = handlers.ToArray(); dirty = false; }
        foreach (var h in snapshot)
        {
            try { h(); }
            catch (Exception ex) { log.Error($"UI handler failed: {ex}"); }
        }
    }
}

/// <summary>A <see cref="UiEvent"/> whose handlers take a value (a toggle's new state).</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> handlers = new();
    private Action<T>[] snapshot = Array.Empty<Action<T>>();
    private bool dirty;

    public int Count => handlers.Count;
    public void Add(Action<T> handler) { handlers.Add(handler); dirty = true; }
    public bool Remove(Action<T> handler) { var r = handlers.Remove(handler); dirty |= r; return r; }
    public void Clear() { handlers.Clear(); dirty = true; }

    public void Invoke(T value, Logger log)
    {
        if (dirty) { snapshot = handlers.ToArray(); dirty = false; }
        foreach (var h in snapshot)
        {
            try { h(value); }
            catch (Exception ex) { log.Error($"UI handler failed: {ex}"); }
        }
    }
}
