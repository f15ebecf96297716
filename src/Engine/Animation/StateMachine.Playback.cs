/*
 * Enter calls Bind and then Apply, so trackEntities and trackColors match the current clip by
 * track index and later frames need no search. OnLateFrame passes FireEvents the state time before
 * and after the step. Callbacks may change state, which shows as a changed generation.
 */
namespace YardSiege.Engine;

// Clip playback: resolving track targets, applying keys, firing events.
public sealed partial class StateMachine
{
    private void Bind(AnimationClip clip)
    {
        var tracks = clip.Tracks;
        // The arrays only grow, so slots past this clip's track count may be left from an earlier
        // clip.
        if (trackEntities.Length < tracks.Count)
        {
            trackEntities = new Entity?[tracks.Count];
            trackColors = new IColorTarget?[tracks.Count];
        }
        for (var i = 0; i < tracks.Count; i++)
        {
            Entity? e = Entity;
            foreach (var part in tracks[i].pathParts)
            {
                e = e.FindChild(part);
                if (e == null) break;
            }
            // A path that finds no child stores null, and Apply skips that track.
            trackEntities[i] = e;
            trackColors[i] = e?.GetComponent<IColorTarget>();
        }
    }

    private void Apply(AnimationClip clip, double at)
    {
        var length = clip.Length;
        // With length 2 and time 5, a looping clip is sampled at 1 and any other at 2, its end.
        var local = clip.Loop && length > 0 ? at % length : Math.Min(at, length);
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count && i < trackEntities.Length; i++)
        {
            var e = trackEntities[i];
            if (e == null || e.IsDestroyed) continue;
            tracks[i].Apply(e, trackColors[i], (float)local);
        }
    }

    /// <summary>Fires the events in (from, to] of clip time, pass by pass for a looping clip.</summary>
    private void FireEvents(AnimationClip clip, double from, double to)
    {
        if (clip.EventCount == 0 || to <= from) return;
        var length = clip.Length;
        if (!clip.Loop || length <= 0) { FireRange(clip, from, to); return; }
        var gen = generation;
        // With length 2, going from 3.5 to 4.5 fires (1.5, 2] of one pass, then (0, 0.5] of the
        // next.
        var passStart = Math.Floor(Math.Max(from, 0) / length) * length;
        // At most 1000 passes are fired per call.
        for (var guard = 0; guard < 1000 && gen == generation; guard++)
        {
            var passEnd = passStart + length;
            FireRange(clip, from - passStart, Math.Min(to, passEnd) - passStart);
            if (to <= passEnd) return;
            from = passEnd;
            passStart = passEnd;
        }
    }

    private void FireRange(AnimationClip clip, double from, double to)
    {
        var gen = generation;
        for (var i = 0; i < clip.EventCount; i++)
        {
            var (t, callback) = clip.EventAt(i);
            if (t <= from || t > to) continue;
            try { callback(this); }
            catch (Exception ex) { World.Log.Error($"Animation event of '{clip.Name}' failed: {ex}"); }
            // An event that changed state (or stopped the machine) ends this clip's events.
            if (gen != generation || !IsActiveAndEnabled) return;
        }
    }
}
