using System.Numerics;

namespace YardSiege.Engine;

/// <summary>
/// An axis-aligned trigger box. Size and offset follow the entity's world scale and rotation; a rotated
/// box is treated as its world bounding box (exact for quarter turns, which is all the game rotates by).
/// </summary>
public class BoxCollider : Collider
{
    /// <summary>Width and height in local units.</summary>
    public Vector2 Size = Vector2.One;

    internal sealed override ColliderShape WorldShape()
    {
        var m = Transform.WorldMatrix;
        var center = Vector2.Transform(Offset, m);
        var hx = Size.X * 0.5f;
        var hy = Size.Y * 0.5f;
        // Half extents of the transformed box's bounding box: |column 1|·hx + |column 2|·hy per axis.
        var half = new Vector2(
            MathF.Abs(m.M11 * hx) + MathF.Abs(m.M21 * hy),
            MathF.Abs(m.M12 * hx) + MathF.Abs(m.M22 * hy));
        return ColliderShape.Box(center, half);
    }
}
