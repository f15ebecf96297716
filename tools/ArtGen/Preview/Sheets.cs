/*
 * Draws pictures for checking the art by eye, each saved as one PNG. Sprites takes its bitmaps
 * straight from a book in memory. RigPoses and Lineup instead pose rigs through a RigStage, which
 * loads the rig files from assetsRoot, so those files must be written first and match the rigs
 * passed in. Each new RigStage also makes its own world World.Current.
 */
using System.Numerics;
using SkiaSharp;
using YardSiege.ArtGen.Characters;

namespace YardSiege.ArtGen.Preview;

/// <summary>Contact sheets for looking at the output.</summary>
public static class Sheets
{
    /// <summary>Every sprite of a book on a checker, in drawing order, scaled to fit cells.</summary>
    public static void Sprites(string file, YardSiege.ArtGen.Core.SpriteBook book, int cell = 96, int perRow = 16)
    {
        var n = book.Sprites.Count;
        var rows = (n + perRow - 1) / perRow;
        using var bmp = new SKBitmap(perRow * cell, rows * cell);
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(new SKColor(0x6A, 0x8C, 0x5A));
        for (var i = 0; i < n; i++)
        {
            var s = book.Sprites[i];
            // Shrinks to leave at least 3 px on each side but never enlarges: in a 96 px cell a
            // 180 × 90 sprite gets k = 0.5 and is drawn 90 × 45.
            var k = Math.Min(1f, (cell - 6f) / Math.Max(s.Width, s.Height));
            var x = (i % perRow) * cell + (cell - s.Width * k) / 2; var y = (i / perRow) * cell + (cell - s.Height * k) / 2;
            using var img = SKImage.FromBitmap(s.Bitmap);
            canvas.DrawImage(img, new SKRect(x, y, x + s.Width * k, y + s.Height * k), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        }
        using var data = bmp.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }

    /// <summary>
    /// One row per kit, with four poses of each animation side by side. kits must not be empty,
    /// because Max throws on an empty sequence.
    /// </summary>
    public static void RigPoses(string file, string assetsRoot, IReadOnlyList<Kit> kits, int cell = 150, float unitPx = 130)
    {
        var stage = new RigStage(assetsRoot);
        var rows = kits.Select(k => k.Rig.File.animations.Select(a => a.name).ToList()).ToList();
        const int samples = 4;
        var cols = rows.Max(r => r.Count) * samples;
        // Poses sit half a cell apart: a longest row of 5 animations gives 20 columns, and 20 ×
        // 150 / 2 + 20 = 1520 px.
        var w = cols * cell / 2 + 20; var h = kits.Count * cell + 20;
        using var bmp = new SKBitmap(w, h);
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(new SKColor(0x9C, 0xC8, 0x6A));
        using var text = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        using var font = new SKFont(SKTypeface.Default, 11);
        for (var r = 0; r < kits.Count; r++)
        {
            var k = kits[r];
            var rel = $"art/characters/{k.Name}.rig.json";
            var c = 0;
            foreach (var anim in rows[r])
            {
                var a = k.Rig.File.animations.First(x => x.name == anim);
                for (var s = 0; s < samples; s++)
                {
                    // Dividing by samples - 1 includes both ends: a 0.9 s animation is posed at 0,
                    // 0.3, 0.6 and 0.9 s.
                    var t = a.duration * s / (samples - 1f);
                    var x = 10 + c * cell / 2 + cell / 4; var y = 10 + r * cell + cell * 0.8f;
                    stage.Pose(canvas, rel, anim, t, new Vector2(x, y), unitPx);
                    if (s == 0) canvas.DrawText(anim, x - cell / 4 + 2, 10 + r * cell + 12, font, text);
                    c++;
                }
            }
        }
        using var data = bmp.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }
}

public static class Lineup
{
    /// <summary>Every rig in one row, first animation at its start, at <paramref name="unitPx"/> pixels per world unit; optionally grey.</summary>
    public static void Draw(string file, string assetsRoot, IReadOnlyList<(string Rig, string? Anim, string? Skin)> rigs, float unitPx, bool grey, int cell, SKColor bg)
    {
        var stage = new RigStage(assetsRoot);
        // Rows wrap at 12, so 30 rigs take 3 rows. rigs must not be empty, since perRow would then
        // be 0 and is a divisor.
        var perRow = Math.Min(rigs.Count, 12);
        var rows = (rigs.Count + perRow - 1) / perRow;
        using var bmp = new SKBitmap(perRow * cell, rows * (int)(cell * 1.3f));
        using (var canvas = new SKCanvas(bmp))
        {
            canvas.Clear(bg);
            for (var i = 0; i < rigs.Count; i++)
            {
                var (rig, anim, skin) = rigs[i];
                // With a cell of 300 each row is 390 px high, and its rigs have their world origin
                // 315 px down.
                var x = (i % perRow) * cell + cell / 2; var y = (i / perRow) * cell * 1.3f + cell * 1.05f;
                stage.Pose(canvas, rig, anim, 0.1f, new Vector2(x, y), unitPx, skin);
            }
        }
        if (grey)
        {
            for (var y = 0; y < bmp.Height; y++)
                for (var x = 0; x < bmp.Width; x++)
                {
                    var c = bmp.GetPixel(x, y);
                    // Weighted brightness whose weights sum to 1: a background of (156, 200, 106)
                    // becomes 176.
                    var l = (byte)Math.Clamp(0.299 * c.Red + 0.587 * c.Green + 0.114 * c.Blue, 0, 255);
                    bmp.SetPixel(x, y, new SKColor(l, l, l));
                }
        }
        using var data = bmp.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }
}
