using System.Numerics;

namespace YardSiege.Engine;

/// <summary>A trigger circle; the radius scales with the larger axis of the entity's world scale.</summary>
public class CircleCollider : Collider
{
    /// <summary>Radius in local units.</summary>
    public float Radius = 0.5f;

    internal sealed override ColliderShape WorldShape()
    {
        var s = Transform.LossyScale;
        var center = Vector2.Transform(Offset, Transform.WorldMatrix);
        return ColliderShape.Circle(center, Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)));
    }
}
