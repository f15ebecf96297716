using System.Numerics;

namespace YardSiege.Engine;

/// <summary>
/// Punches and shakes: an offset that starts and ends at exactly zero, added to the start value of
/// an entity's local position or scale, or written to the camera's shake offset.
/// A punch swings along its vector <see cref="vibrato"/> times, shrinking to nothing; negative
/// swings are scaled by <see cref="elasticity"/>. A shake jumps between points in alternating
/// directions (each turned by up to <see cref="randomness"/> degrees), <see cref="vibrato"/> per second,
/// smaller and smaller when fading out. Points come from a hash of the seed, so a shake replays exactly.
/// </summary>
internal sealed class ShakeTween : TweenCore
{
    internal enum Mode : byte { Punch, Shake }

    internal Mode mode;
    internal Entity? entity;
    internal Camera? camera;
    internal TransformProperty property;
    internal Vector2 strength;
    internal int vibrato;
    internal float elasticity;
    internal float randomness;
    internal bool fadeOut;
    internal uint seed;
    private Vector2 start;

    internal override Ease DefaultEase => Ease.Linear;

    protected override void Begin()
    {
        if (entity != null)
            start = property == TransformProperty.LocalScale ? entity.Transform.LocalScale : entity.Transform.LocalPosition;
    }

    protected override void Render(float eased, int cycle)
    {
        var offset = mode == Mode.Punch ? PunchAt(eased) : ShakeAt(eased);
        if (camera != null) { camera.ShakeOffset = offset; return; }
        if (entity == null || entity.IsDestroyed) return;
        if (property == TransformProperty.LocalScale) entity.Transform.LocalScale = start + offset;
        else entity.Transform.LocalPosition = start + offset;
    }

    private Vector2 PunchAt(float t)
    {
        if (t >= 1) return Vector2.Zero;
        var swing = MathF.Sin(MathF.PI * Math.Max(1, vibrato) * t) * (1 - t);
        if (swing < 0) swing *= elasticity;
        return strength * swing;
    }

    private Vector2 ShakeAt(float t)
    {
        var points = Math.Max(1, (int)MathF.Round(vibrato * duration));
        var x = t * points;
        var k = (int)MathF.Floor(x);
        if (k >= points) return Vector2.Zero;
        return TweenMath.Lerp(Point(k, points), Point(k + 1, points), x - k);
    }

    private Vector2 Point(int k, int points)
    {
        if (k <= 0 || k >= points) return Vector2.Zero;
        var amplitude = fadeOut ? (points - k) / (float)points : 1f;
        var angle = (Hash(seed, 0) * 360f + k * 180f + (Hash(seed, (uint)k) * 2 - 1) * randomness) * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(angle) * strength.X, MathF.Sin(angle) * strength.Y) * amplitude;
    }

    /// <summary>A float in [0, 1) from two integers.</summary>
    private static float Hash(uint a, uint b)
    {
        var h = a * 0x9E3779B1u ^ (b + 0x7F4A7C15u) * 0x85EBCA77u;
        h ^= h >> 15; h *= 0x2C1B3C6Du; h ^= h >> 12; h *= 0x297A2D39u; h ^= h >> 15;
        return (h >> 8) / 16777216f;
    }

    internal override void OnKilled()
    {
        if (camera != null) camera.ShakeOffset = Vector2.Zero;
    }

    internal override void Reset()
    {
        base.Reset();
        entity = null; camera = null; strength = default; vibrato = 10; elasticity = 1; randomness = 90; fadeOut = true;
    }
}
