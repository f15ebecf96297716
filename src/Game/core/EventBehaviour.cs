using YardSiege.Engine;

namespace YardSiege.Game.Core;

/// <summary>A component that subscribes its marked handlers at creation and removes them at destruction.</summary>
public abstract class EventBehaviour : Component
{
    /// <summary>Creation step: overriders call this first.</summary>
    protected override void OnCreate()
    {
        foreach (var (key, m) in EventHandlerTable.For(GetType())) EventManage.Instance.AddListen(key, this, m);
    }

    /// <summary>Destruction step: overriders call this.</summary>
    protected override void OnDestroyed()
    {
        foreach (var (key, m) in EventHandlerTable.For(GetType())) EventManage.Instance.RemoveListen(key, this, m);
    }
}
