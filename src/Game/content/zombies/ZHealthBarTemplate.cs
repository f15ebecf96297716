using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Zombies;

namespace YardSiege.Game.Content.Zombies;

/// <summary>
/// The bar over a zombie's head in three sprites, each one stretched quad: frame, lost part, fill, in bar units.
/// Hundreds of zombies carry one, so nine-slicing each piece (about 30 sprites a bar) cost more than the zombies.
/// </summary>
public static class ZHealthBarTemplate
{
    public const string UI_ATLAS = "art/ui/ui.atlas.json";
    /// <summary>World units per bar unit: the full bar (9 units) is a little under one cell wide.</summary>
    public const float UNIT = 0.06f;
    private const float HEIGHT = 1.25f;

    /// <summary>
    /// Tint that turns the highlight picture (#FFF4B0) into the cover's colour (#5A2A30): the lost part is the
    /// highlight picture fading from white to this, which is what the cover under a fading highlight looked like.
    /// </summary>
    public static readonly Color CoverTint = new(0x5A / (float)0xFF, 0x2A / (float)0xF4, 0x30 / (float)0xB0, 1f);

    public static ZHealthBar Build(World world, Entity zombie, float height)
    {
        var root = world.CreateEntity("HealthBar", zombie);
        root.Transform.LocalPosition = new Vector2(0, height);
        root.Transform.LocalScale = new Vector2(UNIT, UNIT);
        var bar = new ZHealthBar { coverTint = CoverTint };
        bar.healthBarFull = Piece(world, root, "Full", "ui/hp_frame", 0, new Vector2(bar.healthBarWidth + 0.6f, HEIGHT + 0.5f));
        bar.healthBarHighlight = Piece(world, root, "Lost", "ui/hp_highlight", 1, new Vector2(bar.healthBarWidth, HEIGHT));
        bar.healthBarFill = Piece(world, root, "Fill", "ui/hp_fill_zombie", 2, new Vector2(bar.healthBarWidth, HEIGHT));
        root.AddComponent(bar);
        return bar;
    }

    private static SpriteRenderer Piece(World world, Entity parent, string name, string sprite, int order, Vector2 size)
    {
        var e = world.CreateEntity(name, parent);
        var r = e.AddComponent<SpriteRenderer>();
        r.Sprite = Sprite(world, sprite);
        r.DrawMode = SpriteDrawMode.Stretched;
        r.SortingLayerName = "Effect";
        r.Order = order;
        r.Size = size;
        r.Visible = false;
        return r;
    }

    internal static Sprite? Sprite(World world, string name)
    {
        var s = world.Assets.Sprite(name);
        if (s != null || !world.Assets.Exists(UI_ATLAS)) return s;
        world.Assets.LoadAtlas(UI_ATLAS);
        return world.Assets.Sprite(name);
    }
}
