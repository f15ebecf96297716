/*
 * Builds the kits of four kinds that fight with a prop: a revolver, a guitar, an accordion and a
 * screen on a pole. Each method makes a body through ZombieBody.Build, adds bones and parts for
 * the prop, declares skins, then adds motions, with the death motions last because they take the
 * finished part list. Three of the kinds have skins in which an arm is lost first and more is
 * damaged after; the advert zombie has a single skin. Motions come from the shared builders or
 * directly from the rig, and the prop's keys are timed to the event that marks the strike.
 */
using SkiaSharp;
using YardSiege.ArtGen.Core;
using YardSiege.ArtGen.Rigs;
using static YardSiege.ArtGen.Core.Shapes;
using static YardSiege.ArtGen.Characters.Motion;

namespace YardSiege.ArtGen.Characters;

/// <summary>Cowboy, guitarist, accordionist and the advert zombie: kinds with a special attack.</summary>
public static class ZombiesFrontier
{
    public static IEnumerable<Kit> All() => [Cowboy(), Guitar(), Accordion(), Ads()];

    /// <summary>
    /// The cowboy's hair colour does not show on the head, because his hair callback draws nothing.
    /// </summary>
    public static readonly ZombieLook CowboyLook = new(Palette.ZombieSkinGrey, Palette.Hex("#D9822B"), Palette.Hex("#4A5FA0"), Palette.Hex("#6B3F22"), Palette.Hex("#3E2A22"));

    /// <summary>The cowboy's body, hat, revolver and motions; shared with the wagon boss's driver.</summary>
    public static Kit CowboyBase(string name)
    {
        var k = new Kit(name);
        // The empty hair callback is deliberate input: passing null would bring back the two
        // default tufts, which would stand up where the hat sits.
        var stump = ZombieBody.Build(k, CowboyLook, 1f, ink => { }, ink =>
        {
            // Poncho stripes and a red bandana.
            ink.Flat(Rect(-15, -14, 30, 3), Palette.Hex("#8A3A1E"));
            ink.Flat(Rect(-15, -8, 30, 2), Palette.Hex("#FFD23F"));
            ink.Shape(Poly(-10, -27, 10, -27, 0, -17), Palette.Red, 0.4f, 0.4f, 2.2f);
        });
        k.Part("hat", "hat", 36, ink => DrawCowboyHat(ink), y: -14);
        // The muzzle is a child of the gun, so the flash follows each turn of the weapon. Bone
        // offsets count upwards and drawings count downwards: -16 here is the end of a barrel
        // drawn from 0 to 16.
        k.Rig.Bone("gun", "hand_r", 0, 0).Bone("muzzle", "gun", 0, -16);
        k.Part("gun", "gun", 46, ink =>
        {
            ink.Shape(Round(-2.5f, 0, 5, 16, 2), Palette.Metal);
            ink.Shape(Round(-3.5f, -6, 7, 8, 3), Palette.Hex("#7A4A2A"), 0.4f, 0.4f, 2.4f);
        });
        // Starts hidden, and only the special attack shows it.
        k.Part("flash", "muzzle", 60, ink =>
        {
            ink.Shape(Burst(0, 6, 12, 5, 7), Palette.Orange, 0, 0.4f, 2.4f);
            ink.Shape(Burst(0, 6, 7, 3, 6), Palette.Yellow, 0, 0, 0);
        }, visible: false);
        // With no replacements listed, the parts keep the sprites they were added with.
        k.Rig.Skin("Z3/Z3_E1");
        k.Rig.Skin("Z3/Z3_E2", ("arm_l", stump), ("hand_l", ""));
        // Builds on the stage before it by repeating its replacements, since this skin lists the
        // lost arm again and then adds the missing hat and the hurt head.
        k.Rig.Skin("Z3/Z3_E3", ("arm_l", stump), ("hand_l", ""), ("hat", ""), ("head", k.S("head_hurt")));
        const float aL = -20, aR = 25;
        ZombieIdle(k.Rig, "Zom3/Idle", aL, aR).Rot("gun", Io, 0, 0, 0.7f, 8, 1.4f, 0);
        ZombieWalk(k.Rig, "Zom3/Walk", 1.0f, false, aL, aR, 10);
        ZombieAttack(k.Rig, "Zom3/NormalAtk", "NormalAtk", 0.8f, 0.42f, aL, aR).Rot("gun", Out, 0, 0, 0.3f, 160, 0.42f, 40, 0.8f, 0);
        // Draw and fan three shots at the heroes below; the event on the first one.
        var sp = k.Rig.Anim("Zom3/SpecialAtk", 1.0f, false);
        // The flash is on for 0.05 seconds at 0.35, 0.55 and 0.75, and the gun kicks up to 20 as
        // each one ends. Only the first shot raises the event, so a listener hears one attack and
        // not three. The arm is shortened to 0.7 of its length while it fires, which makes it seem
        // to point towards the viewer.
        sp.Rot("arm_r", Out, 0, aR, 0.25f, 40, 0.35f, 8, 1.0f, aR)
          .Scale("arm_r", Out, 0, 1, 1, 0.35f, 1, 0.7f, 0.8f, 1, 0.7f, 1.0f, 1, 1)
          .Rot("gun", Out, 0, 0, 0.35f, 0, 0.4f, 20, 0.5f, 0, 0.6f, 20, 0.7f, 0, 0.8f, 20, 1.0f, 0)
          .Move("body", Out, 0, 0, 0, 0.3f, 0, 2, 0.4f, 0, -2, 0.6f, 0, -1, 1.0f, 0, 0)
          .Rot("head", Io, 0, 0, 0.3f, -6, 1.0f, 0)
          .Show("flash", 0, false).Show("flash", 0.35f, true).Show("flash", 0.4f, false).Show("flash", 0.55f, true)
          .Show("flash", 0.6f, false).Show("flash", 0.75f, true).Show("flash", 0.8f, false)
          .Event(0.35f, "SpecialAtk");
        // Placed after the hat, gun and flash are added, so the fade list includes them.
        ZombieDead(k.Rig, "Zom3/Dead", k.Parts);
        ZombieExplodeDead(k.Rig, "Zom3/Dead_2", k.Parts);
        return k;
    }

    public static void DrawCowboyHat(Ink ink)
    {
        var dark = Palette.Hex("#6B3F22");
        // The brim goes down first and the crown overlaps it; the band then hides the seam between
        // them.
        ink.Shape(Blob(-32, 2, -24, -4, 0, -2, 24, -4, 32, 2, 20, 7, 0, 5, -20, 7), Palette.Hex("#7E4A28"));
        ink.Shape(Blob(-15, 0, -14, -14, -6, -20, 0, -15, 6, -20, 14, -14, 15, 0), dark);
        ink.Flat(Rect(-15, -5, 30, 3.5f), Palette.Hex("#2A1A1E"));
        ink.Flat(Circle(6, -12, 1.8f), Palette.Hex("#2A1A1E"));
    }

    public static Kit Cowboy() => CowboyBase("zombie_cowboy");

    public static Kit Guitar()
    {
        var look = new ZombieLook(Palette.Hex("#9BC96A"), Palette.Hex("#3A3340"), Palette.Hex("#2F2A36"), Palette.Hex("#1E1A22"), Palette.Hex("#C03FD6"));
        var k = new Kit("zombie_guitar");
        var stump = ZombieBody.Build(k, look, 1f, ink =>
        {
            // A tall magenta mohawk: this kind's head shape.
            ink.Shape(Blob(-5, -30, -6, -44, -2, -56, 3, -57, 6, -44, 5, -30), look.Hair);
        }, ink =>
        {
            ink.Flat(Poly(-15, -26, -4, -26, -9, -6), Palette.Hex("#5A5066"));
            ink.Flat(Poly(15, -26, 4, -26, 9, -6), Palette.Hex("#5A5066"));
            ink.Flat(Circle(-8, -20, 1.5f), Palette.Metal);
            ink.Flat(Circle(8, -20, 1.5f), Palette.Metal);
        });
        k.Rig.Bone("item", "chest", 0, -6, 30);
        k.Part("guitar", "item", 40, ink => DrawGuitar(ink, false));
        var cracked = k.Sprite("guitar_cracked", ink => DrawGuitar(ink, true));
        k.Rig.Skin("E1");
        // Only the arm changes at this stage; the guitar stays whole until the third skin.
        k.Rig.Skin("E2", ("arm_l", stump), ("hand_l", ""));
        k.Rig.Skin("E3", ("arm_l", stump), ("hand_l", ""), ("guitar", cracked), ("head", k.S("head_hurt")));
        const float aL = -60, aR = 35;
        var walk = ZombieWalk(k.Rig, "Walk", 1.0f, false, aL, aR, 4);
        // The strumming arm goes from 35 to 53 and back four times in the one second cycle, while
        // the head nods twice. Both tracks end where they start, so the cycle joins up.
        walk.Rot("arm_r", Io, 0, aR, 0.125f, aR + 18, 0.25f, aR, 0.375f, aR + 18, 0.5f, aR, 0.625f, aR + 18, 0.75f, aR, 0.875f, aR + 18, 1.0f, aR)
            .Rot("head", Io, 0, -10, 0.25f, 8, 0.5f, -10, 0.75f, 8, 1.0f, -10);
        ZombieAttack(k.Rig, "NormalAtk", "NormalAtk", 0.8f, 0.45f, aL, aR)
            .Rot("item", Out, 0, 0, 0.32f, 120, 0.45f, -30, 0.8f, 0)
            .Move("item", Out, 0, 0, 0, 0.32f, 0, 22, 0.45f, 0, -6, 0.8f, 0, 0);
        // Power chord: lean back, guitar up, one huge strum on the event.
        k.Rig.Anim("SpecialAtk", 1.0f, false)
            .Rot("body", Out, 0, 0, 0.35f, -8, 0.5f, 6, 1.0f, 0)
            .Move("body", Out, 0, 0, 0, 0.35f, 0, 5, 0.5f, 0, -3, 1.0f, 0, 0)
            .Rot("item", Out, 0, 0, 0.35f, 40, 0.5f, 25, 1.0f, 0)
            .Move("item", Out, 0, 0, 0, 0.35f, 0, 8, 0.5f, 0, 6, 1.0f, 0, 0)
            .Rot("arm_r", Out, 0, aR, 0.35f, 150, 0.5f, 10, 0.65f, 20, 1.0f, aR)
            .Rot("head", Out, 0, 0, 0.35f, 14, 0.5f, -14, 1.0f, 0)
            .Event(0.5f, "SpecialAtk");
        ZombieDead(k.Rig, "Dead", k.Parts);
        ZombieExplodeDead(k.Rig, "Dead_2", k.Parts);
        return k;
    }

    public static void DrawGuitar(Ink ink, bool cracked)
    {
        var body = Blob(-14, 8, -17, -2, -10, -10, 0, -6, 10, -12, 17, -3, 14, 9, 0, 13);
        ink.Shape(body, Palette.Hex("#E8403A"));
        ink.Shape(Round(-3, -44, 6, 40, 2), Palette.Hex("#6B3F22"));
        ink.Shape(Round(-5, -52, 10, 10, 3), Palette.Hex("#2A1A1E"), 0.3f, 0.3f, 2.2f);
        ink.Flat(Round(-8, -1, 16, 5, 2), Palette.White);
        // The strings are drawn after the neck and the white plate so that they run over both, at
        // x = -1.4, 0 and 1.4.
        for (var i = -1; i <= 1; i++) ink.Stroke(Line(i * 1.4f, -44, i * 1.4f, 4), 0.8f, Palette.Hex("#F4F0E6"));
        if (cracked) ink.Stroke(Poly(-12, -2, -6, 3, -9, 8, -3, 11, -3, 11), 2f);
    }

    public static Kit Accordion()
    {
        var look = new ZombieLook(Palette.Hex("#86C272"), Palette.Hex("#F4F0E6"), Palette.Hex("#3A3340"), Palette.Hex("#2A1A1E"), Palette.Hex("#3E2A22"));
        var k = new Kit("zombie_accordion");
        var stump = ZombieBody.Build(k, look, 1f, ink =>
        {
            // Curled moustache.
            ink.Shape(Blob(0, -13, -6, -14, -11, -10, -8, -12, -3, -11), Palette.Hex("#3E2A22"), 0.2f, 0.2f, 1.8f);
            ink.Shape(Blob(0, -13, 6, -14, 11, -10, 8, -12, 3, -11), Palette.Hex("#3E2A22"), 0.2f, 0.2f, 1.8f);
        }, ink =>
        {
            // Four stripes, 3 high and 7 apart, starting at y = -25, -18, -11 and -4.
            for (var i = 0; i < 4; i++) ink.Flat(Rect(-15, -25 + i * 7, 30, 3), Palette.Hex("#3E6FD0"));
        });
        k.Part("hat", "hat", 36, ink =>
        {
            ink.Shape(Blob(-20, 0, -18, -8, 0, -13, 18, -8, 20, 0, 0, 4), Palette.Hex("#C0303A"));
            ink.Shape(Circle(0, -13, 2.5f), Palette.Hex("#C0303A"), 0.3f, 0.3f, 2);
        }, x: 0, y: -12);
        k.Rig.Bone("item", "chest", 0, -6);
        k.Part("accordion", "item", 40, ink => DrawAccordion(ink, false));
        var worn = k.Sprite("accordion_torn", ink => DrawAccordion(ink, true));
        k.Rig.Skin("E1");
        k.Rig.Skin("E2", ("arm_l", stump), ("hand_l", ""));
        k.Rig.Skin("E3", ("arm_l", stump), ("hand_l", ""), ("accordion", worn), ("hat", ""), ("head", k.S("head_hurt")));
        const float aL = -55, aR = 55;
        // The bellows and arms share their key times so that the hands seem to pull. At 0.3 the
        // item widens to 1.18 and the arms open to -63 and 63; at 0.6 it narrows to 0.86 and they
        // close to -49 and 49.
        ZombieWalk(k.Rig, "Walk", 1.2f, false, aL, aR, 4)
            .Scale("item", Io, 0, 1, 1, 0.3f, 1.18f, 0.96f, 0.6f, 0.86f, 1.02f, 0.9f, 1.18f, 0.96f, 1.2f, 1, 1)
            .Rot("arm_l", Io, 0, aL, 0.3f, aL - 8, 0.6f, aL + 6, 0.9f, aL - 8, 1.2f, aL)
            .Rot("arm_r", Io, 0, aR, 0.3f, aR + 8, 0.6f, aR - 6, 0.9f, aR + 8, 1.2f, aR);
        ZombieAttack(k.Rig, "Attack_Normal", "Attack_Normal", 0.8f, 0.45f, aL, aR)
            .Scale("item", Out, 0, 1, 1, 0.32f, 1.3f, 0.95f, 0.45f, 0.75f, 1.05f, 0.8f, 1, 1);
        // A bigger version of the walk's pull: stretched to 1.45 at 0.4 with the arms at -80 and
        // 80, then squeezed to 0.7 at 0.55, where the event fires.
        k.Rig.Anim("Attack_Skill", 1.1f, false)
            .Scale("item", Out, 0, 1, 1, 0.4f, 1.45f, 0.94f, 0.55f, 0.7f, 1.08f, 0.7f, 1.1f, 1, 1.1f, 1, 1)
            .Rot("arm_l", Out, 0, aL, 0.4f, aL - 25, 0.55f, aL + 20, 1.1f, aL)
            .Rot("arm_r", Out, 0, aR, 0.4f, aR + 25, 0.55f, aR - 20, 1.1f, aR)
            .Move("body", Out, 0, 0, 0, 0.4f, 0, 4, 0.55f, 0, -5, 1.1f, 0, 0)
            .Rot("head", Out, 0, 0, 0.4f, 10, 0.55f, -8, 1.1f, 0)
            .Event(0.55f, "Attack_Skill");
        ZombieDead(k.Rig, "Dead", k.Parts);
        ZombieExplodeDead(k.Rig, "Dead_2", k.Parts);
        return k;
    }

    public static void DrawAccordion(Ink ink, bool torn)
    {
        ink.Shape(Round(-24, -13, 9, 26, 3), Palette.Hex("#C0303A"));
        ink.Shape(Round(15, -13, 9, 26, 3), Palette.Hex("#C0303A"));
        ink.Shape(Rect(-15, -11, 30, 22), Palette.Hex("#F4F0E6"), 0.6f, 0.4f);
        // Fold lines at x = -12, -6, 0, 6 and 12, inside the bellows between the two end plates.
        // Motions scale the picture as a whole, so plates and folds stretch together.
        for (var i = 0; i < 5; i++) ink.Stroke(Line(-12 + i * 6, -11, -12 + i * 6, 11), 1.6f, Palette.Hex("#2A1A1E"));
        for (var i = 0; i < 3; i++) { ink.Flat(Circle(-19.5f, -7 + i * 7, 1.6f), Palette.White); ink.Flat(Circle(19.5f, -7 + i * 7, 1.6f), Palette.White); }
        if (torn) ink.Flat(Poly(-4, -11, 3, -2, -2, 4, 4, 11, -6, 11), Palette.Hex("#2A1A1E"));
    }

    public static Kit Ads()
    {
        var look = new ZombieLook(Palette.ZombieSkinPale, Palette.Hex("#6D5BD0"), Palette.Hex("#3A3340"), Palette.Hex("#2A1A1E"), Palette.Hex("#3E2A22"));
        var k = new Kit("zombie_ads");
        // The returned stump name is dropped because this kind has no skin that loses an arm.
        ZombieBody.Build(k, look);
        // A screen held high on a pole: the tall silhouette; it plays an ad and begs for a tap.
        k.Rig.Bone("item", "chest", 0, 0).Bone("screen", "item", 0, 46).Bone("tap", "screen", 16, -12);
        k.Part("pole", "item", 16, ink => ink.Limb(Line(0, 0, 0, -42), 4, Palette.MetalDark));
        k.Part("screen", "screen", 42, ink => DrawScreen(ink, 0));
        var zap = k.Sprite("screen_zap", ink => DrawScreen(ink, 1));
        var glitch = k.Sprite("screen_glitch", ink => DrawScreen(ink, 2));
        k.Part("tap", "tap", 50, ink => DrawTapHand(ink));
        k.Rig.Skin("default");
        const float aL = -150, aR = 150;
        void Beckon(AnimBuilder a, float d)
        {
            // Adds two taps and one slow tilt to an existing motion, spread over its length d. For
            // the 1.1 second walk the hand presses at 0.275 and 0.825. All three tracks finish on
            // their first values, so the loop closes.
            a.Scale("tap", Io, 0, 1, 1, d / 4, 0.8f, 0.8f, d / 2, 1, 1, d * 3 / 4, 0.8f, 0.8f, d, 1, 1)
             .Move("tap", Io, 0, 0, 0, d / 4, -2, 3, d / 2, 0, 0, d * 3 / 4, -2, 3, d, 0, 0)
             .Rot("screen", Io, 0, -3, d / 2, 3, d, -3);
        }
        var idle = ZombieIdle(k.Rig, "Idle", aL, aR);
        // The length is read from the builder, so the taps still fit if the motion's duration
        // changes.
        Beckon(idle, idle.Duration);
        var walk = ZombieWalk(k.Rig, "Walk", 1.1f, false, aL, aR, 5);
        Beckon(walk, walk.Duration);
        // The swap at 0 restores the normal picture in case another motion left a different one
        // showing. The yellow screen appears with the hit at 0.45 and lasts until 0.65.
        ZombieAttack(k.Rig, "NormalAtk", "NormalAtk", 0.8f, 0.45f, aL, aR)
            .Swap("screen", 0, k.S("screen")).Swap("screen", 0.45f, zap).Swap("screen", 0.65f, k.S("screen"))
            .Move("item", Out, 0, 0, 0, 0.32f, 0, 6, 0.45f, 0, -8, 0.8f, 0, 0);
        // The glitch picture covers 0.3 to 0.8, and the screen reaches its largest size, 1.2, at
        // 0.5 together with the event.
        k.Rig.Anim("SpecialAtk", 1.0f, false)
            .Swap("screen", 0, k.S("screen")).Swap("screen", 0.3f, glitch).Swap("screen", 0.8f, k.S("screen"))
            .Scale("screen", Out, 0, 1, 1, 0.3f, 0.9f, 0.9f, 0.5f, 1.2f, 1.2f, 1.0f, 1, 1)
            .Move("body", Out, 0, 0, 0, 0.3f, 0, 4, 0.5f, 0, -4, 1.0f, 0, 0)
            .Event(0.5f, "SpecialAtk");
        // Death: the screen sparks, swells and blows up on "Explode"; "Dead" at the end.
        var dead = ZombieDead(k.Rig, "Dead", k.Parts, 1.3f);
        // "Explode" fires at 0.5, between the largest size at 0.45 and the collapse to 0.2 at
        // 0.55, so an effect started by it can cover the shrinking. The hand is hidden from the
        // first moment.
        dead.Swap("screen", 0, glitch).Scale("screen", Out, 0, 1, 1, 0.45f, 1.3f, 1.3f, 0.55f, 0.2f, 0.2f)
            .Show("tap", 0, false).Event(0.5f, "Explode");
        return k;
    }

    public static void DrawScreen(Ink ink, int mode)
    {
        ink.Shape(Round(-30, -24, 60, 42, 6), Palette.Hex("#2A2A36"));
        // Mode 2 gives red glass, mode 1 yellow, and any other value the normal blue.
        var glass = mode == 2 ? Palette.Hex("#E8403A") : mode == 1 ? Palette.Hex("#FFE46A") : Palette.Hex("#4FC3F7");
        ink.Shape(Round(-25, -19, 50, 32, 4), glass, 0.5f, 0.8f, 2.4f);
        if (mode == 2)
        {
            // Five see-through white bars, 6 apart, stand in for the advert. The early return
            // skips the letters, the play triangle and the small block below the frame.
            for (var i = 0; i < 5; i++) ink.Flat(Rect(-25, -17 + i * 6, 50, 2.5f), Palette.Hex("#FFFFFF").WithAlpha(120));
            return;
        }
        ink.Shape(Round(-20, -15, 18, 11, 3), Palette.Yellow, 0.3f, 0.3f, 2);
        // Bold "AD" letters as shapes.
        ink.Stroke(Poly(-17, -6, -14, -13, -11, -6), 2.2f);
        ink.Stroke(Line(-16, -8.5f, -12, -8.5f), 1.8f);
        ink.Stroke(Curve(-8, -13, -4, -12, -3.5f, -9.5f, -4, -7, -8, -6), 2.2f);
        ink.Stroke(Line(-8, -13, -8, -6), 2.2f);
        // Drawn over the glass for modes other than 2, so the yellow screen still carries the
        // advert.
        ink.Shape(Poly(4, -12, 4, 6, 18, -3), Palette.White, 0.4f, 0.2f, 2.4f);
        ink.Shape(Round(-8, 20, 16, 6, 2), Palette.Hex("#2A2A36"), 0.3f, 0.3f, 2.2f);
    }

    public static void DrawTapHand(Ink ink)
    {
        ink.Shape(Blob(-4, -14, 0, -16, 3, -14, 3, -4, 9, -3, 10, 6, 4, 11, -5, 10, -8, 2, -5, -3), Palette.White);
        // A see-through disc laid over the fingertip after the hand, marking the spot being
        // tapped; alpha 170 of 255 lets the finger show through.
        ink.Shape(Circle(0, -18, 5), Palette.Hex("#FFD23F").WithAlpha(170), 0, 0, 0);
    }
}
