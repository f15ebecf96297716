/*
 * Files one save action per marked field under its key when the component is created, once the
 * base class has subscribed the event handlers.
 */
namespace YardSiege.Game.Core;

/// <summary>Saved-field wiring of components: marked fields register save actions of their value at creation.</summary>
public abstract class PlayerPrefBehaviourBase : EventBehaviour
{
    protected readonly Dictionary<PlayerPrefAttribute.Key, List<Action>> saveActions = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var (field, mark) in PlayerPrefStore.MarkedFields(GetType()))
        {
            var key = mark.key;
            var type = field.FieldType;
            // Read once here, so the action writes the value held at creation, whatever the field
            // holds later.
            var value = field.GetValue(this);
            if (!saveActions.TryGetValue(key, out var list)) saveActions[key] = list = new List<Action>();
            list.Add(() => Save(key, type, value));
        }
    }

    protected void Save(PlayerPrefAttribute.Key key, Type type, object? value) => PlayerPrefStore.Save(key, type, value);
}
