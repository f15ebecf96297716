using System.Numerics;

namespace YardSiege.Engine;

/// <summary>An axis-aligned rectangle in canvas pixels (y down): top-left corner, width, height.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static RectF FromEdges(float left, float top, float right, float bottom) => new(left, top, right - left, bottom - top);

    /// <summary>Edges inclusive on the top-left, exclusive on the bottom-right, so touching rectangles never share a point.</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.Y >= Y && p.X < Right && p.Y < Bottom;

    /// <summary>The overlap; empty (zero size) when the rectangles do not meet.</summary>
    public RectF Intersect(RectF o)
    {
        var l = MathF.Max(X, o.X); var t = MathF.Max(Y, o.Y);
        var r = MathF.Min(Right, o.Right); var b = MathF.Min(Bottom, o.Bottom);
        return new(l, t, MathF.Max(0, r - l), MathF.Max(0, b - t));
    }

    public RectF Offset(Vector2 d) => new(X + d.X, Y + d.Y, Width, Height);

    /// <summary>The (x, y, w, h) form the draw list's clip stack takes.</summary>
    public Vector4 ToVector4() => new(X, Y, Width, Height);
}
