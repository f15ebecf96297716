/*
 * Finds or creates a component on demand, with the slot following whichever was created last.
 */
using YardSiege.Engine;

namespace YardSiege.Game.Core;

/// <summary>A scene-bound self-creating component; the most recently created one wins.</summary>
public abstract class VSDK_Singleton<T> : Component where T : VSDK_Singleton<T>, new()
{
    protected static T? _instance;

    public static T Instance
    {
        get
        {
            if (!_instance.IsAlive()) _instance = World.Current.FindFirst<T>();
            if (!_instance.IsAlive()) _instance = World.Current.CreateEntity(typeof(T).Name).AddComponent<T>();
            return _instance;
        }
    }

    /// <summary>
    /// Replaces even a live instance, without destroying it; the earlier component stays but
    /// Instance no longer returns it.
    /// </summary>
    protected override void OnCreate() => _instance = (T)this;
}
