using System.Numerics;

namespace YardSiege.Engine;

/// <summary>A region of a texture with a pivot, a size in world units and optional nine-slice borders.</summary>
public sealed class Sprite
{
    public string Name { get; }
    public Texture Texture { get; }
    /// <summary>Region in texture pixels (x, y from the top-left).</summary>
    public int X, Y, Width, Height;
    /// <summary>Pivot as a fraction of the region, (0,0) bottom-left, (0.5,0.5) centre.</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);
    /// <summary>Texture pixels per world unit.</summary>
    public float PixelsPerUnit = 100f;
    /// <summary>Nine-slice borders in pixels: left, bottom, right, top (all 0 for a plain sprite).</summary>
    public Vector4 Border;

    public Sprite(string name, Texture texture, int x, int y, int width, int height)
    {
        Name = name; Texture = texture; X = x; Y = y; Width = width; Height = height;
    }

    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);
    public bool IsNineSlice => Border != Vector4.Zero;
}
