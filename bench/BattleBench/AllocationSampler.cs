using System.Diagnostics.Tracing;

namespace YardSiege.Bench;

/// <summary>
/// The runtime's allocation ticks (one about every 100 KB allocated), counted by the type that crossed the
/// mark while <see cref="On"/> is set: over a long run the counts point at what allocates most.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly Dictionary<string, int> ticks = new();
    public volatile bool On;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!On || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal)) return;
        var i = e.PayloadNames?.IndexOf("TypeName") ?? -1;
        var type = i >= 0 ? e.Payload?[i] as string ?? "?" : "?";
        lock (ticks) ticks[type] = ticks.GetValueOrDefault(type) + 1;
    }

    public void Print()
    {
        lock (ticks)
        {
            Console.WriteLine($"  allocation ticks by type ({ticks.Values.Sum()} in all):");
            foreach (var (type, n) in ticks.OrderByDescending(t => t.Value).Take(12)) Console.WriteLine($"    {n,5}  {type}");
        }
    }
}
