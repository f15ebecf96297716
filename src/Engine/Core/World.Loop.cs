namespace YardSiege.Engine;

public sealed partial class World
{
    private static readonly Action<Component, int> physicsVisit = static (c, _) => { if (c.started) c.CallPhysicsStep(); };
    private static readonly Action<Component, int> frameVisit = static (c, _) => { if (c.started) c.CallFrame(); };
    private static readonly Action<Component, int> lateVisit = static (c, _) => { if (c.started) c.CallLateFrame(); };
    private static readonly Action<Renderer, DrawList> drawVisit = static (r, list) => { if (r.Visible) r.CallDraw(list); };

    /// <summary>
    /// One frame: pending scene load → clock → input → due physics steps (component steps, then
    /// contacts, then routines waiting on a step) → frame hooks → timed routines → late hooks
    /// (animation, tweens) → main-thread queue → preference flush.
    /// </summary>
    /// <summary>Raised before each frame with its real delta, after the host fed its input (recordings hook here).</summary>
    public event Action<float>? StepStarting;
    /// <summary>Raised at the end of each frame.</summary>
    public event Action? StepEnded;

    public void Step(float realDelta)
    {
        StepStarting?.Invoke(realDelta);
        Scenes.ProcessPending();
        Clock.Advance(realDelta);
        Pointer.BeginFrame(Camera);
        Keys.BeginFrame();
        RunFirstFrames();
        foreach (var s in systems) s.OnInput();

        var steps = 0;
        while (Clock.TakeStep(steps))
        {
            steps++;
            Clock.InPhysicsStep = true;
            Clock.PhysicsTime += GameClock.PhysicsStep;
            Clock.PhysicsStepCount++;
            physicsList.Walk(0, physicsVisit);
            foreach (var s in systems) s.OnPhysicsStep();
            Routines.ResumeAfterPhysicsStep();
            Clock.InPhysicsStep = false;
            RunFirstFrames();
        }

        RunFirstFrames();
        frameList.Walk(0, frameVisit);
        Routines.ResumeFrame();
        lateList.Walk(0, lateVisit);
        foreach (var s in systems) s.OnLateFrame();
        if (!PresentsFrames) FrameShown();
        MainThread.Drain(Log);
        Prefs?.FlushIfDirty();
        StepEnded?.Invoke();
    }

    private readonly List<Action> whenShown = new();
    private readonly List<Action> shownNow = new();

    /// <summary>Set by a host that presents frames (the window): <see cref="WhenShown"/> work then waits for <see cref="FrameShown"/>.</summary>
    public bool PresentsFrames { get; set; }

    /// <summary>
    /// Runs <paramref name="action"/> once the frame being made has been shown: work the frame does not show, kept
    /// off a scene's first frame. Without a presenting host (headless) it runs at the end of the next frame's hooks.
    /// </summary>
    public void WhenShown(Action action) => whenShown.Add(action);

    /// <summary>The host has presented a frame: runs the work waiting for it, in the order it was asked for.</summary>
    public void FrameShown()
    {
        if (whenShown.Count == 0) return;
        shownNow.AddRange(whenShown);
        whenShown.Clear();
        try { foreach (var a in shownNow) a(); }
        finally { shownNow.Clear(); }
    }

    /// <summary>Builds and sorts the draw list of the current frame.</summary>
    public DrawList BuildDrawList()
    {
        DrawList.Clear();
        renderers.Walk(DrawList, drawVisit);
        foreach (var s in systems) s.OnBuildDraw(DrawList);
        DrawList.Sort();
        return DrawList;
    }
}
