namespace YardSiege.Engine;

/// <summary>
/// Runs a <see cref="StateGraph"/> for one entity in the loop's animation phase (OnLateFrame). Each
/// update: the state's time advances (game time, or real time when <see cref="UseUnscaledTime"/>),
/// its clip is applied and the events it passed fire, then at most one transition is taken — any-state
/// transitions first, then the state's own, each list in the order added. Entering a state applies
/// its clip at its start at once. A clip that has ended stops writing, so other code may move the
/// entity afterwards; values a state does not animate keep what they had. Enabling the machine
/// clears its triggers and enters the default state (or the state asked for by <see cref="Play"/>
/// while it was inactive); booleans and integers keep their values.
/// </summary>
public sealed partial class StateMachine : Component
{
    private StateGraph? graph;
    private int[] values = Array.Empty<int>();
    private MachineState? current;
    private double time;
    private int generation;
    private MachineState? pending;
    private float pendingTime;
    private Entity?[] trackEntities = Array.Empty<Entity?>();
    private IColorTarget?[] trackColors = Array.Empty<IColorTarget?>();

    /// <summary>Follow real time instead of game time (UI that animates while the game is paused).</summary>
    public bool UseUnscaledTime;
    /// <summary>Multiplies every state's playback speed.</summary>
    public float Speed = 1f;

    public StateGraph? Graph
    {
        get => graph;
        set
        {
            if (ReferenceEquals(graph, value)) return;
            graph = value;
            current = null;
            pending = null;
            if (value == null) { values = Array.Empty<int>(); return; }
            value.Seal();
            values = new int[value.ParameterCount];
            for (var i = 0; i < values.Length; i++) values[i] = value.DefaultValue(i);
            // Sized with the graph, not on the first entry: pooled entities are first enabled mid-battle.
            var mostTracks = 0;
            foreach (var state in value.States) mostTracks = Math.Max(mostTracks, state.Clip?.Tracks.Count ?? 0);
            if (trackEntities.Length < mostTracks)
            {
                trackEntities = new Entity?[mostTracks];
                trackColors = new IColorTarget?[mostTracks];
            }
            if (IsActiveAndEnabled) Enter(value.DefaultState!, 0);
        }
    }

    public MachineState? CurrentState => current;
    public string CurrentStateName => current?.Name ?? "";
    public bool IsInState(string name) => current != null && current.Name == name;
    /// <summary>Seconds the current state has played (after speed).</summary>
    public float StateTime => (float)time;
    /// <summary>State time over its clip's length (passes 1 as a looping clip repeats); 0 without a clip.</summary>
    public float NormalizedTime => current is { Length: > 0 } s ? (float)(time / s.Length) : 0;

    /// <summary>Jumps to <paramref name="stateName"/> at once, from <paramref name="normalizedTime"/> of its clip.</summary>
    public void Play(string stateName, float normalizedTime = 0)
    {
        var g = graph ?? throw new InvalidOperationException("The state machine has no graph.");
        var s = g.FindState(stateName) ?? throw new KeyNotFoundException($"No state '{stateName}'.");
        var start = MathF.Max(0, normalizedTime) * s.Length;
        if (!IsActiveAndEnabled) { pending = s; pendingTime = start; return; }
        Enter(s, start);
    }

    protected override void OnEnabled()
    {
        if (graph == null) return;
        for (var i = 0; i < values.Length; i++)
            if (graph.KindOf(i) == ParameterKind.Trigger) values[i] = 0;
        var s = pending ?? graph.DefaultState!;
        var start = pending != null ? pendingTime : 0;
        pending = null;
        Enter(s, start);
    }

    protected override void OnLateFrame()
    {
        var s = current;
        if (graph == null || s == null) return;
        var clock = World.Clock;
        var dt = (UseUnscaledTime ? clock.UnscaledDeltaTime : clock.FrameDelta) * Speed * s.Speed;
        var previous = time;
        time += dt;
        var gen = generation;
        if (s.Clip is { } clip)
        {
            var length = clip.Length;
            if (clip.Loop || previous < length) Apply(clip, time);
            FireEvents(clip, previous, time);
            if (gen != generation || !IsActiveAndEnabled) return;
        }
        TryTransition(s);
    }

    private void TryTransition(MachineState s)
    {
        foreach (var t in graph!.anyTransitions)
        {
            if (t.To == s && !t.allowSelf) continue;
            if (Ready(t, s)) { Take(t); return; }
        }
        foreach (var t in s.transitions)
            if (Ready(t, s)) { Take(t); return; }
    }

    private bool Ready(StateTransition t, MachineState s)
    {
        if (t.hasExitTime)
        {
            var needed = t.exitInSeconds ? t.exitTime : t.exitTime * s.Length;
            if (time + 1e-6 < needed) return false;
        }
        foreach (var c in t.conditions)
            if (!c.Holds(values)) return false;
        return true;
    }

    private void Take(StateTransition t)
    {
        foreach (var c in t.conditions)
            if (c.Kind == ParameterKind.Trigger) values[c.Parameter] = 0;
        Enter(t.To, 0);
    }

    private void Enter(MachineState s, float start)
    {
        current = s;
        time = start;
        generation++;
        var clip = s.Clip;
        if (clip == null) return;
        Bind(clip);
        Apply(clip, start);
        if (start == 0) FireEvents(clip, -1, 0);
    }
}
