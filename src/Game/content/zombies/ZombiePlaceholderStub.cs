/*
 * Draws a simple zombie out of coloured quads, posed afresh in each Draw from the state of the rig
 * it is given. Draw turns the current animation's name and progress into a sway, a lunge or a
 * fade, and Quad converts each body part from world to canvas space and adds it to the draw list.
 * It keeps no animation state of its own.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Zombies;

namespace YardSiege.Game.Content.Zombies;

// Stand-in body drawn while a zombie's rig has no sprites: a shambling figure of plain quads that follows
// the rig's current animation (sway, lunge, fall), its tint and its wounded skin.
public sealed class ZombiePlaceholderStub : Renderer
{
    public RigAnimator rig = null!;
    private static readonly Color skin = Color.FromHex("#86A85C");
    private static readonly Color shirt = Color.FromHex("#5E4B7A");
    private static readonly Color trousers = Color.FromHex("#3D4F6B");
    private static readonly Color outline = Color.FromHex("#1E2618");

    protected override void Draw(DrawList list)
    {
        // Nothing is drawn until a rig has been assigned.
        if (rig == null) return;
        SortingLayer = rig.SortingLayer;
        Order = rig.Order;
        var entry = rig.GetCurrent(0);
        var name = entry?.Name;
        // Progress through the animation, 0.2 s of 0.8 s giving 0.25; no animation or a zero
        // length counts as 0, which avoids dividing by zero.
        var t = entry == null || entry.Duration <= 0 ? 0f : entry.AnimationTime / entry.Duration;
        var o = Transform.Position;
        var alpha = 1f;
        var lunge = 0f;
        var sway = 0f;
        // Half a sine wave: the arms drop by up to 0.09 at mid-attack and are back in place at the
        // end. The sway uses a whole wave, so a loop joins up with its start.
        if (name == ZNormal.ANIM_ATTACK) lunge = -0.09f * MathF.Sin(MathF.PI * t);
        else if (name == ZNormal.ANIM_DEAD || name == ZNormal.ANIM_EXPLODE_DEAD) alpha = 1f - t;
        else sway = 0.03f * MathF.Sin(2 * MathF.PI * t);
        var wounded = rig.SkinName == ZNormal.SKIN_WOUNDED;
        var tint = rig.Color;
        Quad(list, o + new Vector2(0, -0.16f), new Vector2(0.30f, 0.14f), trousers, tint, alpha);
        Quad(list, o + new Vector2(sway, -0.02f), new Vector2(0.36f, 0.26f), shirt, tint, alpha);
        Quad(list, o + new Vector2(-0.2f + sway, -0.14f + lunge), new Vector2(0.08f, 0.26f), skin, tint, alpha);
        // The wounded figure lacks this arm.
        if (!wounded) Quad(list, o + new Vector2(0.2f + sway, -0.14f + lunge), new Vector2(0.08f, 0.26f), skin, tint, alpha);
        Quad(list, o + new Vector2(sway * 1.5f, 0.2f), new Vector2(0.26f, 0.24f), skin, tint, alpha);
        // The eyes use the head's factor of 1.5 on the sway, so they stay in place on the face.
        Quad(list, o + new Vector2(-0.06f + sway * 1.5f, 0.17f), new Vector2(0.05f, 0.04f), outline, tint, alpha);
        Quad(list, o + new Vector2(0.06f + sway * 1.5f, 0.17f), new Vector2(0.05f, 0.04f), outline, tint, alpha);
    }

    private void Quad(DrawList list, Vector2 centre, Vector2 size, Color c, Color tint, float alpha)
    {
        var cam = World.Camera;
        list.Add(new DrawItem
        {
            Kind = DrawKind.Sprite,
            Layer = SortingLayer,
            Order = Order,
            Position = cam.WorldToCanvas(centre),
            Size = size * cam.PixelsPerUnit,
            Pivot = new Vector2(0.5f, 0.5f),
            Color = (c * tint).WithAlpha(alpha),
        });
    }
}
