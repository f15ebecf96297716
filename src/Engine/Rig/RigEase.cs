/*
 * Converts ease names to values and back, and bends the progress t between two keys. Apply expects
 * t from 0 to 1: at 0.5, In gives 0.125 and Out 0.875, while Stepped stays at 0 to hold the
 * earlier key.
 */
namespace YardSiege.Engine;

/// <summary>How a key moves to the next one.</summary>
public enum RigEase : byte { Linear, Stepped, In, Out, InOut }

public static class RigEasing
{
    /// <summary>
    /// Matching is exact and lower-case; a missing or empty name means linear.
    /// </summary>
    public static RigEase Parse(string? name) => name switch
    {
        null or "" or "linear" => RigEase.Linear,
        "stepped" => RigEase.Stepped,
        "in" => RigEase.In,
        "out" => RigEase.Out,
        "inout" => RigEase.InOut,
        _ => throw new FormatException($"Unknown ease '{name}'."),
    };

    /// <summary>
    /// Parse reads each name returned here back to the same ease.
    /// </summary>
    public static string Name(RigEase e) => e switch
    {
        RigEase.Stepped => "stepped",
        RigEase.In => "in",
        RigEase.Out => "out",
        RigEase.InOut => "inout",
        _ => "linear",
    };

    /// <summary>Cubic shapes: strong enough for anticipation and settle without overshoot.</summary>
    public static float Apply(RigEase e, float t) => e switch
    {
        RigEase.Stepped => 0f,
        RigEase.In => t * t * t,
        RigEase.Out => 1f - (1f - t) * (1f - t) * (1f - t),
        RigEase.InOut => t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f,
        _ => t,
    };
}
