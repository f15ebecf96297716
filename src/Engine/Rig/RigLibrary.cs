/*
 * Loads a rig the first time its path is asked of a store and returns that same instance to later
 * callers.
 */
using System.Runtime.CompilerServices;

namespace YardSiege.Engine;

/// <summary>Rigs loaded once per asset store and shared by every animator.</summary>
public static class RigLibrary
{
    private static readonly ConditionalWeakTable<AssetStore, Dictionary<string, RigData>> cache = new();

    public static RigData Get(AssetStore assets, string relativePath)
    {
        var map = cache.GetValue(assets, static _ => new Dictionary<string, RigData>(StringComparer.Ordinal));
        // Held during the load too, so threads asking for one path cannot load it twice.
        lock (map)
        {
            if (map.TryGetValue(relativePath, out var rig)) return rig;
            rig = RigData.Load(assets, relativePath);
            map[relativePath] = rig;
            return rig;
        }
    }
}
