namespace YardSiege.Engine;

public enum RigTimelineKind : byte { Rotate, Translate, Scale, Visible, Sprite, Color }

/// <summary>Keys of one property of one bone or part, sorted by time. Values are packed by <see cref="Stride"/>.</summary>
public sealed class RigTimeline
{
    public RigTimelineKind Kind { get; }
    /// <summary>Bone index for bone kinds, part index for part kinds.</summary>
    public int Target { get; }
    public float[] Times { get; }
    public float[] Values { get; }
    public RigEase[] Eases { get; }
    /// <summary>Sprite keys only: the sprite of each key (null hides the part).</summary>
    public Sprite?[]? Sprites { get; }
    public int Stride { get; }

    public RigTimeline(RigTimelineKind kind, int target, float[] times, float[] values, RigEase[] eases, Sprite?[]? sprites = null)
    {
        Kind = kind; Target = target; Times = times; Values = values; Eases = eases; Sprites = sprites;
        Stride = kind switch
        {
            RigTimelineKind.Rotate or RigTimelineKind.Visible => 1,
            RigTimelineKind.Translate or RigTimelineKind.Scale => 2,
            RigTimelineKind.Color => 4,
            _ => 0,
        };
        if (times.Length == 0) throw new InvalidDataException("A timeline needs at least one key.");
        for (var i = 1; i < times.Length; i++)
            if (times[i] < times[i - 1]) throw new InvalidDataException("Timeline keys must be sorted by time.");
    }

    /// <summary>The key segment holding <paramref name="time"/>: index of its first key and the eased fraction to the next.</summary>
    public void Locate(float time, out int index, out float fraction)
    {
        var t = Times;
        if (time <= t[0]) { index = 0; fraction = 0; return; }
        var last = t.Length - 1;
        if (time >= t[last]) { index = last; fraction = 0; return; }
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (t[mid] <= time) lo = mid; else hi = mid;
        }
        index = lo;
        var span = t[lo + 1] - t[lo];
        var f = span > 0 ? (time - t[lo]) / span : 1f;
        fraction = RigEasing.Apply(Eases[lo], f);
    }

    /// <summary>Component <paramref name="c"/> of the value at <paramref name="time"/>.</summary>
    public float Sample(float time, int c)
    {
        Locate(time, out var i, out var f);
        var a = Values[i * Stride + c];
        if (f <= 0 || i + 1 >= Times.Length) return a;
        var b = Values[(i + 1) * Stride + c];
        return a + (b - a) * f;
    }

    /// <summary>The key in force at <paramref name="time"/> for stepped kinds (visible, sprite).</summary>
    public int KeyAt(float time)
    {
        Locate(time, out var i, out _);
        return i;
    }
}
