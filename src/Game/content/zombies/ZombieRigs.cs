using YardSiege.Engine;

namespace YardSiege.Game.Content.Zombies;

/// <summary>Zombie rigs by asset path (docs/art-catalog.md).</summary>
public static class ZombieRigs
{
    public const string ZNORMAL = "art/characters/zombie_normal.rig.json";

    public static RigData Load(World world, string path) => RigLibrary.Get(world.Assets, path);
}
