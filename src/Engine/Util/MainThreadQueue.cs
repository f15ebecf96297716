using System.Collections.Concurrent;

namespace YardSiege.Engine;

/// <summary>Work posted from other threads (network, ads) and run on the main thread once per frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> queue = new();

    public void Post(Action action) => queue.Enqueue(action);
    public int Pending => queue.Count;

    internal void Drain(Logger log)
    {
        // Only what was queued before the drain began, so a callback that posts again cannot starve the frame.
        var n = queue.Count;
        for (var i = 0; i < n && queue.TryDequeue(out var a); i++)
        {
            try { a(); }
            catch (Exception ex) { log.Error($"Main-thread callback failed: {ex.Message}"); }
        }
    }
}
