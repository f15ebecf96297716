/*
 * Holds the keys of one animated property and writes the value for a given time onto an entity.
 * Each Key overload checks that its value type suits the property, then packs the value into a
 * Vector4, so a single list and a single blend serve numbers, vectors and colours. Add keeps the
 * times strictly increasing, and Sample relies on that order. Apply samples the track and unpacks
 * the same components into the transform or the colour target.
 */
using System.Numerics;

namespace YardSiege.Engine;

/// <summary>
/// Keyframes of one property of one entity, addressed by a path of child names from the machine's
/// entity ("" is the entity itself, "Panel/Icon" a grandchild). Between keys the value moves along
/// the ease of the earlier key; before the first key it holds the first value, after the last the last.
/// Keys land exactly on their values.
/// </summary>
public sealed class Track
{
    /// <summary>
    /// Numbers use X, vectors X and Y, colours all four as R, G, B, A; Apply must unpack them the
    /// same way.
    /// </summary>
    private readonly List<(float Time, Vector4 Value, Ease Ease)> keys = new();

    public TrackProperty Property { get; }
    public string Path { get; }
    internal readonly string[] pathParts;

    internal Track(TrackProperty property, string path)
    {
        Property = property;
        Path = path;
        // Splitting "" would give one empty name, so the entity itself gets zero parts;
        // "Panel/Icon" gives two.
        pathParts = path.Length == 0 ? Array.Empty<string>() : path.Split('/');
    }

    public int KeyCount => keys.Count;
    public float EndTime => keys.Count == 0 ? 0 : keys[^1].Time;

    public Track Key(float time, float value, Ease ease = Ease.Linear)
    {
        Expect(Property is TrackProperty.LocalRotation or TrackProperty.Alpha, "a number");
        return Add(time, new Vector4(value, 0, 0, 0), ease);
    }

    public Track Key(float time, Vector2 value, Ease ease = Ease.Linear)
    {
        Expect(Property is TrackProperty.LocalPosition or TrackProperty.LocalScale, "a vector");
        return Add(time, new Vector4(value, 0, 0), ease);
    }

    public Track Key(float time, Color value, Ease ease = Ease.Linear)
    {
        Expect(Property == TrackProperty.Color, "a colour");
        return Add(time, new Vector4(value.R, value.G, value.B, value.A), ease);
    }

    private void Expect(bool ok, string what)
    {
        if (!ok) throw new ArgumentException($"A {Property} track does not take {what}.");
    }

    private Track Add(float time, Vector4 value, Ease ease)
    {
        if (time < 0 || float.IsNaN(time)) throw new ArgumentOutOfRangeException(nameof(time));
        // Equal times are refused too, which keeps the division in Sample from being by zero.
        if (keys.Count > 0 && time <= keys[^1].Time) throw new ArgumentException("Keys must be added in increasing time.");
        keys.Add((time, value, ease));
        return this;
    }

    internal Vector4 Sample(float time)
    {
        if (keys.Count == 0) return default;
        if (time <= keys[0].Time) return keys[0].Value;
        var last = keys.Count - 1;
        if (time >= keys[last].Time) return keys[last].Value;
        // The returns above leave time strictly between the first and last key, so i + 1 stays in
        // range. With keys at 0, 1 and 3, time 2 stops at i = 1 and gives the fraction 0.5.
        var i = 0;
        while (keys[i + 1].Time < time) i++;
        var a = keys[i];
        var b = keys[i + 1];
        var e = Easing.Evaluate(a.Ease, (time - a.Time) / (b.Time - a.Time));
        // When e is 1 the first term vanishes, so the later key's value comes out without rounding
        // error.
        return a.Value * (1 - e) + b.Value * e;
    }

    internal void Apply(Entity entity, IColorTarget? color, float time)
    {
        var v = Sample(time);
        var t = entity.Transform;
        switch (Property)
        {
            case TrackProperty.LocalPosition: t.LocalPosition = new Vector2(v.X, v.Y); break;
            case TrackProperty.LocalScale: t.LocalScale = new Vector2(v.X, v.Y); break;
            case TrackProperty.LocalRotation: t.LocalRotation = v.X; break;
            case TrackProperty.Color: if (color != null) color.Color = new Color(v.X, v.Y, v.Z, v.W); break;
            // Keeps the target's current R, G and B. A Color track on the same target also writes
            // alpha, so the one applied later decides it.
            case TrackProperty.Alpha: if (color != null) color.Color = color.Color with { A = v.X }; break;
        }
    }
}
