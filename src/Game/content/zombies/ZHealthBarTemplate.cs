using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Zombies;

namespace YardSiege.Game.Content.Zombies;

/// <summary>The bar over a zombie's head: frame, cover, highlight and fill from the ui kit, in bar units.</summary>
public static class ZHealthBarTemplate
{
    public const string UI_ATLAS = "art/ui/ui.atlas.json";
    /// <summary>World units per bar unit: the full bar (9 units) is a little under one cell wide.</summary>
    public const float UNIT = 0.06f;
    private const float HEIGHT = 1.25f;

    public static ZHealthBar Build(World world, Entity zombie, float height)
    {
        var root = world.CreateEntity("HealthBar", zombie);
        root.Transform.LocalPosition = new Vector2(0, height);
        root.Transform.LocalScale = new Vector2(UNIT, UNIT);
        var bar = new ZHealthBar();
        var full = Piece(world, root, "Full", "ui/hp_frame", 0, new Vector2(bar.healthBarWidth + 0.6f, HEIGHT + 0.5f));
        var cover = Piece(world, root, "Cover", "ui/hp_cover", 1, new Vector2(bar.healthCoverWidth, HEIGHT));
        // The cover's width is a fraction of healthCoverWidth; stretched so that fraction spans the bar.
        cover.Transform.LocalScale = new Vector2((float)bar.healthBarWidth / bar.healthCoverWidth, 1);
        var highlight = Piece(world, root, "Highlight", "ui/hp_highlight", 2, new Vector2(bar.healthBarWidth, HEIGHT));
        var fill = Piece(world, root, "Fill", "ui/hp_fill_zombie", 3, new Vector2(bar.healthBarWidth, HEIGHT));
        bar.healthBarFull = full;
        bar.healthBarCover = cover;
        bar.healthBarHighlight = highlight;
        bar.healthBarFill = fill;
        root.AddComponent(bar);
        return bar;
    }

    private static SpriteRenderer Piece(World world, Entity parent, string name, string sprite, int order, Vector2 size)
    {
        var e = world.CreateEntity(name, parent);
        var r = e.AddComponent<SpriteRenderer>();
        r.Sprite = Sprite(world, sprite);
        r.DrawMode = SpriteDrawMode.Sliced;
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
