using YardSiege.Engine;
using YardSiege.Game.Zombies;

namespace YardSiege.Game.Content.Zombies;

/// <summary>The wave spawner of the GamePlay scene with its zombie templates. Build it after the callback hub.</summary>
public static class SpawnerTemplate
{
    public static SpawnerZombieManager Build(World world, Entity? parent = null)
    {
        var e = world.CreateEntity("SpawnerZombieManager", parent);
        var spawner = new SpawnerZombieManager { zombieTypeToSpawnList = ZombieTemplates.List() };
        e.AddComponent(spawner);
        return spawner;
    }
}
