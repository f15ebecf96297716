using YardSiege.Engine;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Content.Effects;

/// <summary>The battle's effect spawner with every effect template the shipped art has; returned inactive, like every template.</summary>
public static class VfxSpawnerTemplate
{
    public static VFXSpawner Build(World world)
    {
        var e = world.CreateEntity("VFXSpawner");
        e.SetActive(false);
        var vfx = e.AddComponent<VFXSpawner>();
        Fill(world, vfx);
        return vfx;
    }

    /// <summary>The particle effects of the effect list, the javelin and the body parts, where the art has them.</summary>
    public static void Fill(World world, VFXSpawner vfx)
    {
        foreach (var (key, name) in EffectTemplates.Particles)
            if (EffectTemplates.Find(world, key.ToString(), name) is { } t) vfx.particleDictionary[key] = t;
        if (ZJavelinTemplate.Find(world) is { } javelin) vfx.transformDictionary[VFXENumKey.BULLET_ZJAVELIN] = javelin;
        if (ZBodyPartsTemplate.Find(world) is { } parts) vfx.transformDictionary[VFXENumKey.ZBODYPARTS] = parts;
    }
}
