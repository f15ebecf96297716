namespace YardSiege.Engine;

// Time, events, completion and queued entries.
public sealed partial class RigAnimator
{
    /// <summary>Passes beyond this in one update are skipped (a huge step on a tiny loop).</summary>
    private const int MaxPassesPerUpdate = 64;

    /// <summary>Advances every track by <paramref name="delta"/> game seconds (times the speeds), raising events, then poses.</summary>
    public void Advance(float delta)
    {
        if (rig == null) return;
        advancing++;
        try
        {
            for (var t = 0; t < tracks.Length; t++)
            {
                var e = tracks[t];
                if (e == null) continue;
                var step = (double)delta * TimeScale * e.TimeScale;
                AdvanceEntry(t, e, step);
            }
        }
        finally
        {
            advancing--;
            if (advancing == 0 && pendingFree.Count > 0)
            {
                foreach (var f in pendingFree) { f.Reset(); entryPool.Push(f); }
                pendingFree.Clear();
            }
        }
        // Posed on demand (drawing, bone queries): a headless run, which never draws, never pays for poses,
        // while time, events and lengths advance exactly as in the window.
        poseDirty = true;
    }

    private void AdvanceEntry(int t, TrackEntry e, double step)
    {
        var from = e.fresh ? -1.0 : e.trackTime;
        if (e.fresh) e.fresh = false;
        var to = e.trackTime + step;
        e.trackTime = to;
        if (!Play(t, e, from, to)) return;

        // Hand over to a queued entry once the current one has played up to its start.
        while (tracks[t] == e && e.next is { } n)
        {
            var start = n.Delay > 0 ? n.Delay : e.Animation.Duration + n.Delay;
            if (start < 0) start = 0;
            if (e.trackTime < start) return;
            var leftover = e.trackTime - start;
            e.next = null;
            tracks[t] = n;
            End(e);
            poseDirty = true;
            var nfrom = -1.0;
            n.fresh = false;
            n.trackTime = leftover;
            if (!Play(t, n, nfrom, leftover)) return;
            e = n;
        }
    }

    /// <summary>Raises start, events and completions between two track times. False when a handler replaced the entry.</summary>
    private bool Play(int t, TrackEntry e, double from, double to)
    {
        if (to < 0) return true;
        if (!e.started)
        {
            e.started = true;
            OnStart?.Invoke(e);
            if (tracks[t] != e) return false;
        }
        var anim = e.Animation;
        var d = (double)anim.Duration;
        if (!e.Loop)
        {
            if (from >= d) return true;
            if (!FireEvents(t, e, from, Math.Min(to, d))) return false;
            if (to >= d)
            {
                OnComplete?.Invoke(e);
                if (tracks[t] != e) return false;
            }
            return true;
        }

        var first = from < 0 ? 0 : (int)Math.Floor(from / d);
        var last = (int)Math.Floor(to / d);
        if (last - first > MaxPassesPerUpdate) first = last - MaxPassesPerUpdate;
        for (var k = first; k <= last; k++)
        {
            var offset = k * d;
            if (!FireEvents(t, e, from - offset, Math.Min(to - offset, d))) return false;
            var end = offset + d;
            if (from < end && to >= end)
            {
                OnComplete?.Invoke(e);
                if (tracks[t] != e) return false;
            }
        }
        return true;
    }

    /// <summary>Events with lo &lt; time ≤ hi, in time order.</summary>
    private bool FireEvents(int t, TrackEntry e, double lo, double hi)
    {
        var times = e.Animation.EventTimes;
        if (times.Length == 0 || hi < 0) return true;
        var names = e.Animation.EventNames;
        for (var i = 0; i < times.Length; i++)
        {
            var et = times[i];
            if (et <= lo) continue;
            if (et > hi) break;
            OnEvent?.Invoke(e, names[i]);
            if (tracks[t] != e) return false;
        }
        return true;
    }
}
