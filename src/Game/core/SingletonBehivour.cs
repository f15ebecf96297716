using YardSiege.Engine;

namespace YardSiege.Game.Core;

/// <summary>A scene-bound singleton: found in the live scene on demand, empty when the scene has none.</summary>
public abstract class SingletonBehivour<T> : EventBehaviour where T : SingletonBehivour<T>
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
}
