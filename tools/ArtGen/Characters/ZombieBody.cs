/*
 * Draws the zombie figure that the kinds share and registers it on a kit, leaving colours, hair
 * and chest details to the caller. Build is the way in: it lays the skeleton on the kit's rig,
 * then adds body parts whose callbacks run the painters here with one look. A bandaged head and an
 * arm stump are registered as sprites without a part, so they appear only when a skin puts them in
 * place. Props come later, on bones the caller hangs from this skeleton.
 */
using SkiaSharp;
using YardSiege.ArtGen.Core;
using static YardSiege.ArtGen.Core.Shapes;
using static YardSiege.ArtGen.Characters.BodyPainter;

namespace YardSiege.ArtGen.Characters;

/// <summary>Colours of one zombie's body and clothes.</summary>
public sealed record ZombieLook(SKColor Skin, SKColor Shirt, SKColor Pants, SKColor Shoes, SKColor Hair)
{
    public static readonly ZombieLook Plain = new(Palette.ZombieSkin, Palette.Hex("#5C8FD6"), Palette.Hex("#7A5638"), Palette.Hex("#4A3426"), Palette.Hex("#3E2A22"));
}

/// <summary>The zombie body seen from the front (walking down toward the player).</summary>
public static class ZombieBody
{
    /// <summary>
    /// Only the ears, skull and bandage follow r; eyes, mouth, stitch and hair tufts keep fixed
    /// positions, so a radius far from 18 would need those moved too.
    /// </summary>
    public static void Head(Ink ink, ZombieLook l, float r = 18, Action<Ink>? hair = null, bool wounded = false)
    {
        ink.Shape(Oval(-r * 1.0f, -15, 4, 5), l.Skin, 0.5f, 0.5f);
        ink.Shape(Oval(r * 1.0f, -17, 4, 5), l.Skin, 0.5f, 0.5f);
        ink.Shape(HeadShape(r, -17), l.Skin);
        // Dark rings and mismatched eyes: the zombie look at a glance.
        ink.Flat(Oval(-6.5f, -19, 7, 6.5f), Palette.Darker(l.Skin, 0.78f));
        Eye(ink, -6.5f, -19, 5.6f, 0.1f, 0.3f);
        Eye(ink, 7, -17.5f, 3.9f, -0.2f, 0.4f);
        ink.Stroke(Line(2.5f, -24, 11, -23), 2f);
        Mouth(ink, 0.5f, -8, 12, 5.5f, true);
        Stitch(ink, -10, -29, -3, -31);
        if (wounded)
        {
            ink.Shape(Round(-r * 0.9f, -30, r * 1.2f, 5.5f, 2), Palette.Hex("#F2EBDD"), 0.4f, 0.2f, 2.2f);
            ink.Flat(Circle(-r * 0.55f, -27.5f, 1.6f), Palette.Red);
        }
        // A callback replaces the two default tufts rather than adding to them, so even an empty
        // one removes them.
        if (hair != null) hair(ink);
        else
        {
            ink.Stroke(Curve(-4, -34, -6, -40, -2, -43), 2.6f, l.Hair);
            ink.Stroke(Curve(2, -34, 4, -41, 8, -42), 2.6f, l.Hair);
        }
    }

    public static void Torso(Ink ink, ZombieLook l, Action<Ink>? detail = null)
    {
        var shape = TorsoShape(32, 27, 26);
        ink.Shape(shape, l.Shirt);
        // Torn hem and a rip showing skin.
        ink.Flat(Poly(-12, 3, -9, -2, -6, 3, -2, -1, 2, 3, 6, -2, 9, 3), Palette.Darker(l.Shirt, 0.7f));
        ink.Shape(Blob(4, -17, 8, -19, 10, -14, 6, -11), l.Skin, 0.4f, 0.2f, 2f);
        ink.Flat(Poly(-3, -27, 0, -21, 3, -27), Palette.Darker(l.Shirt, 0.7f));
        detail?.Invoke(ink);
    }

    /// <summary>
    /// The class name is needed: a bare Arm would bind to this method, which hides the statically
    /// imported one.
    /// </summary>
    public static void Arm(Ink ink, ZombieLook l) => BodyPainter.Arm(ink, l.Shirt, l.Skin, Skeleton.ArmLen, 0.45f, 9);

    public static void Stump(Ink ink, ZombieLook l)
    {
        ink.Limb(Line(0, 0, 0, 5), 10.5f, l.Shirt);
        ink.Shape(Oval(0, 7, 4.5f, 2.6f), Palette.Hex("#C2485A"), 0.3f, 0.3f, 2f);
        ink.Flat(Circle(0, 7, 1.4f), Palette.Eye);
    }

    public static void Leg(Ink ink, ZombieLook l) => BodyPainter.Leg(ink, l.Pants, l.Shoes, 17, 12);

    /// <summary>Draws the standard zombie parts into the kit; returns the stump sprite name for the wounded skin.</summary>
    public static string Build(Kit k, ZombieLook l, float scale = 1f, Action<Ink>? hair = null, Action<Ink>? torsoDetail = null)
    {
        // Bones come first because the parts below attach to them by name. The scale goes only to
        // the skeleton, not to the drawings.
        Skeleton.Build(k.Rig, scale);
        k.Part("leg_l", "leg_l", 10, ink => Leg(ink, l))
         .Part("leg_r", "leg_r", 11, ink => Leg(ink, l))
         .Part("arm_l", "arm_l", 18, ink => Arm(ink, l))
         .Part("torso", "torso", 20, ink => Torso(ink, l, torsoDetail))
         .Part("arm_r", "arm_r", 22, ink => Arm(ink, l))
         .Part("head", "head", 30, ink => Head(ink, l, 18, hair))
         .Part("hand_l", "hand_l", 44, ink => ClawHand(ink, l.Skin))
         .Part("hand_r", "hand_r", 45, ink => ClawHand(ink, l.Skin));
        // Callers look this sprite up by its fixed name, while the stump's name is returned.
        k.Sprite("head_hurt", ink => Head(ink, l, 18, hair, true));
        return k.Sprite("arm_stump", ink => Stump(ink, l));
    }
}
