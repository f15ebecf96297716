using YardSiege.Game.Core;
using YardSiege.Game.Data.Loading;
namespace YardSiege.Game.Data.Sheets;

/// <summary>
/// Base of the ten sheet record types. Each record type owns one static map from key to row,
/// created empty on first use and filled once per run by <see cref="Deserializer"/>.
/// </summary>
public abstract class SheetBase<T> where T : SheetBase<T>
{
    private static readonly Dictionary<int, T> dictionary = new();

    /// <summary>The row's first field, the key it is filed under.</summary>
    internal abstract int Key { get; }

    /// <summary>The row filed under <paramref name="id"/>; asking for a row never filed is a failure.</summary>
    public static T Get(int id)
    {
        if (dictionary.TryGetValue(id, out var row))
        {
            return row;
        }
        throw new KeyNotFoundException($"{typeof(T).Name}: no row with key {id}");
    }

    /// <summary>The map itself: callers test membership, count or iterate.</summary>
    public static Dictionary<int, T> GetDictionary() => dictionary;

    internal static void File(T row, string sheetName, int index)
    {
        if (!dictionary.TryAdd(row.Key, row))
        {
            throw new SheetDataException(
                $"{sheetName} row {index}: duplicate key {row.Key}; filing stopped here");
        }
    }
}
