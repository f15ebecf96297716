/*
 * Builds the SKPath outlines that Ink fills and strokes. Point lists are flat x, y pairs, and y
 * grows downward. Each method returns a new path and leaves its inputs unchanged, so callers can
 * transform or combine results freely. Burst computes star points and hands them to Blob for
 * smoothing.
 */
using SkiaSharp;

namespace YardSiege.ArtGen.Core;

/// <summary>Path builders in design units.</summary>
public static class Shapes
{
    public static SKPath Circle(float cx, float cy, float r) { var p = new SKPath(); p.AddCircle(cx, cy, r); return p; }
    public static SKPath Oval(float cx, float cy, float rx, float ry) { var p = new SKPath(); p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry)); return p; }
    public static SKPath Rect(float x, float y, float w, float h) { var p = new SKPath(); p.AddRect(new SKRect(x, y, x + w, y + h)); return p; }
    public static SKPath Round(float x, float y, float w, float h, float r) { var p = new SKPath(); p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r); return p; }
    public static SKPath RoundC(float cx, float cy, float w, float h, float r) => Round(cx - w / 2, cy - h / 2, w, h, r);

    /// <summary>
    /// Joins the last point back to the first. At least one pair is needed, and an odd count fails
    /// on the missing y.
    /// </summary>
    public static SKPath Poly(params float[] xy)
    {
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        p.Close();
        return p;
    }

    /// <summary>A closed smooth blob through the points (Catmull-Rom turned into cubic Béziers).</summary>
    public static SKPath Blob(params float[] xy)
    {
        var n = xy.Length / 2;
        var p = new SKPath();
        // Wraps the index so the blob closes smoothly; the second modulo handles negatives, as -1
        // % 4 is -1 in C#: with n = 4, index -1 gives point 3.
        SKPoint P(int i) { i = ((i % n) + n) % n; return new SKPoint(xy[i * 2], xy[i * 2 + 1]); }
        p.MoveTo(P(0));
        for (var i = 0; i < n; i++)
        {
            var p0 = P(i - 1); var p1 = P(i); var p2 = P(i + 1); var p3 = P(i + 2);
            // The tangent at a point runs parallel to the line between its neighbours. For
            // neighbours 60 apart in x, the control point lies 10 from the point, which keeps
            // adjoining segments free of kinks.
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f);
            p.CubicTo(c1, c2, p2);
        }
        p.Close();
        return p;
    }

    /// <summary>An open smooth line through the points.</summary>
    public static SKPath Curve(params float[] xy)
    {
        var n = xy.Length / 2;
        var p = new SKPath();
        // Clamping repeats the end points in place of missing neighbours, so the line starts and
        // stops exactly on them.
        SKPoint P(int i) { i = Math.Clamp(i, 0, n - 1); return new SKPoint(xy[i * 2], xy[i * 2 + 1]); }
        p.MoveTo(P(0));
        for (var i = 0; i < n - 1; i++)
        {
            var p0 = P(i - 1); var p1 = P(i); var p2 = P(i + 1); var p3 = P(i + 2);
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f);
            p.CubicTo(c1, c2, p2);
        }
        return p;
    }

    public static SKPath Line(float x0, float y0, float x1, float y1) { var p = new SKPath(); p.MoveTo(x0, y0); p.LineTo(x1, y1); return p; }

    /// <summary>A star with <paramref name="points"/> tips.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotDeg = -90)
    {
        // Even steps are tips and odd steps are notches: five points give ten vertices 36° apart.
        // Since y grows downward, -90° puts the first tip at the top.
        var p = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = (rotDeg + i * 180f / points) * MathF.PI / 180f;
            var pt = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return p;
    }

    /// <summary>A rounded star (soft burst) for effects and badges.</summary>
    public static SKPath Burst(float cx, float cy, float outer, float inner, int points, float rotDeg = -90)
    {
        // Two vertices per point and two floats per vertex.
        var xy = new float[points * 4];
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = (rotDeg + i * 180f / points) * MathF.PI / 180f;
            xy[i * 2] = cx + r * MathF.Cos(a); xy[i * 2 + 1] = cy + r * MathF.Sin(a);
        }
        return Blob(xy);
    }

    /// <summary>
    /// Positive degrees turn clockwise on screen, because y points down.
    /// </summary>
    public static SKPath Rotated(SKPath p, float deg, float cx, float cy)
    {
        var r = new SKPath(p);
        r.Transform(SKMatrix.CreateRotationDegrees(deg, cx, cy));
        return r;
    }

    public static SKPath Moved(SKPath p, float dx, float dy)
    {
        var r = new SKPath(p);
        r.Transform(SKMatrix.CreateTranslation(dx, dy));
        return r;
    }

    /// <summary>
    /// Flips about x = 0, not about the shape's own centre, so a shape right of the origin lands
    /// left of it.
    /// </summary>
    public static SKPath Mirrored(SKPath p)
    {
        var r = new SKPath(p);
        r.Transform(SKMatrix.CreateScale(-1, 1));
        return r;
    }

    /// <summary>
    /// Op can return null when the operation fails. Union and Minus then fall back to a copy of the
    /// first path, Intersect to an empty one.
    /// </summary>
    public static SKPath Union(SKPath a, SKPath b) => a.Op(b, SKPathOp.Union) ?? new SKPath(a);
    public static SKPath Minus(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? new SKPath(a);
    public static SKPath Intersect(SKPath a, SKPath b) => a.Op(b, SKPathOp.Intersect) ?? new SKPath();
}
