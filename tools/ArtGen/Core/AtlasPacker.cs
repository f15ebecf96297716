/*
 * Turns the sprites gathered in a SpriteBook into texture pages with JSON describing where each
 * sprite sits. Write sorts them once, then loops: Pack picks a page size and positions for what
 * fits, the bitmaps are copied in, PadWrapped fills the rims of tiled sprites, and both files go
 * through Output. Whatever Pack left out starts the next page. WriteSingle skips packing and
 * stores one bitmap as its own texture.
 */
using System.Text.Json;
using SkiaSharp;
using YardSiege.Engine;

namespace YardSiege.ArtGen.Core;

/// <summary>Packs a book's sprites into pages of at most 2048² (shelves, tallest first) and writes PNG + atlas JSON.</summary>
public static class AtlasPacker
{
    public const int MaxPage = 2048;
    /// <summary>
    /// Gap in pixels between sprites and along page edges. PadWrapped uses one pixel on each side,
    /// so two wrapped neighbours need both.
    /// </summary>
    private const int Pad = 2;

    /// <summary>
    /// IncludeFields matters because the serializer skips public fields by default;
    /// EffectKit.InfoJson relies on it for EffectInfo too.
    /// </summary>
    public static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull,
    };

    /// <summary>Writes "&lt;folder&gt;/&lt;group&gt;[_n].png" and ".atlas.json"; returns the atlas file names written.</summary>
    public static List<string> Write(SpriteBook book, string folder, Output output)
    {
        var written = new List<string>();
        // The ordinal name breaks size ties, so the layout doesn't depend on the order of drawing
        // or on culture.
        var pending = book.Sprites.OrderByDescending(s => s.Height).ThenByDescending(s => s.Width).ThenBy(s => s.Name, StringComparer.Ordinal).ToList();
        var page = 0;
        while (pending.Count > 0)
        {
            var (size, placed) = Pack(pending);
            var bmpW = size.W; var bmpH = size.H;
            using var bmp = new SKBitmap(new SKImageInfo(bmpW, bmpH, SKColorType.Rgba8888, SKAlphaType.Unpremul));
            using (var canvas = new SKCanvas(bmp))
            {
                canvas.Clear(SKColors.Transparent);
                using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
                foreach (var (img, x, y) in placed) canvas.DrawBitmap(img.Bitmap, x, y, paint);
            }
            foreach (var (img, x, y) in placed) if (img.Wraps) PadWrapped(bmp, img.Bitmap, x, y);
            // A book that fits one page keeps the bare group name; otherwise pages are group_0,
            // group_1 and so on. This must be read before pending shrinks.
            var stem = pending.Count == placed.Count && page == 0 ? book.Group : $"{book.Group}_{page}";
            var atlas = new AtlasFile { texture = stem + ".png" };
            foreach (var (img, x, y) in placed.OrderBy(p => p.Img.Name, StringComparer.Ordinal))
                atlas.sprites.Add(new AtlasSprite
                {
                    name = img.Name, x = x, y = y, w = img.Width, h = img.Height,
                    pivotX = MathF.Round(img.PivotX, 4), pivotY = MathF.Round(img.PivotY, 4), ppu = img.Ppu, border = img.Border,
                });
            output.WritePng(Path.Combine(folder, stem + ".png"), bmp);
            output.WriteText(Path.Combine(folder, stem + ".atlas.json"), JsonSerializer.Serialize(atlas, Json));
            written.Add(stem + ".atlas.json");
            // Pack places at least its first sprite or throws, so pending shrinks on each turn and
            // the loop ends.
            var done = placed.Select(p => p.Img).ToHashSet();
            pending = pending.Where(s => !done.Contains(s)).ToList();
            page++;
        }
        return written;
    }

    /// <summary>One picture as its own texture of exactly its size (backgrounds).</summary>
    public static string WriteSingle(SpriteImage img, string folder, string stem, Output output)
    {
        var atlas = new AtlasFile { texture = stem + ".png" };
        atlas.sprites.Add(new AtlasSprite { name = img.Name, x = 0, y = 0, w = img.Width, h = img.Height, pivotX = img.PivotX, pivotY = img.PivotY, ppu = img.Ppu, border = img.Border });
        output.WritePng(Path.Combine(folder, stem + ".png"), img.Bitmap);
        output.WriteText(Path.Combine(folder, stem + ".atlas.json"), JsonSerializer.Serialize(atlas, Json));
        return stem + ".atlas.json";
    }

    /// <summary>One pixel round the sprite, inside the packing gap, taken from the opposite edge (half the gap: the neighbour keeps its half).</summary>
    private static void PadWrapped(SKBitmap page, SKBitmap tile, int x, int y)
    {
        int w = tile.Width, h = tile.Height;
        // Walks one pixel beyond each side and skips the interior. With w = 64, i = -1 reads
        // column 63 and i = 64 reads column 0; corners come from the diagonally opposite corner.
        for (var i = -1; i <= w; i++)
            for (var j = -1; j <= h; j++)
            {
                if (i >= 0 && i < w && j >= 0 && j < h) continue;
                page.SetPixel(x + i, y + j, tile.GetPixel((i + w) % w, (j + h) % h));
            }
    }

    private static ((int W, int H), List<(SpriteImage Img, int X, int Y)>) Pack(List<SpriteImage> items)
    {
        long area = items.Sum(s => (long)(s.Width + Pad) * (s.Height + Pad));
        var widest = items.Max(s => s.Width + Pad);
        // Width doubles from 256 until its square holds 115% of the padded area, the spare
        // covering shelf waste: an area of 100,000 needs 115,000, so 256² is too small and 512 is
        // taken.
        var w = 256;
        while (w < MaxPage && ((long)w * w < area * 1.15 || w < widest)) w *= 2;
        var placed = new List<(SpriteImage, int, int)>();
        int x = Pad, y = Pad, shelf = 0;
        foreach (var s in items)
        {
            if (s.Width + 2 * Pad > w || s.Height + 2 * Pad > MaxPage) throw new InvalidOperationException($"Sprite {s.Name} ({s.Width}×{s.Height}) is larger than a page.");
            if (x + s.Width + Pad > w) { x = Pad; y += shelf + Pad; shelf = 0; }
            // Skips instead of stopping, since a later, shorter sprite may still fit on this page.
            if (y + s.Height + Pad > MaxPage) continue;
            placed.Add((s, x, y));
            x += s.Width + Pad;
            shelf = Math.Max(shelf, s.Height);
        }
        // Height is the smallest power of two, from 16 up, that holds the lowest sprite plus its
        // gap: 300 used rows give 512.
        var h = 16;
        var used = placed.Max(p => p.Item3 + p.Item1.Height) + Pad;
        while (h < used) h *= 2;
        return ((w, h), placed);
    }
}
