namespace YardSiege.Engine;

/// <summary>The body of a routine that waits once and then calls back: reused, so starting one allocates nothing.</summary>
internal sealed class DelayedCall : IEnumerator<Wait>
{
    private Wait wait;
    private Action? then;
    private int state;

    public Wait Current => wait;
    object System.Collections.IEnumerator.Current => wait;

    public void Set(Wait w, Action action)
    {
        wait = w;
        then = action;
        state = 0;
    }

    public bool MoveNext()
    {
        if (state == 0) { state = 1; return true; }
        var call = then;
        Clear();
        call?.Invoke();
        return false;
    }

    /// <summary>Lets go of the callback (and what it holds) once the call ran or the routine stopped.</summary>
    public void Clear()
    {
        then = null;
        state = 2;
    }

    public void Reset() => state = 0;
    public void Dispose() { }
}
