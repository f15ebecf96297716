/*
 * Decodes a PNG screenshot into a flat RGBA array so that tests can read and compare its pixels.
 * Load walks the chunks, joins and inflates the image data, then undoes each row's filter, with
 * Paeth serving filter 4. Count and Diff read pixels through the indexer, which drops the alpha
 * byte.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace YardSiege.Desktop.Tests;

/// <summary>Reads the 8-bit RGB/RGBA non-interlaced PNGs the game's screenshots produce.</summary>
internal sealed class PngImage
{
    public int Width { get; }
    public int Height { get; }
    private readonly byte[] rgba;

    private PngImage(int w, int h, byte[] rgba) { Width = w; Height = h; this.rgba = rgba; }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        // x must stay below Width: a larger one lands in the next row instead of throwing. With
        // Width 10, (10, 0) gives index 40, the same as (0, 1).
        get { var i = (y * Width + x) * 4; return (rgba[i], rgba[i + 1], rgba[i + 2]); }
    }

    public static PngImage Load(string path)
    {
        var data = File.ReadAllBytes(path);
        int w = 0, h = 0, colorType = 0;
        using var idat = new MemoryStream();
        var pos = 8;
        while (pos + 8 <= data.Length)
        {
            var len = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            var body = data.AsSpan(pos + 8, len);
            if (type == "IHDR")
            {
                w = BinaryPrimitives.ReadInt32BigEndian(body);
                h = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                if (body[8] != 8 || body[12] != 0) throw new NotSupportedException("only 8-bit non-interlaced PNGs");
                colorType = body[9];
            }
            else if (type == "IDAT") idat.Write(body);
            else if (type == "IEND") break;
            // Besides its body a chunk takes 12 bytes: length, type and a trailing CRC, which is
            // skipped unchecked.
            pos += 12 + len;
        }
        var bpp = colorType switch { 6 => 4, 2 => 3, _ => throw new NotSupportedException($"colour type {colorType}") };
        idat.Position = 0;
        // The IDAT bodies form one zlib stream split at arbitrary points, so they are joined
        // before inflating.
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var src = raw.ToArray();
        var stride = w * bpp;
        // The first row has nothing above it, so its filters must see zeros here.
        var prev = new byte[stride];
        var cur = new byte[stride];
        var outp = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            // Each row is a filter byte followed by stride bytes: at width 2 in RGB, stride is 6
            // and row 1 starts at 7.
            var filter = src[y * (stride + 1)];
            Array.Copy(src, y * (stride + 1) + 1, cur, 0, stride);
            for (var i = 0; i < stride; i++)
            {
                // Left, above and above-left bytes, already unfiltered because cur is restored in
                // place from left to right. The sum wraps at 256: 250 + 10 gives 4.
                int a = i >= bpp ? cur[i - bpp] : 0, b = prev[i], c = i >= bpp ? prev[i - bpp] : 0;
                cur[i] = (byte)(cur[i] + filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                });
            }
            for (var x = 0; x < w; x++)
            {
                var o = (y * w + x) * 4;
                outp[o] = cur[x * bpp]; outp[o + 1] = cur[x * bpp + 1]; outp[o + 2] = cur[x * bpp + 2];
                outp[o + 3] = bpp == 4 ? cur[x * bpp + 3] : (byte)255;
            }
            (prev, cur) = (cur, prev);
        }
        return new PngImage(w, h, outp);
    }

    private static int Paeth(int a, int b, int c)
    {
        // For a = 10, b = 20, c = 12, p is 18 and the distances are 8, 2 and 6, so b wins. Ties go
        // to a, then b.
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>Pixels in the rectangle close to the colour (each channel within the tolerance).</summary>
    public int Count(int x0, int y0, int x1, int y1, (int R, int G, int B) colour, int tolerance = 40)
    {
        var n = 0;
        // Clipped to the image, with x1 and y1 exclusive.
        for (var y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
            for (var x = Math.Max(0, x0); x < Math.Min(Width, x1); x++)
            {
                var p = this[x, y];
                if (Math.Abs(p.R - colour.R) <= tolerance && Math.Abs(p.G - colour.G) <= tolerance && Math.Abs(p.B - colour.B) <= tolerance) n++;
            }
        return n;
    }

    /// <summary>How many pixels differ between two images of the same size inside the rectangle.</summary>
    public int Diff(PngImage other, int x0, int y0, int x1, int y1)
    {
        var n = 0;
        // Not clipped, unlike Count, so the rectangle must lie inside both images.
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                if (this[x, y] != other[x, y]) n++;
        return n;
    }
}
