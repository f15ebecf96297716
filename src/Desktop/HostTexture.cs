using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace YardSiege.Desktop;

/// <summary>
/// An engine texture's GPU copy, uploaded at 1/<see cref="Shrink"/> of its file's width and height, either as a
/// texture of its own or as an area of a shared <see cref="TextureSheet"/> at <see cref="Offset"/>; source
/// rectangles in file pixels map onto the GPU texture through <see cref="Source"/>.
/// </summary>
internal sealed class HostTexture : IDisposable
{
    private readonly TextureSheet? sheet;

    public HostTexture(Texture2D gpu, int shrink, bool opaque = false)
    {
        Gpu = gpu;
        Shrink = shrink;
        Opaque = opaque;
    }

    public HostTexture(TextureSheet sheet, Point offset, int shrink, bool opaque = false)
    {
        this.sheet = sheet;
        Gpu = sheet.Gpu!;
        Offset = offset;
        Shrink = shrink;
        Opaque = opaque;
    }

    public Texture2D Gpu { get; }
    public Point Offset { get; }
    public int Shrink { get; }
    /// <summary>No pixel of it is see-through (a background page).</summary>
    public bool Opaque { get; }
    /// <summary>Which of its texels show (none for an opaque page): sprites draw only the box that shows.</summary>
    public AlphaMask? Mask { get; set; }
    private readonly Dictionary<long, Rectangle> trims = new();

    /// <summary>The white-with-alpha copy outlines draw with, made on first use.</summary>
    public HostTexture? Silhouette { get; set; }

    public Rectangle Source(int x, int y, int w, int h)
    {
        if (Shrink == 1) return new Rectangle(Offset.X + x, Offset.Y + y, w, h);
        int x0 = Down(x), y0 = Down(y);
        return new Rectangle(Offset.X + x0, Offset.Y + y0, Math.Max(1, Down(x + w) - x0), Math.Max(1, Down(y + h) - y0));
    }

    /// <summary>
    /// The part of a GPU source rectangle (from <see cref="Source"/>) whose texels show, with a one-texel clear rim,
    /// so a quad drawn of it covers the same visible pixels as the whole rectangle's; empty when nothing shows.
    /// Software GL's cost is the pixels a quad covers, and most pictures have a clear margin.
    /// </summary>
    public Rectangle Trim(Rectangle src)
    {
        if (Mask == null) return src;
        var key = (long)(ushort)src.X << 48 | (long)(ushort)src.Y << 32 | (long)(ushort)src.Width << 16 | (ushort)src.Height;
        if (trims.TryGetValue(key, out var t)) return t;
        var (x, y, w, h) = Mask.ShowingBox(src.X - Offset.X, src.Y - Offset.Y, src.Width, src.Height);
        t = w == 0 ? Rectangle.Empty : new Rectangle(x + Offset.X, y + Offset.Y, w, h);
        trims[key] = t;
        return t;
    }

    private int Down(int v) => (v + Shrink / 2) / Shrink;

    public void Dispose()
    {
        if (sheet != null) sheet.Release();
        else Gpu.Dispose();
        Silhouette?.Dispose();
    }
}
