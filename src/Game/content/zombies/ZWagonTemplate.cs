/*
 * Assembles the wagon boss as one inactive entity tree. Build first adds the parts an ordinary
 * zombie has, then a cart with its slots, the draw-bar and nail sprites, and a panel with a health
 * bar and a rage bar. Piece and PanelPiece make the sprites on entities scaled by UNIT, so sprite
 * sizes are in bar units while positions are not. The finished parts are collected in a ZWagon
 * object, the owner links back to it are set, and only then is it attached to the root.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Zombies;

namespace YardSiege.Game.Content.Zombies;

/// <summary>
/// The wagon boss: the zombie tree with the wagon rig, the cart (collider tagged "ZombieItem") with its six slots,
/// the draw bar with its nails, and the boss panel (health and rage bars) over the cart. Built inactive.
/// </summary>
public static class ZWagonTemplate
{
    /// <summary>The cart sits above the boss's centre so its slots lie just below the pullers' spawn points.</summary>
    public static readonly Vector2 CartLocal = new(0, 0.6f);
    private const float UNIT = ZHealthBarTemplate.UNIT;
    /// <summary>
    /// Height of the unscaled panel entity over the boss's centre; the health bar ends up at 1.05 +
    /// 0.06 = 1.11 and the rage bar at 1.05 - 0.1 = 0.95.
    /// </summary>
    private const float PANEL_Y = 1.05f;
    private static readonly Color Wood = new(0.78f, 0.55f, 0.32f, 1f);
    private static readonly Color WoodLight = new(1f, 0.85f, 0.6f, 0.7f);
    private static readonly Color Iron = new(0.35f, 0.35f, 0.38f, 1f);

    public static Entity Build(World world)
    {
        var c = Constant.WITDH_CELL_YARD;
        var root = world.CreateEntity("ZWagon");
        root.SetActive(false);
        root.Tag = TagDefine.TAG_ZOMBIE;
        ZNormalTemplate.AddRig(world, root, ZombieRigs.ZWAGON);
        ZHealthBarTemplate.Build(world, root, ZNormalTemplate.HEALTH_BAR_Y);
        world.CreateEntity("WalkingStick", root).AddComponent<ZWalkingStickZWagon>();
        var collider = root.AddComponent<BoxCollider>();
        // Six cells wide, where BuildKind would give the body a square of one cell.
        collider.Size = new Vector2(6 * c, ZWagon.FRONT_HEIGHT);
        root.AddComponent<AudioSource>().Clip = WalkingLoopClips.For(world, "ZWagon");

        var cart = world.CreateEntity("WagonItem", root);
        cart.Tag = TagDefine.TAG_ZOMBIE_ITEM;
        cart.Transform.LocalPosition = CartLocal;
        var cartBox = cart.AddComponent<BoxCollider>();
        cartBox.Size = new Vector2(6 * c, 0.7f);
        // Brings the box back down from the raised cart: its centre lies at 0.6 - 0.75 = -0.15
        // from the boss's centre, so with a height of 0.7 it spans -0.5 to 0.2.
        cartBox.Offset = new Vector2(0, -0.75f);
        var item = new WagonItem { wagonSlotArr = new WagonSlot[WagonItem.SLOT_COUNT] };
        // Holds the same slot objects as the item's array; this copy serves to give each slot its
        // owner once the wagon exists.
        var slots = new WagonSlot[WagonItem.SLOT_COUNT];
        for (var k = 0; k < slots.Length; k++)
        {
            var slotEntity = world.CreateEntity("Slot" + k, cart);
            slotEntity.AddComponent<BoxCollider>().Size = new Vector2(0.9f * c, WagonSlot.BOX_HEIGHT);
            slots[k] = slotEntity.AddComponent<WagonSlot>();
            item.wagonSlotArr[k] = slots[k];
        }
        cart.AddComponent(item);

        // Dividing by UNIT cancels the scale Piece puts on the entity: 0.14 / 0.06 is about 2.33
        // bar units, drawn 0.14 thick.
        var bar = Piece(world, root, "WagonBar", "ui/hp_highlight", new Vector2(6 * c / UNIT, 0.14f / UNIT), Wood);
        var barHover = Piece(world, root, "WagonBarHover", "ui/hp_highlight", new Vector2(6 * c / UNIT, 0.05f / UNIT), WoodLight);
        var nail = Piece(world, root, "WagonNail", "ui/hp_frame", new Vector2(0.16f / UNIT, 0.16f / UNIT), Iron);
        var nailHover = Piece(world, root, "WagonNailHover", "ui/hp_frame", new Vector2(0.16f / UNIT, 0.16f / UNIT), Iron);

        var panel = world.CreateEntity("ZWagonCanvas", root);
        panel.Transform.LocalPosition = new Vector2(0, PANEL_Y);
        // Three cells, in bar units. The heights below are bar units already, so 1.5 is drawn 0.09
        // high.
        var barWidth = 3 * c / UNIT;
        var health = new ZWagonHealthBarUI { barWidth = barWidth };
        health.healthBar = PanelPiece(world, panel, "BossFrame", "ui/boss_frame", 0, new Vector2(barWidth + 0.8f, 2.1f), 0.06f);
        health.healthBarHighlight = PanelPiece(world, panel, "BossHighlight", "ui/hp_highlight", 1, new Vector2(barWidth, 1.5f), 0.06f);
        health.healthBarFill = PanelPiece(world, panel, "BossFill", "ui/hp_fill_zombie", 2, new Vector2(barWidth, 1.5f), 0.06f);
        var rageBg = PanelPiece(world, panel, "RageFrame", "ui/bar_bg", 0, new Vector2(barWidth, 1f), -0.1f);
        var rage = new ZWagonRage { rageBarWidth = barWidth };
        // Starts at zero width, so the rage bar is empty until its size is changed.
        rage.rageBarFill = PanelPiece(world, panel, "RageFill", "ui/rage_fill", 1, new Vector2(0, 0.8f), -0.1f);
        rage.rageBarFrame = rageBg;
        panel.AddComponent(health);
        panel.AddComponent(rage);

        var wagon = new ZWagon
        {
            wagonItemGO = cart,
            wagonItem = item,
            wagonBarRef = bar,
            wagonBarHoverRef = barHover,
            wagonNailRef = nail,
            wagonNailHoverRef = nailHover,
            zWagonCanvasInfor = panel,
            rageWagon = rage,
            wagonHealthBarUI = health,
        };
        // The wagon needs the cart and panel parts, and they need the wagon, so the links back can
        // only be set here. A new part with an owner field belongs here too, before the wagon is
        // attached.
        item.itemOwner = wagon;
        rage.owner = wagon;
        foreach (var s in slots) s.zombieOwner = wagon;
        root.AddComponent(wagon);
        return root;
    }

    private static SpriteRenderer Piece(World world, Entity parent, string name, string sprite, Vector2 size, Color color)
    {
        var e = world.CreateEntity(name, parent);
        e.Transform.LocalScale = new Vector2(UNIT, UNIT);
        var r = e.AddComponent<SpriteRenderer>();
        // Null when the picture is not found even after the lookup has tried loading the UI atlas.
        r.Sprite = ZHealthBarTemplate.Sprite(world, sprite);
        r.DrawMode = SpriteDrawMode.Sliced;
        r.SortingLayerName = "Character";
        r.Size = size;
        r.Color = color;
        return r;
    }

    private static SpriteRenderer PanelPiece(World world, Entity panel, string name, string sprite, int order, Vector2 size, float y)
    {
        var e = world.CreateEntity(name, panel);
        e.Transform.LocalScale = new Vector2(UNIT, UNIT);
        e.Transform.LocalPosition = new Vector2(0, y);
        var r = e.AddComponent<SpriteRenderer>();
        r.Sprite = ZHealthBarTemplate.Sprite(world, sprite);
        r.DrawMode = SpriteDrawMode.Sliced;
        r.SortingLayerName = "Effect";
        // Stacks the pieces of one bar: frame 0, then the highlight, then the fill on top.
        r.Order = order;
        r.Size = size;
        return r;
    }
}
