using SkiaSharp;
using YardSiege.Engine;

namespace YardSiege.ArtGen.Preview;

/// <summary>
/// Paints engine draw items with Skia the way the game's host does: the pivot is a point of the
/// image that stays at Position, FlipX mirrors the image about it, rotation is clockwise on the canvas.
/// </summary>
public sealed class DrawItemPainter
{
    private readonly Dictionary<string, SKBitmap> textures = new(StringComparer.Ordinal);

    public SKBitmap Bitmap(Texture t)
    {
        if (!textures.TryGetValue(t.Path, out var b))
        {
            b = SKBitmap.Decode(t.Path) ?? throw new InvalidDataException($"Cannot read {t.Path}");
            textures[t.Path] = b;
        }
        return b;
    }

    public void Paint(SKCanvas canvas, DrawList list)
    {
        using var paint = new SKPaint { IsAntialias = true };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        foreach (var item in list.Items)
        {
            if (item.Kind != DrawKind.Sprite || item.Texture == null) continue;
            var bmp = Bitmap(item.Texture);
            using var img = SKImage.FromBitmap(bmp);
            canvas.Save();
            canvas.Translate(item.Position.X, item.Position.Y);
            canvas.RotateRadians(item.Rotation);
            var w = item.Size.X; var h = item.Size.Y;
            if (item.FlipX) canvas.Scale(-1, 1);
            canvas.Translate(-item.Pivot.X * w, -item.Pivot.Y * h);
            var c = item.Color;
            paint.ColorFilter = c == Color.White ? null : SKColorFilter.CreateColorMatrix(
            [
                c.R, 0, 0, 0, 0,
                0, c.G, 0, 0, 0,
                0, 0, c.B, 0, 0,
                0, 0, 0, c.A, 0,
            ]);
            canvas.DrawImage(img, new SKRect(item.SrcX, item.SrcY, item.SrcX + item.SrcW, item.SrcY + item.SrcH), new SKRect(0, 0, w, h), sampling, paint);
            canvas.Restore();
        }
    }
}
