using System.Numerics;

namespace YardSiege.Engine;

// Stand-in until the physics branch lands: a box that knows its bounds; no contacts are computed.
public sealed class BoxCollider : Collider
{
    public Vector2 Size = Vector2.One;

    public override Vector4 Bounds()
    {
        var c = Transform.Position + Offset;
        var half = Size * Transform.LossyScale * 0.5f;
        return new Vector4(c.X - half.X, c.Y - half.Y, c.X + half.X, c.Y + half.Y);
    }

    public override bool Contains(Vector2 worldPoint)
    {
        var b = Bounds();
        return worldPoint.X >= b.X && worldPoint.X <= b.Z && worldPoint.Y >= b.Y && worldPoint.Y <= b.W;
    }
}
