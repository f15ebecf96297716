namespace YardSiege.Engine;

/// <summary>
/// A handle to a tween timeline. Build it before its first frame: Append places a tween at the end,
/// Join alongside the previously placed one, Insert at a time. Converts to <see cref="Tween"/> for the
/// shared options (loops, delay, completion, kill).
/// </summary>
public readonly struct Sequence
{
    private readonly Tween handle;

    internal Sequence(SequenceCore core) { handle = new Tween(core); }

    private SequenceCore Core => handle.IsActive ? (SequenceCore)handle.core! : throw new InvalidOperationException("The sequence has ended.");

    public Tween AsTween => handle;
    public static implicit operator Tween(Sequence s) => s.handle;

    public bool IsActive => handle.IsActive;
    /// <summary>Length of one pass of the timeline.</summary>
    public float Length => handle.IsActive ? Core.length : 0;

    public Sequence Append(Tween tween) { var s = Core; s.Add(Child(tween), s.length); return this; }

    public Sequence Join(Tween tween) { var s = Core; s.Add(Child(tween), s.lastStart); return this; }

    public Sequence Insert(float at, Tween tween) { Core.Add(Child(tween), Math.Max(0, at)); return this; }

    public Sequence AppendInterval(float seconds) { var s = Core; s.Extend(s.length + Math.Max(0, seconds)); return this; }

    public Sequence AppendCallback(Action callback) { var s = Core; s.Add(s.system.NewCallback(callback), s.length); return this; }

    public Sequence InsertCallback(float at, Action callback) { var s = Core; s.Add(s.system.NewCallback(callback), Math.Max(0, at)); return this; }

    public Sequence SetEase(Ease ease) { handle.SetEase(ease); return this; }
    public Sequence SetDelay(float seconds) { handle.SetDelay(seconds); return this; }
    public Sequence SetLoops(int count, LoopType type = LoopType.Restart) { handle.SetLoops(count, type); return this; }
    public Sequence SetUnscaledTime(bool unscaled = true) { handle.SetUnscaledTime(unscaled); return this; }
    public Sequence OnComplete(Action callback) { handle.OnComplete(callback); return this; }
    public Sequence SetTarget(object target) { handle.SetTarget(target); return this; }
    public Sequence Link(Entity entity, TweenLink mode = TweenLink.KillOnDestroy) { handle.Link(entity, mode); return this; }
    public void Kill(bool complete = false) => handle.Kill(complete);

    private static TweenCore Child(Tween tween) =>
        tween.IsActive ? tween.core! : throw new InvalidOperationException("Only a live tween can be added to a sequence.");
}
