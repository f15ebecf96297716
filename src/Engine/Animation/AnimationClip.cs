namespace YardSiege.Engine;

/// <summary>
/// Keyframed tracks and timed callbacks played by a state. Built once and shared by every machine
/// that uses it; the length is the last key or event unless set. A looping clip wraps its time.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<Track> tracks = new();
    private readonly List<(float Time, Action<StateMachine> Callback)> events = new();
    private float? length;

    public string Name { get; }
    public bool Loop { get; set; }

    public AnimationClip(string name, bool loop = false)
    {
        Name = name;
        Loop = loop;
    }

    public IReadOnlyList<Track> Tracks => tracks;
    internal int EventCount => events.Count;
    internal (float Time, Action<StateMachine> Callback) EventAt(int i) => events[i];

    /// <summary>Seconds of one pass: set explicitly, or the latest key or event.</summary>
    public float Length
    {
        get
        {
            if (length is { } l) return l;
            var end = 0f;
            foreach (var t in tracks) end = MathF.Max(end, t.EndTime);
            foreach (var e in events) end = MathF.Max(end, e.Time);
            return end;
        }
        set => length = MathF.Max(0, value);
    }

    /// <summary>Adds a track of <paramref name="property"/> on the entity at <paramref name="path"/> ("" for the machine's own).</summary>
    public Track Track(TrackProperty property, string path = "")
    {
        var t = new Track(property, path);
        tracks.Add(t);
        return t;
    }

    /// <summary>Calls <paramref name="callback"/> when the clip's time passes <paramref name="time"/> (an event at 0 fires on entering the state).</summary>
    public AnimationClip Event(float time, Action<StateMachine> callback)
    {
        if (time < 0 || float.IsNaN(time)) throw new ArgumentOutOfRangeException(nameof(time));
        var i = events.Count;
        while (i > 0 && events[i - 1].Time > time) i--;
        events.Insert(i, (time, callback));
        return this;
    }
}
