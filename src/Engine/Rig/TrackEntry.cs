namespace YardSiege.Engine;

/// <summary>
/// One animation playing (or queued) on a track of a <see cref="RigAnimator"/>. Entries are pooled
/// by their animator: keep a reference only until its <see cref="RigAnimator.OnEnd"/>.
/// </summary>
public sealed class TrackEntry
{
    internal double trackTime;
    internal bool fresh;
    internal bool started;
    internal TrackEntry? next;

    public RigAnimation Animation { get; internal set; } = null!;
    public int TrackIndex { get; internal set; }
    public bool Loop { get; set; }
    /// <summary>Speed of this entry, multiplied with the animator's.</summary>
    public float TimeScale { get; set; } = 1f;
    /// <summary>Queued entries: seconds of the previous entry's time before this one starts (≤ 0: counted back from its end).</summary>
    public float Delay { get; internal set; }

    public string Name => Animation.Name;
    public float Duration => Animation.Duration;
    /// <summary>Seconds played since the entry started (negative while it waits to start).</summary>
    public float TrackTime => (float)trackTime;
    /// <summary>Time within the animation: wrapped for a loop, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            if (trackTime <= 0) return 0;
            var d = Animation.Duration;
            return Loop ? (float)(trackTime % d) : (float)Math.Min(trackTime, d);
        }
    }
    /// <summary>A non-looping entry that has reached its end (it holds its last pose).</summary>
    public bool IsComplete => !Loop && trackTime >= Animation.Duration;
    public TrackEntry? Next => next;

    internal void Reset()
    {
        trackTime = 0; fresh = true; started = false; next = null;
        Animation = null!; TrackIndex = 0; Loop = false; TimeScale = 1f; Delay = 0;
    }

    public override string ToString() => $"{TrackIndex}: {Animation?.Name}";
}
