using System.Diagnostics.Tracing;

namespace Vantrel.Benchmarks.Scoring;

/// <summary>
/// What this process allocates by type while it listens, as its runtime's allocation ticks add it up (one tick about
/// every 100 KB, so the small types are counted by chance).
/// </summary>
sealed class OwnAllocations : EventListener
{
    const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    const long CollectorKeyword = 0x1;

    readonly Dictionary<string, long> byType = [];
    volatile bool isListening;

    public void Start() => isListening = true;

    /// <summary>Stops counting until the next <see cref="Start"/>, keeping what was counted.</summary>
    public void Pause() => isListening = false;

    /// <summary>The types that took most of the bytes, with their bytes, largest first.</summary>
    public List<(string Type, long Bytes)> Stop(int count)
    {
        isListening = false;
        lock (byType)
            return [.. byType.OrderByDescending(pair => pair.Value).Take(count).Select(pair => (pair.Key, pair.Value))];
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)CollectorKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (!isListening || written.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true)
            return;
        var names = written.PayloadNames!;
        var type = written.Payload![names.IndexOf("TypeName")] as string ?? "?";
        var bytes = Convert.ToInt64(written.Payload[names.IndexOf("AllocationAmount64")]);
        lock (byType)
            byType[type] = byType.GetValueOrDefault(type) + bytes;
    }
}
