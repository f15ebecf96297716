/*
 * Moves single int, float and string values between marked fields and the current world's
 * preferences. MarkedFields finds the fields by reflection, and the wiring classes hand each one's
 * key and type to Save or Get. The store is looked up on every call, so no reference outlives a
 * change of world.
 */
using YardSiege.Engine;

namespace YardSiege.Game.Core;

/// <summary>Typed reads and writes of single marked fields against the running world's preference store.</summary>
internal static class PlayerPrefStore
{
    private static PreferenceStore? Store => World.HasCurrent ? World.Current.Prefs : null;

    public static void Save(PlayerPrefAttribute.Key key, Type type, object? value)
    {
        var s = Store;
        if (s == null) return;
        // The enum member's name is the stored key, so renaming a member cuts it off from values
        // saved under the old name.
        var name = key.ToString();
        // Declared type and boxed value must agree; a null string or any other type writes
        // nothing.
        if (type == typeof(int) && value is int i) s.SetInt(name, i);
        else if (type == typeof(float) && value is float f) s.SetFloat(name, f);
        else if (type == typeof(string) && value is string t) s.SetString(name, t);
    }

    public static bool HasKey(PlayerPrefAttribute.Key key) => Store?.HasKey(key.ToString()) ?? false;

    public static object? Get(PlayerPrefAttribute.Key key, Type type)
    {
        var s = Store;
        var name = key.ToString();
        // With no world running, the fallback is the same default an absent key gives.
        if (type == typeof(int)) return s?.GetInt(name, 0) ?? 0;
        if (type == typeof(float)) return s?.GetFloat(name, 0f) ?? 0f;
        if (type == typeof(string)) return s?.GetString(name, "") ?? "";
        return null;
    }

    /// <summary>Marked instance fields of a run-time class, public and not, in declared order.</summary>
    public static IEnumerable<(System.Reflection.FieldInfo Field, PlayerPrefAttribute Mark)> MarkedFields(Type type)
    {
        // Goes from the run-time class up through its bases, because reflection on a derived type
        // leaves out private base fields; DeclaredOnly keeps inherited fields from appearing
        // twice.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public |
                                          System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly)
                         .OrderBy(f => f.MetadataToken))
                if (f.GetCustomAttributes(typeof(PlayerPrefAttribute), false) is [PlayerPrefAttribute mark, ..]) yield return (f, mark);
    }
}
