namespace YardSiege.Engine;

/// <summary>Game time with a global scale (0 pauses), frame deltas and the fixed 0.02 s physics step.</summary>
public sealed class GameClock
{
    public const float PhysicsStep = 0.02f;
    /// <summary>A slow frame never feeds more real time than this into the simulation.</summary>
    public const float MaxFrameDelta = 0.1f;
    /// <summary>Steps beyond this per frame are dropped rather than run late, so a slow frame never spirals.</summary>
    public int MaxPhysicsStepsPerFrame = 8;

    private float timeScale = 1f;
    internal double accumulator;

    /// <summary>Global time scale; 0 stops game time, physics steps and game-time routines.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    /// <summary>Game seconds of this frame (or 0.02 inside a physics step).</summary>
    public float DeltaTime => InPhysicsStep ? PhysicsStep : FrameDelta;
    public float FrameDelta { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public double PhysicsTime { get; internal set; }
    public long FrameCount { get; private set; }
    public long PhysicsStepCount { get; internal set; }
    public bool InPhysicsStep { get; internal set; }

    internal void Advance(float realDelta)
    {
        if (realDelta < 0 || float.IsNaN(realDelta)) realDelta = 0;
        UnscaledDeltaTime = MathF.Min(realDelta, MaxFrameDelta);
        FrameDelta = UnscaledDeltaTime * timeScale;
        Time += FrameDelta;
        UnscaledTime += UnscaledDeltaTime;
        FrameCount++;
        accumulator += FrameDelta;
    }

    /// <summary>Takes one physics step from the accumulator if one is due.</summary>
    internal bool TakeStep(int takenThisFrame)
    {
        if (accumulator + 1e-7 < PhysicsStep) return false;
        if (takenThisFrame >= MaxPhysicsStepsPerFrame) { accumulator = 0; return false; }
        accumulator -= PhysicsStep;
        if (accumulator < 0) accumulator = 0;
        return true;
    }
}
