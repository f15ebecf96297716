/*
 * Draws the game's effect animations and its bullet, aura and particle sprites into two
 * SpriteBooks. All lists each effect with its size, speed and a draw function; Build calls that
 * function once per frame with the picture's centre c and a progress t from 0 to 1, and collects
 * the matching EffectInfo, which InfoJson serialises. The small helpers (Sparks, Pop, Puffs,
 * Rising and so on) are pure functions of t, with no state carried between frames, so motion comes
 * from recomputing positions. Projectiles fills its own book with still pictures.
 */
using System.Text.Json;
using SkiaSharp;
using YardSiege.ArtGen.Characters;
using YardSiege.ArtGen.Core;
using static YardSiege.ArtGen.Core.Shapes;

namespace YardSiege.ArtGen.Effects;

/// <summary>
/// Effects as short frame sequences ("vfx/&lt;KEY&gt;/&lt;n&gt;") listed in effects.json with their
/// rate and size; projectiles, the rank auras and particle bits as single sprites.
/// </summary>
public static class EffectKit
{
    /// <summary>
    /// Shared by all effects, so fps alone sets the duration: 8 frames at 16 fps last half a
    /// second.
    /// </summary>
    private const int Frames = 8;

    /// <summary>
    /// Px is the side of the square picture and Ppu its pixels per world unit, so 192 at 160 covers
    /// 1.2 units. Draw receives the ink, the centre in pixels and the progress.
    /// </summary>
    private sealed record Fx(string Key, int Px, float Ppu, int Fps, Action<Ink, float, float> Draw);

    /// <summary>
    /// Field names become the JSON keys as written, since the shared options set no naming policy;
    /// renaming one changes the file format.
    /// </summary>
    public sealed class EffectInfo
    {
        public string key = "";
        /// <summary>
        /// Sprite names in playing order.
        /// </summary>
        public List<string> frames = new();
        public int fps;
        /// <summary>
        /// Side length in world units, not pixels.
        /// </summary>
        public float size;
        public bool loop;
    }

    /// <summary>
    /// Replaces the colour's own alpha with a 0..1 fraction instead of multiplying it. The clamp
    /// comes before the cast, so values outside the range can't wrap round in the byte.
    /// </summary>
    private static SKColor A(SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(a * 255, 0, 255));

    /// <summary>
    /// Skips rings too faint to see and those with no radius yet, as on the first frame of a ring
    /// that grows with t.
    /// </summary>
    private static void Ring(Ink ink, float c, float r, float w, SKColor col, float a) { if (a > 0.01f && r > 0) ink.Stroke(Circle(c, c, r), w, A(col, a)); }

    /// <summary>
    /// Strokes n spokes evenly spaced round the centre, flying outward while they shorten, thin and
    /// fade.
    /// </summary>
    private static void Sparks(Ink ink, float c, float t, int n, float r0, float r1, float w, SKColor col, float rot = 0)
    {
        var a = 1 - t;
        for (var i = 0; i < n; i++)
        {
            var ang = rot + i * MathF.Tau / n;
            // The inner end travels from r0 to r1 and the length shrinks from 35% of that distance
            // to nothing. With r0 = 20 and r1 = 90, a spark spans 20 to 44.5 at the start, 55 to
            // 67.25 halfway and vanishes at 90.
            var ri = r0 + (r1 - r0) * t; var ro = ri + (r1 - r0) * 0.35f * (1 - t);
            ink.Stroke(Line(c + MathF.Cos(ang) * ri, c + MathF.Sin(ang) * ri, c + MathF.Cos(ang) * ro, c + MathF.Sin(ang) * ro), w * (1 - t * 0.6f), A(col, a));
        }
    }

    private static void Pop(Ink ink, float c, float t, float r, SKColor outer, SKColor inner, int points = 8)
    {
        // Grows to full size during the first 30% of the time, then shrinks back to zero. The
        // first and last frames therefore show no burst.
        var s = t < 0.3f ? t / 0.3f : 1 - (t - 0.3f) / 0.7f;
        if (s <= 0.02f) return;
        // Opaque until t = 0.6, then fades in a straight line: half transparent at 0.8.
        var a = t < 0.6f ? 1 : 1 - (t - 0.6f) / 0.4f;
        ink.Shape(Burst(c, c, r * s, r * s * 0.5f, points), A(outer, a), 0, 0.5f, 0);
        // Turned 20° from the outer burst's default -90°, so the inner tips don't line up with the
        // outer ones.
        ink.Flat(Burst(c, c, r * s * 0.55f, r * s * 0.3f, points, -70), A(inner, a));
    }

    private static void Puffs(Ink ink, float c, float t, float r, SKColor col, int n = 6, int seed = 1)
    {
        // Reseeding on each call gives each puff the same random numbers in every frame, so it
        // moves smoothly along one direction. Adding or reordering NextDouble calls in the loop
        // changes the look of all the effects that use this.
        var rnd = new Random(seed);
        for (var i = 0; i < n; i++)
        {
            // Distance grows from 0.3 to 0.9 of r, scaled by a per-puff factor between 0.6 and 1
            // so the cloud has a ragged edge.
            var ang = (float)rnd.NextDouble() * MathF.Tau; var d = r * (0.3f + 0.6f * t) * (0.6f + 0.4f * (float)rnd.NextDouble());
            var pr = r * 0.35f * (0.6f + 0.6f * t) * (0.7f + 0.5f * (float)rnd.NextDouble());
            // Puffs drift upward by up to 0.3 r. Fading with t squared keeps them dense for
            // longer: 75% opaque halfway.
            ink.Shape(Circle(c + MathF.Cos(ang) * d, c + MathF.Sin(ang) * d - t * r * 0.3f, pr), A(col, 1 - t * t), 0.6f, 0.5f, 0);
        }
    }

    private static void Rising(Ink ink, float c, float t, float size, SKColor col, Func<float, float, float, SKPath> glyph, int n = 3)
    {
        for (var i = 0; i < n; i++)
        {
            // Centres the row on c: three glyphs sit at -0.32, 0 and +0.32 of size. Each runs on
            // its own clock, 1.3 times faster and delayed by 0.12 per index, so the third starts
            // near t = 0.18 and finishes near 0.95.
            var x = c + (i - (n - 1) / 2f) * size * 0.32f; var lt = Math.Clamp(t * 1.3f - i * 0.12f, 0, 1);
            // Moves from a quarter of size below the centre to 0.3 above it.
            var y = c + size * 0.25f - lt * size * 0.55f;
            // Fades in over the first fifth of the glyph's own time and out over the rest.
            var a = lt < 0.2f ? lt / 0.2f : 1 - (lt - 0.2f) / 0.8f;
            if (a > 0.02f) ink.Shape(glyph(x, y, size * 0.13f), A(col, a), 0.4f, 0.4f, 2.6f);
        }
    }

    /// <summary>
    /// Like the other glyphs, takes a centre and a half-size s, the signature Rising expects. Union
    /// merges the two bars so the outline runs round the cross without cutting through its middle.
    /// </summary>
    private static SKPath Plus(float x, float y, float s) => Union(Rect(x - s * 0.35f, y - s, s * 0.7f, s * 2), Rect(x - s, y - s * 0.35f, s * 2, s * 0.7f));
    private static SKPath ArrowUp(float x, float y, float s) => Poly(x, y - s, x + s, y, x + s * 0.4f, y, x + s * 0.4f, y + s, x - s * 0.4f, y + s, x - s * 0.4f, y, x - s, y);
    private static SKPath ArrowDown(float x, float y, float s) => Poly(x, y + s, x + s, y, x + s * 0.4f, y, x + s * 0.4f, y - s, x - s * 0.4f, y - s, x - s * 0.4f, y, x - s, y);
    /// <summary>
    /// Head, stem and flag become one path, for a single outline.
    /// </summary>
    public static SKPath Note(float x, float y, float s) => Union(Oval(x - s * 0.35f, y + s * 0.6f, s * 0.5f, s * 0.38f), Union(Rect(x, y - s, s * 0.22f, s * 1.6f), Poly(x, y - s, x + s * 0.9f, y - s * 0.5f, x + s * 0.9f, y - s * 0.15f, x, y - s * 0.65f)));

    /// <summary>
    /// Keys end up in both sprite names and the JSON, so they must be unique: a repeated key makes
    /// SpriteBook.Add throw on its first frame. Drawing beyond the Px square is cut off by the
    /// bitmap.
    /// </summary>
    private static IEnumerable<Fx> All()
    {
        var red = Palette.Red; var org = Palette.Orange; var yel = Palette.Yellow; var wht = SKColors.White;
        var blu = Palette.Blue; var pur = Palette.Purple; var grn = Palette.Green;
        yield return new("ONHIT_HERO_DEAD", 192, 160, 16, (k, c, t) => { Puffs(k, c, t, c * 0.8f, Palette.Hex("#C9C4D6"), 7, 2); Sparks(k, c, t, 6, c * 0.2f, c * 0.9f, 5, yel); });
        yield return new("ONHIT_HERO_UNDER_ATTACK", 160, 200, 20, (k, c, t) =>
        {
            for (var i = 0; i < 3; i++)
            {
                // Three slashes start 0.15 apart on the sped-up clock and are fully extended by
                // about t = 0.45, 0.52 and 0.59. They begin to fade together at 0.4.
                var p = Math.Clamp(t * 2.2f - i * 0.15f, 0, 1); var a = 1 - Math.Clamp((t - 0.4f) / 0.6f, 0, 1);
                if (p > 0) k.Stroke(Line(c - 40 + i * 22, c - 45, c - 40 + i * 22 + 35 * p, c - 45 + 80 * p), 9 * (1.2f - p * 0.5f), A(red, a));
            }
            Pop(k, c, t, c * 0.45f, A(org, 0.9f), wht, 6);
        });
        yield return new("ONHIT_HERO_UNDER_ATTACK_ZBARREL", 160, 200, 20, (k, c, t) =>
        {
            Pop(k, c, t, c * 0.55f, org, yel);
            var rnd = new Random(3);
            for (var i = 0; i < 7; i++)
            {
                var ang = i * MathF.Tau / 7 + 0.3f; var d = c * (0.2f + 0.7f * t);
                // Multiplying by 57 turns radians roughly into degrees, so each splinter starts
                // pointing outward and then spins a further 200°.
                k.Shape(Rotated(Rect(c + MathF.Cos(ang) * d - 7, c + MathF.Sin(ang) * d - 3 + t * t * 30, 14, 6), ang * 57 + t * 200, c + MathF.Cos(ang) * d, c + MathF.Sin(ang) * d), A(Palette.Wood, 1 - t), 0.5f, 0.3f, 2.4f);
            }
        });
        yield return new("ONHIT_HERO_UNDER_ATTACK_ZCOWBOY", 160, 200, 20, (k, c, t) => { Pop(k, c, t, c * 0.6f, yel, wht, 10); Sparks(k, c, t, 8, c * 0.25f, c * 0.95f, 4, org, 0.2f); });
        yield return new("ONHIT_HERO_UNDER_ZACCORDION_IMPACT", 192, 160, 16, (k, c, t) =>
        {
            // Three rings follow each other, each thinning from 12 pixels to 2 and fading as it
            // widens. The last reaches its full radius just before the end.
            for (var i = 0; i < 3; i++) { var p = Math.Clamp(t * 1.4f - i * 0.18f, 0, 1); Ring(k, c, c * 0.9f * p, 10 * (1 - p) + 2, pur, 1 - p); }
            Rising(k, c, t, c * 2, Palette.Hex("#D7A8FF"), Note, 2);
        });
        yield return new("ONHIT_HERO_UNDER_ZGUITAR_IMPACT", 192, 160, 16, (k, c, t) =>
        {
            var a = 1 - t;
            k.Stroke(Poly(c - 10, c - 70 * (1 - t * 0.3f), c + 12, c - 20, c - 8, c - 8, c + 14, c + 50), 7, A(Palette.Hex("#7FD8FF"), a));
            Rising(k, c, t, c * 2, blu, Note, 3);
            Ring(k, c, c * 0.8f * t, 5, Palette.Hex("#7FD8FF"), a);
        });
        yield return new("POLICER_SA_IMPACT", 256, 128, 16, (k, c, t) =>
        {
            k.Glow(c, c, c * (0.5f + 0.5f * t), A(Palette.Hex("#7FD8FF"), 0.7f * (1 - t)));
            // The square root makes the shock wave burst out quickly and then slow down: it has
            // half its final radius at t = 0.25.
            Ring(k, c, c * 0.95f * MathF.Sqrt(t), 12 * (1 - t) + 2, blu, 1 - t);
            Sparks(k, c, t, 10, c * 0.1f, c * 0.9f, 6, Palette.Hex("#D8F4FF"));
        });
        yield return new("ONHIT_HERO_BUFF_HEAL", 160, 200, 14, (k, c, t) => { k.Glow(c, c, c * 0.8f, A(grn, 0.45f * (1 - t))); Rising(k, c, t, c * 2, Palette.Hex("#62E06E"), Plus, 3); });
        yield return new("FANBOY_NORMAL_ATK", 160, 200, 24, (k, c, t) => { Pop(k, c, t, c * 0.8f, org, yel, 9); Puffs(k, c, t, c * 0.5f, Palette.Hex("#E8E2D0"), 4, 5); });
        yield return new("ONHIT_BUS_IMPACT", 160, 200, 20, (k, c, t) => { Puffs(k, c, t, c * 0.7f, Palette.Hex("#D9C8A8"), 5, 7); Sparks(k, c, t, 7, c * 0.2f, c * 0.9f, 5, yel, 0.4f); Pop(k, c, t, c * 0.35f, wht, yel, 6); });
        yield return new("ONHIT_ZOMBIE_DEAD", 192, 160, 14, (k, c, t) =>
        {
            Puffs(k, c, t, c * 0.85f, Palette.Hex("#9ED46A"), 8, 11);
            var a = t < 0.2f ? t / 0.2f : 1 - (t - 0.2f) / 0.8f;
            if (a > 0.02f)
            {
                // The figure lifts 40 pixels over the effect; its eyes use the same y, so they
                // move with it.
                var y = c - t * 40;
                k.Shape(Union(Circle(c, y - 6, 18), RoundC(c, y + 12, 20, 14, 4)), A(wht, a), 0.4f, 0, 3);
                k.Flat(Circle(c - 7, y - 5, 5), A(Palette.Pupil, a)); k.Flat(Circle(c + 7, y - 5, 5), A(Palette.Pupil, a));
            }
        });
        yield return new("ONHIT_ZOMBIE_CHANGELAYER", 192, 160, 16, (k, c, t) => { Puffs(k, c, t, c * 0.8f, Palette.Hex("#F4F0E6"), 7, 13); Rising(k, c, t, c * 2, yel, (x, y, s) => Star(x, y, s * 1.3f, s * 0.6f), 3); });
        yield return new("ZWAGON_SPAWN_SKILL", 192, 160, 14, (k, c, t) => { Puffs(k, c, t, c * 0.9f, Palette.Hex("#D9B07A"), 9, 17); Ring(k, c, c * 0.9f * t, 6, Palette.Hex("#8A5228"), 1 - t); });
        yield return new("ZACCORDION_ATTACK_SKILL", 192, 160, 16, (k, c, t) =>
        {
            // Each pass draws a pair of arcs sharing their end points, one bowed up and one down,
            // that open outward from the centre. The second pair follows about 0.19 later.
            for (var i = 0; i < 2; i++) { var p = Math.Clamp(t * 1.3f - i * 0.25f, 0, 1); k.Stroke(Curve(c - c * 0.8f * p, c, c, c - c * 0.6f * p, c + c * 0.8f * p, c), 6, A(pur, 1 - p)); k.Stroke(Curve(c - c * 0.8f * p, c, c, c + c * 0.6f * p, c + c * 0.8f * p, c), 6, A(pur, 1 - p)); }
        });
        yield return new("ZGUITAR_ATTACK_SKILL", 192, 160, 16, (k, c, t) => { Rising(k, c, t, c * 2, Palette.Hex("#FF6BD6"), Note, 4); Ring(k, c, c * 0.9f * t, 5, Palette.Hex("#FF6BD6"), 1 - t); });
        yield return new("ZADS_NORMAL_ATK", 160, 200, 20, (k, c, t) =>
        {
            var rnd = new Random(19);
            for (var i = 0; i < 12; i++)
            {
                // The fixed seed keeps each square on its own line; the random factor gives it a
                // reach between 40% and 100% of the common distance.
                var ang = (float)rnd.NextDouble() * MathF.Tau; var d = c * 0.9f * t * (0.4f + 0.6f * (float)rnd.NextDouble());
                var col = i % 3 == 0 ? Palette.Hex("#4FC3F7") : i % 3 == 1 ? yel : Palette.Hex("#FF4D6A");
                k.Shape(RoundC(c + MathF.Cos(ang) * d, c + MathF.Sin(ang) * d, 12, 12, 2), A(col, 1 - t), 0.3f, 0.3f, 2);
            }
        });
        yield return new("ZADS_SPECIAL_ATK", 192, 160, 16, (k, c, t) =>
        {
            // Bars are 32 pixels apart. Even ones slide down and odd ones up by 14 pixels, while
            // all widen to the right from a fixed left edge.
            for (var i = 0; i < 4; i++) k.Flat(Rect(c - c * 0.9f, c - 60 + i * 32 + (i % 2 == 0 ? t * 14 : -t * 14), c * 1.8f * (0.5f + 0.5f * t), 10), A(i % 2 == 0 ? Palette.Hex("#4FC3F7") : Palette.Hex("#FF4D6A"), 1 - t));
            Ring(k, c, c * 0.85f * t, 6, wht, 1 - t);
        });
        yield return new("ONHIT_ZOMBIE_IMPACT_POLICE", 128, 200, 24, (k, c, t) => { Pop(k, c, t, c * 0.75f, yel, wht, 8); Sparks(k, c, t, 6, c * 0.3f, c * 0.95f, 4, org); });
        yield return new("ONHIT_ZOMBIE_IMPACT_PROTECTOR", 128, 200, 24, (k, c, t) => { Pop(k, c, t, c * 0.75f, Palette.Hex("#7FD8FF"), wht, 8); Sparks(k, c, t, 6, c * 0.3f, c * 0.95f, 4, blu); });
        yield return new("ONHIT_ZOMBIE_PROTECTOR_SA_IMPACT", 192, 160, 20, (k, c, t) => { Pop(k, c, t, c * 0.8f, blu, Palette.Hex("#D8F4FF"), 10); Ring(k, c, c * 0.95f * t, 8, Palette.Hex("#7FD8FF"), 1 - t); });
        yield return new("ONHIT_ZOMBIE_FANBOY_NA_IMPACT", 256, 160, 18, (k, c, t) =>
        {
            Puffs(k, c, t, c * 0.8f, Palette.Hex("#5A5066"), 7, 23);
            // Runs the burst 1.2 times faster, so it's over at about t = 0.83 while smoke and ring
            // continue; Min holds the clock at 1.
            Pop(k, c, Math.Min(1, t * 1.2f), c * 0.85f, org, yel, 11);
            Ring(k, c, c * 0.95f * t, 10 * (1 - t) + 2, wht, 1 - t);
        });
        yield return new("ZADS_EXPLODE", 320, 128, 16, (k, c, t) =>
        {
            // Later calls paint over earlier ones: the glow lies behind, smoke covers it, and the
            // burst and ring stay visible on top.
            k.Glow(c, c, c, A(org, 0.6f * (1 - t)));
            Puffs(k, c, t, c * 0.85f, Palette.Hex("#5A5066"), 10, 29);
            Pop(k, c, Math.Min(1, t * 1.1f), c * 0.9f, Palette.Red, yel, 12);
            Ring(k, c, c * 0.97f * MathF.Sqrt(t), 16 * (1 - t) + 2, wht, 1 - t);
        });
        yield return new("UI_BATTLE_HERO_SPAWN", 192, 160, 16, (k, c, t) =>
        {
            var sq = 0.55f;
            // Squashing the ring to 55% height and placing it below the centre makes it look flat
            // on the ground.
            k.Stroke(Oval(c, c + c * 0.3f, c * 0.9f * t, c * 0.9f * t * sq), 8 * (1 - t) + 2, A(wht, 1 - t));
            Puffs(k, c, t, c * 0.6f, Palette.Hex("#F4F0E6"), 6, 31);
            Rising(k, c, t, c * 2, yel, (x, y, s) => Star(x, y, s * 1.3f, s * 0.6f), 3);
        });
        yield return new("UI_BATTLE_HERO_MERGE", 256, 160, 16, (k, c, t) =>
        {
            k.Glow(c, c, c * 0.9f, A(Palette.Gold, 0.7f * (1 - t)));
            Pop(k, c, t, c * 0.8f, Palette.Gold, wht, 12);
            Sparks(k, c, t, 12, c * 0.2f, c * 0.98f, 5, yel, 0.13f);
            Ring(k, c, c * 0.95f * t, 8, wht, 1 - t);
        });
        yield return new("UI_BATTLE_HERO_BUFF", 160, 200, 14, (k, c, t) => { k.Glow(c, c, c * 0.8f, A(blu, 0.4f * (1 - t))); Rising(k, c, t, c * 2, Palette.Hex("#4891FF"), ArrowUp, 3); });
        // Passing 1 - t plays Rising backwards, so the arrows sink from above the centre. The glow
        // still uses t and fades normally.
        yield return new("UI_BATTLE_HERO_DEBUFF", 160, 200, 14, (k, c, t) => { k.Glow(c, c, c * 0.8f, A(red, 0.4f * (1 - t))); Rising(k, c, 1 - t, c * 2, Palette.Hex("#E82424"), ArrowDown, 3); });
        yield return new("UI_BATTLE_ZOMBIE_BUFF", 160, 200, 14, (k, c, t) => { k.Glow(c, c, c * 0.8f, A(grn, 0.4f * (1 - t))); Rising(k, c, t, c * 2, Palette.Hex("#56CA4C"), ArrowUp, 3); });
        yield return new("UI_BATTLE_ZOMBIE_DEBUFF", 160, 200, 14, (k, c, t) => { k.Glow(c, c, c * 0.8f, A(org, 0.4f * (1 - t))); Rising(k, c, 1 - t, c * 2, Palette.Hex("#FF9F31"), ArrowDown, 3); });
        yield return new("TUMBLEWEED_BURST", 192, 160, 16, (k, c, t) =>
        {
            var rnd = new Random(37);
            for (var i = 0; i < 10; i++)
            {
                var ang = (float)rnd.NextDouble() * MathF.Tau; var d = c * 0.9f * t;
                // A twig is a curve 20 pixels long, bent by turning its middle point 0.3 radians.
                // The squared term makes it fall slowly at first, 30 pixels in total.
                k.Stroke(Curve(c + MathF.Cos(ang) * d, c + MathF.Sin(ang) * d + t * t * 30, c + MathF.Cos(ang + 0.3f) * (d + 10), c + MathF.Sin(ang + 0.3f) * (d + 10) + t * t * 30, c + MathF.Cos(ang) * (d + 20), c + MathF.Sin(ang) * (d + 20) + t * t * 30), 3.5f, A(Palette.Hex("#A8793A"), 1 - t));
            }
            Puffs(k, c, t, c * 0.5f, Palette.Hex("#E8D2A8"), 4, 41);
        });
    }

    public static SpriteBook Build(out List<EffectInfo> infos)
    {
        var book = new SpriteBook("effects");
        infos = new List<EffectInfo>();
        foreach (var fx in All())
        {
            var info = new EffectInfo { key = fx.Key, fps = fx.Fps, size = RigRound(fx.Px / fx.Ppu) };
            for (var f = 0; f < Frames; f++)
            {
                // Dividing by Frames - 1 makes the last frame reach exactly 1: the steps are 0,
                // 1/7, 2/7 and so on. The cast avoids integer division.
                var t = f / (float)(Frames - 1);
                var name = $"vfx/{fx.Key}/{f}";
                var c = fx.Px / 2f;
                // The picture is rendered before this call returns and stays in the book, so the
                // result needn't be kept.
                book.Picture(name, fx.Px, fx.Px, ink => fx.Draw(ink, c, t), fx.Ppu, line: 3f);
                info.frames.Add(name);
            }
            infos.Add(info);
        }
        return book;
    }

    private static float RigRound(float v) => MathF.Round(v, 3);

    /// <summary>
    /// The anonymous object gives the JSON its root key, "effects".
    /// </summary>
    public static string InfoJson(List<EffectInfo> infos) => JsonSerializer.Serialize(new { effects = infos }, AtlasPacker.Json);

    /// <summary>Hero bullets by rank, the healing shot, the leader's shell, the javelin, trails, auras, particle bits.</summary>
    public static SpriteBook Projectiles()
    {
        var b = new SpriteBook("projectiles");
        // Both arrays are indexed by rank, so they need an entry for each turn of the loop below.
        SKColor[] core = [Palette.Hex("#FFF4B0"), Palette.Hex("#FFE08A"), Palette.Hex("#FFD0C0"), Palette.Hex("#D8F4FF"), Palette.Hex("#F2D8FF")];
        SKColor[] glow = [Palette.Yellow, Palette.Orange, Palette.Hex("#FF4D6A"), Palette.Hex("#3EB4FF"), Palette.Purple];
        for (var r = 0; r < 5; r++)
        {
            var rr = r;
            // Bullets grow with rank, from 12×34 pixels at rank 0 to 20×54 at rank 4.
            var len = 34 + r * 5; var w = 12 + r * 2;
            b.Picture($"bullet/hero_{r}", 64, 96, ink =>
            {
                ink.Glow(32, 48, 28 + rr * 2, glow[rr].WithAlpha(120));
                ink.Shape(RoundC(32, 48, w, len, w / 2f), glow[rr], 0.5f, 0.8f, 3);
                ink.Flat(RoundC(32, 44, w * 0.45f, len * 0.6f, w * 0.22f), core[rr]);
                // The two highest ranks also carry a white star near the tip.
                if (rr >= 3) ink.Flat(Star(32, 30, 7, 3, 4), SKColors.White);
            }, 200);
            b.Picture($"bullet/trail_{r}", 32, 96, ink =>
            {
                // Strongest at the top, where the pivot sits, and gone at the bottom. Custom calls
                // its delegate immediately, so the shader is still alive when it's used.
                using var shader = SKShader.CreateLinearGradient(new SKPoint(16, 0), new SKPoint(16, 96), [glow[rr].WithAlpha(200), glow[rr].WithAlpha(0)], SKShaderTileMode.Clamp);
                ink.Custom(new SKRect(0, 0, 32, 96), cv => { using var p = new SKPaint { Shader = shader, IsAntialias = true }; cv.DrawRoundRect(new SKRect(8, 0, 24, 96), 8, 8, p); });
            }, 200, pivotY: 1f);
        }
        b.Picture("bullet/healing", 64, 96, ink =>
        {
            ink.Glow(32, 48, 30, Palette.Green.WithAlpha(130));
            ink.Shape(RoundC(32, 48, 22, 40, 11), Palette.Hex("#62E06E"), 0.5f, 0.8f, 3);
            ink.Flat(Union(RoundC(32, 46, 6, 18, 2), RoundC(32, 46, 18, 6, 2)), SKColors.White);
        }, 200);
        b.Picture("bullet/leader_shell", 96, 96, ink =>
        {
            ink.Glow(48, 64, 26, Palette.Orange.WithAlpha(150));
            ink.Shape(Blob(48, 14, 60, 34, 60, 66, 48, 72, 36, 66, 36, 34), Palette.Hex("#E8403A"), 0.6f, 0.8f, 3.5f);
            // The two fins mirror each other about x = 48; change both together. They're drawn
            // after the body and overlap its edges.
            ink.Shape(Poly(36, 58, 24, 76, 38, 70), Palette.Hex("#3E8EE8"), 0.3f, 0.3f, 3);
            ink.Shape(Poly(60, 58, 72, 76, 58, 70), Palette.Hex("#3E8EE8"), 0.3f, 0.3f, 3);
            ink.Shape(Burst(48, 80, 10, 5, 6), Palette.Yellow, 0, 0.3f, 2.4f);
            ink.Flat(Rect(36, 40, 24, 5), SKColors.White);
        }, 200);
        // Flies down the lane: drawn pointing down.
        b.Picture("bullet/javelin_zombie", 48, 200, ink =>
        {
            // The shaft covers y 8 to 168 and the head reaches 196, overlapping slightly so no gap
            // shows between them.
            ink.Shape(RoundC(24, 88, 9, 160, 4), Palette.Hex("#D9B06A"), 0.5f, 0.6f, 3);
            ink.Shape(Poly(24, 196, 36, 164, 24, 172, 12, 164), Palette.Metal, 0.5f, 0.6f, 3);
            ink.Flat(Rect(19, 20, 10, 14), Palette.Hex("#3E8EE8"));
        }, 256, pivotY: 0.5f);
        // Rank auras 0..4 under the hero: common, uncommon, rare, epic, legendary.
        SKColor[] aura = [Palette.Hex("#E8ECF4"), Palette.Hex("#62E06E"), Palette.Hex("#3EB4FF"), Palette.Hex("#B86BFF"), Palette.Hex("#FFC12E")];
        for (var r = 0; r < 5; r++)
        {
            var rr = r;
            b.Picture($"aura/rank_{r}", 192, 100, ink =>
            {
                ink.Custom(new SKRect(0, 0, 192, 100), cv =>
                {
                    using var shader = SKShader.CreateRadialGradient(new SKPoint(96, 50), 90, [aura[rr].WithAlpha((byte)(60 + rr * 25)), aura[rr].WithAlpha(0)], SKShaderTileMode.Clamp);
                    using var p = new SKPaint { Shader = shader, IsAntialias = true };
                    // Halving the height about the centre turns the circle of radius 90 into an
                    // ellipse 90 pixels tall that fits the 100-pixel picture. Restore is needed so
                    // the strokes below aren't squashed as well.
                    cv.Save(); cv.Scale(1, 0.5f, 96, 50); cv.DrawCircle(96, 50, 90, p); cv.Restore();
                });
                ink.Stroke(Oval(96, 50, 80, 34), 5 + rr, aura[rr].WithAlpha(230));
                ink.Stroke(Oval(96, 50, 68, 27), 2.5f, SKColors.White.WithAlpha((byte)(90 + rr * 30)));
                // Two stars per rank: none at rank 0, which also keeps the division below from
                // seeing zero, and eight at rank 4.
                for (var i = 0; i < rr * 2; i++)
                {
                    var a = i * MathF.Tau / (rr * 2) + 0.4f;
                    // Uses the outer ellipse's radii, 80 and 34, so the stars sit on its line.
                    ink.Flat(Star(96 + MathF.Cos(a) * 80, 50 + MathF.Sin(a) * 34, 7, 3, 4), SKColors.White);
                }
            }, 200);
        }
        b.Picture("vfx/note", 48, 48, ink => ink.Shape(Note(24, 24, 16), Palette.Hex("#FF6BD6"), 0.4f, 0.4f, 2.6f), 200);
        b.Picture("vfx/note_blue", 48, 48, ink => ink.Shape(Note(24, 24, 16), Palette.Hex("#7FD8FF"), 0.4f, 0.4f, 2.6f), 200);
        b.Picture("vfx/spark", 32, 32, ink => ink.Flat(Star(16, 16, 15, 4, 4), SKColors.White), 200);
        b.Picture("vfx/dust", 48, 48, ink => ink.Shape(Circle(24, 24, 18), Palette.Hex("#E8D2A8"), 0.6f, 0.5f, 0), 200);
        // Receives the same book, so any sprite it adds must not reuse a name from above.
        Wagon.DrawBarSprites(b);
        return b;
    }
}
