namespace YardSiege.Engine;

/// <summary>
/// The pooled body of a tween: timing, loops and easing shared by every kind. Subclasses capture
/// their start value in <see cref="Begin"/> and write the eased value in <see cref="Render"/>.
/// Game code holds a <see cref="Tween"/> handle, never this object, because it is reused once killed.
/// </summary>
internal abstract class TweenCore
{
    internal const double Epsilon = 1e-6;

    internal TweenSystem system = null!;
    /// <summary>Bumped on kill, so handles to a finished tween go stale before the body is reused.</summary>
    internal int version;
    internal bool alive;
    /// <summary>In its pool: a sequence's recycling already returned this child, so the sweep must not again.</summary>
    internal bool pooled;
    internal SequenceCore? parent;
    internal long bornFrame;

    internal float delay;
    internal float duration;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease;
    internal bool unscaled;
    internal bool relative;
    internal bool paused;
    internal Action? onComplete;
    /// <summary>What <see cref="TweenSystem.Kill(object, bool)"/> matches.</summary>
    internal object? target;
    internal Entity? link;
    internal TweenLink linkMode;

    internal double elapsed;
    internal bool begun;
    // Used by a parent sequence: where this child starts, and whether it finished in the current pass.
    internal float seqStart;
    internal bool passDone;
    internal double lastLocal = -1;

    /// <summary>Delay plus all cycles; infinite for endless loops.</summary>
    internal double FullDuration => loops < 0 ? double.PositiveInfinity : delay + (double)duration * loops;

    internal virtual Ease DefaultEase => Ease.OutQuad;

    /// <summary>Captures start values the moment playback starts (after the delay).</summary>
    protected abstract void Begin();
    /// <summary>Writes the value at eased fraction <paramref name="eased"/> of cycle <paramref name="cycle"/>.</summary>
    protected abstract void Render(float eased, int cycle);

    /// <summary>Shows the tween at <paramref name="time"/> seconds from its creation (delay included).</summary>
    internal void Goto(double time)
    {
        lastLocal = time;
        if (time < delay)
        {
            if (begun) Render(0, 0);
            return;
        }
        if (!begun)
        {
            begun = true;
            Begin();
            if (!alive) return;
        }
        var t = time - delay;
        int cycle;
        float fraction;
        if (duration <= 0)
        {
            cycle = loops < 0 ? 0 : loops - 1;
            fraction = 1;
        }
        else
        {
            cycle = (int)Math.Floor(t / duration + Epsilon);
            if (loops >= 0 && cycle >= loops) { cycle = loops - 1; fraction = 1; }
            else fraction = (float)Math.Clamp((t - (double)cycle * duration) / duration, 0, 1);
        }
        if (loopType == LoopType.Yoyo && (cycle & 1) == 1) fraction = 1 - fraction;
        Render(Easing.Evaluate(ease, fraction), cycle);
    }

    /// <summary>Puts the value back to its start (used by a restarting parent sequence).</summary>
    internal virtual void Rewind()
    {
        if (begun) Render(0, 0);
        lastLocal = 0;
        passDone = false;
    }

    /// <summary>Called once when killed without completing (camera shake clears its offset).</summary>
    internal virtual void OnKilled() { }

    /// <summary>Clears references before the body goes back to its pool.</summary>
    internal virtual void Reset()
    {
        alive = false;
        parent = null;
        delay = 0; duration = 0; loops = 1; loopType = LoopType.Restart;
        ease = DefaultEase;
        unscaled = false; relative = false; paused = false;
        onComplete = null; target = null; link = null; linkMode = TweenLink.KillOnDestroy;
        elapsed = 0; begun = false; seqStart = 0; passDone = false; lastLocal = -1;
    }
}
