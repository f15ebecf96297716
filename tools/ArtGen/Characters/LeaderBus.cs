/*
 * Builds two characters as Kits: the leader, posed on the shared skeleton with a launcher, and the
 * bus, which gets a small bone tree of its own. Both methods work in the same order: bones first,
 * then the parts hung on them, then the animations that key those bones and parts by name. In
 * Leader the order also matters for data, because ArmTo looks up existing bones and HeroDead fades
 * what k.Parts holds at that moment. The two meet in the "Leader" event of the bus's Stop
 * animation, which marks when the leader's Appear leap can start.
 */
using SkiaSharp;
using YardSiege.ArtGen.Core;
using static YardSiege.ArtGen.Core.Shapes;
using static YardSiege.ArtGen.Characters.BodyPainter;
using static YardSiege.ArtGen.Characters.Motion;

namespace YardSiege.ArtGen.Characters;

/// <summary>The leader (seen from behind, launcher on the shoulder, aiming up-left unless flipped) and the school bus that brings it.</summary>
public static class LeaderBus
{
    public static Kit Leader()
    {
        var k = new Kit("leader");
        Skeleton.Build(k.Rig, 1.18f);
        var skin = Palette.SkinLight; var shirt = Palette.Hex("#FF8A2A"); var pants = Palette.Hex("#3E68B0"); var shoes = Palette.Hex("#E8403A");
        // The muzzle lies 46 units along the gun's own axis, just past the barrel top drawn at 44.
        // With the gun turned 28 degrees, that puts it near (-11.6, 52.6) in chest space, up and
        // to the left, and the flash follows the gun's recoil.
        k.Rig.Bone("gun", "chest", 10, 12, 28).Bone("muzzle", "gun", 0, 46);
        k.Part("leg_l", "leg_l", 10, ink => Leg(ink, pants, shoes, 17))
         .Part("leg_r", "leg_r", 11, ink => Leg(ink, pants, shoes, 17))
         .Part("torso", "torso", 20, ink =>
         {
             Torso(ink, shirt, 34, 27, 26);
             ink.Flat(Circle(0, -15, 7), Palette.White);
             ink.Flat(Star(0, -15, 6, 2.6f, 5), Palette.Hex("#FF4D6A"));
         })
         .Part("head", "head", 30, ink => HeadBack(ink, skin, Palette.Hex("#3E2A22"), 17, null))
         .Part("arm_l", "arm_l", 24, ink => Arm(ink, shirt, skin))
         .Part("arm_r", "arm_r", 25, ink => Arm(ink, shirt, skin))
         .Part("hand_l", "hand_l", 21, ink => Hand(ink, skin))
         .Part("hand_r", "hand_r", 26, ink => Hand(ink, skin))
         .Part("hat", "hat", 35, ink =>
         {
             // Cap worn backwards: the peak points down the back.
             ink.Shape(Blob(-18, 0, -17, -12, 0, -19, 17, -12, 18, 0, 0, 3), Palette.Hex("#3E8EE8"));
             ink.Shape(Blob(-11, 2, 11, 2, 9, 10, -9, 10), Palette.Hex("#2F6FC0"), 0.4f, 0.4f, 2.4f);
             ink.Flat(Circle(0, -10, 3), Palette.Yellow);
         }, y: -12)
         .Part("gun", "gun", 40, ink =>
         {
             ink.Shape(Round(-7, -40, 14, 48, 5), Palette.Hex("#4FA83A"));
             ink.Shape(Round(-9, -44, 18, 8, 3), Palette.Hex("#3A3F48"), 0.3f, 0.5f, 2.6f);
             ink.Shape(Round(-9, 2, 18, 8, 3), Palette.Hex("#3A3F48"), 0.3f, 0.5f, 2.6f);
             ink.Flat(Rect(-7, -24, 14, 5), Palette.Yellow);
         })
         .Part("flash", "muzzle", 60, ink =>
         {
             ink.Shape(Burst(0, -6, 18, 8, 8), Palette.Orange, 0, 0.5f, 2.6f);
             ink.Shape(Burst(0, -6, 10, 5, 7), Palette.Yellow, 0, 0, 0);
         }, visible: false);
        // From the shoulder at (14, 8) the target is only 6.3 units away, so the stretch of 0.37
        // is clamped to 0.45 and the arm turns about -162 degrees, pointing up.
        k.ArmTo("arm_r", "hand_r", 12, 14);
        // Here the shoulder is at (-14, 8) and the distance 21.3, a stretch of 1.25 that is capped
        // at 1.15, so the hand stops about 1.7 units short of the target.
        k.ArmTo("arm_l", "hand_l", 2, 22);
        HeroReady(k.Rig, "Ready", 1.2f);
        // The shot and its event fall at 0.25 s and the flash shows until 0.32 s; "Atk_done" is
        // chained on at 0.7 s, just before the clip ends.
        HeroShoot(k.Rig, "NormalAtk", "NormalAtk", 0.75f, 0.25f, "flash", 7, 12).Event(0.7f, "Atk_done");
        // Call this after the last Part: the fade keys are made from k.Parts right away, so a part
        // added later would stay visible on the dead leader.
        HeroDead(k.Rig, "Dead", k.Parts, 1.2f);
        // Victory: hop with the launcher raised, looping.
        k.Rig.Anim("Vic", 0.8f, true)
            .Move("body", Out, 0, 0, 0, 0.2f, 0, 16, 0.4f, 0, 0, 0.8f, 0, 0)
            .Scale("body", Io, 0, 1.08f, 0.92f, 0.12f, 0.94f, 1.08f, 0.4f, 1.1f, 0.9f, 0.5f, 1, 1, 0.8f, 1.08f, 0.92f)
            .Rot("gun", Io, 0, 0, 0.2f, -20, 0.4f, 0, 0.8f, 0)
            .Rot("arm_l", Io, 0, 0, 0.2f, -60, 0.4f, 0, 0.8f, 0);
        // Out of the bus: leap up, land with a squash, stand.
        k.Rig.Anim("Appear", 0.7f, false)
            .Move("body", Out, 0, 0, -30, 0.25f, 0, 22, 0.45f, 0, 0, 0.7f, 0, 0)
            .Scale("body", Out, 0, 0.6f, 0.6f, 0.25f, 0.95f, 1.1f, 0.45f, 1.15f, 0.85f, 0.58f, 0.96f, 1.04f, 0.7f, 1, 1)
            .Tint("torso", Lin, (0, "#FFFFFF00"), (0.12f, "#FFFFFFFF"));
        return k;
    }

    /// <summary>
    /// Wheels, body ends and windows are placed from BusLength, but the door bone and the window
    /// gap use fixed numbers, so a new length needs those checked too.
    /// </summary>
    public const float BusLength = 430, BusHeight = 100;

    public static Kit Bus()
    {
        var k = new Kit("bus", 200f);
        // The wheels hang from the body and the door from the shell, so tilting or bouncing the
        // shell carries the door along and leaves the wheels level.
        k.Rig.Bone("root", null, 0, 0).Bone("body", "root", 0, 0).Bone("shell", "body", 0, 22)
             .Bone("wheel_b", "body", -BusLength / 2 + 70, 18).Bone("wheel_f", "body", BusLength / 2 - 75, 18)
             .Bone("door", "shell", 20, 0);
        var yellow = Palette.Hex("#FFC12E");
        k.Part("shell", "shell", 10, ink =>
        {
            const float hw = BusLength / 2;
            ink.Shape(Round(-hw, -BusHeight + 8, BusLength, BusHeight - 12, 14), yellow);
            ink.Shape(Round(-hw - 2, -10, BusLength + 4, 12, 4), Palette.Hex("#2A2A36"), 0.3f, 0.3f, 3f);
            ink.Flat(Rect(-hw + 6, -46, BusLength - 12, 5), Palette.Hex("#2A2A36"));
            for (var i = 0; i < 6; i++)
            {
                var x = -hw + 22 + i * 52;
                // Leaves out the window behind the door. The x values run -193, -141, -89, -37,
                // 15, 67, and only 15 falls in the gap; the door covers 18 to 62 in shell space.
                if (x > -2 && x < 60) continue;
                ink.Shape(Round(x, -84, 40, 30, 5), Palette.Hex("#9ED8F5"), 0.4f, 0.9f, 2.8f);
                ink.Shape(Circle(x + 20, -62, 7), i % 2 == 0 ? Palette.SkinLight : Palette.SkinTan, 0.4f, 0.4f, 2.2f);
            }
            ink.Shape(Round(hw - 40, -84, 30, 36, 6), Palette.Hex("#9ED8F5"), 0.4f, 0.9f, 2.8f);
            ink.Shape(Round(hw - 10, -30, 16, 10, 3), Palette.Hex("#FFF4B0"), 0.3f, 0.3f, 2.4f);
            ink.Shape(Round(-hw - 6, -30, 12, 12, 3), Palette.Red, 0.3f, 0.3f, 2.4f);
            ink.Shape(Round(-70, -40, 120, 22, 5), Palette.Hex("#2A2A36"), 0.2f, 0.2f, 2.4f);
            ink.Flat(Round(-64, -36, 108, 14, 3), Palette.Hex("#FFE46A"));
            ink.Stroke(Shapes.Line(-56, -29, 36, -29), 3, Palette.Hex("#2A2A36"));
        }, line: 4f);
        // Sprite stores the picture without making a rig part, so the open door appears only where
        // an animation swaps it into the "door" part. It shares the closed door's frame, so the
        // swap doesn't shift it.
        var doorOpen = k.Sprite("door_open", ink =>
        {
            ink.Shape(Round(-2, -84, 44, 74, 5), Palette.Hex("#3A3340"), 0.4f, 0.3f, 3f);
            ink.Shape(Round(-10, -84, 10, 74, 3), Palette.Hex("#9ED8F5"), 0.3f, 0.6f, 2.4f);
        }, 4f);
        k.Part("door", "door", 12, ink =>
        {
            ink.Shape(Round(-2, -84, 44, 74, 5), yellow, 0.6f, 0.6f, 3f);
            ink.Shape(Round(2, -80, 17, 34, 3), Palette.Hex("#9ED8F5"), 0.3f, 0.8f, 2.4f);
            ink.Shape(Round(21, -80, 17, 34, 3), Palette.Hex("#9ED8F5"), 0.3f, 0.8f, 2.4f);
        }, line: 4f);
        k.Part("wheel_b", "wheel_b", 20, ink => BusWheel(ink), line: 4f);
        k.Part("wheel_f", "wheel_f", 20, ink => BusWheel(ink), line: 4f);
        // Drives in from the left, brakes hard (nose dips), rocks back, opens the door: "Leader".
        var stop = k.Rig.Anim("Stop", 2.0f, false);
        // The wheels make two whole turns and so end in the orientation they started in. The door
        // opens at 1.5 s, ahead of the event at 1.6 s.
        stop.Move("body", Out, 0, -700, 0, 1.1f, 0, 0, 2.0f, 0, 0)
            .Rot("shell", Out, 0, 0, 0.9f, 0, 1.1f, -3.5f, 1.3f, 1.5f, 1.5f, 0, 2.0f, 0)
            .Rot("wheel_b", Out, 0, 0, 1.1f, -720, 2.0f, -720)
            .Rot("wheel_f", Out, 0, 0, 1.1f, -720, 2.0f, -720)
            .Swap("door", 0, k.S("door")).Swap("door", 1.5f, doorOpen)
            .Event(1.6f, "Leader");
        // The door part is set up with the closed sprite, so Idle and Hit each swap in the open
        // one at time 0 to keep the door open after Stop.
        k.Rig.Anim("Idle", 0.5f, true)
            .Move("shell", Io, 0, 0, 0, 0.25f, 0, -1.2f, 0.5f, 0, 0)
            .Swap("door", 0, doorOpen);
        k.Rig.Anim("Hit", 0.35f, false)
            .Move("shell", Out, 0, 0, 0, 0.06f, 0, -5, 0.18f, 0, 2, 0.35f, 0, 0)
            .Rot("shell", Out, 0, 0, 0.06f, 1.5f, 0.18f, -1, 0.35f, 0)
            .Swap("door", 0, doorOpen);
        return k;
    }

    private static void BusWheel(Ink ink)
    {
        ink.Shape(Circle(0, 0, 20), Palette.Hex("#2A2A36"), 0.5f, 0.5f);
        ink.Shape(Circle(0, 0, 10), Palette.Metal, 0.5f, 0.6f, 3f);
        for (var i = 0; i < 4; i++) ink.Flat(Circle(MathF.Cos(i * MathF.PI / 2) * 5.5f, MathF.Sin(i * MathF.PI / 2) * 5.5f, 1.6f), Palette.MetalDark);
    }
}
