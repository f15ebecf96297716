/*
 * Builds the kits of the plain zombie and of five kinds that carry an item. Each carrier starts
 * from PlainBase, which adds the body and the plain skins, then adds an item bone, its parts, a
 * damaged item sprite and a recoloured torso, and ties them together in two skins of its own.
 * PlainMotions follows once the parts exist, because the death motions receive the kit's part
 * list. The carrier's own motions come last: shared builders from Motion supply the body movement,
 * and extra tracks for the item are chained onto the builder they return.
 */
using SkiaSharp;
using YardSiege.ArtGen.Core;
using static YardSiege.ArtGen.Core.Shapes;
using static YardSiege.ArtGen.Characters.Motion;

namespace YardSiege.ArtGen.Characters;

/// <summary>The plain zombie and the five item carriers. Every carrier's rig also holds the plain zombie's look and motions: it becomes one when it loses its item.</summary>
public static class Zombies
{
    /// <summary>
    /// Each call builds all six kits afresh, so callers that need the same kit objects twice should
    /// keep the result.
    /// </summary>
    public static IEnumerable<Kit> All() => [Plain(), Barrel(), Tumble(), Pole(), Javelin(), Roller()];

    /// <summary>
    /// Resting arm angles handed to the plain motions. Carriers use their own pair, since their
    /// arms must reach the item.
    /// </summary>
    public const float PlainArmL = -24, PlainArmR = 100;

    /// <summary>Plain body, the "Z1_E1"/"Z1_E2" skins (hiding <paramref name="itemParts"/>) and the "Zom1/..." motions.</summary>
    private static Kit PlainBase(string name, params string[] itemParts)
    {
        // The item parts are only names at this point. The carrier adds parts under the same names
        // afterwards, so the spelling must match in both places.
        var k = new Kit(name);
        var stump = ZombieBody.Build(k, ZombieLook.Plain);
        // An empty sprite name leaves a part without a picture, which is how the plain skins drop
        // the item. With no item parts the list is empty and nothing is hidden.
        var hide = itemParts.Select(p => (p, "")).ToList();
        // Torso and head are named although they are the body's defaults, because a carrier skin
        // swaps the torso and the hurt skin swaps the head; this skin has to put both back.
        k.Rig.Skin("Z1_E1", [.. hide, ("torso", k.S("torso")), ("head", k.S("head"))]);
        // The left arm becomes the stump and its hand is emptied too, since the hand is a separate
        // part and would otherwise float where the arm ended.
        k.Rig.Skin("Z1_E2", [.. hide, ("torso", k.S("torso")), ("arm_l", stump), ("hand_l", ""), ("head", k.S("head_hurt"))]);
        return k;
    }

    private static void PlainMotions(Kit k, IEnumerable<string> fadeParts)
    {
        // Adds the same "Zom1/" motions to whichever kit is passed. Call it after the last part is
        // added, so that the fade list given to both death motions covers the item as well as the
        // body.
        ZombieIdle(k.Rig, "Zom1/Idle", PlainArmL, PlainArmR);
        ZombieWalk(k.Rig, "Zom1/Walk", 1.1f, false, PlainArmL, PlainArmR, 14);
        // The second walk shifts the resting arms slightly, to -18 and 90, so it differs from the
        // first in pose as well as in pace.
        ZombieWalk(k.Rig, "Zom1/Walk_2", 1.4f, true, PlainArmL + 6, PlainArmR - 10, 8);
        ZombieAttack(k.Rig, "Zom1/NormalAtk", "NormalAtk", 0.8f, 0.42f, PlainArmL, PlainArmR);
        ZombieDead(k.Rig, "Zom1/Dead", fadeParts);
        ZombieExplodeDead(k.Rig, "Zom1/Dead_2", fadeParts);
    }

    public static Kit Plain()
    {
        var k = PlainBase("zombie_normal");
        // There is no item here, so the part list holds just the body.
        PlainMotions(k, k.Parts);
        return k;
    }

    /// <summary>A carrier's own torso for its item skins.</summary>
    private static string KindTorso(Kit k, SKColor shirt, Action<Ink>? detail = null) =>
        k.Sprite("torso_kind", ink => ZombieBody.Torso(ink, ZombieLook.Plain with { Shirt = shirt }, detail));

    public static Kit Barrel()
    {
        var k = PlainBase("zombie_barrel", "barrel");
        // The bone hangs from the chest, so the barrel follows the upper body and the tracks below
        // only add movement relative to it.
        k.Rig.Bone("item", "chest", 0, -6);
        k.Part("barrel", "item", 40, ink => DrawBarrel(ink, false));
        // Registered as a sprite and not as a part: it takes the place of the whole barrel through
        // the second skin and needs no bone of its own.
        var cracked = k.Sprite("barrel_cracked", ink => DrawBarrel(ink, true));
        var torso = KindTorso(k, Palette.Hex("#C84A3A"), ink =>
        {
            // Three stripes, two wide, starting at x = -10, -1 and 8, which centres them on -9, 0
            // and 9.
            for (var i = -1; i <= 1; i++) ink.Flat(Rect(i * 9 - 1, -27, 2, 29), Palette.Hex("#7E2A22"));
        });
        k.Rig.Skin("Z2_E1", ("barrel", k.S("barrel")), ("torso", torso));
        k.Rig.Skin("Z2_E2", ("barrel", cracked), ("torso", torso));
        PlainMotions(k, k.Parts);
        const float aL = -48, aR = 48;
        // The item keys end on the values they start with, so a repeated cycle shows no jump. The
        // same holds for the item tracks of the other idles and walks, apart from the full turn of
        // the tumbleweed.
        ZombieIdle(k.Rig, "Zom2/Idle", aL, aR).Move("item", Io, 0, 0, 0, 0.7f, 0, -1, 1.4f, 0, 0);
        ZombieWalk(k.Rig, "Zom2/Walk", 1.3f, false, aL, aR, 4).Rot("item", Io, 0, -3, 0.65f, 3, 1.3f, -3);
        // The barrel is lifted to 34 at 0.36 and slammed to -10 at 0.5, the hit time passed to the
        // builder, where it is also squashed widest. Retiming the hit means moving these keys with
        // it.
        ZombieAttack(k.Rig, "Zom2/NormalAtk", "NormalAtk", 0.9f, 0.5f, aL, aR)
            .Move("item", Out, 0, 0, 0, 0.36f, 0, 34, 0.5f, 0, -10, 0.65f, 0, -6, 0.9f, 0, 0)
            .Scale("item", Out, 0, 1, 1, 0.5f, 1.1f, 0.9f, 0.9f, 1, 1);
        return k;
    }

    public static void DrawBarrel(Ink ink, bool cracked, float s = 1f)
    {
        // Every coordinate is multiplied by s, but stroke widths and corner radii are not, so
        // outlines keep their weight at other sizes.
        var body = Blob(-17 * s, -16 * s, 0, -19 * s, 17 * s, -16 * s, 19 * s, 0, 17 * s, 16 * s, 0, 19 * s, -17 * s, 16 * s, -19 * s, 0);
        ink.Shape(body, Palette.Wood);
        // The step of 2 visits -1 and 1 and skips the middle. Each stave line bows from 9 at the
        // ends to 11 at the waist, following the bulge of the body.
        for (var i = -1; i <= 1; i += 2) ink.Stroke(Curve(i * 9 * s, -18 * s, i * 11 * s, 0, i * 9 * s, 18 * s), 1.8f, Palette.WoodDark);
        ink.Shape(Round(-19 * s, -11 * s, 38 * s, 5 * s, 2), Palette.MetalDark, 0.3f, 0.5f, 2.4f);
        ink.Shape(Round(-19 * s, 7 * s, 38 * s, 5 * s, 2), Palette.MetalDark, 0.3f, 0.5f, 2.4f);
        if (cracked)
        {
            ink.Stroke(Poly(-4 * s, -18 * s, 1 * s, -8 * s, -3 * s, 0, 3 * s, 9 * s, 0, 9 * s), 2.2f);
            ink.Flat(Poly(6 * s, -18 * s, 13 * s, -16 * s, 9 * s, -4 * s), Palette.Hex("#3A2418"));
        }
    }

    public static Kit Tumble()
    {
        var k = PlainBase("zombie_tumble", "tumble");
        // Hung from the root and not the chest, so the ball stays near the ground and does not
        // inherit the chest's sway.
        k.Rig.Bone("item", "root", 0, 12);
        k.Part("tumble", "item", 50, ink => DrawTumble(ink, 24, 1));
        // The worn version is smaller, 20 against 24, and takes another seed, so its outline and
        // twigs differ as well.
        var thin = k.Sprite("tumble_thin", ink => DrawTumble(ink, 20, 2));
        var torso = KindTorso(k, Palette.Hex("#D9A55A"), ink =>
        {
            ink.Flat(Rect(-15, -20, 30, 3), Palette.Hex("#A8693A"));
            ink.Flat(Rect(-15, -12, 30, 3), Palette.Hex("#A8693A"));
        });
        k.Rig.Skin("Z4_E1", ("tumble", k.S("tumble")), ("torso", torso));
        k.Rig.Skin("Z4_E2", ("tumble", thin), ("torso", torso));
        PlainMotions(k, k.Parts);
        // One full linear turn per 1.2 second cycle keeps the rolling speed even, and -360 looks
        // the same as 0 when the cycle restarts. Two small hops, at 0.3 and 0.9, are laid over it.
        ZombieWalk(k.Rig, "Zom4/Walk", 1.2f, false, 110, -110, 8)
            .Rot("item", Lin, 0, 0, 1.2f, -360)
            .Move("item", Io, 0, 0, 0, 0.3f, 0, 2, 0.6f, 0, 0, 0.9f, 0, 2, 1.2f, 0, 0);
        ZombieAttack(k.Rig, "Zom4/NormalAtk", "NormalAtk", 0.8f, 0.42f, 110, -110)
            .Move("item", Out, 0, 0, 0, 0.3f, 0, 4, 0.42f, 0, -14, 0.8f, 0, 0)
            .Rot("item", Out, 0, 0, 0.42f, -90, 0.8f, -120);
        return k;
    }

    public static void DrawTumble(Ink ink, float r, int seed)
    {
        // A fixed seed makes the picture repeatable, however often it is drawn. The numbers are
        // used up in order, 14 for the outline and then four per twig, so an extra draw early on
        // changes everything after it.
        var rnd = new Random(seed * 7919);
        var pts = new float[28];
        for (var i = 0; i < 14; i++)
        {
            // The float divisor avoids integer division, which would give 0 for every i. The
            // radius varies from 0.86 to 1.06 of r, so about 20.6 to 25.4 when r is 24.
            var a = i / 14f * MathF.Tau; var rr = r * (0.86f + (float)rnd.NextDouble() * 0.2f);
            pts[i * 2] = MathF.Cos(a) * rr; pts[i * 2 + 1] = MathF.Sin(a) * rr;
        }
        ink.Shape(Blob(pts), Palette.Hex("#C79A58"), 1, 0.6f);
        var twig = Palette.Hex("#7A5128");
        for (var i = 0; i < 11; i++)
        {
            // The twig ends 1.6 to 3.2 radians further round than it starts, and its middle point
            // lies only 0.15 r from the centre, so it bends inwards and the twigs tangle there.
            var a0 = (float)rnd.NextDouble() * MathF.Tau; var a1 = a0 + 1.6f + (float)rnd.NextDouble() * 1.6f;
            var r0 = r * (0.3f + (float)rnd.NextDouble() * 0.5f); var r1 = r * (0.3f + (float)rnd.NextDouble() * 0.55f);
            ink.Stroke(Curve(MathF.Cos(a0) * r0, MathF.Sin(a0) * r0, MathF.Cos((a0 + a1) / 2) * r * 0.15f, MathF.Sin((a0 + a1) / 2) * r * 0.15f, MathF.Cos(a1) * r1, MathF.Sin(a1) * r1), 1.7f, twig);
        }
        for (var i = 0; i < 9; i++)
        {
            // These spikes are evenly spaced and use no random numbers. With r = 24 each runs from
            // 20.4 to 28, so it starts inside the ball and sticks out past the rim.
            var a = i / 9f * MathF.Tau + 0.2f;
            ink.Stroke(Line(MathF.Cos(a) * r * 0.85f, MathF.Sin(a) * r * 0.85f, MathF.Cos(a) * (r + 4), MathF.Sin(a) * (r + 4)), 2f, twig);
        }
    }

    public static Kit Pole()
    {
        // Both the pole and the headband are listed, so the plain skins drop the two together.
        var k = PlainBase("zombie_pole", "pole", "band");
        k.Rig.Bone("item", "chest", 0, 0);
        k.Part("pole", "item", 42, ink => DrawPole(ink, false));
        var bent = k.Sprite("pole_cracked", ink => DrawPole(ink, true));
        // Attached to the head bone, so it turns with the head while the pole moves on its own
        // bone.
        k.Part("band", "head", 33, ink =>
        {
            ink.Shape(Round(-18, -31, 36, 6, 3), Palette.Hex("#FF4D6A"), 0.3f, 0.5f, 2.4f);
            ink.Shape(Blob(16, -30, 24, -34, 26, -27, 20, -26), Palette.Hex("#FF4D6A"), 0.3f, 0.3f, 2.2f);
        });
        var torso = KindTorso(k, Palette.Hex("#FFD23F"), ink =>
        {
            ink.Flat(Rect(-3, -27, 6, 29), Palette.Hex("#FF4D6A"));
            ink.Flat(Circle(0, -16, 4.5f), Palette.White);
        });
        k.Rig.Skin("Z6_E1", ("pole", k.S("pole")), ("band", k.S("band")), ("torso", torso));
        k.Rig.Skin("Z6_E2", ("pole", bent), ("band", k.S("band")), ("torso", torso));
        PlainMotions(k, k.Parts);
        const float aL = -40, aR = 40;
        ZombieIdle(k.Rig, "Zom6/Idle", aL, aR).Rot("item", Io, 0, -2, 0.7f, 2, 1.4f, -2);
        ZombieWalk(k.Rig, "Zom6/Walk", 1.0f, false, aL, aR, 6).Rot("item", Io, 0, -4, 0.5f, 4, 1.0f, -4);
        ZombieWalk(k.Rig, "Zom6/Run", 0.5f, false, aL - 10, aR + 10, 10)
            .Rot("item", Io, 0, -6, 0.25f, 6, 0.5f, -6)
            .Rot("torso", Io, 0, -3, 0.25f, 3, 0.5f, -3);
        // The vault: plant the pole ahead, spring, sail over the hero, land with a bounce.
        var v = k.Rig.Anim("Zom6/Pole_UniqueSkill", 1.2f, false);
        // The keys share their times with the events: the pole stands at 90 when "Jump_Start"
        // fires at 0.25, the body is at its highest, 48, at "ChangeLayer" (0.55), and it is back
        // at 0 for "Jump_End" (0.85). Move a key and its event together. Arms, legs, body and pole
        // all end in the pose they began in.
        v.Rot("item", Out, 0, 0, 0.25f, 90, 0.6f, 90, 0.85f, 20, 1.2f, 0)
         .Move("item", Out, 0, 0, 0, 0.25f, 0, -20, 0.6f, 0, -30, 0.85f, 0, 0, 1.2f, 0, 0)
         .Move("body", Io, 0, 0, 0, 0.2f, 0, -6, 0.25f, 0, -6, 0.55f, 0, 48, 0.85f, 0, 0, 0.95f, 0, -5, 1.2f, 0, 0)
         .Scale("body", Io, 0, 1, 1, 0.22f, 1.1f, 0.85f, 0.55f, 1.12f, 1.12f, 0.85f, 1.12f, 0.86f, 1.0f, 0.97f, 1.04f, 1.2f, 1, 1)
         .Rot("arm_l", Out, 0, aL, 0.25f, -160, 0.6f, -150, 0.85f, -60, 1.2f, aL)
         .Rot("arm_r", Out, 0, aR, 0.25f, 160, 0.6f, 150, 0.85f, 60, 1.2f, aR)
         .Scale("leg_l", Io, 0, 1, 1, 0.25f, 1, 0.75f, 0.55f, 1, 0.6f, 0.85f, 1, 1, 1.2f, 1, 1)
         .Scale("leg_r", Io, 0, 1, 1, 0.25f, 1, 0.75f, 0.55f, 1, 0.6f, 0.85f, 1, 1, 1.2f, 1, 1)
         .Event(0.25f, "Jump_Start").Event(0.55f, "ChangeLayer").Event(0.85f, "Jump_End");
        ZombieAttack(k.Rig, "Zom6/Pole_NormalAtk", "Pole_NormalAtk", 0.8f, 0.45f, aL, aR)
            .Rot("item", Out, 0, 0, 0.32f, 25, 0.45f, -35, 0.8f, 0)
            .Move("item", Out, 0, 0, 0, 0.32f, 0, 14, 0.45f, 0, -10, 0.8f, 0, 0);
        return k;
    }

    public static void DrawPole(Ink ink, bool cracked)
    {
        if (!cracked) ink.Shape(Round(-58, -3, 116, 6, 3), Palette.Hex("#E8E2D0"));
        else
        {
            // The halves span -58 to 2 and -2 to 58, so they overlap by 4 at the middle and leave
            // no gap there when tilted 8 degrees in opposite directions.
            ink.Shape(Shapes.Rotated(Round(-58, -3, 60, 6, 3), -8, 0, 0), Palette.Hex("#E8E2D0"));
            ink.Shape(Shapes.Rotated(Round(-2, -3, 60, 6, 3), 8, 0, 0), Palette.Hex("#E8E2D0"));
        }
        for (var x = -50; x <= 50; x += 20) ink.Flat(Rect(x, -3, 5, 6), Palette.Hex("#3E8EE8"));
    }

    public static Kit Javelin()
    {
        var k = PlainBase("zombie_javelin", "javelin", "laurel");
        // The bone belongs to the right hand, so the arm's swing carries the javelin and the item
        // track only adds wrist movement.
        k.Rig.Bone("item", "hand_r", 0, 0);
        k.Part("javelin", "item", 48, ink => DrawJavelin(ink, false), rotation: 0);
        var broken = k.Sprite("javelin_broken", ink => DrawJavelin(ink, true));
        k.Part("laurel", "head", 33, ink =>
        {
            for (var i = 0; i < 5; i++)
            {
                // Each pass draws a mirrored pair, from x = -15 and 15 in towards the middle; the
                // last pair lies at -1 and 1.
                ink.Shape(Oval(-15 + i * 3.5f, -31 + i * 1.2f, 3.6f, 2.2f), Palette.Hex("#6CBF3A"), 0.3f, 0.3f, 1.8f);
                ink.Shape(Oval(15 - i * 3.5f, -31 + i * 1.2f, 3.6f, 2.2f), Palette.Hex("#6CBF3A"), 0.3f, 0.3f, 1.8f);
            }
        });
        var torso = KindTorso(k, Palette.Hex("#F4F0E6"), ink =>
        {
            ink.Flat(Poly(-16, -25, 16, 2, 10, 2, -16, -18), Palette.Hex("#3E8EE8"));
        });
        k.Rig.Skin("Z8_E1", ("javelin", k.S("javelin")), ("laurel", k.S("laurel")), ("torso", torso));
        k.Rig.Skin("Z8_E2", ("javelin", broken), ("laurel", k.S("laurel")), ("torso", torso));
        PlainMotions(k, k.Parts);
        const float aL = -22, aR = 160;
        ZombieIdle(k.Rig, "Zom8/Idle", aL, aR).Rot("item", Io, 0, 0, 0.7f, -4, 1.4f, 0);
        ZombieWalk(k.Rig, "Zom8/Walk", 1.0f, false, aL, aR, 6).Rot("item", Io, 0, -3, 0.5f, 3, 1.0f, -3);
        // Upper body only, for track 1 over the walk: wind back, throw on the event, a new javelin is drawn.
        k.Rig.Anim("Zom8/Javelin_NormalAtk", 0.9f, false)
            .Rot("arm_r", Out, 0, aR, 0.4f, 178, 0.5f, 70, 0.65f, 55, 0.9f, aR)
            .Rot("item", Out, 0, 0, 0.4f, 12, 0.5f, -20, 0.9f, 0)
            .Rot("torso", Out, 0, 0, 0.4f, 6, 0.52f, -8, 0.9f, 0)
            .Show("javelin", 0, true).Show("javelin", 0.5f, false).Show("javelin", 0.78f, true)
            .Event(0.5f, "Javelin_NormalAtk");
        return k;
    }

    public static void DrawJavelin(Ink ink, bool broken)
    {
        var len = broken ? 40 : 74;
        // The lower end stays at y = 18 for both lengths, so the grip keeps its place in the hand.
        // The shaft's top is at -56 when whole and at -22 when broken.
        ink.Shape(Round(-2.2f, -len + 18, 4.4f, len, 2), Palette.Hex("#D9B06A"));
        if (!broken) ink.Shape(Poly(0, -len - 4, 5, -len + 14, 0, -len + 10, -5, -len + 14), Palette.Metal);
        else ink.Flat(Poly(-2.2f, -len + 18, 0, -len + 14, 2.2f, -len + 18), Palette.Hex("#8A5228"));
        ink.Flat(Rect(-2.6f, -6, 5.2f, 6), Palette.Hex("#3E8EE8"));
    }

    public static Kit Roller()
    {
        var k = PlainBase("zombie_roller", "roller", "handle");
        k.Rig.Bone("item", "root", 0, 8);
        k.Part("handle", "item", 40, ink =>
        {
            ink.Limb(Line(-14, -34, 0, -4), 3.5f, Palette.MetalDark);
            ink.Limb(Line(14, -34, 0, -4), 3.5f, Palette.MetalDark);
            ink.Limb(Line(-16, -34, 16, -34), 4, Palette.Hex("#D9453B"));
        });
        var frames = new string[3];
        // The copy is needed because a for loop has one variable for all its passes: a callback
        // run after the loop would otherwise see f as 3.
        for (var f = 0; f < 3; f++) { var ff = f; frames[f] = k.Sprite($"roller_{f}", ink => DrawRoller(ink, ff, false)); }
        k.Part("roller", "item", 52, ink => DrawRoller(ink, 0, false));
        var dented = k.Sprite("roller_dented", ink => DrawRoller(ink, 0, true));
        var torso = KindTorso(k, Palette.Hex("#FF9A2E"), ink =>
        {
            ink.Shape(Round(-9, -21, 18, 14, 3), Palette.Hex("#E07A1A"), 0.4f, 0.3f, 2.2f);
            ink.Flat(Rect(-13, -27, 3, 27), Palette.Hex("#E07A1A"));
            ink.Flat(Rect(10, -27, 3, 27), Palette.Hex("#E07A1A"));
        });
        k.Rig.Skin("Z10_E1", ("roller", k.S("roller")), ("handle", k.S("handle")), ("torso", torso));
        k.Rig.Skin("Z10_E2", ("roller", dented), ("handle", k.S("handle")), ("torso", torso));
        PlainMotions(k, k.Parts);
        const float aL = 115, aR = -115;
        ZombieIdle(k.Rig, "Zom10/Idle", aL, aR);
        var w = ZombieWalk(k.Rig, "Zom10/Walk", 1.2f, false, aL, aR, 4);
        // Six swaps, 0.2 apart, run through the three frames twice and fill the 1.2 second walk. A
        // new walk length needs a new spacing.
        for (var i = 0; i < 6; i++) w.Swap("roller", i * 0.2f, frames[i % 3]);
        ZombieAttack(k.Rig, "Zom10/NormalAtk", "NormalAtk", 0.9f, 0.5f, aL, aR)
            .Move("item", Out, 0, 0, 0, 0.36f, 0, 20, 0.5f, 0, -8, 0.65f, 0, -4, 0.9f, 0, 0)
            .Scale("item", Out, 0, 1, 1, 0.36f, 0.92f, 0.92f, 0.5f, 1.12f, 0.88f, 0.9f, 1, 1);
        return k;
    }

    public static void DrawRoller(Ink ink, int frame, bool dented)
    {
        var drum = Round(-28, -12, 56, 24, 11);
        ink.Shape(drum, Palette.Hex("#4FA83A"));
        for (var i = 0; i < 3; i++)
        {
            // The remainder wraps the bands round the drum. Frame 0 puts them at -9, -1 and 7; in
            // frame 2 the last one reaches 16 + 6 = 22, wraps to 0 and reappears at -9.
            var y = -9 + ((i * 8 + frame * 3) % 22);
            ink.Flat(Rect(-25, y, 50, 2.4f), Palette.Hex("#3A8A2C"));
        }
        // The end caps are drawn after the bands and cover the ends of the drum.
        ink.Shape(Oval(-28, 0, 5, 12), Palette.Hex("#C7CDD6"), 0.5f, 0.4f, 2.6f);
        ink.Shape(Oval(28, 0, 5, 12), Palette.Hex("#C7CDD6"), 0.5f, 0.4f, 2.6f);
        if (dented)
        {
            ink.Flat(Blob(4, -12, 12, -12, 10, -5, 6, -6), Palette.Hex("#2E6A24"));
            ink.Stroke(Curve(4, -12, 8, -6, 12, -12), 1.8f);
        }
    }
}
