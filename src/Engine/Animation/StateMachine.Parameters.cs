namespace YardSiege.Engine;

// Parameters, by name or by the id from ParameterId (computed once, like a key kept in a static field).
public sealed partial class StateMachine
{
    /// <summary>A stable id for a parameter name (FNV-1a of its characters).</summary>
    public static int ParameterId(string name)
    {
        var h = 2166136261u;
        foreach (var ch in name) { h ^= ch; h *= 16777619u; }
        return (int)h;
    }

    private StateGraph G => graph ?? throw new InvalidOperationException("The state machine has no graph.");

    public void SetTrigger(string name) => values[G.IndexOf(name, ParameterKind.Trigger)] = 1;
    public void SetTrigger(int id) => values[G.IndexOf(id, ParameterKind.Trigger)] = 1;
    public void ResetTrigger(string name) => values[G.IndexOf(name, ParameterKind.Trigger)] = 0;
    public void ResetTrigger(int id) => values[G.IndexOf(id, ParameterKind.Trigger)] = 0;
    public bool IsTriggerSet(string name) => values[G.IndexOf(name, ParameterKind.Trigger)] != 0;

    public void SetBool(string name, bool value) => values[G.IndexOf(name, ParameterKind.Bool)] = value ? 1 : 0;
    public void SetBool(int id, bool value) => values[G.IndexOf(id, ParameterKind.Bool)] = value ? 1 : 0;
    public bool GetBool(string name) => values[G.IndexOf(name, ParameterKind.Bool)] != 0;

    public void SetInteger(string name, int value) => values[G.IndexOf(name, ParameterKind.Int)] = value;
    public void SetInteger(int id, int value) => values[G.IndexOf(id, ParameterKind.Int)] = value;
    public int GetInteger(string name) => values[G.IndexOf(name, ParameterKind.Int)];
}
