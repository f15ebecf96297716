/*
 * Groups a frame's sprites by texture and source rectangle, sums the screen area of each group,
 * and prints the largest with the share of their texels that have zero alpha. Print drives it: one
 * pass over the draw list fills the groups, then each printed group has its picture measured by
 * ClearFraction and Strips and its name looked up in the atlas files beside the texture. Decoded
 * images and names live only for one Print call.
 */
using System.Text.Json;
using YardSiege.Desktop;
using YardSiege.Engine;

namespace YardSiege.Bench;

/// <summary>
/// Which pictures cover the most screen pixels in one frame, and how much of each quad is see-through: the
/// candidates for cutting software GL's pixel work.
/// </summary>
internal static class CoverageReport
{
    public static void Print(DrawList list, float scale, int top)
    {
        var groups = new Dictionary<(string, int, int, int, int), (int Count, double Area)>();
        double total = 0;
        for (var i = 0; i < list.Count; i++)
        {
            ref var it = ref list[i];
            if (it.Kind != DrawKind.Sprite) continue;
            // Size may be negative, hence Abs; scale applies to both axes, so it is squared.
            // Overlaps and off-screen parts count in full, so the total can pass one screen: a
            // 54×96 sprite at scale 1 adds 5184 pixels, 0.01 of 540×960.
            var area = Math.Abs(it.Size.X * it.Size.Y) * scale * scale;
            total += area;
            var key = (it.Texture?.Path ?? "(white)", it.SrcX, it.SrcY, it.SrcW, it.SrcH);
            groups.TryGetValue(key, out var g);
            groups[key] = (g.Count + 1, g.Area + area);
        }
        Console.WriteLine($"  coverage: {total / (540.0 * 960):0.00} screens in {groups.Count} distinct pictures; top {top}:");
        var images = new Dictionary<string, DecodedImage?>();
        var names = new Dictionary<(string, int, int, int, int), string>();
        foreach (var (key, g) in groups.OrderByDescending(kv => kv.Value.Area).Take(top))
        {
            var (path, x, y, w, h) = key;
            // Stays NaN for untextured fills and unreadable files, which are still listed.
            var clear = double.NaN;
            var trims = "";
            if (path != "(white)")
            {
                // A failed read is stored as null too, so each path is tried and reported once.
                if (!images.TryGetValue(path, out var img)) images[path] = img = TryRead(path);
                if (img != null) { clear = ClearFraction(img, x, y, w, h); trims = $", its opaque box {Strips(img, x, y, w, h, 1):P0} of the quad, in 2 bands {Strips(img, x, y, w, h, 2):P0}, in 4 {Strips(img, x, y, w, h, 4):P0}"; }
                LoadNames(path, names);
            }
            names.TryGetValue(key, out var name);
            Console.WriteLine($"    {g.Area / (540.0 * 960),6:0.000} screens  {g.Count,5} ×  {name ?? Path.GetFileName(path)} {w}×{h}  see-through {clear:P0}{trims}");
        }
    }

    private static DecodedImage? TryRead(string path)
    {
        try { return DecodedImage.Read(path); }
        catch (Exception ex) { Console.WriteLine($"    cannot read {path}: {ex.Message}"); return null; }
    }

    private static double ClearFraction(DecodedImage img, int x, int y, int w, int h)
    {
        var clear = 0;
        // Alpha is the fourth byte of a texel. Nothing is clamped here, so the rectangle must lie
        // inside the image.
        for (var j = y; j < y + h; j++)
            for (var i = x; i < x + w; i++)
                if (img.Pixels[(j * img.Width + i) * 4 + 3] == 0) clear++;
        return (double)clear / Math.Max(1, w * h);
    }

    /// <summary>The share of the quad left when cut into k bands, each trimmed to its opaque box (one texel margin).</summary>
    private static double Strips(DecodedImage img, int x, int y, int w, int h, int k)
    {
        long kept = 0;
        for (var b = 0; b < k; b++)
        {
            // Multiplying before dividing makes the bands meet without gaps: h = 10, k = 4 gives
            // edges 0, 2, 5, 7, 10.
            int y0 = y + h * b / k, y1 = y + h * (b + 1) / k;
            int l = int.MaxValue, r = -1, t = int.MaxValue, btm = -1;
            for (var j = y0; j < y1; j++)
                for (var i = x; i < x + w; i++)
                    if (img.Pixels[(j * img.Width + i) * 4 + 3] != 0) { l = Math.Min(l, i); r = Math.Max(r, i); t = Math.Min(t, j); btm = Math.Max(btm, j); }
            // A band with no opaque texel keeps nothing.
            if (r < 0) continue;
            // The margin stops at the band's own edges, so bands never overlap and the share stays
            // at most 1.
            l = Math.Max(x, l - 1); r = Math.Min(x + w - 1, r + 1); t = Math.Max(y0, t - 1); btm = Math.Min(y1 - 1, btm + 1);
            kept += (long)(r - l + 1) * (btm - t + 1);
        }
        return (double)kept / Math.Max(1, w * h);
    }

    private static void LoadNames(string png, Dictionary<(string, int, int, int, int), string> names)
    {
        foreach (var atlas in Directory.GetFiles(Path.GetDirectoryName(png)!, "*.atlas.json"))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(atlas));
            // The paths are compared as exact strings, so only an atlas naming this very texture
            // contributes.
            if (Path.Combine(Path.GetDirectoryName(atlas)!, doc.RootElement.GetProperty("texture").GetString()!) != png) continue;
            foreach (var s in doc.RootElement.GetProperty("sprites").EnumerateArray())
                names[(png, s.GetProperty("x").GetInt32(), s.GetProperty("y").GetInt32(), s.GetProperty("w").GetInt32(), s.GetProperty("h").GetInt32())] = s.GetProperty("name").GetString()!;
        }
    }
}
