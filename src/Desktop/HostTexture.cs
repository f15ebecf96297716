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
    /// <summary>The white-with-alpha copy outlines draw with, made on first use.</summary>
    public HostTexture? Silhouette { get; set; }

    public Rectangle Source(int x, int y, int w, int h)
    {
        if (Shrink == 1) return new Rectangle(Offset.X + x, Offset.Y + y, w, h);
        int x0 = Down(x), y0 = Down(y);
        return new Rectangle(Offset.X + x0, Offset.Y + y0, Math.Max(1, Down(x + w) - x0), Math.Max(1, Down(y + h) - y0));
    }

    private int Down(int v) => (v + Shrink / 2) / Shrink;

    public void Dispose()
    {
        if (sheet != null) sheet.Release();
        else Gpu.Dispose();
        Silhouette?.Dispose();
    }
}
