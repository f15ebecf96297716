using StbImageSharp;

namespace YardSiege.Desktop;

/// <summary>
/// An image file decoded to RGBA bytes, off the main thread; fully transparent pixels are zeroed as MonoGame's own
/// loader does. With a shrink of 2 it is halved (each pixel the alpha-weighted mean of a 2 × 2 block), so a page drawn
/// at half size or less holds a quarter of the memory in the process and in the GL driver. The game's own kinds of PNG
/// are read row by row (<see cref="PngRowReader"/>), so no whole-page buffer is made beside the result.
/// </summary>
internal sealed record DecodedImage(int Width, int Height, byte[] Pixels)
{
    /// <summary>Every pixel fully opaque: such a picture can be drawn without blending.</summary>
    public bool Opaque
    {
        get
        {
            for (var i = 3; i < Pixels.Length; i += 4)
                if (Pixels[i] != 255) return false;
            return true;
        }
    }

    /// <summary>
    /// Every texel on the border is fully transparent: a bilinear sample that reaches past the border mixes only
    /// transparent texels, whether the neighbour is the clamped edge or another page, so the page can share a texture
    /// without a gutter.
    /// </summary>
    public bool ClearEdges
    {
        get
        {
            int w = Width, h = Height;
            for (var x = 0; x < w; x++)
                if (Pixels[x * 4 + 3] != 0 || Pixels[((h - 1) * w + x) * 4 + 3] != 0) return false;
            for (var y = 0; y < h; y++)
                if (Pixels[y * w * 4 + 3] != 0 || Pixels[(y * w + w - 1) * 4 + 3] != 0) return false;
            return true;
        }
    }

    /// <summary>The same alpha with every colour white: the silhouette outlines are drawn with, tinted.</summary>
    public DecodedImage WhiteWithAlpha()
    {
        for (var i = 0; i < Pixels.Length; i += 4) { Pixels[i] = 255; Pixels[i + 1] = 255; Pixels[i + 2] = 255; }
        return this;
    }

    public static DecodedImage Read(string path, int shrink = 1)
    {
        var file = File.ReadAllBytes(path);
        using var png = PngRowReader.TryOpen(file);
        if (png != null) return shrink == 2 ? HalveRows(png) : WholeRows(png);
        var image = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
        if (shrink == 2) return Halve(image.Data, image.Width, image.Height);
        ClearTransparent(image.Data);
        return new DecodedImage(image.Width, image.Height, image.Data);
    }

    private static DecodedImage WholeRows(PngRowReader png)
    {
        var stride = png.Width * 4;
        var p = new byte[stride * png.Height];
        for (var y = 0; y < png.Height; y++) png.ReadRow(p.AsSpan(y * stride, stride));
        ClearTransparent(p);
        return new DecodedImage(png.Width, png.Height, p);
    }

    private static DecodedImage HalveRows(PngRowReader png)
    {
        int w = png.Width, h = png.Height, hw = (w + 1) / 2;
        var top = new byte[w * 4];
        var bottom = new byte[w * 4];
        var o = new byte[hw * ((h + 1) / 2) * 4];
        for (var y = 0; y < h; y += 2)
        {
            png.ReadRow(top);
            if (y + 1 < h) png.ReadRow(bottom);
            HalveRow(top, y + 1 < h ? bottom : top, o.AsSpan(y / 2 * hw * 4, hw * 4), w);
        }
        return new DecodedImage(hw, (h + 1) / 2, o);
    }

    /// <summary>Half width and height (rounded up; the last row and column pair with themselves).</summary>
    public static DecodedImage Halve(byte[] p, int w, int h)
    {
        int hw = (w + 1) / 2, hh = (h + 1) / 2, stride = w * 4;
        var o = new byte[hw * hh * 4];
        for (var y = 0; y < hh; y++)
            HalveRow(p.AsSpan(2 * y * stride, stride), p.AsSpan(Math.Min(2 * y + 1, h - 1) * stride, stride), o.AsSpan(y * hw * 4, hw * 4), w);
        return new DecodedImage(hw, hh, o);
    }

    /// <summary>One output row from two input rows; colour weighted by alpha, so transparent pixels add no dark fringe.</summary>
    private static void HalveRow(ReadOnlySpan<byte> r0, ReadOnlySpan<byte> r1, Span<byte> dst, int w)
    {
        for (var x = 0; x < dst.Length / 4; x++)
        {
            int c0 = 2 * x * 4, c1 = Math.Min(2 * x + 1, w - 1) * 4;
            int a00 = r0[c0 + 3], a01 = r0[c1 + 3], a10 = r1[c0 + 3], a11 = r1[c1 + 3];
            var a = a00 + a01 + a10 + a11;
            var alpha = (a + 2) / 4;
            var d = x * 4;
            if (alpha == 0) { dst.Slice(d, 4).Clear(); continue; }
            for (var c = 0; c < 3; c++)
                dst[d + c] = (byte)((r0[c0 + c] * a00 + r0[c1 + c] * a01 + r1[c0 + c] * a10 + r1[c1 + c] * a11 + a / 2) / a);
            dst[d + 3] = (byte)alpha;
        }
    }

    private static void ClearTransparent(byte[] p)
    {
        for (var i = 0; i < p.Length; i += 4)
            if (p[i + 3] == 0) { p[i] = 0; p[i + 1] = 0; p[i + 2] = 0; }
    }
}
