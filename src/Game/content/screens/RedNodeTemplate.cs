/*
 * Builds a badge from two entities: a holder that carries the RedNode component, and a dot it
 * receives as nodeObj, so the dot can be hidden while the component stays active.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Screens.Home;

namespace YardSiege.Game.Content.Screens;

/// <summary>A red badge at a corner of its parent, shown by its rule.</summary>
public static class RedNodeTemplate
{
    public static RedNode Create(Entity parent, RedNodeType type, Vector2 anchor, Vector2 position, float size = 52)
    {
        var holder = UiKit.Rect(parent, "RedNode", anchor, position, new Vector2(size, size), new Vector2(0.5f, 0.5f));
        // Off until type and nodeObj are set; the dot itself is still hidden on return.
        holder.Entity.SetActive(false);
        var dot = UiKit.Icon(holder.Entity, "Dot", "ui/badge_red", new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        if (dot.Sprite == null) dot.Color = UiPalette.Red;
        dot.Entity.SetActive(false);
        var node = holder.AddComponent<RedNode>();
        node.type = type;
        node.nodeObj = dot.Entity;
        holder.Entity.SetActive(true);
        return node;
    }
}
