using System.Diagnostics.Tracing;

namespace Vantrel.Benchmarks.Scoring;

/// <summary>
/// What this process allocates by type in the stretches it is told of, as its runtime's allocation ticks add it up
/// (one tick about every 100 KB, so the small types are counted by chance). The ticks reach a listener late, on a
/// thread of their own, so each is counted by the time it was raised, not by when it arrives.
/// </summary>
sealed class OwnAllocations : EventListener
{
    const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    const long CollectorKeyword = 0x1;

    // Long enough for the runtime to hand over the ticks of the last stretch.
    static readonly TimeSpan Delivery = TimeSpan.FromSeconds(2);

    readonly List<(DateTime Time, string Type, long Bytes)> ticks = [];
    readonly List<(DateTime Start, DateTime End)> stretches = [];
    DateTime? started;

    // The ticks carry the system's time, so the stretches are read on it, whatever clock the game is given.
    static DateTime Now => TimeProvider.System.GetUtcNow().UtcDateTime;

    public void Start() => started = Now;

    /// <summary>Ends the stretch that <see cref="Start"/> began.</summary>
    public void Pause()
    {
        if (started is { } start)
            stretches.Add((start, Now));
        started = null;
    }

    /// <summary>The types that took most of the bytes in the stretches, with their bytes, largest first.</summary>
    public List<(string Type, long Bytes)> Stop(int count)
    {
        Pause();
        Thread.Sleep(Delivery);
        Dictionary<string, long> byType = [];
        lock (ticks)
        {
            foreach (var (time, type, bytes) in ticks)
            {
                if (IsInStretch(time))
                    byType[type] = byType.GetValueOrDefault(type) + bytes;
            }
        }
        return [.. byType.OrderByDescending(pair => pair.Value).Take(count).Select(pair => (pair.Key, pair.Value))];
    }

    bool IsInStretch(DateTime time)
    {
        var (low, high) = (0, stretches.Count - 1);
        while (low <= high)
        {
            var middle = (low + high) / 2;
            if (time < stretches[middle].Start)
                high = middle - 1;
            else if (time > stretches[middle].End)
                low = middle + 1;
            else
                return true;
        }
        return false;
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)CollectorKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (written.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true)
            return;
        var names = written.PayloadNames!;
        var type = written.Payload![names.IndexOf("TypeName")] as string ?? "?";
        var bytes = Convert.ToInt64(written.Payload[names.IndexOf("AllocationAmount64")]);
        lock (ticks)
            ticks.Add((written.TimeStamp.ToUniversalTime(), type, bytes));
    }
}
