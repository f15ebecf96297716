namespace YardSiege.Game.Core;

/// <summary>
/// Handlers of one notification, called in the order they were added. Unlike a multicast delegate, adding
/// one allocates nothing while the list has room (every zombie subscribes on its first frame), so whoever
/// builds the subscribers makes room for them at build time with <see cref="EnsureCapacity"/>.
/// Handlers added during a call are first called on the next one.
/// </summary>
public sealed class HandlerList<T>
{
    private readonly List<Action<T>> handlers = new();

    public int Count => handlers.Count;

    public void Add(Action<T> handler) => handlers.Add(handler ?? throw new ArgumentNullException(nameof(handler)));

    public void EnsureCapacity(int count) => handlers.EnsureCapacity(count);

    public void Invoke(T value)
    {
        var n = handlers.Count;
        for (var i = 0; i < n; i++) handlers[i](value);
    }
}
