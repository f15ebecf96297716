namespace YardSiege.Engine;

/// <summary>
/// A timeline of child tweens. Moving forwards, children are shown in the order they were added
/// (so a later child wins when two drive the same value); moving backwards, in reverse. A child
/// captures its start value when the timeline first reaches it and keeps it for every later pass.
/// A child's completion callback fires each time a forward pass reaches its end; a child of zero
/// length is a callback. A restarting loop rewinds every child before the next pass; when one
/// frame spans several passes, only the last is played through. Unless linked otherwise, a sequence
/// takes the link of its first step that has one, so it dies with that entity.
/// </summary>
internal sealed class SequenceCore : TweenCore
{
    internal readonly List<TweenCore> children = new();
    internal float length;
    /// <summary>Start of the most recently added child, where Join places the next one.</summary>
    internal float lastStart;
    private double lastPos = -1;
    private int lastCycle = -1;

    internal override Ease DefaultEase => Ease.Linear;

    protected override void Begin() { }

    protected override void Render(float eased, int cycle)
    {
        var pos = (double)eased * length;
        if (cycle != lastCycle)
        {
            if (lastCycle >= 0)
            {
                var backwards = loopType == LoopType.Yoyo && (lastCycle & 1) == 1;
                if (backwards) PlayBackward(0); else PlayForward(length);
                if (!alive) return;
                if (loopType != LoopType.Yoyo) { RewindChildren(); lastPos = -1; }
                else if (backwards)
                {
                    // Back at the start: the next forward pass fires every callback again.
                    foreach (var c in children) c.passDone = false;
                    lastPos = -1;
                }
            }
            lastCycle = cycle;
        }
        if (pos >= lastPos) PlayForward(pos); else PlayBackward(pos);
    }

    private void PlayForward(double pos)
    {
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (c.passDone || pos < c.seqStart) continue;
            var full = c.FullDuration;
            var local = Math.Min(pos - c.seqStart, full);
            if (local != c.lastLocal) c.Goto(local);
            if (!alive) return;
            if (local + Epsilon >= full)
            {
                c.passDone = true;
                system.Invoke(c.onComplete);
                if (!alive) return;
            }
        }
        lastPos = pos;
    }

    private void PlayBackward(double pos)
    {
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var c = children[i];
            if (!c.begun) continue;
            var full = c.FullDuration;
            var local = Math.Clamp(pos - c.seqStart, 0, full);
            if (local != c.lastLocal) c.Goto(local);
            if (local + Epsilon < full || pos < c.seqStart) c.passDone = false;
        }
        lastPos = pos;
    }

    private void RewindChildren()
    {
        for (var i = children.Count - 1; i >= 0; i--) children[i].Rewind();
    }

    internal override void Rewind()
    {
        RewindChildren();
        lastPos = -1;
        lastCycle = -1;
        passDone = false;
        lastLocal = 0;
    }

    internal void Add(TweenCore child, float at)
    {
        if (begun) throw new InvalidOperationException("A sequence cannot change once it has started.");
        if (child.parent != null || child.begun || !child.alive)
            throw new InvalidOperationException("Only a fresh tween that belongs to no sequence can be added to one.");
        if (child.loops < 0) throw new InvalidOperationException("A tween that loops forever cannot be part of a sequence.");
        if (child == this) throw new InvalidOperationException("A sequence cannot contain itself.");
        system.Adopt(child);
        child.parent = this;
        child.seqStart = at;
        children.Add(child);
        lastStart = at;
        // A sequence follows the life of the first entity its steps are tied to, unless linked otherwise.
        if (link == null && child.link != null) { link = child.link; linkMode = child.linkMode; }
        length = MathF.Max(length, at + (float)child.FullDuration);
        duration = length;
    }

    internal void Extend(float to)
    {
        if (begun) throw new InvalidOperationException("A sequence cannot change once it has started.");
        length = MathF.Max(length, to);
        duration = length;
    }

    internal override void Reset()
    {
        base.Reset();
        children.Clear();
        length = 0; lastStart = 0; lastPos = -1; lastCycle = -1;
    }
}
