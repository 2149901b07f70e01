using System.Diagnostics.Tracing;

namespace Vantrel.Playtest;

/// <summary>
/// Listens to the runtime's own reports of its collector: why each full collection came, and how much went to the large object
/// heap, whose filling is what sets off a full collection in play. The reports arrive a little after the fact, on a thread of their own.
/// </summary>
internal sealed class RuntimeWatch : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords Collector = (EventKeywords)0x1;
    private const int CollectionStarts = 1, AllocationTicks = 10;
    private const uint FullDepth = 2, LargeKind = 1;

    private static readonly string[] Reasons =
        ["small objects", "a call", "low memory", "emptiness", "large objects", "no room for small objects", "no room for large objects"];

    private readonly Lock guard = new();
    private readonly Dictionary<string, long> largeBytes = [];
    private readonly List<string> fullCollections = [];

    /// <summary>Whether what is reported now counts.</summary>
    public bool Counts { get; set; }

    public double LargeMegabytes
    {
        get
        {
            lock (guard)
                return largeBytes.Values.Sum() / 1e6;
        }
    }

    /// <summary>The types that took most of the large object heap, and why each full collection came.</summary>
    public IEnumerable<string> Describe()
    {
        lock (guard)
        {
            return [.. largeBytes.OrderByDescending(type => type.Value).Take(8).Select(type => $"{type.Value / 1e6:0.0} MB of {type.Key}"),
                .. fullCollections];
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
            EnableEvents(source, EventLevel.Verbose, Collector);
    }

    protected override void OnEventWritten(EventWrittenEventArgs report)
    {
        if (!Counts || report.Payload is not { } payload)
            return;
        lock (guard)
        {
            if (report.EventId == CollectionStarts && Convert.ToUInt32(payload[1]) == FullDepth)
                fullCollections.Add($"a full collection for {Reasons.ElementAtOrDefault(Convert.ToInt32(payload[2])) ?? $"reason {payload[2]}"}");
            else if (report.EventId == AllocationTicks && Convert.ToUInt32(payload[1]) == LargeKind)
                largeBytes[$"{payload[5]}"] = largeBytes.GetValueOrDefault($"{payload[5]}") + Convert.ToInt64(payload[3]);
        }
    }
}
