/*
 * Builds the back-view kits of the five heroes, from skeleton and painted parts to named
 * animations. Each builder picks a colour set, has Body create the shared skeleton and limbs, then
 * adds its own hat, weapon and extras, places the gun and muzzle bones and aims the arms at the
 * weapon. Animations come last, because they refer to bones and parts by name and the death
 * animation takes the kit's part list. Three kinds get the usual set from shared motion helpers
 * with small changes, while the police officer has mostly hand-written keys and the protector adds
 * shield movement to the shared ones.
 */
using SkiaSharp;
using YardSiege.ArtGen.Core;
using static YardSiege.ArtGen.Core.Shapes;
using static YardSiege.ArtGen.Characters.BodyPainter;
using static YardSiege.ArtGen.Characters.Motion;

namespace YardSiege.ArtGen.Characters;

/// <summary>The five hero kinds, seen from behind, shooting up their column.</summary>
public static class Heroes
{
    /// <summary>
    /// The kits are built anew on each call, and their order here is the order callers receive.
    /// </summary>
    public static IEnumerable<Kit> All() => [Soldier(), CowGirl(), Police(), Protector(), Doctor()];

    /// <summary>
    /// Colours that Body hands to the painters. Hair is painted only by the default hair shape: a
    /// kind that passes its own hairStyle must set the colour inside that callback too, so change
    /// both together.
    /// </summary>
    private sealed record Look(SKColor Skin, SKColor Hair, SKColor Shirt, SKColor Pants, SKColor Shoes);

    /// <summary>Legs, torso, head, arms and hands of a hero; hair and hat are the kind's.</summary>
    private static Kit Body(string name, Look l, Action<Ink>? torsoDetail, Action<Ink>? hairStyle, float scale = 1f, float shoulderW = 34)
    {
        var k = new Kit(name);
        // The skeleton has to exist before the next line, which hangs the gun from its chest bone
        // and the muzzle from the gun.
        Skeleton.Build(k.Rig, scale);
        k.Rig.Bone("gun", "chest", 8, 10).Bone("muzzle", "gun", 0, 44);
        // The number after the bone name is the draw order, higher in front. From behind, the arms
        // (24, 25) lie over the torso (20), the left hand (21) is tucked under its arm and the
        // right hand (26) lies over its own. Extras are slotted between these: 19 goes under the
        // torso, 27 over both hands, 35 over the head.
        k.Part("leg_l", "leg_l", 10, ink => Leg(ink, l.Pants, l.Shoes, 17))
         .Part("leg_r", "leg_r", 11, ink => Leg(ink, l.Pants, l.Shoes, 17))
         .Part("torso", "torso", 20, ink => { Torso(ink, l.Shirt, shoulderW, 27, 26); torsoDetail?.Invoke(ink); })
         .Part("head", "head", 30, ink => HeadBack(ink, l.Skin, l.Hair, 17, hairStyle))
         .Part("arm_l", "arm_l", 24, ink => Arm(ink, l.Shirt, l.Skin))
         .Part("arm_r", "arm_r", 25, ink => Arm(ink, l.Shirt, l.Skin))
         .Part("hand_l", "hand_l", 21, ink => Hand(ink, l.Skin))
         .Part("hand_r", "hand_r", 26, ink => Hand(ink, l.Skin));
        return k;
    }

    private static void Flash(Kit k, SKColor core)
    {
        // Hidden in the set-up pose, so the flash appears only while an animation shows it by this
        // name. It hangs from the muzzle bone and therefore follows the gun, and order 60 puts it
        // over the hero and weapon.
        k.Part("flash", "muzzle", 60, ink =>
        {
            ink.Shape(Burst(0, -8, 15, 7, 7), Palette.Orange, 0, 0.5f, 2.5f);
            ink.Shape(Burst(0, -7, 9, 4.5f, 6, -60), core, 0, 0.4f, 0);
        }, visible: false);
    }

    private static void Standard(Kit k, string hit, float fire = 0.14f, float dur = 0.5f)
    {
        HeroIdle(k.Rig, "Idle");
        HeroReady(k.Rig, "Ready");
        // HeroShoot takes the duration before the firing moment, the reverse of this method's own
        // parameters. Both are floats, so a swap would compile and put the shot at the wrong time.
        HeroShoot(k.Rig, "NormalAtk", "NormalAtk", dur, fire, "flash");
        HeroHit(k.Rig, hit);
        // The death animation receives the kit's part list, so hat, gun and flash must have been
        // added before Standard is called.
        HeroDead(k.Rig, "Dead", k.Parts);
        HeroSpecial(k.Rig, "SpecialAtk", 1.0f, 0.45f, "flash");
    }

    public static Kit Soldier()
    {
        var l = new Look(Palette.SkinTan, Palette.Hex("#5A3A22"), Palette.Hex("#7C9A3E"), Palette.Hex("#55613A"), Palette.Hex("#3B2F26"));
        var k = Body("soldier", l, ink =>
        {
            // Backpack and belt: the soldier's back reads as gear.
            ink.Shape(Round(-11, -26, 22, 21, 5), Palette.Hex("#8A6A3A"));
            // Drawn after the pack and inside its outline, so it reads as a pocket; reversing the
            // two would hide it.
            ink.Shape(Round(-8, -13, 16, 6, 2.5f), Palette.Hex("#6E5230"), 0.5f, 0.5f, 2.4f);
            ink.Flat(Rect(-13, -3, 26, 3.5f), Palette.Hex("#3B2F26"));
        }, null);
        k.Part("hat", "hat", 35, ink =>
        {
            ink.Shape(Blob(-21, 2, -20, -8, -11, -17, 0, -19, 11, -17, 20, -8, 21, 2, 0, 5), Palette.Hex("#66823A"));
            ink.Flat(Rect(-20, -1, 40, 3), Palette.Hex("#4E6630"));
            ink.Stroke(Curve(-9, -12, 0, -14, 9, -12), 1.6f, Palette.Hex("#4E6630"));
        }, y: -12);
        k.Part("gun", "gun", 27, ink =>
        {
            ink.Shape(Round(-4.5f, -46, 9, 36, 3), Palette.Hex("#3A3F48"));
            ink.Shape(Round(-6, -14, 12, 22, 4), Palette.Hex("#7A5434"));
            ink.Shape(Round(-3, -55, 6, 11, 2), Palette.Hex("#2C3038"), 0.4f, 0.4f, 2.4f);
            ink.Shape(Round(-7, -30, 14, 7, 3), Palette.Hex("#555C68"), 0.5f, 0.5f, 2.4f);
        });
        Flash(k, Palette.Yellow);
        // These fields are in hundredths of the design units used elsewhere: x 0.16 and y 0.1
        // match the right hand's target of 16, 10 below. They replace the defaults given in Body.
        k.Bone("gun").x = 0.16f; k.Bone("gun").y = 0.1f;
        // The muzzle sits just past the drawn barrel: the barrel's top is at y -55 in the drawing
        // and 0.56 here is 56 units up. Change the gun's length and this must follow, or the flash
        // comes loose.
        k.Bone("muzzle").y = 0.56f;
        k.ArmTo("arm_r", "hand_r", 16, 10);
        // The left hand reaches 12 units further up the gun than the right, which gives the
        // two-handed rifle grip.
        k.ArmTo("arm_l", "hand_l", 13, 22);
        Standard(k, "Get_hit");
        return k;
    }

    public static Kit CowGirl()
    {
        var l = new Look(Palette.SkinLight, Palette.Hex("#E0742C"), Palette.Hex("#D9453B"), Palette.Hex("#3E68B0"), Palette.Hex("#7A4526"));
        var k = Body("cowgirl", l, ink =>
        {
            // Plaid back, fringe at the shoulders.
            for (var i = -1; i <= 1; i++) ink.Flat(Rect(i * 9 - 1.2f, -26, 2.4f, 26), Palette.Hex("#A8302B"));
            ink.Flat(Rect(-15, -16, 30, 2.4f), Palette.Hex("#A8302B"));
            ink.Shape(Blob(-17, -22, -9, -28, 0, -24, 9, -28, 17, -22, 9, -17, 0, -19, -9, -17), Palette.Hex("#C98A4A"), 0.6f, 0.6f, 2.4f);
        }, ink =>
        {
            // This replaces the default hair of HeadBack, which then ignores the colour in Look.
            ink.Shape(Blob(-16, -12, -15, -27, 0, -35, 15, -27, 16, -12, 9, -4, 0, -6, -9, -4), Palette.Hex("#E0742C"));
        });
        // Braid down the back, over the torso.
        k.Part("braid", "head", 31, ink =>
        {
            // Four beads, each 6.5 lower and half a unit narrower: centres at 2, 8.5, 15 and 21.5,
            // radii from 5.2 down to 3.7. The tie at 26 closes the end.
            for (var i = 0; i < 4; i++) ink.Shape(Oval(0, 2 + i * 6.5f, 5.2f - i * 0.5f, 4.2f), Palette.Hex("#E0742C"), 0.6f, 0.6f, 2.4f);
            ink.Shape(Circle(0, 26, 3), Palette.Red, 0.4f, 0.4f, 2.2f);
        }, y: 8);
        k.Part("hat", "hat", 35, ink =>
        {
            // The brim goes first so that the crown stands in front of it when seen from behind.
            ink.Shape(Oval(0, 0, 32, 11), Palette.Hex("#A4622E"));
            ink.Shape(Blob(-14, -1, -13, -13, -5, -18, 0, -14, 5, -18, 13, -13, 14, -1, 0, 2), Palette.Hex("#B87338"));
            ink.Flat(Rect(-14, -5, 28, 3.2f), Palette.Hex("#5A331A"));
        }, y: -10);
        k.Part("gun", "gun", 48, ink =>
        {
            ink.Shape(Round(-3.5f, -30, 7, 24, 2.5f), Palette.Hex("#C7CDD6"));
            ink.Shape(Circle(0, -9, 6), Palette.Hex("#9AA3B0"), 0.5f, 0.6f, 2.6f);
            ink.Shape(Round(-4, -3, 8, 13, 3), Palette.Hex("#8A5A30"));
        });
        Flash(k, Palette.Yellow);
        k.Bone("gun").x = 0.16f; k.Bone("gun").y = 0.12f;
        k.Bone("muzzle").y = 0.32f;
        k.ArmTo("arm_r", "hand_r", 16, 12);
        // The left hand is sent to the other side of the body, away from the gun, so this kind
        // shoots one-handed.
        k.ArmTo("arm_l", "hand_l", -20, 6);
        Standard(k, "Get_hit", 0.12f, 0.45f);
        return k;
    }

    public static Kit Police()
    {
        var l = new Look(Palette.SkinLight, Palette.Hex("#F2C648"), Palette.Hex("#3F6FD0"), Palette.Hex("#233A6B"), Palette.Hex("#1E2330"));
        var k = Body("police", l, ink =>
        {
            ink.Flat(Rect(-13, -3.5f, 26, 4), Palette.Hex("#1E2330"));
            ink.Flat(Rect(-1.2f, -27, 2.4f, 23), Palette.Hex("#2F58AE"));
            ink.Shape(Round(-15, -27, 9, 5, 2), Palette.Hex("#2A4A90"), 0.4f, 0.4f, 2.2f);
            ink.Shape(Round(6, -27, 9, 5, 2), Palette.Hex("#2A4A90"), 0.4f, 0.4f, 2.2f);
        }, ink =>
        {
            ink.Shape(Blob(-16, -13, -15, -27, 0, -35, 15, -27, 16, -13, 8, -8, 0, -10, -8, -8), Palette.Hex("#F2C648"));
        });
        k.Part("ponytail", "head", 29, ink =>
        {
            ink.Shape(Blob(-7, 0, 0, -2, 7, 0, 9, 8, 6, 16, 0, 19, -6, 16, -9, 8), Palette.Hex("#F2C648"));
            ink.Stroke(Curve(-3, 4, 0, 10, -2, 15), 1.5f, Palette.Hex("#C99A2A"));
            ink.Shape(Round(-6, -3, 12, 5, 2), Palette.Hex("#233A6B"), 0.3f, 0.3f, 2.2f);
        }, y: 4);
        k.Part("hat", "hat", 35, ink =>
        {
            ink.Shape(Blob(-10, -6, -6, -19, 6, -19, 10, -6, 0, -3), Palette.Hex("#1F2F5A"));
            ink.Shape(Blob(-19, 0, -18, -9, 0, -14, 18, -9, 19, 0, 0, 4), Palette.Hex("#27407A"));
            ink.Shape(Star(0, -7, 4.2f, 2, 5), Palette.Gold, 0.3f, 0.3f, 1.8f);
        }, y: -10);
        k.Part("gun", "gun", 27, ink =>
        {
            ink.Shape(Round(-3.5f, -24, 7, 20, 2.5f), Palette.Hex("#2C3038"));
            ink.Shape(Round(-4, -6, 8, 12, 3), Palette.Hex("#3E444F"));
        });
        Flash(k, Palette.Hex("#FFF4B0"));
        // The pistol is held in both hands in front of the chest; hands and gun are track 1's.
        k.Bone("gun").x = 0.15f; k.Bone("gun").y = 0.16f;
        k.Bone("muzzle").y = 0.26f;
        k.ArmTo("arm_r", "hand_r", 15, 15);
        k.ArmTo("arm_l", "hand_l", 12, 17);

        // Keys the chest, head, body and torso but no arm or gun, which belong to the hand
        // animations on track 1. Each channel ends on its starting value, so the loop has no jump.
        var idle = k.Rig.Anim("Idle", 1.6f, true);
        idle.Scale("chest", Io, 0, 1, 1, 0.8f, 1.03f, 1.04f, 1.6f, 1, 1)
            .Rot("head", Io, 0, -3, 0.8f, 3, 1.6f, -3)
            .Move("body", Io, 0, 0, 0, 0.8f, 0, -0.8f, 1.6f, 0, 0)
            .Rot("torso", Io, 0, -1, 0.8f, 1.5f, 1.6f, -1);
        // Track 1: the hands alone. Keys are offsets from the aimed set-up pose.
        var rR = k.Bone("arm_r").rotation; var rL = k.Bone("arm_l").rotation;
        // Scale keys multiply the set-up scale, so the inverse brings the arm back to its natural
        // length: a scaleY of 1.25 gives 0.8, and 1.25 * 0.8 = 1. Rotation keys add, so 25 - rR
        // ends at 25 degrees whatever the aim was: with rR = 40 the key is -15. Both must be read
        // after ArmTo, and scaleY must not be zero.
        var sR = 1f / k.Bone("arm_r").scaleY; var sL = 1f / k.Bone("arm_l").scaleY;
        k.Rig.Anim("Hand_Idle", 0.35f, false)
            .Rot("arm_r", Out, 0, 0, 0.35f, 25 - rR)
            .Rot("arm_l", Out, 0, 0, 0.35f, -25 - rL)
            .Scale("arm_r", Out, 0, 1, 1, 0.35f, 1, sR)
            .Scale("arm_l", Out, 0, 1, 1, 0.35f, 1, sL)
            .Rot("gun", Out, 0, 0, 0.35f, 150)
            .Move("gun", Out, 0, 0, 0, 0.35f, 9, -14);
        // Starts on the exact end values of Hand_Idle, so the raise continues from the lowered
        // pose without a jump; change the two together. It overshoots slightly at 0.2 and settles
        // at zero, the aimed set-up pose.
        k.Rig.Anim("Hand_Aimed", 0.3f, false)
            .Rot("arm_r", Out, 0, 25 - rR, 0.2f, 3, 0.3f, 0)
            .Rot("arm_l", Out, 0, -25 - rL, 0.2f, -3, 0.3f, 0)
            .Scale("arm_r", Out, 0, 1, sR, 0.2f, 1, 1, 0.3f, 1, 1)
            .Scale("arm_l", Out, 0, 1, sL, 0.2f, 1, 1, 0.3f, 1, 1)
            .Rot("gun", Out, 0, 150, 0.2f, -4, 0.3f, 0)
            .Move("gun", Out, 0, 9, -14, 0.2f, 0, 1, 0.3f, 0, 0);
        // Body recoil through the chest: the hands ride on it whatever track 1 plays.
        var atk = k.Rig.Anim("NormalAtk", 0.5f, false);
        // The chest leans in and holds until 0.14, when the event and the flash come together,
        // then kicks back by 0.2. The flash is switched off at time 0 so that a restart cannot
        // begin with it lit.
        atk.Move("chest", Out, 0, 0, 0, 0.1f, 0, 1.5f, 0.14f, 0, 1.5f, 0.2f, 0, -5, 0.5f, 0, 0)
           .Rot("chest", Out, 0, 0, 0.14f, 0, 0.2f, 5, 0.5f, 0)
           .Rot("head", Out, 0, 0, 0.14f, 0, 0.22f, -6, 0.5f, 0)
           .Move("body", Io, 0, 0, 0, 0.14f, 0, 0.8f, 0.26f, 0, -1.5f, 0.5f, 0, 0)
           .Show("flash", 0, false).Show("flash", 0.14f, true).Show("flash", 0.21f, false)
           .Event(0.14f, "NormalAtk");
        HeroHit(k.Rig, "Gethit");
        HeroDead(k.Rig, "Dead", k.Parts);
        var sp = k.Rig.Anim("SpecialAtk", 1.1f, false);
        // Wind-up and release: the body squashes wide and low until 0.35, then stretches tall at
        // 0.5, the moment of the event and the flash.
        sp.Move("body", Io, 0, 0, 0, 0.35f, 0, -5, 0.5f, 0, 4, 0.7f, 0, -1, 1.1f, 0, 0)
          .Scale("body", Io, 0, 1, 1, 0.35f, 1.08f, 0.9f, 0.5f, 0.94f, 1.1f, 1.1f, 1, 1)
          .Rot("chest", Out, 0, 0, 0.35f, -6, 0.5f, 8, 1.1f, 0)
          .Show("flash", 0, false).Show("flash", 0.5f, true).Show("flash", 0.6f, false)
          .Event(0.5f, "SpecialAtk");
        return k;
    }

    public static Kit Protector()
    {
        var l = new Look(Palette.SkinDark, Palette.Hex("#2A1A1E"), Palette.Hex("#4E5A6E"), Palette.Hex("#2F3644"), Palette.Hex("#1E2330"));
        var k = Body("protector", l, ink =>
        {
            ink.Shape(Round(-14, -27, 28, 20, 6), Palette.Hex("#3A4456"));
            ink.Flat(Rect(-10, -20, 20, 2.4f), Palette.Hex("#FFD23F"));
            ink.Flat(Rect(-10, -14, 20, 2.4f), Palette.Hex("#FFD23F"));
        }, null, 1.04f, 38);
        k.Part("hat", "hat", 35, ink =>
        {
            ink.Shape(Blob(-20, 4, -20, -8, -11, -18, 0, -20, 11, -18, 20, -8, 20, 4, 0, 7), Palette.Hex("#3A4456"));
            ink.Flat(Rect(-18, -2, 36, 3), Palette.Hex("#FFD23F"));
        }, y: -12);
        // The riot shield: a big rounded slab held up in front, the kind's silhouette.
        k.Rig.Bone("shield", "chest", -6, 12);
        k.Part("shield", "shield", 45, ink =>
        {
            var slab = Blob(-22, 4, -24, -26, -14, -40, 14, -40, 24, -26, 22, 4, 0, 10);
            // Alpha 235 of 255 lets a trace of the body show through. At order 45 the slab covers
            // torso, arms and hat, while the gun at 47 stays in front of it.
            ink.Shape(slab, Palette.Hex("#7FB4E8").WithAlpha(235));
            ink.Flat(Round(-14, -30, 28, 5, 2), Palette.Hex("#FFFFFF").WithAlpha(150));
            ink.Shape(Round(-16, -14, 32, 6, 3), Palette.Hex("#3A4456"), 0.4f, 0.4f, 2.4f);
            ink.Flat(Circle(0, -11, 2.2f), Palette.Hex("#FFD23F"));
        });
        k.Part("gun", "gun", 47, ink =>
        {
            ink.Shape(Round(-3.5f, -30, 7, 26, 2.5f), Palette.Hex("#2C3038"));
            ink.Shape(Round(-5, -9, 10, 14, 3), Palette.Hex("#555C68"));
        });
        Flash(k, Palette.Hex("#BFE6FF"));
        k.Bone("gun").x = 0.19f; k.Bone("gun").y = 0.1f;
        k.Bone("muzzle").y = 0.34f;
        k.ArmTo("arm_r", "hand_r", 19, 10);
        k.ArmTo("arm_l", "hand_l", -6, 16);
        // Lower-case idle and no hit reaction: this kind is never shaken by a hit.
        var idle = HeroIdle(k.Rig, "idle", 1.8f, 6);
        // HeroIdle returns its animation, so the shield sway joins the same loop. Its keys at 0,
        // 0.9 and 1.8 fit the length passed above; change that length and these must be rescaled.
        idle.Rot("shield", Io, 0, 0, 0.9f, -3, 1.8f, 0);
        // The shield starts and ends 2 units above its set-up place, so it is held a little higher
        // while ready and repeats smoothly.
        HeroReady(k.Rig, "Ready").Move("shield", Io, 0, 0, 2, 0.5f, 0, 3, 1.0f, 0, 2);
        HeroShoot(k.Rig, "NormalAtk", "NormalAtk", 0.5f, 0.16f, "flash", 3, 6)
            .Move("shield", Out, 0, 0, 0, 0.16f, 0, 2, 0.24f, 0, -2, 0.5f, 0, 0);
        HeroDead(k.Rig, "Dead", k.Parts).Rot("shield", Out, 0, 0, 0.3f, 30, 1.0f, 60);
        // The shield is thrust forward and enlarged to 1.15 at 0.45, the same moment that is
        // passed to HeroSpecial, and is back in place at 1.0.
        HeroSpecial(k.Rig, "SpecialAtk", 1.0f, 0.45f, "flash")
            .Move("shield", Out, 0, 0, 0, 0.35f, 0, -4, 0.45f, 0, 10, 0.7f, 0, 4, 1.0f, 0, 0)
            .Scale("shield", Out, 0, 1, 1, 0.45f, 1.15f, 1.15f, 1.0f, 1, 1);
        return k;
    }

    /// <summary>A warm white: a cool one shades to blue and, at battle size, reads like the police officer's uniform.</summary>
    public static readonly SKColor CoatWhite = Palette.Hex("#FFFAF0");
    /// <summary>
    /// Trousers here and the shirt panel in the front view; like the coat white, it is shared so
    /// that the two views cannot drift apart.
    /// </summary>
    public static readonly SKColor ScrubGreen = Palette.Hex("#45B05A");

    public static Kit Doctor()
    {
        var l = new Look(Palette.SkinLight, Palette.Hex("#4A2A20"), CoatWhite, ScrubGreen, Palette.Hex("#C0303A"));
        var k = Body("doctor", l, ink =>
        {
            // A big red cross across the coat's back: the kind's colour mark from behind.
            ink.Shape(Union(RoundC(0, -14, 8, 20, 1.5f), RoundC(0, -15, 20, 8, 1.5f)), Palette.Red, 0.4f, 0.3f, 2.2f);
        }, ink =>
        {
            ink.Shape(Blob(-16, -12, -15, -27, 0, -35, 15, -27, 16, -12, 10, -14, 0, -12, -10, -14), Palette.Hex("#4A2A20"));
        });
        // Coat tails flare below the waist: a different, wider body line than the other heroes.
        k.Part("coat", "hip", 19, ink =>
        {
            // Order 19 puts the tails under the torso but over the legs, so the coat seems to
            // continue from the shirt, which has the same white.
            ink.Shape(Blob(-15, -4, 15, -4, 19, 12, 12, 16, 0, 13, -12, 16, -19, 12), CoatWhite);
            ink.Flat(Rect(-1, -2, 2, 15), Palette.Hex("#E6DCCB"));
        });
        k.Part("hat", "hat", 35, ink =>
        {
            ink.Shape(Round(-13, -12, 26, 14, 5), CoatWhite);
            ink.Flat(Rect(-1.8f, -9.5f, 3.6f, 9), Palette.Red);
            ink.Flat(Rect(-4.5f, -6.8f, 9, 3.6f), Palette.Red);
        }, y: -6);
        k.Part("gun", "gun", 27, ink =>
        {
            // A big syringe: plunger, green glass barrel, needle up.
            ink.Shape(Round(-7, -4, 14, 4, 2), Palette.Hex("#B6BCC8"), 0.4f, 0.4f, 2.4f);
            ink.Shape(Rect(-1.6f, -8, 3.2f, 6), Palette.Hex("#B6BCC8"), 0.3f, 0.3f, 2.2f);
            ink.Shape(Round(-5.5f, -34, 11, 27, 3), Palette.Hex("#7CE38A"));
            // The highlight starts 1.5 inside the left edge of the glass, whose x is the -5.5 in
            // the sum.
            ink.Flat(Rect(-5.5f + 1.5f, -30, 2.2f, 20), Palette.Hex("#D8FFE0"));
            for (var i = 0; i < 3; i++) ink.Flat(Rect(1, -28 + i * 7, 4, 1.4f), Palette.Hex("#2E8A4A"));
            ink.Shape(Round(-2.6f, -39, 5.2f, 6, 1.5f), Palette.Hex("#B6BCC8"), 0.3f, 0.3f, 2.2f);
            ink.Stroke(Line(0, -39, 0, -48), 1.8f, Palette.Hex("#5D6675"));
        });
        // Takes the place of Flash to get a green spray. Name, bone, order and hidden start are
        // the same, since the shared shooting animations look for a part called flash.
        k.Part("flash", "muzzle", 60, ink =>
        {
            ink.Shape(Burst(0, -6, 11, 6, 6), Palette.Hex("#7CE38A"), 0, 0.5f, 2.4f);
            ink.Shape(Circle(0, -6, 4), Palette.Hex("#E8FFE8"), 0, 0, 0);
        }, visible: false);
        k.Bone("gun").x = 0.17f; k.Bone("gun").y = 0.1f;
        k.Bone("muzzle").y = 0.46f;
        k.ArmTo("arm_r", "hand_r", 17, 10);
        k.ArmTo("arm_l", "hand_l", 14, 18);
        HeroIdle(k.Rig, "Idle1", 1.6f, 14);
        // The ready motion is stored as Idle2 for this kind, so code that asks for Ready will not
        // find it here.
        HeroReady(k.Rig, "Idle2");
        HeroShoot(k.Rig, "NormalAtk", "NormalAtk", 0.55f, 0.18f, "flash", 3, 5);
        HeroHit(k.Rig, "Gethit");
        HeroDead(k.Rig, "Dead", k.Parts);
        HeroSpecial(k.Rig, "SpecialAtk", 1.0f, 0.45f, "flash");
        return k;
    }
}
