/*
 * Turns rule findings into DataError entries for the one file given to the constructor. Unique
 * indexes a sheet by key while reporting repeats, and Require takes such a dictionary to report
 * missing keys. The list is handed in by the caller, so several sinks can fill the same one.
 */
namespace YardSiege.Game.Data.Rules;

/// <summary>Collects rule violations of one file under the same row labels the loader uses.</summary>
internal sealed class RuleSink(string file, List<DataError> errors)
{
    public void Add(string sheet, string row, string column, string message) =>
        errors.Add(new DataError(file, sheet, row, column, message));

    public static string Row(int index, string keyName, int key) => $"row {index} ({keyName} {key})";

    /// <summary>Reports every row whose key was already used, at the later row.</summary>
    public Dictionary<int, T> Unique<T>(T[] rows, Func<T, int> key, string sheet, string keyName)
    {
        var seen = new Dictionary<int, T>();
        var firstIndex = new Dictionary<int, int>();
        for (int i = 0; i < rows.Length; i++)
        {
            int k = key(rows[i]);
            // The first row keeps the key. Keys 5, 8, 5 report row 2 against row 0, and the result
            // holds rows 0 and 1.
            if (firstIndex.TryGetValue(k, out int first))
            {
                Add(sheet, Row(i, keyName, k), keyName, $"duplicate key {k} (first used at row {first})");
                continue;
            }
            firstIndex[k] = i;
            seen[k] = rows[i];
        }
        return seen;
    }

    public void Require<T>(Dictionary<int, T> rows, IEnumerable<int> keys, string sheet, string keyName, string why)
    {
        foreach (int k in keys)
        {
            if (!rows.ContainsKey(k))
            {
                Add(sheet, $"no row {keyName} {k}", keyName, $"missing row ({why})");
            }
        }
    }
}
