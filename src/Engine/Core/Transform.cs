using System.Numerics;

namespace YardSiege.Engine;

/// <summary>Local position, scale and z-rotation (degrees, counter-clockwise) of an entity; world values derive from the parent chain.</summary>
public sealed class Transform
{
    private readonly Entity entity;
    public Vector2 LocalPosition;
    public Vector2 LocalScale = Vector2.One;
    /// <summary>Degrees, counter-clockwise (world y points up).</summary>
    public float LocalRotation;
    /// <summary>Depth value kept for content that sets it; drawing order comes from sorting layers.</summary>
    public float Z;

    internal Transform(Entity entity) { this.entity = entity; }

    public Entity Entity => entity;
    public Transform? Parent => entity.Parent?.Transform;

    public Matrix3x2 LocalMatrix =>
        LocalRotation == 0f && float.IsFinite(LocalScale.X) && float.IsFinite(LocalScale.Y)
            // Unrotated (nearly every entity): the same bits as the full product, whose rotation is then exactly
            // the identity; adding +0 turns a -0 into +0 where the product's sums do.
            ? new Matrix3x2(LocalScale.X + 0f, 0f, 0f, LocalScale.Y + 0f, LocalPosition.X + 0f, LocalPosition.Y + 0f)
            : Matrix3x2.CreateScale(LocalScale) * Matrix3x2.CreateRotation(LocalRotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(LocalPosition);

    public Matrix3x2 WorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var p = entity.Parent; p != null; p = p.Parent) m *= p.Transform.LocalMatrix;
            return m;
        }
    }

    public Vector2 Position
    {
        get
        {
            var p = entity.Parent;
            return p == null ? LocalPosition : Vector2.Transform(LocalPosition, p.Transform.WorldMatrix);
        }
        set
        {
            var p = entity.Parent;
            if (p == null) { LocalPosition = value; return; }
            Matrix3x2.Invert(p.Transform.WorldMatrix, out var inv);
            LocalPosition = Vector2.Transform(value, inv);
        }
    }

    public float Rotation
    {
        get { var r = LocalRotation; for (var p = entity.Parent; p != null; p = p.Parent) r += p.Transform.LocalRotation; return r; }
        set { var r = value; for (var p = entity.Parent; p != null; p = p.Parent) r -= p.Transform.LocalRotation; LocalRotation = r; }
    }

    /// <summary>Product of the scales up the chain (ignores rotation shear, which the game never uses).</summary>
    public Vector2 LossyScale
    {
        get { var s = LocalScale; for (var p = entity.Parent; p != null; p = p.Parent) s *= p.Transform.LocalScale; return s; }
    }

    public void Translate(Vector2 delta) => Position += delta;
}
