using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Zombies;

namespace YardSiege.Game.Content.Zombies;

/// <summary>The bar over a zombie's head: frame, cover, highlight and fill, left-anchored, in bar units.</summary>
public static class ZHealthBarTemplate
{
    /// <summary>World units per bar unit: the full bar (9 units) is a little under one cell wide.</summary>
    public const float UNIT = 0.056f;
    private const float HEIGHT = 1.3f;

    public static ZHealthBar Build(World world, Entity zombie, float height)
    {
        var root = world.CreateEntity("HealthBar", zombie);
        root.Transform.LocalPosition = new Vector2(0, height);
        root.Transform.LocalScale = new Vector2(UNIT, UNIT);
        var bar = new ZHealthBar();
        var full = Piece(world, root, "Full", Color.FromHex("#1A1410"), 0, new Vector2(bar.healthBarWidth + 0.8f, HEIGHT + 0.8f), centred: true);
        var cover = Piece(world, root, "Cover", Color.FromHex("#4A1A14"), 1, new Vector2(bar.healthCoverWidth, HEIGHT), centred: false);
        // The cover's width is a fraction of healthCoverWidth; stretch it so that fraction spans the bar.
        cover.Transform.LocalScale = new Vector2((float)bar.healthBarWidth / bar.healthCoverWidth, 1);
        var highlight = Piece(world, root, "Highlight", Color.FromHex("#FFE7A3"), 2, new Vector2(bar.healthBarWidth, HEIGHT), centred: false);
        var fill = Piece(world, root, "Fill", Color.FromHex("#E0402E"), 3, new Vector2(bar.healthBarWidth, HEIGHT), centred: false);
        bar.healthBarFull = full;
        bar.healthBarCover = cover;
        bar.healthBarHighlight = highlight;
        bar.healthBarFill = fill;
        root.AddComponent(bar);
        return bar;
    }

    private static SpriteRenderer Piece(World world, Entity parent, string name, Color color, int order, Vector2 size, bool centred)
    {
        var e = world.CreateEntity(name, parent);
        var width = 9f;
        e.Transform.LocalPosition = centred ? Vector2.Zero : new Vector2(-width / 2, 0);
        var r = e.AddComponent<SpriteRenderer>();
        r.SortingLayerName = "Effect";
        r.Order = order;
        r.Color = color;
        r.Size = size;
        r.Visible = false;
        return r;
    }
}
