using SkiaSharp;

namespace YardSiege.ArtGen.Core;

/// <summary>One rendered sprite waiting to be packed: its pixels, pivot (0..1 from bottom-left), density and nine-slice borders.</summary>
public sealed class SpriteImage
{
    public required string Name { get; init; }
    public required SKBitmap Bitmap { get; init; }
    public float PivotX { get; init; } = 0.5f;
    public float PivotY { get; init; } = 0.5f;
    public float Ppu { get; init; } = 100f;
    /// <summary>Left, bottom, right, top in pixels, or null.</summary>
    public float[]? Border { get; init; }
    /// <summary>Drawn tiled: the atlas pads it with its own opposite edges, so filtering at a tile's edge samples the next tile, not the gap.</summary>
    public bool Wraps { get; init; }
    public int Width => Bitmap.Width;
    public int Height => Bitmap.Height;
}
