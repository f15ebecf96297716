/*
 * Makes the template for body parts that fall off zombies. Find gives null when the piece rig is
 * absent; otherwise it loads the shared asset once, and the returned template calls Build for each
 * entity. Build needs the piece but adds the barrel and the tumbleweed burst only where their art
 * exists.
 */
using YardSiege.Game.Zombies;
using YardSiege.Engine;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Content.Effects;

/// <summary>The body-part entity: the falling piece (a rig with one skin per state), the broken barrel and the tumbleweed burst.</summary>
public static class ZBodyPartsTemplate
{
    public const string NAME = "vfxZBodyParts";
    public const string PIECE_RIG = "art/characters/zbodypart.rig.json";
    public const string BARREL_RIG = "art/characters/barrel_break.rig.json";
    public const string TUMBLE_BURST = "TUMBLEWEED_BURST";

    public static EffectTemplate? Find(World world)
    {
        if (!world.Assets.Exists(PIECE_RIG)) return null;
        RigLibrary.Get(world.Assets, PIECE_RIG);   // loads the pieces' atlas
        // Loaded once and captured by the lambda, so all entities built from this template share
        // one asset.
        var asset = ZBodyPartAsset.Load(world.Assets);
        return new EffectTemplate(NAME, (w, _) => Build(w, asset));
    }

    public static Entity Build(World world, ZBodyPartAsset asset)
    {
        var root = world.CreateEntity(NAME);
        root.SetActive(false);
        var parts = root.AddComponent<ZBodyParts>();
        parts.asset = asset;

        var piece = world.CreateEntity("piece", root).AddComponent<RigAnimator>();
        piece.SortingLayerName = "Character";
        piece.Load(PIECE_RIG);
        parts.bodyPartSpriteRef = piece;

        // Without the barrel rig, barrelSkeleton keeps its default, so code using it has to allow
        // for that.
        if (world.Assets.Exists(BARREL_RIG))
        {
            var barrel = world.CreateEntity("barrel", root).AddComponent<RigAnimator>();
            barrel.SortingLayerName = "Character";
            barrel.Load(BARREL_RIG);
            parts.barrelSkeleton = barrel;
        }

        // Needs both the list entry and its complete set of frames: Frames returns null if a
        // single one is missing, and the burst is then left out.
        if (EffectTemplates.List(world.Assets).TryGetValue(TUMBLE_BURST, out var info) && EffectTemplates.Frames(world, info) is { } frames)
        {
            var burst = world.CreateEntity("tumble", root);
            var layers = burst.AddComponent<VFXLayerManager>();
            // The null pool leaves the emitter's Pool and Root null, since the burst is only a
            // child of this entity and not a pooled effect itself.
            layers.particleSystems.Add(EffectTemplates.AddEmitter(burst, info, frames, null));
            layers.Capture();
            parts.tumbleImpact = layers;
        }
        return root;
    }
}
