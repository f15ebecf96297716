namespace YardSiege.Game.Core;

/// <summary>A plain object that subscribes its marked handlers when constructed (before any derived constructor body).</summary>
public abstract class EventClass<T>
{
    protected EventClass()
    {
        // The bus itself is an EventClass: registering it would construct it recursively. It has no marks.
        if (this is EventManage) return;
        foreach (var (key, m) in EventHandlerTable.For(GetType())) EventManage.Instance.AddListen(key, this, m);
    }

    /// <summary>Removes this object's handlers (a plain object's destruction).</summary>
    public virtual void Release()
    {
        if (this is EventManage) return;
        foreach (var (key, m) in EventHandlerTable.For(GetType())) EventManage.Instance.RemoveListen(key, this, m);
    }
}
