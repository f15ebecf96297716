namespace YardSiege.Game.Data.Profile;

/// <summary>
/// Collects the repairs a loaded record needed: each value out of its range is set to the nearest sound one
/// and a line says what it was and what it became.
/// </summary>
public sealed class ProfileRepairs
{
    private readonly string record;

    public ProfileRepairs(string record) { this.record = record; }

    public List<string> Notes { get; } = [];

    public int Clamp(string field, int value, int min, int max)
    {
        int fixedValue = Math.Clamp(value, min, max);
        if (fixedValue != value) Note(field, value.ToString(), fixedValue.ToString());
        return fixedValue;
    }

    /// <summary>A float within min..max; not a number becomes <paramref name="fallback"/>.</summary>
    public float Clamp(string field, float value, float min, float max, float fallback)
    {
        float fixedValue = float.IsNaN(value) ? fallback : Math.Clamp(value, min, max);
        if (!fixedValue.Equals(value)) Note(field, value.ToString(System.Globalization.CultureInfo.InvariantCulture), fixedValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return fixedValue;
    }

    /// <summary>The allowed value nearest to <paramref name="value"/>; a value that is not finite becomes <paramref name="fallback"/>.</summary>
    public float Nearest(string field, float value, float[] allowed, float fallback)
    {
        float fixedValue = !float.IsFinite(value) ? fallback : allowed.MinBy(a => Math.Abs(a - value));
        if (!fixedValue.Equals(value)) Note(field, value.ToString(System.Globalization.CultureInfo.InvariantCulture), fixedValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return fixedValue;
    }

    /// <summary>Drops the entries <paramref name="keep"/> refuses, noting each.</summary>
    public void Drop<T>(string field, List<T> entries, Func<T, bool> keep, Func<T, string> describe)
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (keep(entries[i])) continue;
            Note(field, describe(entries[i]), "dropped");
            entries.RemoveAt(i);
        }
    }

    public void Note(string field, string was, string now) => Notes.Add($"{record}.{field} was {was}, now {now}");
}
