namespace YardSiege.Engine;

/// <summary>A named state of a <see cref="StateGraph"/>, optionally playing a clip at a speed.</summary>
public sealed class MachineState
{
    private readonly StateGraph graph;
    internal readonly List<StateTransition> transitions = new();

    public string Name { get; }
    public AnimationClip? Clip { get; }
    public int Index { get; }
    /// <summary>Multiplies the time this state's clip advances by.</summary>
    public float Speed { get; set; } = 1f;

    internal MachineState(StateGraph graph, string name, AnimationClip? clip, int index)
    {
        this.graph = graph;
        Name = name;
        Clip = clip;
        Index = index;
    }

    public float Length => Clip?.Length ?? 0;

    /// <summary>Adds a transition out of this state; transitions are tried in the order added.</summary>
    public StateTransition To(MachineState target)
    {
        graph.EnsureEditable();
        var t = new StateTransition(graph, this, target);
        transitions.Add(t);
        return t;
    }

    public override string ToString() => Name;
}
