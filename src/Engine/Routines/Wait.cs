namespace YardSiege.Engine;

/// <summary>What a timed routine waits for. A struct, so yielding one allocates nothing.</summary>
public readonly struct Wait
{
    public enum Kind : byte { Frame, GameSeconds, RealSeconds, PhysicsStep, Until, Routine }

    public readonly Kind What;
    public readonly float Seconds;
    public readonly object? Ref;

    private Wait(Kind what, float seconds, object? r) { What = what; Seconds = seconds; Ref = r; }

    /// <summary>Resume next frame.</summary>
    public static Wait Frame => default;
    /// <summary>Resume once this many game seconds have passed (follows the time scale).</summary>
    public static Wait ForSeconds(float s) => new(Kind.GameSeconds, s, null);
    /// <summary>Resume once this many real seconds have passed.</summary>
    public static Wait ForRealSeconds(float s) => new(Kind.RealSeconds, s, null);
    /// <summary>Resume right after the next physics step.</summary>
    public static Wait ForPhysicsStep => new(Kind.PhysicsStep, 0, null);
    /// <summary>Resume on the first frame the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Until, 0, condition);
    /// <summary>Run another routine to its end, then resume.</summary>
    public static Wait For(IEnumerator<Wait> inner) => new(Kind.Routine, 0, inner);
}
