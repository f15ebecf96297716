using System.Numerics;

namespace YardSiege.Engine;

/// <summary>
/// Expands a bordered sprite into up to nine pieces: corners keep their size, edges stretch along
/// one axis, the centre stretches both ways. Shared by world sprites and UI images.
/// </summary>
public static class NineSlice
{
    public const int MaxPieces = 9;

    /// <summary>
    /// Fills <paramref name="into"/> (at least 9 long) and returns the piece count.
    /// <paramref name="border"/> is left, bottom, right, top in texture pixels (as on <see cref="Sprite.Border"/>);
    /// <paramref name="borderScale"/> converts texture pixels to destination units on each axis.
    /// When the destination is smaller than two borders, both borders shrink in proportion.
    /// </summary>
    public static int Build(RectF dest, RectF src, Vector4 border, Vector2 borderScale, Span<ImageQuad> into)
    {
        float l = border.X, b = border.Y, r = border.Z, t = border.W;
        float dl = l * borderScale.X, dr = r * borderScale.X, dt = t * borderScale.Y, db = b * borderScale.Y;
        if (dl + dr > dest.Width && dl + dr > 0) { var k = dest.Width / (dl + dr); dl *= k; dr *= k; }
        if (dt + db > dest.Height && dt + db > 0) { var k = dest.Height / (dt + db); dt *= k; db *= k; }

        Span<float> xs = stackalloc float[] { dest.X, dest.X + dl, dest.Right - dr, dest.Right };
        Span<float> ys = stackalloc float[] { dest.Y, dest.Y + dt, dest.Bottom - db, dest.Bottom };
        Span<float> us = stackalloc float[] { src.X, src.X + l, src.Right - r, src.Right };
        Span<float> vs = stackalloc float[] { src.Y, src.Y + t, src.Bottom - b, src.Bottom };

        var n = 0;
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var d = RectF.FromEdges(xs[col], ys[row], xs[col + 1], ys[row + 1]);
                var s = RectF.FromEdges(us[col], vs[row], us[col + 1], vs[row + 1]);
                if (d.IsEmpty || s.IsEmpty) continue;
                into[n++] = new ImageQuad(d, s);
            }
        }
        return n;
    }
}
