using System.Numerics;
using System.Runtime.CompilerServices;
using YardSiege.Engine;
using YardSiege.Game.Core;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Content.Effects;

/// <summary>The frame-effect templates, built from the effect list (art/effects/effects.json).</summary>
public static class EffectTemplates
{
    public const string EFFECTS_FOLDER = "art/effects";
    public const string EFFECT_LAYER = "Effect";

    /// <summary>The particle keys and their template names, in the order the spawner declares them.</summary>
    public static readonly (VFXENumKey Key, string Name)[] Particles =
    {
        (VFXENumKey.ONHIT_HERO_DEAD, "vfxHeroDead"),
        (VFXENumKey.ONHIT_HERO_UNDER_ATTACK, "vfxHeroUnderAttack"),
        (VFXENumKey.ONHIT_HERO_UNDER_ATTACK_ZBARREL, "vfxHeroUnderAttackZBarrel"),
        (VFXENumKey.ONHIT_HERO_UNDER_ATTACK_ZCOWBOY, "vfxHeroUnderAttackZCowboy"),
        (VFXENumKey.ONHIT_HERO_UNDER_ZACCORDION_IMPACT, "vfxHeroUnderZAccordionImpact"),
        (VFXENumKey.ONHIT_HERO_UNDER_ZGUITAR_IMPACT, "vfxHeroUnderZGuitarImpact"),
        (VFXENumKey.POLICER_SA_IMPACT, "vfxPolicerSAImpact"),
        (VFXENumKey.ONHIT_ZOMBIE_PROTECTOR_SA_IMPACT, "vfxProtectorSAImpact"),
        (VFXENumKey.ONHIT_HERO_BUFF_HEAL, "vfxBuffHeal"),
        (VFXENumKey.FANBOY_NORMAL_ATK, "vfxFanBoyNormalAtk"),
        (VFXENumKey.ONHIT_BUS_IMPACT, "vfxBusImpact"),
        (VFXENumKey.ONHIT_ZOMBIE_DEAD, "vfxZombieDead"),
        (VFXENumKey.ONHIT_ZOMBIE_CHANGELAYER, "vfxZombieChangeLayer"),
        (VFXENumKey.ZWAGON_SPAWN_SKILL, "vfxZWagonSpawnSkill"),
        (VFXENumKey.ONHIT_ZOMBIE_IMPACT_POLICE, "vfxZombieImpactPolice"),
        (VFXENumKey.ONHIT_ZOMBIE_IMPACT_PROTECTOR, "vfxZombieImpactProtector"),
        (VFXENumKey.ONHIT_ZOMBIE_FANBOY_NA_IMPACT, "vfxZombieImpactFanBoy"),
        (VFXENumKey.ZACCORDION_ATTACK_SKILL, "vfxZAccordionAttack"),
        (VFXENumKey.ZGUITAR_ATTACK_SKILL, "vfxZGuitarAttack"),
        (VFXENumKey.ZADS_NORMAL_ATK, "vfxZAdsNormalAttack"),
        (VFXENumKey.ZADS_SPECIAL_ATK, "vfxZAdsSpecialAttack"),
        (VFXENumKey.ZADS_EXPLODE, "vfxZAdsExplode"),
        (VFXENumKey.UI_BATTLE_HERO_SPAWN, "vfxHeroSpawn"),
        (VFXENumKey.UI_BATTLE_HERO_MERGE, "vfxHeroMerge"),
        (VFXENumKey.UI_BATTLE_HERO_BUFF, "vfxHeroBuff"),
        (VFXENumKey.UI_BATTLE_HERO_DEBUFF, "vfxHeroDebuff"),
        (VFXENumKey.UI_BATTLE_ZOMBIE_BUFF, "vfxZombieBuff"),
        (VFXENumKey.UI_BATTLE_ZOMBIE_DEBUFF, "vfxZombieDebuff"),
    };

    private static readonly ConditionalWeakTable<AssetStore, Dictionary<string, EffectInfo>> lists = new();

    /// <summary>The effect list of a store by key (read once per store); empty when the store has none.</summary>
    public static Dictionary<string, EffectInfo> List(AssetStore assets)
    {
        return lists.GetValue(assets, static a =>
        {
            var map = new Dictionary<string, EffectInfo>(StringComparer.Ordinal);
            if (!a.Exists(EffectList.File)) return map;
            foreach (var e in EffectList.Load(a)) map[e.key] = e;
            return map;
        });
    }

    /// <summary>The template of an effect list entry, or null when the store lacks it or its frames.</summary>
    public static EffectTemplate? Find(World world, string key, string name)
    {
        if (!List(world.Assets).TryGetValue(key, out var info)) return null;
        var frames = Frames(world, info);
        return frames == null ? null : new EffectTemplate(name, (w, pool) => Build(w, name, info, frames, pool));
    }

    public static Sprite?[]? Frames(World world, EffectInfo info)
    {
        var frames = new Sprite?[info.frames.Count];
        for (var i = 0; i < frames.Length; i++)
        {
            frames[i] = world.Assets.Sprite(info.frames[i]);
            if (frames[i] == null) { world.Assets.LoadAtlases(EFFECTS_FOLDER); frames[i] = world.Assets.Sprite(info.frames[i]); }
            if (frames[i] == null) return null;
        }
        return frames.Length > 0 ? frames : null;
    }

    /// <summary>
    /// One inactive effect: the frames on the effect layer, scaled so the larger side of a frame is the
    /// listed size, with a layer manager over its one emitter.
    /// </summary>
    public static Entity Build(World world, string name, EffectInfo info, Sprite?[] frames, Pool? autoDespawnPool)
    {
        var e = world.CreateEntity(name);
        e.SetActive(false);
        AddEmitter(e, info, frames, autoDespawnPool);
        var layers = e.AddComponent<VFXLayerManager>();
        layers.particleSystems.Add(e.GetComponent<FrameEffect>()!);
        // Recorded now: a pooled effect is first shown mid-battle, where growing its lists would be garbage.
        layers.Capture();
        return e;
    }

    /// <summary>Puts an emitter of the entry on <paramref name="e"/> (its renderer starts at order 0).</summary>
    public static FrameEffect AddEmitter(Entity e, EffectInfo info, Sprite?[] frames, Pool? autoDespawnPool)
    {
        var view = e.AddComponent<SpriteRenderer>();
        view.SortingLayerName = EFFECT_LAYER;
        view.Sprite = frames[0];
        view.Visible = false;
        var side = frames[0] is { } f ? MathF.Max(f.WorldSize.X, f.WorldSize.Y) : 1f;
        if (side > 0) e.Transform.LocalScale = new Vector2(info.size / side);
        var fx = e.AddComponent<FrameEffect>();
        fx.Frames = frames;
        fx.Fps = info.fps;
        fx.Pool = autoDespawnPool;
        fx.Root = autoDespawnPool != null ? e : null;
        return fx;
    }
}
