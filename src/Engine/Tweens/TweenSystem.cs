namespace YardSiege.Engine;

/// <summary>
/// Runs tweens in the loop's animation phase (after frame hooks and routines). A tween starts
/// counting on the frame after it is created, so a 0.3 s tween made between frames ends on the
/// frame whose clock has moved 0.3 s. Game-time tweens follow the time scale; unscaled ones run on
/// real time. Tween bodies are pooled: once warm, starting, running and ending tweens allocates nothing
/// (callbacks that capture variables are the caller's allocation).
/// </summary>
public sealed partial class TweenSystem : IWorldSystem
{
    private World world = null!;
    private readonly List<TweenCore> active = new();
    private int liveCount;

    /// <summary>Tweens currently scheduled (sequences count once, their children not at all).</summary>
    public int ActiveCount => liveCount;

    public void Attach(World w) => world = w;

    public void OnLateFrame()
    {
        var clock = world.Clock;
        var frame = clock.FrameCount;
        var n = active.Count;
        for (var i = 0; i < n; i++)
        {
            var t = active[i];
            if (!t.alive || t.parent != null || t.bornFrame == frame) continue;
            if (t.link != null)
            {
                var e = t.link;
                if (e.IsDestroyed || (t.linkMode == TweenLink.KillOnInactive && !e.ActiveInHierarchy)) { Kill(t, false); continue; }
                if (t.linkMode == TweenLink.PauseOnInactive && !e.ActiveInHierarchy) continue;
            }
            if (t.paused) continue;
            Advance(t, t.unscaled ? clock.UnscaledDeltaTime : clock.FrameDelta);
        }
        Sweep();
    }

    private void Advance(TweenCore t, float dt)
    {
        t.elapsed += dt;
        var full = t.FullDuration;
        if (t.elapsed + TweenCore.Epsilon >= full)
        {
            t.elapsed = full;
            t.Goto(full);
            if (t.alive) Finish(t);
        }
        else t.Goto(t.elapsed);
    }

    private void Finish(TweenCore t)
    {
        var done = t.onComplete;
        Retire(t);
        Invoke(done);
    }

    /// <summary>Ends a tween; when <paramref name="complete"/>, it first jumps to its end and calls its completion.</summary>
    internal void Kill(TweenCore t, bool complete)
    {
        if (!t.alive || t.parent != null) return;
        if (complete)
        {
            // An endless tween completes at the end of the cycle it is in.
            if (t.loops < 0)
                t.loops = t.duration > 0 ? (int)Math.Floor(Math.Max(0, t.elapsed - t.delay) / t.duration) + 1 : 1;
            var end = t.FullDuration;
            t.elapsed = end;
            t.Goto(end);
            if (t.alive) Finish(t);
            return;
        }
        Retire(t);
        t.OnKilled();
    }

    private void Retire(TweenCore t)
    {
        t.alive = false;
        t.version++;
        liveCount--;
    }

    /// <summary>Kills every scheduled tween whose target, or linked entity, is <paramref name="target"/>. Returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        var killed = 0;
        var n = active.Count;
        for (var i = 0; i < n; i++)
        {
            var t = active[i];
            if (!t.alive || t.parent != null) continue;
            if (!ReferenceEquals(t.target, target) && !ReferenceEquals(t.link, target)) continue;
            Kill(t, complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Kills every scheduled tween.</summary>
    public void KillAll(bool complete = false)
    {
        var n = active.Count;
        for (var i = 0; i < n; i++) Kill(active[i], complete);
    }

    /// <summary>Whether a scheduled tween has <paramref name="target"/> as its target or linked entity.</summary>
    public bool IsTweening(object target)
    {
        foreach (var t in active)
            if (t.alive && t.parent == null && (ReferenceEquals(t.target, target) || ReferenceEquals(t.link, target))) return true;
        return false;
    }

    /// <summary>A tween handed to a sequence stops being scheduled on its own.</summary>
    internal void Adopt(TweenCore child) => liveCount--;

    internal void Invoke(Action? callback)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception ex) { world.Log.Error($"Tween callback failed: {ex}"); }
    }

    private void Sweep()
    {
        var w = 0;
        for (var r = 0; r < active.Count; r++)
        {
            var t = active[r];
            if (t.alive && t.parent == null) { active[w++] = t; continue; }
            // A child adopted this frame is still listed here; when its sequence was recycled first, it already is pooled.
            if (!t.alive && t.parent == null && !t.pooled) Recycle(t);
        }
        active.RemoveRange(w, active.Count - w);
    }

    private T Rent<T>(Stack<T> pool) where T : TweenCore, new()
    {
        var t = pool.Count > 0 ? pool.Pop() : new T();
        t.Reset();
        t.pooled = false;
        t.system = this;
        t.alive = true;
        t.bornFrame = world.Clock.FrameCount;
        active.Add(t);
        liveCount++;
        return t;
    }
}
