namespace YardSiege.Game.Core;

/// <summary>
/// A plain singleton created on first use. Construction order: the derived class's field set-up, the
/// handler registration, the saved-field wiring, then <see cref="Init"/>.
/// </summary>
public abstract class Singleton<T> : PlayerPrefClassBase<T> where T : Singleton<T>, new()
{
    private static T? instance;

    public static T Instance
    {
        get
        {
            if (instance == null)
            {
                var t = new T();
                instance = t;
                t.Init();
            }
            return instance;
        }
    }

    protected Singleton() { }

    protected virtual void Init() { }
}
