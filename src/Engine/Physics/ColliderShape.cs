using System.Numerics;

namespace YardSiege.Engine;

internal enum ShapeKind : byte { Box, Circle }

/// <summary>
/// A collider frozen in world space for one step: an axis-aligned box (centre, half size) or a circle
/// (centre, radius in <see cref="Half"/>.X). Overlap is strict, so shapes that only touch along an edge
/// (neighbouring yard cells) are not in contact; point containment includes the edge.
/// </summary>
internal struct ColliderShape
{
    public ShapeKind Kind;
    public Vector2 Center;
    public Vector2 Half;

    public static ColliderShape Box(Vector2 center, Vector2 half) => new() { Kind = ShapeKind.Box, Center = center, Half = half };
    public static ColliderShape Circle(Vector2 center, float radius) => new() { Kind = ShapeKind.Circle, Center = center, Half = new(radius, radius) };

    public readonly float Radius => Half.X;
    public readonly Vector2 Min => Center - Half;
    public readonly Vector2 Max => Center + Half;

    /// <summary>False for shapes that cannot take part (NaN or infinite coordinates, negative size).</summary>
    public readonly bool IsValid =>
        float.IsFinite(Center.X) && float.IsFinite(Center.Y) && float.IsFinite(Half.X) && float.IsFinite(Half.Y)
        && Half.X >= 0 && Half.Y >= 0;

    public readonly bool Contains(Vector2 p)
    {
        var d = p - Center;
        if (Kind == ShapeKind.Circle) return d.LengthSquared() <= Radius * Radius;
        return MathF.Abs(d.X) <= Half.X && MathF.Abs(d.Y) <= Half.Y;
    }

    public static bool Overlap(in ColliderShape a, in ColliderShape b)
    {
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box)
            return MathF.Abs(a.Center.X - b.Center.X) < a.Half.X + b.Half.X
                && MathF.Abs(a.Center.Y - b.Center.Y) < a.Half.Y + b.Half.Y;
        if (a.Kind == ShapeKind.Circle && b.Kind == ShapeKind.Circle)
        {
            var r = a.Radius + b.Radius;
            return Vector2.DistanceSquared(a.Center, b.Center) < r * r;
        }
        return a.Kind == ShapeKind.Box ? BoxCircle(a, b) : BoxCircle(b, a);
    }

    private static bool BoxCircle(in ColliderShape box, in ColliderShape circle)
    {
        var closest = Vector2.Clamp(circle.Center, box.Min, box.Max);
        return Vector2.DistanceSquared(closest, circle.Center) < circle.Radius * circle.Radius;
    }
}
