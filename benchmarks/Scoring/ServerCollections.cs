using System.Diagnostics.Tracing;
using Microsoft.Diagnostics.NETCore.Client;
using Microsoft.Diagnostics.Tracing;
using Microsoft.Diagnostics.Tracing.Parsers;
using Microsoft.Diagnostics.Tracing.Parsers.Clr;

namespace Vantrel.Benchmarks.Scoring;

/// <summary>
/// The collections that another process's runtime makes while it is listened to, as its runtime reports them: each
/// with its generation, how long it held the process's threads and how many bytes it promoted; and how many bytes the
/// process allocated meanwhile, as the runtime's allocation ticks add them up (one tick about every 100 KB).
/// </summary>
sealed class ServerCollections
{
    readonly EventPipeSession session;
    readonly Task reading;
    readonly Dictionary<long, Collection> collections = [];
    double suspendedAt = double.NaN;
    long suspendedAtTicks;
    long? startedInPause;
    long lastStarted = -1;
    long lastEnded = -1;

    ServerCollections(int processId)
    {
        var provider = new EventPipeProvider(
            ClrTraceEventParser.ProviderName,
            // Verbose for the allocation ticks.
            EventLevel.Verbose,
            (long)ClrTraceEventParser.Keywords.GC
        );
        session = new DiagnosticsClient(processId).StartEventPipeSession(provider, requestRundown: false);
        var source = new EventPipeEventSource(session.EventStream);
        source.Clr.GCStart += Started;
        source.Clr.GCStop += gc => lastEnded = gc.Count;
        source.Clr.GCHeapStats += Counted;
        source.Clr.GCGlobalHeapHistory += Summed;
        source.Clr.GCAllocationTick += Allocated;
        // The raw ticks are what compare with the moments that the bots take; the library only discourages them.
#pragma warning disable CS0618
        source.Clr.GCSuspendEEStart += suspension =>
            (suspendedAt, suspendedAtTicks, startedInPause) = (
                suspension.TimeStampRelativeMSec,
                suspension.TimeStampQPC,
                null
            );
        source.Clr.GCRestartEEStop += Restarted;
#pragma warning restore CS0618
        reading = Task.Run(source.Process);
    }

    /// <summary>One collection; its pause is the sum of the stops it made, the longest of them apart.</summary>
    public sealed record Collection(int Generation)
    {
        public double PauseMilliseconds { get; set; }

        public double LongestStopMilliseconds { get; set; }

        public long PromotedBytes { get; set; }

        /// <summary>The heaps the collector worked with, which the server's collector adapts to the load.</summary>
        public int Heaps { get; set; }
    }

    /// <summary>
    /// Each stop of the process's threads, from its start to its end, in the ticks of the machine's monotonic clock,
    /// which the runtime's events and <see cref="System.Diagnostics.Stopwatch"/> both read on Linux.
    /// </summary>
    public List<(long From, long To)> Stops { get; } = [];

    /// <summary>What the process allocated while it was listened to, to within a tick for each of its heaps.</summary>
    public long AllocatedBytes { get; private set; }

    /// <summary>The types that the allocation ticks fell on, with the bytes of those ticks: a sample of what is allocated.</summary>
    public Dictionary<string, long> AllocatedByType { get; } = [];

    public static ServerCollections Listen(int processId) => new(processId);

    void Allocated(GCAllocationTickTraceData tick)
    {
        AllocatedBytes += tick.AllocationAmount64;
        AllocatedByType[tick.TypeName] = AllocatedByType.GetValueOrDefault(tick.TypeName) + tick.AllocationAmount64;
    }

    /// <returns>The collections that started while it listened, in their order.</returns>
    public async Task<List<Collection>> StopAsync()
    {
        await session.StopAsync(CancellationToken.None);
        await reading;
        session.Dispose();
        return [.. collections.OrderBy(collection => collection.Key).Select(collection => collection.Value)];
    }

    void Started(GCStartTraceData gc)
    {
        collections[gc.Count] = new Collection(gc.Depth);
        lastStarted = gc.Count;
        startedInPause = gc.Count;
    }

    /// <summary>
    /// A stop belongs to the collection that started in it; a stop in which none started is a background
    /// collection's, the last that started.
    /// </summary>
    void Restarted(GCNoUserDataTraceData restart)
    {
        if (double.IsNaN(suspendedAt) || !collections.TryGetValue(startedInPause ?? lastStarted, out var collection))
            return;
        var stop = restart.TimeStampRelativeMSec - suspendedAt;
#pragma warning disable CS0618
        Stops.Add((suspendedAtTicks, restart.TimeStampQPC));
#pragma warning restore CS0618
        collection.PauseMilliseconds += stop;
        collection.LongestStopMilliseconds = Math.Max(collection.LongestStopMilliseconds, stop);
        suspendedAt = double.NaN;
    }

    void Summed(GCGlobalHeapHistoryTraceData history)
    {
        if (collections.TryGetValue(lastStarted, out var collection))
            collection.Heaps = history.NumHeaps;
    }

    /// <summary>A collection's heap counts follow its end; a young one promotes out of the generations it collects.</summary>
    void Counted(GCHeapStatsTraceData heap)
    {
        if (!collections.TryGetValue(lastEnded, out var collection))
            return;
        collection.PromotedBytes = collection.Generation switch
        {
            0 => heap.TotalPromotedSize0,
            1 => heap.TotalPromotedSize0 + heap.TotalPromotedSize1,
            _ => heap.TotalPromotedSize0 + heap.TotalPromotedSize1 + heap.TotalPromotedSize2,
        };
    }
}
