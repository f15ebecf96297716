using YardSiege.Game.Zombies;
using YardSiege.Engine;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Content.Effects;

/// <summary>The thrown javelin's entity: its picture and the projectile component.</summary>
public static class ZJavelinTemplate
{
    public const string NAME = "vfxBulletZJavelin";
    public const string SPRITE = "bullet/javelin_zombie";

    public static EffectTemplate? Find(World world)
    {
        var sprite = world.Assets.Sprite(SPRITE);
        if (sprite == null) { world.Assets.LoadAtlases(EffectTemplates.EFFECTS_FOLDER); sprite = world.Assets.Sprite(SPRITE); }
        return sprite == null ? null : new EffectTemplate(NAME, (w, _) => Build(w, sprite));
    }

    public static Entity Build(World world, Sprite sprite)
    {
        var e = world.CreateEntity(NAME);
        e.SetActive(false);
        var view = e.AddComponent<SpriteRenderer>();
        view.Sprite = sprite;
        view.SortingLayerName = "Character";
        e.AddComponent<ZBulletBase>();
        return e;
    }
}
