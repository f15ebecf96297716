namespace YardSiege.Engine;

/// <summary>A running timed routine; owned by a component, it stops when that component is disabled or destroyed.</summary>
public sealed class Routine
{
    internal readonly List<IEnumerator<Wait>> stack = new(2);
    internal Component? owner;
    internal Wait waiting;
    internal double resumeAt;
    internal long resumeAfterStep;
    internal bool running;
    /// <summary>Set on the runner's own records for delayed calls: no handle to them is given out, so they are reused.</summary>
    internal DelayedCall? call;

    public bool IsRunning => running;
    public Component? Owner => owner;
}
