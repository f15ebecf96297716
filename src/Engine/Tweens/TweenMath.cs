using System.Numerics;

namespace YardSiege.Engine;

/// <summary>Interpolation written so that t = 0 gives exactly a and t = 1 exactly b.</summary>
internal static class TweenMath
{
    public static float Lerp(float a, float b, float t) => a * (1 - t) + b * t;

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => new(Lerp(a.X, b.X, t), Lerp(a.Y, b.Y, t));

    public static Color Lerp(Color a, Color b, float t) =>
        new(Lerp(a.R, b.R, t), Lerp(a.G, b.G, t), Lerp(a.B, b.B, t), Lerp(a.A, b.A, t));
}
