using YardSiege.Engine;

namespace YardSiege.Game.Core;

/// <summary>A run-long service component that creates its own entity when none exists.</summary>
public abstract class VSDK_PersistentSingleton<T> : Component where T : VSDK_PersistentSingleton<T>, new()
{
    protected static T? _instance;

    public static T Instance
    {
        get
        {
            if (!_instance.IsAlive()) _instance = World.Current.FindFirst<T>();
            if (!_instance.IsAlive())
            {
                // The component's own creation step runs inside AddComponent and fills the slot.
                var t = World.Current.CreateEntity(typeof(T).Name).AddComponent<T>();
                _instance ??= t;
            }
            return _instance!;
        }
    }

    protected override void OnCreate()
    {
        if (!_instance.IsAlive())
        {
            _instance = (T)this;
            World.KeepAcrossScenes(Entity);
        }
        else if (!ReferenceEquals(_instance, this)) World.Destroy(Entity);
    }
}
