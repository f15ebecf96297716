namespace YardSiege.Engine;

/// <summary>
/// A way from one state (or from any state) to another, taken when all its conditions hold and,
/// if it has one, its exit time has been reached. Taking it clears the triggers it tests.
/// </summary>
public sealed class StateTransition
{
    private readonly StateGraph graph;
    internal readonly List<TransitionCondition> conditions = new();

    public MachineState? From { get; }
    public MachineState To { get; }
    internal bool hasExitTime;
    internal bool exitInSeconds;
    internal float exitTime;
    internal bool allowSelf;

    internal StateTransition(StateGraph graph, MachineState? from, MachineState to)
    {
        this.graph = graph;
        From = from;
        To = to;
    }

    public StateTransition WhenTrigger(string trigger) => Add(trigger, ParameterKind.Trigger, IntTest.Equal, 1);
    public StateTransition WhenBool(string name, bool value) => Add(name, ParameterKind.Bool, IntTest.Equal, value ? 1 : 0);
    public StateTransition WhenInt(string name, IntTest test, int operand) => Add(name, ParameterKind.Int, test, operand);

    /// <summary>Only once the state has played <paramref name="normalized"/> of its clip (1 = one full pass).</summary>
    public StateTransition AfterExitTime(float normalized = 1f)
    {
        graph.EnsureEditable();
        hasExitTime = true; exitInSeconds = false; exitTime = MathF.Max(0, normalized);
        return this;
    }

    /// <summary>Only once the state has run <paramref name="seconds"/> (for states without a clip).</summary>
    public StateTransition AfterSeconds(float seconds)
    {
        graph.EnsureEditable();
        hasExitTime = true; exitInSeconds = true; exitTime = MathF.Max(0, seconds);
        return this;
    }

    /// <summary>For a transition from any state: may also restart the state it leads to.</summary>
    public StateTransition AllowSelf()
    {
        graph.EnsureEditable();
        allowSelf = true;
        return this;
    }

    private StateTransition Add(string name, ParameterKind kind, IntTest test, int operand)
    {
        graph.EnsureEditable();
        var index = graph.IndexOf(name, kind);
        conditions.Add(new TransitionCondition(index, kind, test, operand));
        return this;
    }
}
