using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace YardSiege.Desktop;

/// <summary>
/// An engine texture's GPU copy, uploaded at 1/<see cref="Shrink"/> of its file's width and height; source
/// rectangles in file pixels map onto it through <see cref="Source"/>.
/// </summary>
internal sealed class HostTexture(Texture2D gpu, int shrink, bool opaque = false) : IDisposable
{
    public Texture2D Gpu { get; } = gpu;
    public int Shrink { get; } = shrink;
    /// <summary>No pixel of it is see-through (a background page).</summary>
    public bool Opaque { get; } = opaque;
    /// <summary>The white-with-alpha copy outlines draw with, made on first use.</summary>
    public Texture2D? Silhouette { get; set; }

    public Rectangle Source(int x, int y, int w, int h)
    {
        if (Shrink == 1) return new Rectangle(x, y, w, h);
        int x0 = Down(x), y0 = Down(y);
        return new Rectangle(x0, y0, Math.Max(1, Down(x + w) - x0), Math.Max(1, Down(y + h) - y0));
    }

    private int Down(int v) => (v + Shrink / 2) / Shrink;

    public void Dispose()
    {
        Gpu.Dispose();
        Silhouette?.Dispose();
    }
}
