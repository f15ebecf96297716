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

    public bool IsRunning => running;
    public Component? Owner => owner;
}
