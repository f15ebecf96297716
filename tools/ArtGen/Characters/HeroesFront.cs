/*
 * Builds the front-view kits of the same five heroes, which have an idle animation and no attacks,
 * hits or deaths. Each builder chooses its colours and calls Body for the skeleton, limbs, torso
 * and face, passing callbacks that paint the chest detail and the fringe. It then adds a hat, a
 * weapon fixed to the right hand and any extras, and finishes with Idle. Most colours are written
 * out again here, so a recolour must be made in the back views too; the doctor's coat and scrubs
 * are shared.
 */
using SkiaSharp;
using YardSiege.ArtGen.Core;
using static YardSiege.ArtGen.Core.Shapes;
using static YardSiege.ArtGen.Characters.BodyPainter;

namespace YardSiege.ArtGen.Characters;

/// <summary>
/// The five hero kinds seen from the front, for the screens that show a hero to the player (the
/// battle keeps the back views: there the heroes shoot up the screen). Same skeleton, colours and
/// gear as the back views; each idles under the name its battle rig idles under.
/// </summary>
public static class HeroesFront
{
    public static IEnumerable<Kit> All() => [Soldier(), CowGirl(), Police(), Protector(), Doctor()];

    /// <summary>
    /// Body names its kits through this, so soldier becomes soldier_front and cannot clash with the
    /// battle kit called soldier.
    /// </summary>
    public static string NameOf(string kind) => kind + "_front";

    /// <summary>
    /// Hair is used here only for the long hair behind the head; the fringe gets its colour from
    /// the kind's own callback.
    /// </summary>
    private sealed record Look(SKColor Skin, SKColor Hair, SKColor Shirt, SKColor Pants, SKColor Shoes);

    /// <summary>Legs, torso, face, arms at the sides; the kind adds its chest detail, hair, hat and item.</summary>
    private static Kit Body(string kind, Look l, Action<Ink> chest, Action<Ink> fringe, float shoulderW = 34, bool longHair = false)
    {
        var k = new Kit(NameOf(kind));
        // The scale is fixed at 1, so a broader kind differs only by its shoulder width, such as
        // the protector's 38 against 34.
        Skeleton.Build(k.Rig, 1f);
        // The gun bone sits exactly on the right hand and moves with it, so weapons are drawn with
        // their grip at 0, 0.
        k.Rig.Bone("gun", "hand_r", 0, 0);
        // The order differs from the back view: arms (18, 19) lie behind the torso (20), and hands
        // (40, 41) lie over the weapon at 38, so the fingers seem to close around the grip. chest
        // and fringe are called without a null check, so a kind with nothing to add must pass an
        // empty callback.
        k.Part("leg_l", "leg_l", 10, ink => Leg(ink, l.Pants, l.Shoes, 17))
         .Part("leg_r", "leg_r", 11, ink => Leg(ink, l.Pants, l.Shoes, 17))
         .Part("arm_l", "arm_l", 18, ink => Arm(ink, l.Shirt, l.Skin))
         .Part("arm_r", "arm_r", 19, ink => Arm(ink, l.Shirt, l.Skin))
         .Part("torso", "torso", 20, ink => { Torso(ink, l.Shirt, shoulderW, 27, 26); chest(ink); })
         .Part("head", "head", 30, ink => Face(ink, l.Skin, fringe, longHair ? l.Hair : null))
         .Part("hand_l", "hand_l", 40, ink => Hand(ink, l.Skin))
         .Part("hand_r", "hand_r", 41, ink => Hand(ink, l.Skin));
        // Arms hang a little out from the body, so the hands and the held item clear the torso.
        k.Bone("arm_l").rotation = -14;
        // Slightly more than the left arm's 14 degrees, on the side that carries the weapon.
        k.Bone("arm_r").rotation = 18;
        return k;
    }

    /// <summary>A face looking at the viewer: ears, eyes with a catch light, blush and a smile; the kind's fringe on top.</summary>
    private static void Face(Ink ink, SKColor skin, Action<Ink> fringe, SKColor? longHair)
    {
        // Long hair falls behind the head and frames the face; short hair shows the ears.
        if (longHair is { } hair) ink.Shape(Blob(-22, -2, -23, -26, 0, -39, 23, -26, 22, -2, 0, -6), hair);
        else
        {
            // Painted before the head, which covers their inner halves and leaves just the outer
            // rims showing.
            ink.Shape(Oval(-17, -16, 4, 5.5f), skin, 0.5f, 0.5f);
            ink.Shape(Oval(17, -16, 4, 5.5f), skin, 0.5f, 0.5f);
        }
        ink.Shape(HeadShape(17, -17), skin);
        // Eyes sit low in the head, clear of the hat brims.
        Eye(ink, -6.5f, -13, 4.2f, 0, 0.1f);
        Eye(ink, 6.5f, -13, 4.2f, 0, 0.1f);
        ink.Stroke(Curve(-3.5f, -5.5f, 0, -3.5f, 3.5f, -5.5f), 1.5f);
        ink.Flat(Oval(-11.5f, -7, 3.2f, 2), Palette.Hex("#FF8A8A").WithAlpha(150));
        ink.Flat(Oval(11.5f, -7, 3.2f, 2), Palette.Hex("#FF8A8A").WithAlpha(150));
        // The fringe comes last so that it lies over the forehead.
        fringe(ink);
    }

    /// <summary>
    /// The lowest points are at y -18 and the eyes begin at -17.2 (-13 - 4.2), so longer locks
    /// would start to cover them.
    /// </summary>
    private static void Fringe(Ink ink, SKColor hair) =>
        ink.Shape(Blob(-17, -18, -16, -30, 0, -36, 16, -30, 17, -18, 10, -25, 0, -22, -10, -25), hair);

    /// <summary>
    /// The length is fixed at 1.6 for the front views. The name is passed in because the kinds
    /// differ: Idle, idle or Idle1.
    /// </summary>
    private static void Idle(Kit k, string name, float lower = 6) => Motion.HeroIdle(k.Rig, name, 1.6f, lower);

    public static Kit Soldier()
    {
        // Kept in a local so that Look and the fringe callback use the same colour; one edit
        // changes both.
        var hair = Palette.Hex("#5A3A22");
        var l = new Look(Palette.SkinTan, hair, Palette.Hex("#7C9A3E"), Palette.Hex("#55613A"), Palette.Hex("#3B2F26"));
        var k = Body("soldier", l, ink =>
        {
            ink.Shape(Round(-12, -22, 9, 8, 2), Palette.Hex("#6A8634"), 0.3f, 0.3f, 2);
            ink.Shape(Round(3, -22, 9, 8, 2), Palette.Hex("#6A8634"), 0.3f, 0.3f, 2);
            // The strap crosses the pockets, so it has to be painted after them, and the belt then
            // covers its lower end.
            ink.Stroke(Line(-13, -25, 12, -3), 3.5f, Palette.Hex("#8A6A3A"));
            ink.Flat(Rect(-13, -4, 26, 3.5f), Palette.Hex("#3B2F26"));
            ink.Flat(Rect(-2.5f, -4.5f, 5, 4.5f), Palette.Gold);
        }, ink => Fringe(ink, hair));
        k.Part("hat", "hat", 35, ink =>
        {
            ink.Shape(Blob(-21, 2, -20, -8, -11, -17, 0, -19, 11, -17, 20, -8, 21, 2, 0, 0), Palette.Hex("#66823A"));
            ink.Flat(Rect(-20, -1, 40, 3), Palette.Hex("#4E6630"));
            // Chin straps: they run from the brim down both sides of the face, and being part of
            // the hat they move with it.
            ink.Stroke(Curve(-19, 2, -18, 14, -14, 24), 1.6f, Palette.Hex("#3B2F26"));
            ink.Stroke(Curve(19, 2, 18, 14, 14, 24), 1.6f, Palette.Hex("#3B2F26"));
        }, y: -9);
        // The rifle held across the body, muzzle up to the left shoulder.
        k.Part("gun", "gun", 38, ink =>
        {
            // Barrel and stock turn by the same -28 degrees about the hand at 0, 0. Give them
            // different angles or pivots and the rifle would bend at the joint.
            ink.Shape(Rotated(Round(-4.5f, -40, 9, 40, 3), -28, 0, 0), Palette.Hex("#3A3F48"));
            ink.Shape(Rotated(Round(-6, -4, 12, 18, 4), -28, 0, 0), Palette.Hex("#7A5434"));
        });
        Idle(k, "Idle");
        return k;
    }

    public static Kit CowGirl()
    {
        var hair = Palette.Hex("#E0742C");
        var l = new Look(Palette.SkinLight, hair, Palette.Hex("#D9453B"), Palette.Hex("#3E68B0"), Palette.Hex("#7A4526"));
        var k = Body("cowgirl", l, ink =>
        {
            for (var i = -1; i <= 1; i++) ink.Flat(Rect(i * 9 - 1.2f, -26, 2.4f, 22), Palette.Hex("#A8302B"));
            ink.Flat(Rect(-15, -16, 30, 2.4f), Palette.Hex("#A8302B"));
            // An open fringed vest and a big belt buckle.
            ink.Shape(Blob(-16, -26, -6, -26, -8, -4, -14, -2), Palette.Hex("#C98A4A"), 0.5f, 0.5f, 2.4f);
            ink.Shape(Blob(16, -26, 6, -26, 8, -4, 14, -2), Palette.Hex("#C98A4A"), 0.5f, 0.5f, 2.4f);
            ink.Flat(Rect(-13, -4, 26, 3.5f), Palette.Hex("#5A331A"));
            ink.Shape(Oval(0, -2.5f, 4.5f, 3.2f), Palette.Gold, 0.3f, 0.3f, 1.8f);
        }, ink => Fringe(ink, hair), longHair: true);
        // The braid falls forward over the right shoulder.
        k.Part("braid", "head", 31, ink =>
        {
            // The same tapering beads as in the back view, but coloured from the shared local and
            // shifted sideways by the part's x of 14.
            for (var i = 0; i < 4; i++) ink.Shape(Oval(0, 2 + i * 6.5f, 5.2f - i * 0.5f, 4.2f), hair, 0.6f, 0.6f, 2.4f);
            ink.Shape(Circle(0, 26, 3), Palette.Red, 0.4f, 0.4f, 2.2f);
        }, x: 14, y: 6);
        k.Part("hat", "hat", 35, ink =>
        {
            ink.Shape(Blob(-14, -1, -13, -15, -5, -20, 0, -16, 5, -20, 13, -15, 14, -1), Palette.Hex("#B87338"));
            ink.Flat(Rect(-14, -6, 28, 3.2f), Palette.Hex("#5A331A"));
            // The brim is painted after the crown, the reverse of the back view, because its near
            // edge passes in front when seen from here.
            ink.Shape(Blob(-33, 0, -20, -5, 0, -3, 20, -5, 33, 0, 20, 5, 0, 6, -20, 5), Palette.Hex("#A4622E"));
        }, y: -7);
        k.Part("gun", "gun", 38, ink =>
        {
            ink.Shape(Round(-3.5f, -26, 7, 20, 2.5f), Palette.Hex("#C7CDD6"));
            ink.Shape(Circle(0, -7, 5.5f), Palette.Hex("#9AA3B0"), 0.5f, 0.6f, 2.4f);
            ink.Shape(Round(-4, -2, 8, 11, 3), Palette.Hex("#8A5A30"));
        }, rotation: -20);
        Idle(k, "Idle");
        return k;
    }

    public static Kit Police()
    {
        var hair = Palette.Hex("#F2C648");
        var l = new Look(Palette.SkinLight, hair, Palette.Hex("#3F6FD0"), Palette.Hex("#233A6B"), Palette.Hex("#1E2330"));
        var k = Body("police", l, ink =>
        {
            ink.Shape(Blob(-6, -27, 0, -20, 6, -27), Palette.Hex("#E6EEFA"), 0.2f, 0.2f, 2);
            // The tie follows the collar so that its knot lies on top of the pale triangle.
            ink.Shape(Blob(-2, -21, 2, -21, 3, -8, 0, -5, -3, -8), Palette.Hex("#1F2F5A"), 0.2f, 0.2f, 1.8f);
            ink.Shape(Star(-8.5f, -17, 4.2f, 2, 5), Palette.Gold, 0.3f, 0.3f, 1.8f);
            ink.Flat(Rect(-13, -3.5f, 26, 4), Palette.Hex("#1E2330"));
        }, ink => Fringe(ink, hair), longHair: true);
        k.Part("hat", "hat", 35, ink =>
        {
            ink.Shape(Blob(-19, -3, -21, -12, 0, -18, 21, -12, 19, -3, 0, -1), Palette.Hex("#27407A"));
            ink.Shape(Blob(-17, -2, 17, -2, 12, 4, -12, 4), Palette.Hex("#1E2330"), 0.2f, 0.4f, 2.4f);
            ink.Shape(Star(0, -9, 4.2f, 2, 5), Palette.Gold, 0.3f, 0.3f, 1.8f);
        }, y: -9);
        k.Part("gun", "gun", 38, ink =>
        {
            // The pistol is drawn downward, from y -4 to 24, while the other kinds' weapons rise
            // from the hand; it therefore hangs muzzle down at the officer's side.
            ink.Shape(Round(-3, -4, 6, 16, 2.5f), Palette.Hex("#3E444F"));
            ink.Shape(Round(-3.5f, 10, 7, 14, 2.5f), Palette.Hex("#2C3038"));
        }, rotation: 12);
        Idle(k, "Idle");
        return k;
    }

    public static Kit Protector()
    {
        var l = new Look(Palette.SkinDark, Palette.Hex("#2A1A1E"), Palette.Hex("#4E5A6E"), Palette.Hex("#2F3644"), Palette.Hex("#1E2330"));
        // The empty callback stands for no fringe, since Face calls it without a check. With
        // longHair left false too, the hair colour in this Look is never painted, and the helmet
        // covers the top of the head.
        var k = Body("protector", l, ink =>
        {
            ink.Shape(Round(-14, -27, 28, 22, 6), Palette.Hex("#3A4456"));
            ink.Flat(Rect(-10, -20, 20, 2.4f), Palette.Yellow);
            ink.Flat(Rect(-10, -14, 20, 2.4f), Palette.Yellow);
        }, _ => { }, 38);
        k.Part("hat", "hat", 35, ink =>
        {
            // The last points step back inward at x 16 and -16, which cuts an opening for the face
            // below y -4.
            ink.Shape(Blob(-20, 8, -21, -8, -11, -18, 0, -20, 11, -18, 21, -8, 20, 8, 16, 8, 16, -4, -16, -4, -16, 8), Palette.Hex("#3A4456"));
            // The visor fills that opening at alpha 170 of 255, about two thirds solid, so the
            // eyes remain visible through it.
            ink.Shape(Round(-16, -6, 32, 12, 5), Palette.Hex("#7FB4E8").WithAlpha(170), 0.2f, 0.8f, 2.4f);
            ink.Flat(Rect(-18, -10, 36, 3), Palette.Yellow);
        }, y: -7);
        // The riot shield on the left arm, low enough that the face stays in view.
        k.Part("shield", "hand_l", 45, ink =>
        {
            // Fixed to the left hand rather than to a bone of its own, since nothing here animates
            // it separately. At order 45 it hides the hand (40) that holds it.
            ink.Shape(Blob(-13, 14, -14, -5, -8, -14, 8, -14, 14, -5, 13, 14, 0, 19), Palette.Hex("#7FB4E8").WithAlpha(235));
            ink.Flat(Round(-8, -10, 16, 3.5f, 1.5f), Palette.Hex("#FFFFFF").WithAlpha(150));
            ink.Shape(Round(-10, 0, 20, 4.5f, 2), Palette.Hex("#3A4456"), 0.4f, 0.4f, 2.2f);
        }, x: 3, y: 4);
        k.Part("gun", "gun", 38, ink =>
        {
            ink.Shape(Round(-3.5f, -26, 7, 24, 2.5f), Palette.Hex("#2C3038"));
            ink.Shape(Round(-5, -5, 10, 12, 3), Palette.Hex("#555C68"));
        }, rotation: -15);
        Idle(k, "idle");
        return k;
    }

    public static Kit Doctor()
    {
        var hair = Palette.Hex("#4A2A20");
        var l = new Look(Palette.SkinLight, hair, Heroes.CoatWhite, Heroes.ScrubGreen, Palette.Hex("#C0303A"));
        var k = Body("doctor", l, ink =>
        {
            // Open coat over green scrubs, a stethoscope and the red cross on the pocket.
            ink.Shape(Blob(-7, -27, 7, -27, 4, -4, -4, -4), Heroes.ScrubGreen, 0.3f, 0.3f, 2.2f);
            ink.Stroke(Curve(-7, -26, -9, -14, -3, -10), 1.8f, Palette.Hex("#5D6675"));
            ink.Stroke(Curve(7, -26, 9, -14, 3, -10), 1.8f, Palette.Hex("#5D6675"));
            ink.Shape(Circle(0, -9, 2.6f), Palette.Hex("#B6BCC8"), 0.3f, 0.3f, 1.6f);
            // The two bars are merged before painting, so the cross gets a single outline with no
            // lines across its middle.
            ink.Shape(Union(RoundC(-10, -16, 3.6f, 9, 0.8f), RoundC(-10, -16, 9, 3.6f, 0.8f)), Palette.Red, 0.3f, 0.3f, 1.6f);
        }, ink => Fringe(ink, hair));
        k.Part("coat", "hip", 19, ink =>
        {
            // The points 4, 13, then 0, 4, then -4, 13 cut a notch up the middle, so the coat
            // parts in front and shows the legs, unlike the closed back.
            ink.Shape(Blob(-15, -4, 15, -4, 19, 12, 12, 16, 4, 13, 0, 4, -4, 13, -12, 16, -19, 12), Heroes.CoatWhite);
        });
        k.Part("hat", "hat", 35, ink =>
        {
            ink.Shape(Round(-13, -12, 26, 14, 5), Heroes.CoatWhite);
            ink.Flat(Rect(-1.8f, -9.5f, 3.6f, 9), Palette.Red);
            ink.Flat(Rect(-4.5f, -6.8f, 9, 3.6f), Palette.Red);
        }, y: -5);
        k.Part("gun", "gun", 38, ink =>
        {
            ink.Shape(Round(-5, -28, 10, 24, 3), Palette.Hex("#7CE38A"));
            ink.Flat(Rect(-3.5f, -25, 2, 18), Palette.Hex("#D8FFE0"));
            ink.Shape(Round(-2.4f, -33, 4.8f, 6, 1.5f), Palette.Hex("#B6BCC8"), 0.3f, 0.3f, 2.2f);
            ink.Stroke(Line(0, -33, 0, -41), 1.8f, Palette.Hex("#5D6675"));
            // The plunger plate is painted last and lies at the hand, where the hand at order 41
            // partly covers it.
            ink.Shape(Round(-6, -4, 12, 4, 2), Palette.Hex("#B6BCC8"), 0.4f, 0.4f, 2.2f);
        }, rotation: -15);
        // Must stay the same as the idle name in Heroes.Doctor; a rename there needs one here.
        Idle(k, "Idle1", 6);
        return k;
    }
}
