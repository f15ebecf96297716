/*
 * Parameters and states sit in lists in the order added, and a parameter's position there is its
 * slot in the int array each StateMachine allocates for its own values. Dictionaries beside the
 * lists turn names and hashed ids into those positions. The methods that add parameters, states or
 * transitions call EnsureEditable first, and assigning the graph to a machine calls Seal, so slots
 * handed out by IndexOf stay valid for the machines sharing the graph. Values set during play live
 * in the machines; only defaults are kept here.
 */
namespace YardSiege.Engine;

/// <summary>
/// The shared shape of a state machine: parameters, states (the first added is the default) and
/// transitions. Build it once per kind of object; it is sealed against change when a machine first uses it.
/// </summary>
public sealed class StateGraph
{
    private readonly List<(string Name, ParameterKind Kind, int Default)> parameters = new();
    private readonly Dictionary<string, int> parameterByName = new();
    private readonly Dictionary<int, int> parameterById = new();
    private readonly List<MachineState> states = new();
    private readonly Dictionary<string, MachineState> stateByName = new();
    internal readonly List<StateTransition> anyTransitions = new();
    private bool sealedForUse;

    public IReadOnlyList<MachineState> States => states;
    /// <summary>
    /// Null only while no state has been added; Seal refuses such a graph, so a machine can rely on
    /// a default state.
    /// </summary>
    public MachineState? DefaultState => states.Count > 0 ? states[0] : null;
    internal int ParameterCount => parameters.Count;
    internal int MaxTracks { get; private set; }

    public StateGraph AddTrigger(string name) => AddParameter(name, ParameterKind.Trigger, 0);
    public StateGraph AddBool(string name, bool initial = false) => AddParameter(name, ParameterKind.Bool, initial ? 1 : 0);
    public StateGraph AddInt(string name, int initial = 0) => AddParameter(name, ParameterKind.Int, initial);

    /// <summary>
    /// Both duplicate checks come before the first write, so a rejected name leaves the list and
    /// the two dictionaries in step.
    /// </summary>
    private StateGraph AddParameter(string name, ParameterKind kind, int initial)
    {
        EnsureEditable();
        var id = StateMachine.ParameterId(name);
        if (parameterByName.ContainsKey(name)) throw new ArgumentException($"Parameter '{name}' already exists.");
        // Different names can hash to the same 32-bit id, and a lookup by id could not tell them
        // apart.
        if (parameterById.ContainsKey(id)) throw new ArgumentException($"Parameter '{name}' collides with another parameter's id.");
        // The count before adding is the new entry's index: the third parameter gets 2.
        parameterByName[name] = parameters.Count;
        parameterById[id] = parameters.Count;
        parameters.Add((name, kind, initial));
        return this;
    }

    public MachineState AddState(string name, AnimationClip? clip = null)
    {
        EnsureEditable();
        if (stateByName.ContainsKey(name)) throw new ArgumentException($"State '{name}' already exists.");
        var s = new MachineState(this, name, clip, states.Count);
        states.Add(s);
        stateByName[name] = s;
        return s;
    }

    /// <summary>A transition tried from every state, before the state's own ones.</summary>
    public StateTransition FromAny(MachineState target)
    {
        EnsureEditable();
        // The null source marks a transition that belongs to no single state.
        var t = new StateTransition(this, null, target);
        anyTransitions.Add(t);
        return t;
    }

    public MachineState? FindState(string name) => stateByName.TryGetValue(name, out var s) ? s : null;

    internal int IndexOf(string name, ParameterKind kind)
    {
        if (!parameterByName.TryGetValue(name, out var i)) throw new KeyNotFoundException($"No parameter '{name}'.");
        // The kind must match exactly, so SetBool on an integer parameter throws instead of
        // overwriting its value.
        if (parameters[i].Kind != kind) throw new InvalidOperationException($"Parameter '{name}' is a {parameters[i].Kind}, not a {kind}.");
        return i;
    }

    internal int IndexOf(int id, ParameterKind kind)
    {
        if (!parameterById.TryGetValue(id, out var i)) throw new KeyNotFoundException($"No parameter with id {id}.");
        if (parameters[i].Kind != kind) throw new InvalidOperationException($"Parameter '{parameters[i].Name}' is a {parameters[i].Kind}, not a {kind}.");
        return i;
    }

    internal int DefaultValue(int index) => parameters[index].Default;
    internal ParameterKind KindOf(int index) => parameters[index].Kind;

    internal void EnsureEditable()
    {
        if (sealedForUse) throw new InvalidOperationException("A state graph cannot change once a machine uses it.");
    }

    /// <summary>
    /// Runs each time a machine is given the graph, and does nothing after the first success. The
    /// empty check precedes the flag, so a refused graph can still be edited.
    /// </summary>
    internal void Seal()
    {
        if (sealedForUse) return;
        if (states.Count == 0) throw new InvalidOperationException("A state graph needs at least one state.");
        sealedForUse = true;
        foreach (var s in states) MaxTracks = Math.Max(MaxTracks, s.Clip?.Tracks.Count ?? 0);
    }
}
