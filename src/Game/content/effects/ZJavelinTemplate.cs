using YardSiege.Game.Zombies;
using YardSiege.Engine;
using YardSiege.Game.Shell.Effects;
using System.Numerics;
using YardSiege.Game.Battle.Field;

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
        e.Tag = TagDefine.TAG_ZOMBIE_ITEM;
        // A thin box along the shaft: it touches the heroes of its lane on the way, and hurts only the one aimed at.
        e.AddComponent<BoxCollider>().Size = new Vector2(Constant.WITDH_CELL_YARD * 0.3f, Constant.WITDH_CELL_YARD * 0.6f);
        e.AddComponent<ZJavelinBullet>();
        return e;
    }
}
