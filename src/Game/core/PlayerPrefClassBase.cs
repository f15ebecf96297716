namespace YardSiege.Game.Core;

/// <summary>Saved-field wiring of plain objects: marked fields load from the store at construction and save on request.</summary>
public abstract class PlayerPrefClassBase<T> : EventClass<T>
{
    protected readonly Dictionary<PlayerPrefAttribute.Key, List<Action>> saveActions = new();

    protected PlayerPrefClassBase()
    {
        foreach (var (field, mark) in PlayerPrefStore.MarkedFields(GetType()))
        {
            var f = field;
            var key = mark.key;
            if (!saveActions.TryGetValue(key, out var list)) saveActions[key] = list = new List<Action>();
            list.Add(() => Save(key, f.FieldType, f.GetValue(this)));
            // Loaded whether or not the store holds the key: an absent key resets the field.
            f.SetValue(this, Get(key, f.FieldType));
        }
    }

    protected void Save(PlayerPrefAttribute.Key key)
    {
        if (!saveActions.TryGetValue(key, out var list)) return;
        foreach (var a in list) a();
    }

    protected void Save(PlayerPrefAttribute.Key key, Type type, object? value) => PlayerPrefStore.Save(key, type, value);
    protected bool HasKey(PlayerPrefAttribute.Key key) => PlayerPrefStore.HasKey(key);
    protected object? Get(PlayerPrefAttribute.Key key, Type type) => PlayerPrefStore.Get(key, type);
}
