/*
 * Adds named animations to a RigBuilder by keying bones of the shared skeleton, so one set of
 * timings serves many characters. Each motion method opens an animation with rig.Anim, chains its
 * keys and returns the builder, which lets a caller append events or tracks of its own. Keys are
 * flat runs of numbers: time and angle for Rot, time, x and y for Move and Scale. The looping
 * motions repeat their first values at dur so that the cycle closes without a jump. The hero
 * motions also need a "gun" bone, which Skeleton doesn't create, and the deaths finish through
 * FadeOut.
 */
using YardSiege.ArtGen.Rigs;

namespace YardSiege.ArtGen.Characters;

/// <summary>
/// Shared motions of the humanoid skeleton. Every one has a readable key pose, an anticipation
/// before the action and a follow-through after it. Angles: counter-clockwise; an arm hanging
/// down turns outward with a negative angle on the left and a positive one on the right.
/// </summary>
public static class Motion
{
    /// <summary>
    /// Easing names handed to the animation builder; Wagon and LeaderBus use them too, through a
    /// static import.
    /// </summary>
    public const string Io = "inout", Out = "out", In = "in", Lin = "linear";

    /// <summary>Fades every listed part out between two times (used by deaths).</summary>
    public static void FadeOut(AnimBuilder a, IEnumerable<string> parts, float from, float to)
    {
        // Only alpha changes, from opaque to clear, with the colour left white. The list is read
        // during this call, so it must already hold the parts that are to vanish.
        foreach (var p in parts) a.Tint(p, In, (from, "#FFFFFFFF"), (to, "#FFFFFF00"));
    }

    // ---------- zombies (front view, walking down the screen) ----------

    public static AnimBuilder ZombieIdle(RigBuilder rig, string name, float armL = -18, float armR = 18, float dur = 1.4f)
    {
        var a = rig.Anim(name, dur, true);
        var h = dur / 2;
        // The head peaks at 0.8 of the half cycle, 0.56 s against the torso's 0.7 s at the default
        // length, so the two don't move in lockstep. The arms sway by different amounts, 8 and 6
        // degrees, around the given rest angles.
        a.Rot("torso", Io, 0, -2, h, 3, dur, -2)
         .Rot("head", Io, 0, -5, h * 0.8f, 6, dur, -5)
         .Scale("chest", Io, 0, 1, 1, h, 1.03f, 1.04f, dur, 1, 1)
         .Rot("arm_l", Io, 0, armL, h, armL - 8, dur, armL)
         .Rot("arm_r", Io, 0, armR, h, armR + 6, dur, armR)
         .Move("body", Io, 0, 0, 0, h, 0, -1.2f, dur, 0, 0);
        return a;
    }

    /// <summary>A shamble: alternate steps, body sway, lolling head, swinging arms.</summary>
    public static AnimBuilder ZombieWalk(RigBuilder rig, string name, float dur = 1.0f, bool limp = false, float armL = -22, float armR = 22, float swing = 12)
    {
        var a = rig.Anim(name, dur, true);
        float q = dur / 4;
        // A limp halves the foot lift; further down it also deepens the body's dip at three
        // quarters of the cycle and makes the lean uneven, 7 degrees one way and 2 the other.
        var lift = limp ? 2.5f : 5f;
        // The right leg plays the left leg's keys half a cycle later, so one is raised and
        // shortened to 0.82 while the other is planted. Both arms turn the same way at once: with
        // the defaults the left goes from -28 to -16 as the right goes from 16 to 28, so one
        // swings out while the other swings in.
        a.Move("leg_l", Io, 0, 0, lift, q, 0, 0, 2 * q, 0, -1, 3 * q, 0, 0, dur, 0, lift)
         .Move("leg_r", Io, 0, 0, -1, q, 0, 0, 2 * q, 0, lift, 3 * q, 0, 0, dur, 0, -1)
         .Scale("leg_l", Io, 0, 1, 0.82f, 2 * q, 1, 1.04f, dur, 1, 0.82f)
         .Scale("leg_r", Io, 0, 1, 1.04f, 2 * q, 1, 0.82f, dur, 1, 1.04f)
         .Move("body", Io, 0, 0, 0, q, 0, -2.5f, 2 * q, 0, 0, 3 * q, 0, limp ? -4.5f : -2.5f, dur, 0, 0)
         .Rot("body", Io, 0, limp ? 7 : 4, 2 * q, limp ? -2 : -4, dur, limp ? 7 : 4)
         .Rot("head", Io, 0, -6, 2 * q, 7, dur, -6)
         .Rot("torso", Io, 0, -2, 2 * q, 2, dur, -2)
         .Rot("arm_l", Io, 0, armL - swing * 0.5f, 2 * q, armL + swing * 0.5f, dur, armL - swing * 0.5f)
         .Rot("arm_r", Io, 0, armR - swing * 0.5f, 2 * q, armR + swing * 0.5f, dur, armR - swing * 0.5f);
        return a;
    }

    /// <summary>Wind up with both arms high, lunge down at the viewer on the hit, recover.</summary>
    public static AnimBuilder ZombieAttack(RigBuilder rig, string name, string evt = "NormalAtk", float dur = 0.8f, float hit = 0.42f, float armL = -22, float armR = 22)
    {
        var a = rig.Anim(name, dur, false);
        // The top of the wind-up scales with the hit time: a hit at 0.42 s puts it at about 0.30
        // s.
        var w = hit * 0.72f;
        // The arms start and end at armL and armR, so pass the rest angles of the neighbouring
        // animation to avoid a snap. Recovery keys reach hit + 0.15, and dur must be later than
        // that for the keys to stay in time order.
        a.Rot("arm_l", Out, 0, armL, w, -150, hit, -25, hit + 0.12f, -10, dur, armL)
         .Rot("arm_r", Out, 0, armR, w, 150, hit, 25, hit + 0.12f, 10, dur, armR)
         .Scale("arm_l", Io, 0, 1, 1, hit, 1, 0.75f, dur, 1, 1)
         .Scale("arm_r", Io, 0, 1, 1, hit, 1, 0.75f, dur, 1, 1)
         .Move("body", Io, 0, 0, 0, w, 0, 4, hit, 0, -6, hit + 0.15f, 0, -4, dur, 0, 0)
         .Scale("torso", Io, 0, 1, 1, w, 0.96f, 1.07f, hit, 1.06f, 0.92f, dur, 1, 1)
         .Rot("head", Io, 0, 0, w, 8, hit, -4, dur, 0)
         .Scale("head", Out, 0, 1, 1, hit, 1.08f, 1.08f, dur, 1, 1)
         .Event(hit, evt);
        return a;
    }

    /// <summary>Knocked back, knees buckle, topple sideways and fade; "Dead" at the very end.</summary>
    public static AnimBuilder ZombieDead(RigBuilder rig, string name, IEnumerable<string> parts, float dur = 1.2f, string evt = "Dead")
    {
        var a = rig.Anim(name, dur, false);
        // The inner times are fixed and don't scale with dur, so dur has to stay above 0.85. By
        // then the body is at 82 degrees, nearly flat, and the fade begins.
        a.Rot("head", Out, 0, 0, 0.15f, 18, 0.5f, -10, dur, -20)
         .Rot("arm_l", Out, 0, -20, 0.15f, -110, 0.6f, -40, dur, -60)
         .Rot("arm_r", Out, 0, 20, 0.15f, 120, 0.6f, 50, dur, 70)
         .Move("body", Io, 0, 0, 0, 0.15f, 0, 5, 0.55f, 0, -6, 0.85f, 10, -10, dur, 12, -11)
         .Rot("body", In, 0, 0, 0.15f, -6, 0.55f, 8, 0.85f, 82, dur, 88)
         .Scale("leg_l", Io, 0, 1, 1, 0.55f, 1, 0.6f, dur, 1, 0.6f)
         .Scale("leg_r", Io, 0, 1, 1, 0.55f, 1, 0.6f, dur, 1, 0.6f)
         .Event(dur, evt);
        FadeOut(a, parts, 0.85f, dur);
        return a;
    }

    /// <summary>Blown apart: swell, then pop to nothing; "Dead" at the end.</summary>
    public static AnimBuilder ZombieExplodeDead(RigBuilder rig, string name, IEnumerable<string> parts, float dur = 0.7f, string evt = "Dead")
    {
        var a = rig.Anim(name, dur, false);
        // Body scale carries the whole figure, peaking at 1.25 high at 0.3 s and then shrinking to
        // a fifth. The fade starts at that same 0.3 s, so dur must be longer.
        a.Scale("body", Out, 0, 1, 1, 0.2f, 1.18f, 0.9f, 0.3f, 0.9f, 1.25f, dur, 0.2f, 0.2f)
         .Rot("arm_l", Out, 0, -20, 0.3f, -160, dur, -170)
         .Rot("arm_r", Out, 0, 20, 0.3f, 160, dur, 170)
         .Move("head", Out, 0, 0, 0, 0.3f, 0, 6, dur, 0, 30)
         .Rot("head", Lin, 0, 0, dur, 200)
         .Event(dur, evt);
        FadeOut(a, parts, 0.3f, dur);
        return a;
    }

    // ---------- heroes (back view, shooting up the screen) ----------

    public static AnimBuilder HeroIdle(RigBuilder rig, string name, float dur = 1.6f, float lower = 10)
    {
        var a = rig.Anim(name, dur, true);
        var h = dur / 2;
        // The gun stays lowered for the whole loop, from -10 to -13 degrees with the default,
        // whereas HeroReady keeps it near 0.
        a.Scale("chest", Io, 0, 1, 1, h, 1.03f, 1.04f, dur, 1, 1)
         .Rot("gun", Io, 0, -lower, h, -lower - 3, dur, -lower)
         .Move("gun", Io, 0, 0, -3, h, 0, -4, dur, 0, -3)
         .Rot("head", Io, 0, -3, h, 3, dur, -3)
         .Move("body", Io, 0, 0, 0, h, 0, -0.8f, dur, 0, 0);
        return a;
    }

    public static AnimBuilder HeroReady(RigBuilder rig, string name, float dur = 1.0f)
    {
        var a = rig.Anim(name, dur, true);
        var h = dur / 2;
        // The legs shorten as the body sinks: 8 percent of the 20 units from hip to ground is 1.6,
        // which nearly cancels the 1.5 drop and keeps the feet in place.
        a.Move("body", Io, 0, 0, 0, h, 0, -1.5f, dur, 0, 0)
         .Scale("leg_l", Io, 0, 1, 1, h, 1, 0.92f, dur, 1, 1)
         .Scale("leg_r", Io, 0, 1, 1, h, 1, 0.92f, dur, 1, 1)
         .Rot("gun", Io, 0, 0, h, 2, dur, 0)
         .Rot("head", Io, 0, 1, h, -2, dur, 1);
        return a;
    }

    /// <summary>Brace, fire on the event (flash part shown a few frames), recoil, settle.</summary>
    public static AnimBuilder HeroShoot(RigBuilder rig, string name, string evt, float dur, float fire, string? flash, float kick = 5, float gunKick = 8)
    {
        var a = rig.Anim(name, dur, false);
        // The gun hangs from the chest, so its own slide of 0.6 × kick adds to the chest's recoil:
        // a kick of 7 gives 7 plus 4.2. For ascending keys, dur × 0.8 must come after fire + 0.06.
        a.Move("chest", Out, 0, 0, 0, fire * 0.8f, 0, 1.5f, fire, 0, 1.5f, fire + 0.06f, 0, -kick, dur, 0, 0)
         .Rot("gun", Out, 0, 0, fire * 0.8f, -2, fire, -2, fire + 0.06f, gunKick, dur * 0.8f, -1, dur, 0)
         .Move("gun", Out, 0, 0, 0, fire, 0, 0, fire + 0.05f, 0, -kick * 0.6f, dur, 0, 0)
         .Rot("head", Out, 0, 0, fire, 0, fire + 0.08f, -5, dur, 0)
         .Move("body", Io, 0, 0, 0, fire, 0, 0.8f, fire + 0.1f, 0, -1.5f, dur, 0, 0)
         .Event(fire, evt);
        // The key at 0 keeps the flash hidden until the shot. Pass null for a rig without a flash
        // part.
        if (flash != null) a.Show(flash, 0, false).Show(flash, fire, true).Show(flash, fire + 0.07f, false);
        return a;
    }

    public static AnimBuilder HeroHit(RigBuilder rig, string name, float dur = 0.4f)
    {
        var a = rig.Anim(name, dur, false);
        // The blow lands within 0.08 s and the rest is recovery; the fixed head key at 0.25 s sets
        // the lower limit for dur.
        a.Move("body", Out, 0, 0, 0, 0.08f, 0, -4, dur, 0, 0)
         .Rot("torso", Out, 0, 0, 0.08f, -7, 0.22f, 3, dur, 0)
         .Rot("head", Out, 0, 0, 0.08f, 12, 0.25f, -4, dur, 0)
         .Scale("body", Out, 0, 1, 1, 0.08f, 1.06f, 0.92f, 0.2f, 0.97f, 1.03f, dur, 1, 1)
         .Rot("gun", Out, 0, 0, 0.08f, 14, dur, 0);
        return a;
    }

    /// <summary>
    /// Unlike the zombie deaths, this one fires no event, so a caller that needs one chains it onto
    /// the returned builder. The fixed keys and the fade start at 0.7 s, which dur must exceed.
    /// </summary>
    public static AnimBuilder HeroDead(RigBuilder rig, string name, IEnumerable<string> parts, float dur = 1.0f)
    {
        var a = rig.Anim(name, dur, false);
        a.Move("body", Io, 0, 0, 0, 0.12f, 0, 3, 0.45f, 0, -6, 0.7f, -4, -12, dur, -4, -12)
         .Rot("body", In, 0, 0, 0.12f, 5, 0.45f, -10, 0.7f, -75, dur, -80)
         .Rot("gun", Out, 0, 0, 0.2f, 40, dur, 70)
         .Rot("head", Out, 0, 0, 0.15f, 15, dur, -10)
         .Scale("leg_l", Io, 0, 1, 1, 0.45f, 1, 0.6f, dur, 1, 0.6f)
         .Scale("leg_r", Io, 0, 1, 1, 0.45f, 1, 0.6f, dur, 1, 0.6f);
        FadeOut(a, parts, 0.7f, dur);
        return a;
    }

    /// <summary>A bigger move: crouch to gather, then a double recoil; the event on the first shot.</summary>
    public static AnimBuilder HeroSpecial(RigBuilder rig, string name, float dur, float fire, string? flash, string evt = "SpecialAtk")
    {
        var a = rig.Anim(name, dur, false);
        a.Move("body", Io, 0, 0, 0, fire * 0.8f, 0, -5, fire, 0, 3, fire + 0.15f, 0, -2, dur, 0, 0)
         .Scale("body", Io, 0, 1, 1, fire * 0.8f, 1.08f, 0.9f, fire, 0.95f, 1.08f, dur, 1, 1)
         .Rot("gun", Out, 0, 0, fire * 0.8f, -8, fire, 14, fire + 0.2f, -4, fire + 0.3f, 10, dur, 0)
         .Rot("head", Out, 0, 0, fire, -8, dur, 0)
         .Event(fire, evt);
        // The second flash matches the gun's second kick at fire + 0.3, but no second event goes
        // with it. Its last key is at fire + 0.36, so dur must be later.
        if (flash != null) a.Show(flash, 0, false).Show(flash, fire, true).Show(flash, fire + 0.08f, false).Show(flash, fire + 0.3f, true).Show(flash, fire + 0.36f, false);
        return a;
    }
}
