using YardSiege.Engine;

namespace YardSiege.Game.Content.Zombies;

/// <summary>The spawner's template list: one entry per zombie code, in code order; kinds not built yet are left out.</summary>
public static class ZombieTemplates
{
    public static List<Func<World, Entity>?> List() => new() { ZNormalTemplate.Build };
}
