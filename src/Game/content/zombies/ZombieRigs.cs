using YardSiege.Engine;

namespace YardSiege.Game.Content.Zombies;

/// <summary>Zombie rigs by asset path (docs/art-catalog.md), with a stand-in where the assets lack the file.</summary>
public static class ZombieRigs
{
    public const string ZNORMAL = "art/characters/zombie_normal.rig.json";

    private static readonly Dictionary<string, RigData> standIns = new(StringComparer.Ordinal);

    public static RigData Load(World world, string path, Func<RigData> standIn)
    {
        if (world.Assets.Exists(path)) return RigLibrary.Get(world.Assets, path);
        if (!standIns.TryGetValue(path, out var rig)) standIns[path] = rig = standIn();
        return rig;
    }
}
