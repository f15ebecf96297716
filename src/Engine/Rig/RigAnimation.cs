namespace YardSiege.Engine;

/// <summary>A named animation: duration, keyed timelines and events at times.</summary>
public sealed class RigAnimation
{
    public string Name { get; }
    public float Duration { get; }
    /// <summary>How the kind is meant to play it; callers pass their own loop flag.</summary>
    public bool LoopHint { get; }
    public RigTimeline[] Timelines { get; }
    /// <summary>Event times, ascending; <see cref="EventNames"/> runs parallel.</summary>
    public float[] EventTimes { get; }
    public string[] EventNames { get; }

    public RigAnimation(string name, float duration, bool loopHint, RigTimeline[] timelines, float[] eventTimes, string[] eventNames)
    {
        if (duration <= 0) throw new InvalidDataException($"Animation '{name}' needs a positive duration.");
        Name = name; Duration = duration; LoopHint = loopHint; Timelines = timelines;
        EventTimes = eventTimes; EventNames = eventNames;
    }

    public bool HasEvent(string eventName) => Array.IndexOf(EventNames, eventName) >= 0;

    /// <summary>Time of the first event of that name, or −1.</summary>
    public float EventTime(string eventName)
    {
        var i = Array.IndexOf(EventNames, eventName);
        return i < 0 ? -1 : EventTimes[i];
    }
}
