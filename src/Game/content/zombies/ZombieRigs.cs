using YardSiege.Engine;

namespace YardSiege.Game.Content.Zombies;

/// <summary>Zombie rigs by asset path, with a stand-in while the art file is not there yet.</summary>
public static class ZombieRigs
{
    public const string ZNORMAL = "art/rigs/zombie_normal.rig.json";

    /// <summary>The rig at <paramref name="path"/> when the assets hold it, else the stand-in.</summary>
    public static RigData Load(World world, string path, Func<RigData> standIn, out bool isStandIn)
    {
        if (world.Assets.Exists(path))
        {
            isStandIn = false;
            return RigLibrary.Get(world.Assets, path);
        }
        isStandIn = true;
        return standIns.TryGetValue(path, out var rig) ? rig : standIns[path] = standIn();
    }

    private static readonly Dictionary<string, RigData> standIns = new(StringComparer.Ordinal);
}
