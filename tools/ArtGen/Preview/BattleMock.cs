/*
 * Composes one still battle picture from the written background and rig files, so those must be on
 * disk under assetsRoot/art first. Draw sets the scale, then layers the background, bus, leader,
 * zombies and heroes, with later ones covering earlier ones where they overlap. At and Cell turn
 * world points and grid cells into canvas pixels, and Rig hands the result to one shared RigStage.
 */
using System.Numerics;
using SkiaSharp;

namespace YardSiege.ArtGen.Preview;

/// <summary>A battle as the player would see it at 540 × 960: background, bus, leader, heroes and zombies on their cells.</summary>
public static class BattleMock
{
    public static void Draw(string file, string assetsRoot, int chapter, float scale = 0.5f)
    {
        var w = (int)(1080 * scale); var h = (int)(1920 * scale);
        var ppu = 192f * scale;
        var stage = new RigStage(assetsRoot);
        using var bmp = new SKBitmap(w, h);
        using var canvas = new SKCanvas(bmp);
        using (var bg = SKBitmap.Decode(Path.Combine(assetsRoot, $"art/backgrounds/chapter_{chapter}.png")))
        using (var img = SKImage.FromBitmap(bg))
            canvas.DrawImage(img, new SKRect(0, 0, w, h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        // The world origin sits mid-canvas with y upward: 1080 / 192 is 5.625 units wide, so half
        // is 2.8125, and half the height is 5. At scale 0.5, Cell(8, 1) is world (-1.625, 3.025)
        // and canvas (114, 189.6).
        Vector2 At(float x, float y) => new((x + 2.8125f) * ppu, (5f - y) * ppu);
        Vector2 Cell(int r, int c) => At(-2.275f + 0.65f * c, -2.175f + 0.65f * r);
        void Rig(string name, string anim, float t, Vector2 p, string? skin = null, bool flip = false) =>
            stage.Pose(canvas, $"art/characters/{name}.rig.json", anim, t, p, ppu, skin, flip: flip);
        Rig("bus", "Idle", 0.1f, At(0, -3.45f));
        Rig("leader", "Ready", 0.3f, At(0, -2.825f - 0.3f));
        var zombies = chapter == 1
            ? new[] { ("zombie_normal", "Zom1/Walk", "Z1_E1"), ("zombie_barrel", "Zom2/Walk", "Z2_E1"), ("zombie_pole", "Zom6/Run", "Z6_E1"), ("zombie_roller", "Zom10/Walk", "Z10_E1"), ("zombie_ads", "Walk", "default"), ("zombie_guitar", "Walk", "E1") }
            : new[] { ("zombie_cowboy", "Zom3/Walk", "Z3/Z3_E1"), ("zombie_tumble", "Zom4/Walk", "Z4_E1"), ("zombie_javelin", "Zom8/Walk", "Z8_E1"), ("zombie_accordion", "Walk", "E1"), ("zombie_normal", "Zom1/Walk_2", "Z1_E2"), ("zombie_cowboy", "Zom3/NormalAtk", "Z3/Z3_E2") };
        int[] rows = [8, 6, 9, 7, 10, 5];
        // The time offset of 0.2 s per zombie spreads them over their animations. The added y,
        // 18.72 px at the default scale, puts each one 0.3 of a cell below its cell point.
        for (var i = 0; i < 6; i++) Rig(zombies[i].Item1, zombies[i].Item2, 0.2f * i, Cell(rows[i], i + 1) + new Vector2(0, 0.3f * 0.65f * ppu), zombies[i].Item3);
        var heroes = new[] { ("soldier", "Ready"), ("cowgirl", "NormalAtk"), ("police", "Idle"), ("protector", "Ready"), ("doctor", "Idle2"), ("soldier", "Idle") };
        for (var i = 0; i < 6; i++)
        {
            var p = Cell(i % 2 == 0 ? 1 : 2, i + 1) + new Vector2(0, 0.3f * 0.65f * ppu);
            Rig(heroes[i].Item1, heroes[i].Item2, 0.15f, p);
        }
        using var data = bmp.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }
}
