using YardSiege.Game.Core;
namespace YardSiege.Game.Data.Profile;

/// <summary>Builds a record's private lookup map from one of its saved lists.</summary>
internal static class ProfileMaps
{
    /// <summary>
    /// Files the entries by key. A second entry with a key already filed means the stored record
    /// is invalid; it is dropped from the list (the first entry wins), logged, and the stored text
    /// is kept aside so nothing the player had is lost for good.
    /// </summary>
    public static Dictionary<int, T> Build<T>(string record, List<T> entries, Func<T, int> key, DataBase owner)
    {
        var map = new Dictionary<int, T>();
        for (int i = 0; i < entries.Count; i++)
        {
            int k = key(entries[i]);
            if (map.TryAdd(k, entries[i]))
            {
                continue;
            }
            GameLog.Error($"Error : {record} holds a second entry for {k}; the first one is kept");
            owner.KeepStoredText();
            entries.RemoveAt(i);
            i--;
        }
        return map;
    }
}
