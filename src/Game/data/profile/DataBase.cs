using System.Collections;
using System.Text.Json;
using YardSiege.Engine;
using YardSiege.Game.Core;

namespace YardSiege.Game.Data.Profile;

/// <summary>
/// Base of a saved profile record: stored whole as the JSON of its public fields under
/// <see cref="namePre"/>, read back over its own fields in <see cref="Init"/>.
/// </summary>
public abstract class DataBase : Component
{
    /// <summary>Suffix of the key under which a stored text that could not be read is kept aside.</summary>
    public const string UnreadableSuffix = ".unreadable";

    public string namePre = "";

    protected static PreferenceStore? Store => World.HasCurrent ? World.Current.Prefs : null;

    /// <summary>
    /// Reads the stored text over the public fields. A text that cannot be read leaves every field
    /// as it was, logs "Error : " and its reason, and is copied aside so a later save cannot
    /// destroy the player's progress.
    /// </summary>
    public virtual void Init()
    {
        string key = namePre;
        string text = Store?.GetString(namePre, "") ?? "";
        if (text.Length == 0)
        {
            return;
        }
        Read(text);
        // The key is the code's, never the stored text's: a changed name would save under another record.
        var repairs = new ProfileRepairs(key);
        if (namePre != key)
        {
            repairs.Note(nameof(namePre), $"\"{namePre}\"", $"\"{key}\"");
            namePre = key;
        }
        Repair(repairs);
        if (repairs.Notes.Count == 0)
        {
            return;
        }
        foreach (string note in repairs.Notes)
        {
            GameLog.Error("Repaired : " + note);
        }
        KeepUnreadable(text);
    }

    /// <summary>
    /// Sets every loaded value that is out of its range to the nearest sound one, noting each, so nothing
    /// later can crash or freeze on it and every later save succeeds.
    /// </summary>
    protected virtual void Repair(ProfileRepairs repairs) { }

    private void Read(string text)
    {
        string before = JsonFields.ToJson(this);
        try
        {
            JsonFields.Overwrite(text, this);
            string? empty = FirstNullMember();
            if (empty != null)
            {
                throw new JsonException($"member \"{empty}\" is null");
            }
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException or FormatException or OverflowException)
        {
            JsonFields.Overwrite(before, this);
            KeepUnreadable(text);
            GameLog.Error("Error : " + e.Message);
        }
    }

    /// <summary>Writes the record to the store.</summary>
    public void Save()
    {
        string text;
        try
        {
            text = JsonFields.ToJson(this);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            // A value the repairs missed must not cost the player every later save of the other records.
            GameLog.Error($"Error : {namePre} could not be written: {e.Message}");
            return;
        }
        Store?.SetString(namePre, text);
        GameLog.Info(namePre + "___" + text);
    }

    /// <summary>Whether the store holds a text for this record.</summary>
    protected bool HasStoredText() => (Store?.GetString(namePre, "") ?? "").Length > 0;

    /// <summary>Keeps the record's current stored text aside, as for an unreadable one.</summary>
    internal void KeepStoredText()
    {
        string text = Store?.GetString(namePre, "") ?? "";
        if (text.Length > 0)
        {
            KeepUnreadable(text);
        }
    }

    /// <summary>Copies a stored text that could not be used to a key of its own (the first free one).</summary>
    protected void KeepUnreadable(string text)
    {
        PreferenceStore? store = Store;
        if (store == null)
        {
            return;
        }
        for (int n = 0; ; n++)
        {
            string key = n == 0 ? namePre + UnreadableSuffix : $"{namePre}{UnreadableSuffix}.{n}";
            string held = store.GetString(key, "");
            if (held.Length == 0 || held == text)
            {
                store.SetString(key, text);
                GameLog.Error($"{namePre}: its unreadable text is kept under \"{key}\"");
                return;
            }
        }
    }

    private string? FirstNullMember()
    {
        foreach (var field in JsonFields.PublicFields(GetType()))
        {
            object? value = field.GetValue(this);
            if (value == null && !field.FieldType.IsValueType)
            {
                return field.Name;
            }
            if (value is IList list && list.Cast<object?>().Any(item => item == null))
            {
                return field.Name;
            }
        }
        return null;
    }
}
