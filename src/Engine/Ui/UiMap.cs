using System.Numerics;

namespace YardSiege.Engine;

/// <summary>Axis-aligned scale-then-offset from the unscaled layout frame to canvas pixels.</summary>
public readonly record struct UiMap(Vector2 Scale, Vector2 Offset)
{
    public static readonly UiMap Identity = new(Vector2.One, Vector2.Zero);

    public Vector2 Apply(Vector2 p) => Offset + Scale * p;

    public RectF Apply(RectF r)
    {
        var a = Apply(r.Position);
        var b = Apply(new Vector2(r.Right, r.Bottom));
        return RectF.FromEdges(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    /// <summary>This map after a scale of <paramref name="k"/> about <paramref name="pivot"/> (layout frame).</summary>
    public UiMap Then(Vector2 pivot, Vector2 k) => new(Scale * k, Offset + Scale * (pivot - k * pivot));
}
