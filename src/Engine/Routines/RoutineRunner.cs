namespace YardSiege.Engine;

/// <summary>Resumes timed routines: after physics steps for those waiting on a step, and once per frame for the rest.</summary>
public sealed class RoutineRunner
{
    private readonly World world;
    private readonly List<Routine> active = new();
    private readonly Stack<Routine> spareCalls = new();
    private int walking;
    private bool hasStopped;

    internal RoutineRunner(World world) { this.world = world; }

    public int Count => active.Count;

    public Routine Start(Component owner, IEnumerator<Wait> body)
    {
        var r = new Routine { owner = owner, running = true };
        r.stack.Add(body);
        if (!owner.IsActiveAndEnabled) { r.running = false; return r; }
        active.Add(r);
        // Like a plain call, the body runs until its first wait before Start returns.
        Advance(r);
        return r;
    }

    /// <summary>
    /// Calls <paramref name="then"/> once <paramref name="wait"/> is over, as a routine of <paramref name="owner"/>
    /// (it does not run if the owner is disabled first). Gives no handle, so its record is reused: with a
    /// delegate the caller keeps, starting one allocates nothing.
    /// </summary>
    public void RunAfter(Component owner, Wait wait, Action then)
    {
        if (!owner.IsActiveAndEnabled) return;
        var r = spareCalls.Count > 0 ? spareCalls.Pop() : new Routine { call = new DelayedCall() };
        r.call!.Set(wait, then);
        r.owner = owner;
        r.running = true;
        r.stack.Add(r.call);
        active.Add(r);
        Advance(r);
    }

    public void Stop(Routine r)
    {
        if (!r.running) return;
        r.running = false;
        r.stack.Clear();
        hasStopped = true;
        if (walking == 0) Sweep();
    }

    public void StopAll(Component owner)
    {
        for (var i = 0; i < active.Count; i++)
        {
            var r = active[i];
            if (r.running && r.owner == owner) { r.running = false; r.stack.Clear(); hasStopped = true; }
        }
        if (walking == 0) Sweep();
    }

    internal void ResumeAfterPhysicsStep() => Resume(physics: true);
    internal void ResumeFrame() => Resume(physics: false);

    private void Resume(bool physics)
    {
        walking++;
        var n = active.Count;
        for (var i = 0; i < n; i++)
        {
            var r = active[i];
            if (!r.running) continue;
            if (IsDue(r, physics)) Advance(r);
        }
        walking--;
        if (walking == 0) Sweep();
    }

    private bool IsDue(Routine r, bool physics)
    {
        var w = r.waiting;
        if (physics) return w.What == Wait.Kind.PhysicsStep && world.Clock.PhysicsStepCount >= r.resumeAfterStep;
        return w.What switch
        {
            Wait.Kind.Frame => world.Clock.FrameCount >= r.resumeAfterStep,
            Wait.Kind.GameSeconds => world.Clock.Time + 1e-6 >= r.resumeAt,
            Wait.Kind.RealSeconds => world.Clock.UnscaledTime + 1e-6 >= r.resumeAt,
            Wait.Kind.Until => ((Func<bool>)w.Ref!)(),
            _ => false,
        };
    }

    private void Advance(Routine r)
    {
        while (r.running && r.stack.Count > 0)
        {
            var top = r.stack[^1];
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception ex)
            {
                world.Log.Error($"Routine of {r.owner?.GetType().Name} failed: {ex}");
                r.running = false; r.stack.Clear(); hasStopped = true;
                return;
            }
            if (!r.running) return;
            if (!moved) { r.stack.RemoveAt(r.stack.Count - 1); continue; }
            var w = top.Current;
            if (w.What == Wait.Kind.Routine) { r.stack.Add((IEnumerator<Wait>)w.Ref!); continue; }
            r.waiting = w;
            switch (w.What)
            {
                case Wait.Kind.GameSeconds: r.resumeAt = world.Clock.Time + w.Seconds; break;
                case Wait.Kind.RealSeconds: r.resumeAt = world.Clock.UnscaledTime + w.Seconds; break;
                case Wait.Kind.PhysicsStep: r.resumeAfterStep = world.Clock.PhysicsStepCount + 1; break;
                case Wait.Kind.Frame: r.resumeAfterStep = world.Clock.FrameCount + 1; break;
                case Wait.Kind.Until when ((Func<bool>)w.Ref!)(): continue;
            }
            return;
        }
        if (r.running) { r.running = false; hasStopped = true; }
    }

    private void Sweep()
    {
        if (!hasStopped) return;
        hasStopped = false;
        var w = 0;
        for (var i = 0; i < active.Count; i++)
        {
            var r = active[i];
            if (r.running) { active[w++] = r; continue; }
            if (r.call == null) continue;
            // A delayed call's record goes back for the next one, holding nothing of its last owner.
            r.call.Clear();
            r.stack.Clear();
            r.owner = null;
            r.waiting = default;
            spareCalls.Push(r);
        }
        active.RemoveRange(w, active.Count - w);
    }
}
