using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Zombies;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Core;
using YardSiege.Game.Content.Effects;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Battle.Field;

namespace YardSiege.Game.Shell.Effects;

/// <summary>
/// The battle's effect spawner. Every effect comes from a sub-pool (one per template) of one of two named
/// pools: bursts that give themselves back when their frames end, and entities their owner gives back
/// (auras, body parts, javelins). Its templates are given to it before it starts (the battle's
/// <c>VfxSpawnerTemplate</c> fills them from the shipped art).
/// </summary>
public class VFXSpawner : Component
{
    public const string POOL_KEY_VFX_AUTODESPAWN = "VFX Auto Despawn";
    public const string POOL_KEY_VFX_NON_AUTODESPAWN = "VFX Non-auto Despawn";
    public const int RequestLogCap = 256;

    public ZBodyPartAsset? ZBodyPartAsset;
    /// <summary>Key → particle template, set before the spawner starts.</summary>
    public readonly Dictionary<VFXENumKey, EffectTemplate> particleDictionary = new();
    /// <summary>Key → entity template (body parts, javelin).</summary>
    public readonly Dictionary<VFXENumKey, EffectTemplate> transformDictionary = new();

    /// <summary>
    /// Instances each burst effect may have at once: two per yard cell (a hero's hit and the hit it takes can
    /// both be showing in every cell). Each burst pool is built to this at battle start.
    /// </summary>
    public static int AutoCap => 2 * (Constant.RightCol - Constant.LeftCol + 1) * (Constant.TopRow + 1);

    private readonly Dictionary<EffectTemplate, CappedEffects> autoPools = new();
    private CappedEffects? bodyParts;
    private readonly Dictionary<EffectTemplate, Pool> nonAutoPools = new();
    private readonly Dictionary<Entity, Pool> nonAutoOwner = new();

    /// <summary>Every auto-despawn request in order (capped), so tests can see that callers ask for their effects.</summary>
    public readonly List<(VFXENumKey Key, Vector2 Position, int OffsetLayer)> requested = new(RequestLogCap);

    protected override void OnCreate()
    {
        if (particleDictionary.Count == 0 && transformDictionary.Count == 0)
            World.Log.Error("VFXSpawner started with no effect templates: the battle shows no effects.");
        Preload();
    }

    /// <summary>Bursts shown per hit, on every zombie a bullet reaches or every hero a zombie strikes: grown to the cap.</summary>
    private static readonly VFXENumKey[] hitBursts =
    [
        VFXENumKey.ONHIT_HERO_UNDER_ATTACK,
        VFXENumKey.ONHIT_ZOMBIE_IMPACT_POLICE, VFXENumKey.ONHIT_ZOMBIE_IMPACT_PROTECTOR,
        VFXENumKey.ONHIT_ZOMBIE_PROTECTOR_SA_IMPACT, VFXENumKey.POLICER_SA_IMPACT,
    ];

    private void Preload()
    {
        PreloadAuto(VFXENumKey.ONHIT_HERO_DEAD, 10);
        PreloadAuto(VFXENumKey.ONHIT_ZOMBIE_CHANGELAYER, 10);
        PreloadAuto(VFXENumKey.ONHIT_ZOMBIE_FANBOY_NA_IMPACT, 2);
        PreloadAuto(VFXENumKey.ONHIT_ZOMBIE_DEAD, 10);
        foreach (var key in hitBursts) PreloadAuto(key, AutoCap);
        // Body parts fall on wounds and deaths, as often as the bursts: pre-grown and held to the same cap.
        if (transformDictionary.TryGetValue(VFXENumKey.ZBODYPARTS, out var parts)) BodyParts(parts).Pool.Preload(AutoCap);

        var zombies = LevelZombies();
        if (zombies == null) return;
        // An advert zombie's bonus and a musician's arrival show on every hero of the yard at once, an effect and
        // a text each; a second one may come while the first shows.
        PreloadAuto(VFXENumKey.UI_BATTLE_HERO_BUFF, AutoCap);
        FloatingText.Preload(World, 2 * AutoCap);
        if (zombies.Contains(ZCode.ZGuitar) || zombies.Contains(ZCode.ZAccordion)) PreloadAuto(VFXENumKey.UI_BATTLE_HERO_DEBUFF, AutoCap);
        if (zombies.Contains(ZCode.ZAds)) { PreloadAuto(VFXENumKey.ZADS_NORMAL_ATK, 2); PreloadAuto(VFXENumKey.ZADS_EXPLODE, 2); }
        // A carrier's item or the wagon's cart takes hits as often as any zombie: grown like the hit bursts.
        if (zombies.Exists(static z => z is ZCode.ZBarrel or ZCode.ZTumble or ZCode.ZPole or ZCode.ZJavelin or ZCode.ZRoller or ZCode.ZWagon))
            PreloadAuto(VFXENumKey.ONHIT_ZOMBIE_CHANGELAYER, AutoCap);
        if (zombies.Contains(ZCode.ZWagon)) PreloadAuto(VFXENumKey.ZWAGON_SPAWN_SKILL, ZombiePoolNeed.RageSummons);
        if (zombies.Contains(ZCode.ZGuitar)) PreloadAuto(VFXENumKey.ONHIT_HERO_UNDER_ZGUITAR_IMPACT, 20);
        // The bursts a kind's own blows put on heroes, and the musicians' skills: grown like the other hit bursts.
        if (zombies.Exists(static z => z is ZCode.ZCowboy or ZCode.ZJavelin or ZCode.ZWagon)) PreloadAuto(VFXENumKey.ONHIT_HERO_UNDER_ATTACK_ZCOWBOY, AutoCap);
        if (zombies.Contains(ZCode.ZBarrel)) PreloadAuto(VFXENumKey.ONHIT_HERO_UNDER_ATTACK_ZBARREL, AutoCap);
        if (zombies.Contains(ZCode.ZAccordion) || zombies.Contains(ZCode.ZAds)) PreloadAuto(VFXENumKey.ONHIT_HERO_UNDER_ZACCORDION_IMPACT, AutoCap);
        if (zombies.Contains(ZCode.ZGuitar)) PreloadAuto(VFXENumKey.ZGUITAR_ATTACK_SKILL, 20);
        if (zombies.Contains(ZCode.ZAccordion)) PreloadAuto(VFXENumKey.ZACCORDION_ATTACK_SKILL, 20);
        if (zombies.Contains(ZCode.ZJavelin) && transformDictionary.TryGetValue(VFXENumKey.BULLET_ZJAVELIN, out var javelin))
            SubPool(nonAutoPools, POOL_KEY_VFX_NON_AUTODESPAWN, javelin).Preload(20);
    }

    private void PreloadAuto(VFXENumKey key, int count)
    {
        if (particleDictionary.TryGetValue(key, out var t)) Auto(t).Pool.Preload(Math.Max(0, count - Auto(t).Pool.Created));
    }

    private static List<int>? LevelZombies()
    {
        var data = GameData.Instance;
        var levels = data?.soSpawnLevelData;
        if (data == null || levels == null || data.levelPlaying < 1 || data.levelPlaying > levels.levelDatas.Length) return null;
        return levels.GetSpawnLevelData(data.levelPlaying)?.idZombieList;
    }

    private CappedEffects Auto(EffectTemplate t)
    {
        if (autoPools.TryGetValue(t, out var capped)) return capped;
        capped = new CappedEffects(CreateSubPool(POOL_KEY_VFX_AUTODESPAWN, t), AutoCap);
        autoPools[t] = capped;
        return capped;
    }

    /// <summary>The template's sub-pool in the named pool, made on first use.</summary>
    private Pool SubPool(Dictionary<EffectTemplate, Pool> pools, string poolName, EffectTemplate template)
    {
        if (pools.TryGetValue(template, out var pool)) return pool;
        pool = CreateSubPool(poolName, template);
        pools[template] = pool;
        return pool;
    }

    // Apart from SubPool so that its closure is only allocated when a sub-pool is made, not on every lookup.
    private Pool CreateSubPool(string poolName, EffectTemplate template)
    {
        var auto = poolName == POOL_KEY_VFX_AUTODESPAWN;
        Pool? self = null;
        var pool = World.Pools.Create($"{poolName}/{template.Name}", w => template.Build(w, auto ? self : null));
        self = pool;
        return pool;
    }

    public virtual void ShowVFX_Hero_OnHit(VFXENumKey vfxID, Vector2 position, float rotation, int offsetLayer) => Show(vfxID, position, rotation, offsetLayer);
    public virtual void ShowVFX_Zombie_OnHit(VFXENumKey vfxID, Vector2 position, float rotation, int offsetLayer) => Show(vfxID, position, rotation, offsetLayer);
    public virtual void ShowVFX_UI_Battle_AutoDespawn(VFXENumKey vfxID, Vector2 position, float rotation, int offsetLayer) => Show(vfxID, position, rotation, offsetLayer);

    protected virtual void Show(VFXENumKey key, Vector2 position, float rotation, int offsetLayer)
    {
        if (key is VFXENumKey.DEFAULT_NULL or VFXENumKey.ONHIT_ZOMBIE_EXPLODE_DEAD) return;
        if (requested.Count < RequestLogCap) requested.Add((key, position, offsetLayer));
        if (!particleDictionary.TryGetValue(key, out var t)) return;
        var e = Auto(t).Show(position);
        e.Transform.Rotation = rotation;
        e.GetComponent<VFXLayerManager>()?.SetAdditionalLayerLevel(offsetLayer);
    }

    /// <summary>Rank 0..3 → common, uncommon, rare, epic; any other rank → legendary.</summary>
    public static VFXENumKey AuraKey(int indexRank) => indexRank switch
    {
        0 => VFXENumKey.UI_BATTLE_REC_AURA_COMMON,
        1 => VFXENumKey.UI_BATTLE_REC_AURA_UNCOMMON,
        2 => VFXENumKey.UI_BATTLE_REC_AURA_RARE,
        3 => VFXENumKey.UI_BATTLE_REC_AURA_EPIC,
        _ => VFXENumKey.UI_BATTLE_REC_AURA_LEGENDARY,
    };

    public virtual Entity? ShowVFX_UI_Battle_Spawn_Aura(int indexRank, Vector2 position, float rotation, int offsetLayer) =>
        ShowVFX_UI_Battle_Spawn_Aura(AuraKey(indexRank), position, rotation, offsetLayer);

    public virtual Entity? ShowVFX_UI_Battle_Spawn_Aura(VFXENumKey vfxID, Vector2 position, float rotation, int offsetLayer)
    {
        if (!particleDictionary.TryGetValue(vfxID, out var t)) return null;
        var e = SpawnNonAuto(t, position, rotation);
        e.GetComponent<VFXLayerManager>()?.SetAdditionalLayerLevel(offsetLayer);
        return e;
    }

    public virtual void DespawnVFX_UI_Battle(Entity entity) => DespawnNonAuto(entity);

    public virtual void ShowVFX_ZBodyDrop(Vector2 position, int offsetLayer, StateZBodyPart state, bool isFlip)
    {
        if (!transformDictionary.TryGetValue(VFXENumKey.ZBODYPARTS, out var t)) return;
        var capped = BodyParts(t);
        var e = capped.Show(position);
        e.Transform.Rotation = 0;
        nonAutoOwner[e] = capped.Pool;
        var part = e.GetComponent<ZBodyParts>();
        if (part == null) return;
        part.vfxSpawner = this;
        part.Initialize(offsetLayer, state, isFlip);
    }

    public virtual void DeSpawnZBodyDrop(Entity entity) => DespawnNonAuto(entity);

    public virtual Entity? SpawnBullet(VFXENumKey vfxID, Vector2 position, float rotation) =>
        transformDictionary.TryGetValue(vfxID, out var t) ? SpawnNonAuto(t, position, rotation) : null;

    public virtual void Despawn_Bullet(Entity entity) => DespawnNonAuto(entity);

    private CappedEffects BodyParts(EffectTemplate t) =>
        bodyParts ??= new CappedEffects(SubPool(nonAutoPools, POOL_KEY_VFX_NON_AUTODESPAWN, t), AutoCap);

    private Entity SpawnNonAuto(EffectTemplate t, Vector2 position, float rotation)
    {
        var pool = SubPool(nonAutoPools, POOL_KEY_VFX_NON_AUTODESPAWN, t);
        var e = Place(pool, position, rotation);
        nonAutoOwner[e] = pool;
        return e;
    }

    private void DespawnNonAuto(Entity entity)
    {
        if (entity.IsAlive() && nonAutoOwner.TryGetValue(entity, out var pool)) pool.Despawn(entity);
    }

    private static Entity Place(Pool pool, Vector2 position, float rotation)
    {
        var e = pool.Spawn(position);
        e.Transform.Rotation = rotation;
        return e;
    }
}
