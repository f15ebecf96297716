namespace YardSiege.Engine;

/// <summary>
/// A handle to a running tween, safe to keep: once the tween ends or is killed the handle reads as
/// inactive and its operations do nothing. The default handle is "no tween". Options are meant to be
/// set right after creation; a tween inside a sequence is driven by the sequence, and Kill on it does nothing.
/// </summary>
public readonly struct Tween
{
    internal readonly TweenCore? core;
    private readonly int version;

    internal Tween(TweenCore core) { this.core = core; version = core.version; }

    private TweenCore? Live => core != null && core.version == version && core.alive ? core : null;
    private TweenCore? Unstarted(string option)
    {
        var c = Live;
        if (c != null && (c.parent != null || c.begun))
            throw new InvalidOperationException($"{option} must be set before the tween starts or joins a sequence.");
        return c;
    }

    public bool IsActive => Live != null;
    public bool IsPlaying => Live is { paused: false };
    /// <summary>Seconds played so far, delay included.</summary>
    public float Elapsed => Live is { } c ? (float)c.elapsed : 0;
    /// <summary>Delay plus all cycles (infinity for endless loops).</summary>
    public float Duration => Live is { } c ? (float)c.FullDuration : 0;

    public Tween SetEase(Ease ease) { if (Live is { } c) c.ease = ease; return this; }

    public Tween SetDelay(float seconds) { if (Unstarted(nameof(SetDelay)) is { } c) c.delay = Math.Max(0, seconds); return this; }

    /// <summary>Plays <paramref name="count"/> cycles in all; −1 loops until killed.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (Unstarted(nameof(SetLoops)) is { } c) { c.loops = count < 0 ? -1 : Math.Max(1, count); c.loopType = type; }
        return this;
    }

    /// <summary>Runs on real time, ignoring the time scale (for UI that moves while the game is paused).</summary>
    public Tween SetUnscaledTime(bool unscaled = true) { if (Live is { } c) c.unscaled = unscaled; return this; }

    /// <summary>The end value is an offset from the start value (read when the tween starts).</summary>
    public Tween SetRelative(bool relative = true) { if (Unstarted(nameof(SetRelative)) is { } c) c.relative = relative; return this; }

    /// <summary>Called once when the tween reaches its end (or is killed with completion); never when killed without it.</summary>
    public Tween OnComplete(Action callback) { if (Live is { } c) c.onComplete = callback; return this; }

    /// <summary>What <see cref="TweenSystem.Kill(object, bool)"/> finds this tween by.</summary>
    public Tween SetTarget(object target) { if (Live is { } c) c.target = target; return this; }

    /// <summary>Ties the tween to an entity's life (see <see cref="TweenLink"/>).</summary>
    public Tween Link(Entity entity, TweenLink mode = TweenLink.KillOnDestroy)
    {
        if (Live is { } c) { c.link = entity; c.linkMode = mode; }
        return this;
    }

    public void Pause() { if (Live is { } c) c.paused = true; }
    public void Play() { if (Live is { } c) c.paused = false; }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and calls its completion.</summary>
    public void Kill(bool complete = false) { if (Live is { } c) c.system.Kill(c, complete); }

    public void Complete() => Kill(complete: true);
}
