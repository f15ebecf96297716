/*
 * Interpolates a float between two ends fixed in Begin, which the base class runs once before the
 * first Render, then hands each result to a setter.
 */
namespace YardSiege.Engine;

/// <summary>
/// Drives a float through callbacks. The state-passing form (<see cref="stateGetter"/>,
/// <see cref="stateSetter"/>) lets callers use static lambdas, so starting one allocates nothing.
/// </summary>
internal sealed class FloatTween : TweenCore
{
    internal Func<float>? getter;
    internal Action<float>? setter;
    internal object? state;
    internal Func<object, float>? stateGetter;
    internal Action<object, float>? stateSetter;
    internal bool hasFrom;
    internal float from;
    internal float to;
    private float start, end;

    protected override void Begin()
    {
        // An explicit start wins, then the state getter, then the plain getter; with none of them
        // the start is 0.
        start = hasFrom ? from
            : stateGetter != null ? stateGetter(state!)
            : getter != null ? getter() : 0;
        end = relative ? start + to : to;
    }

    protected override void Render(float eased, int cycle)
    {
        float v;
        if (loopType == LoopType.Incremental && cycle > 0 && parent == null)
        {
            // Shifts both ends by one whole change per finished cycle: for 0 to 10, cycle 2 runs
            // from 20 to 30. Inside a sequence this branch is skipped, so cycles repeat the same
            // range.
            var step = end - start;
            v = TweenMath.Lerp(start + step * cycle, start + step * (cycle + 1), eased);
        }
        else v = TweenMath.Lerp(start, end, eased);
        if (stateSetter != null) stateSetter(state!, v);
        else setter?.Invoke(v);
    }

    internal override void Reset()
    {
        base.Reset();
        getter = null; setter = null; state = null; stateGetter = null; stateSetter = null;
        hasFrom = false; from = 0; to = 0;
    }
}
