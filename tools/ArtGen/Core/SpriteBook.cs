using SkiaSharp;

namespace YardSiege.ArtGen.Core;

/// <summary>
/// Renders sprites for one atlas. Parts are drawn in design units (100 per world unit) around their
/// joint, y down; the bitmap is sized to what was drawn and the joint becomes the pivot.
/// </summary>
public sealed class SpriteBook
{
    private readonly List<SpriteImage> sprites = new();
    private readonly HashSet<string> names = new(StringComparer.Ordinal);

    public string Group { get; }
    public IReadOnlyList<SpriteImage> Sprites => sprites;

    public SpriteBook(string group) { Group = group; }

    public SpriteImage Add(SpriteImage image)
    {
        if (!names.Add(image.Name)) throw new InvalidOperationException($"Sprite '{image.Name}' drawn twice in {Group}.");
        sprites.Add(image);
        return image;
    }

    public bool Has(string name) => names.Contains(name);

    /// <summary>A part around its joint at design (0, 0); <paramref name="ppu"/> pixels per world unit.</summary>
    public SpriteImage Part(string name, float ppu, Action<Ink> draw, float line = 3.2f)
    {
        var measure = new Ink(null) { Line = line };
        draw(measure);
        var b = measure.Bounds;
        b = SKRect.Union(b, new SKRect(-1, -1, 1, 1));
        var s = ppu / 100f;
        var left = (int)MathF.Floor(b.Left * s) - 2;
        var top = (int)MathF.Floor(b.Top * s) - 2;
        var w = (int)MathF.Ceiling(b.Right * s) + 2 - left;
        var h = (int)MathF.Ceiling(b.Bottom * s) + 2 - top;
        var bmp = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bmp))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-left, -top);
            canvas.Scale(s);
            draw(new Ink(canvas) { Line = line });
        }
        return Add(new SpriteImage { Name = name, Bitmap = bmp, PivotX = -left / (float)w, PivotY = 1f - (-top / (float)h), Ppu = ppu });
    }

    /// <summary>A fixed-size picture in pixels (UI, icons, backgrounds); drawing coordinates are pixels.</summary>
    public SpriteImage Picture(string name, int width, int height, Action<Ink> draw, float ppu = 100f, float[]? border = null,
        float pivotX = 0.5f, float pivotY = 0.5f, float line = 4f, bool wraps = false)
    {
        var bmp = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bmp))
        {
            canvas.Clear(SKColors.Transparent);
            draw(new Ink(canvas) { Line = line, ShadeDepth = line * 1.6f });
        }
        return Add(new SpriteImage { Name = name, Bitmap = bmp, PivotX = pivotX, PivotY = pivotY, Ppu = ppu, Border = border, Wraps = wraps });
    }
}
