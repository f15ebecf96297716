using YardSiege.Engine;

namespace YardSiege.Game.Core;

/// <summary>A run-long singleton: the first instance survives scene changes, later duplicates destroy themselves.</summary>
public abstract class SingletonDontDestroy<T> : EventBehaviour where T : SingletonDontDestroy<T>
{
    protected static T? instance;

    public static T? Instance
    {
        get
        {
            if (!instance.IsAlive()) instance = World.HasCurrent ? World.Current.FindFirst<T>() : null;
            return instance;
        }
    }

    /// <summary>True when this component turned out to be a duplicate and is being destroyed.</summary>
    protected bool IsDuplicate { get; private set; }

    protected override void OnCreate()
    {
        if (instance.IsAlive() && !ReferenceEquals(instance, this))
        {
            IsDuplicate = true;
            World.Destroy(Entity);
            return;
        }
        instance = (T)this;
        World.KeepAcrossScenes(Entity);
        base.OnCreate();
    }

    protected override void OnDestroyed()
    {
        if (IsDuplicate) return;
        base.OnDestroyed();
    }
}
