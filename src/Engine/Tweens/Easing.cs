/*
 * Turns a fraction of a tween's duration into an eased fraction, using closed-form curves and no
 * state. Evaluate settles both ends before its switch, so the formulas see only values strictly
 * between 0 and 1. The two bounce curves share one helper, InBounce being OutBounce turned around.
 * Back and elastic curves leave the 0..1 range on the way, so callers cannot rely on a bounded
 * result.
 */
namespace YardSiege.Engine;

/// <summary>Evaluates an <see cref="Ease"/> at a fraction of its duration.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float HalfPi = MathF.PI / 2;

    /// <summary>The eased value at <paramref name="t"/> (clamped to 0..1); the ends are exact.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // The negated test also sends NaN to 0. Without this exit InExpo would start at 2^-10,
        // about 0.001.
        if (!(t > 0)) return 0;
        if (t >= 1) return 1;
        switch (ease)
        {
            case Ease.InSine: return 1 - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1) / 2;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1 - (1 - t) * (1 - t);
            case Ease.InOutQuad: return t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: { var u = 1 - t; return 1 - u * u * u; }
            case Ease.InOutCubic: { if (t < 0.5f) return 4 * t * t * t; var u = 1 - t; return 1 - 4 * u * u * u; }
            case Ease.InExpo: return MathF.Pow(2, 10 * t - 10);
            case Ease.OutExpo: return 1 - MathF.Pow(2, -10 * t);
            case Ease.InOutExpo: return t < 0.5f ? MathF.Pow(2, 20 * t - 10) / 2 : (2 - MathF.Pow(2, -20 * t + 10)) / 2;
            case Ease.InBack: return (BackOvershoot + 1) * t * t * t - BackOvershoot * t * t;
            case Ease.OutBack: { var u = t - 1; return 1 + (BackOvershoot + 1) * u * u * u + BackOvershoot * u * u; }
            case Ease.InOutBack:
            {
                const float c = BackOvershoot * 1.525f;
                return t < 0.5f
                    ? (2 * t) * (2 * t) * ((c + 1) * 2 * t - c) / 2
                    : ((2 * t - 2) * (2 * t - 2) * ((c + 1) * (2 * t - 2) + c) + 2) / 2;
            }
            case Ease.InBounce: return 1 - Bounce(1 - t);
            case Ease.OutBounce: return Bounce(t);
            case Ease.InElastic: return -MathF.Pow(2, 10 * t - 10) * MathF.Sin((t * 10 - 10.75f) * (2 * MathF.PI / 3));
            case Ease.OutElastic: return MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * MathF.PI / 3)) + 1;
            // Linear lands here, as does any undefined enum value.
            default: return t;
        }
    }

    private static float Bounce(float t)
    {
        // Since n equals d squared, the first arc reaches 1 exactly at t = 1/d. Later arcs are the
        // same parabola, shifted and raised: t = 0.5 becomes about -0.045, giving 0.0156 + 0.75 =
        // 0.7656.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
