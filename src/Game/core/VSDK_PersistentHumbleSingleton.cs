/*
 * Instance returns the live slot, else a component found in the world, else one on a new hidden
 * entity. OnCreate stamps the component with the clock time and destroys the entities of those
 * with an earlier stamp.
 */
using YardSiege.Engine;

namespace YardSiege.Game.Core;

/// <summary>A run-long self-creating component where the newest instance wins and older ones are destroyed.</summary>
public abstract class VSDK_PersistentHumbleSingleton<T> : Component where T : VSDK_PersistentHumbleSingleton<T>, new()
{
    protected static T? _instance;
    public float InitializationTime;

    public static T Instance
    {
        get
        {
            if (!_instance.IsAlive()) _instance = World.Current.FindFirst<T>();
            if (!_instance.IsAlive())
            {
                var e = World.Current.CreateEntity(typeof(T).Name);
                e.HiddenFromHierarchy = true;
                var t = e.AddComponent<T>();
                _instance ??= t;
            }
            return _instance!;
        }
    }

    protected override void OnCreate()
    {
        // Must be set before the scan below, which compares against it: a component stamped 5
        // removes one stamped 2, while two both stamped 5 stay.
        InitializationTime = (float)World.Clock.Time;
        World.KeepAcrossScenes(Entity);
        var others = new List<T>();
        World.FindAll(others);
        foreach (var other in others)
            if (!ReferenceEquals(other, this) && other.InitializationTime < InitializationTime) World.Destroy(other.Entity);
        if (!_instance.IsAlive()) _instance = (T)this;
    }
}
