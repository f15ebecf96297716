/*
 * Checks that a transform's local and world matrices have exactly the bits of the full scale,
 * rotation and translation product, so a shortcut for simple cases may not change a result. The
 * theory sets each row of Cases on a child under a fixed parent, builds the expected matrices with
 * Composed and compares them through AssertSameBits.
 */
using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Core;

public class TransformMatrixTests
{
    // The full product every transform's matrix must equal bit for bit: positions feed the replays' hashes.
    private static Matrix3x2 Composed(Vector2 scale, float degrees, Vector2 position) =>
        Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(position);

    private static float[] Bits(Matrix3x2 m) => [m.M11, m.M12, m.M21, m.M22, m.M31, m.M32];

    private static void AssertSameBits(Matrix3x2 expected, Matrix3x2 actual, string what)
    {
        // Comparing the raw bits as integers tells -0 from 0, which float equality does not, and
        // lets a NaN match a NaN of the same bits, which float equality would reject.
        var e = Bits(expected).Select(BitConverter.SingleToInt32Bits).ToArray();
        var a = Bits(actual).Select(BitConverter.SingleToInt32Bits).ToArray();
        Assert.True(e.SequenceEqual(a), $"{what}: expected [{string.Join(", ", Bits(expected))}], got [{string.Join(", ", Bits(actual))}]");
    }

    public static TheoryData<float, float, float, float, float> Cases => new()
    {
        // scale x, scale y, degrees, position x, position y
        { 1, 1, 0, 0, 0 },
        { 1, 1, 0, 3.25f, -4.5f },
        { -1, 1, 0, 0.1f, 0.2f },         // a figure flipped to face left
        { 0.7f, -0.7f, 0, -0f, -0f },
        { -0f, 0f, 0, 1e-30f, -1e30f },
        { 0, 0, -0f, float.PositiveInfinity, float.NaN },
        { float.PositiveInfinity, 1, 0, 1, 1 },
        { float.NaN, 2, 0, 1, 1 },
        { 1.5f, 2.5f, 0.0004f, 7, 8 },    // below the rotation's snap to the identity
        { 1, 1, 90, 2, 3 },
        { 0.3f, -1.2f, 33.3f, -5, 6 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Local_and_world_matrices_equal_the_full_product_bit_for_bit(float sx, float sy, float degrees, float px, float py)
    {
        var w = new World();
        var parent = w.CreateEntity("parent");
        parent.Transform.LocalScale = new Vector2(0.5f, -2f);
        parent.Transform.LocalPosition = new Vector2(-1.25f, 3f);
        var child = w.CreateEntity("child", parent);
        var t = child.Transform;
        t.LocalScale = new Vector2(sx, sy);
        t.LocalRotation = degrees;
        t.LocalPosition = new Vector2(px, py);

        var local = Composed(t.LocalScale, degrees, t.LocalPosition);
        AssertSameBits(local, t.LocalMatrix, "local");
        // System.Numerics multiplies row vectors from the left, so the child's matrix comes first
        // and the parent's second; the parent is not rotated, hence 0 degrees.
        AssertSameBits(local * Composed(parent.Transform.LocalScale, 0, parent.Transform.LocalPosition), t.WorldMatrix, "world");
    }
}
