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
    double collectionStartedAt = double.NaN;
    double suspending;
    double restartAskedAt = double.NaN;
    readonly Dictionary<int, double> heapMarkedAt = [];
    readonly Dictionary<int, double> heapArrivedAt = [];
    double stoppedAt = double.NaN;
    double waitingBeforeStart;
    readonly Dictionary<int, int> lastBeforeStart = [];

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
        source.Clr.GCStop += Stopped;
        source.Clr.GCMarkWithType += Marked;
        source.Clr.GCSuspendEEStop += suspended =>
        {
            Suspended(suspended.TimeStampRelativeMSec);
            stoppedAt = suspended.TimeStampRelativeMSec;
        };
        source.Clr.GCRestartEEStart += restart => restartAskedAt = restart.TimeStampRelativeMSec;
        source.Clr.GCHeapStats += Counted;
        source.Clr.GCGlobalHeapHistory += Summed;
        source.Clr.GCAllocationTick += Allocated;
        source.Clr.GCPerHeapHistory += CountedOnHeap;
        source.Clr.GCJoin += Joined;
        source.Clr.GCDynamicEvent.GCCommittedUsage += usage =>
            Committed = (
                usage.TotalCommittedInUse,
                usage.TotalCommittedInFree + usage.TotalCommittedInGlobalFree,
                usage.TotalCommittedInGlobalDecommit,
                usage.TotalBookkeepingCommitted
            );
        // The raw ticks are what compare with the moments that the bots take; the library only discourages them.
#pragma warning disable CS0618
        source.Clr.GCSuspendEEStart += suspension =>
        {
            (suspendedAt, suspendedAtTicks, suspending, startedInPause) = (
                suspension.TimeStampRelativeMSec,
                suspension.TimeStampQPC,
                0,
                null
            );
            (waitingBeforeStart, stoppedAt) = (0, double.NaN);
            lastBeforeStart.Clear();
        };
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

        /// <summary>From asking the process's threads to stop to the last of them stopped, in the stops it made.</summary>
        public double SuspendingMilliseconds { get; set; }

        /// <summary>
        /// From the last thread stopped to the collection's start, in which the collector's threads wake and agree on
        /// the generation to collect.
        /// </summary>
        public double WakingMilliseconds { get; set; }

        /// <summary>From the threads' release being asked to their running again.</summary>
        public double RestartingMilliseconds { get; set; }

        /// <summary>
        /// Marking from each kind of root, by the runtime's number for it: the slowest heap's time on it (a heap's
        /// collector thread waits at the next join for the slowest) and the bytes marked from it on all heaps.
        /// </summary>
        public SortedDictionary<int, (double SlowestMilliseconds, long Bytes)> Marks { get; } = [];

        /// <summary>Marking whole, from the collection's start to the last heap done, and the quickest heap's.</summary>
        public double MarkingMilliseconds { get; set; }

        public double QuickestHeapMarkingMilliseconds { get; set; }

        /// <summary>From the last heap's marking done to the collection's end: planning, relocating and compacting.</summary>
        public double AfterMarkingMilliseconds { get; set; }

        /// <summary>What the heap held once the collection was done, every generation together.</summary>
        public long HeapBytesAfter { get; set; }

        /// <summary>Of that, the old generation with the large and the pinned objects.</summary>
        public long OldBytesAfter { get; set; }

        /// <summary>
        /// The collection's stages as its first heap timed them, from one join of the heaps to the next (so each holds
        /// the wait for the slowest heap): marking from the roots and the older objects' cards, the short weak
        /// references, the finalisation queue, the long weak references, planning, relocating (or sweeping) and
        /// compacting. Empty where the runtime does not tell them.
        /// </summary>
        public double[] Stages { get; set; } = [];

        /// <summary>
        /// At each join of the heaps, from the first heap's arrival to the last's, summed: how long the quicker heaps
        /// stood waiting for the slowest one.
        /// </summary>
        public double WaitingForSlowestMilliseconds { get; set; }

        /// <summary>How many joins each heap reached last.</summary>
        public Dictionary<int, int> LastAtJoins { get; } = [];

        /// <summary>What each heap promoted and found pinned among the survivors of the generations collected.</summary>
        public Dictionary<int, (long Promoted, long Pinned)> Heaped { get; } = [];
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

    /// <summary>
    /// What the collector held committed after its latest collection: in use by the heap's regions (or segments), in
    /// free regions that it keeps for the young generation's next allocations, waiting to be given back, and its own
    /// bookkeeping (the cards, the bricks and the mark bits). A collector of segments keeps no free regions and gives
    /// nothing back apart, so it tells those two as nothing.
    /// </summary>
    public (long InUse, long Free, long Decommitting, long Bookkeeping)? Committed { get; private set; }

    public static ServerCollections Listen(int processId) => new(processId);

    /// <summary>
    /// A heap arrives at a join as it finishes its part of a stage; the last to arrive releases the others, so a join's
    /// wait is from the first arrival since the join before to the last.
    /// </summary>
    void Joined(GCJoinTraceData join)
    {
        if (join.JoinTime != GcJoinTime.Start)
            return;
        // A background collection's heaps join while the threads run as well: only the waits of a pause count.
        if (double.IsNaN(suspendedAt))
        {
            heapArrivedAt.Clear();
            return;
        }
        if (join.JoinType == GcJoinType.Join)
            heapArrivedAt.TryAdd(join.Heap, join.TimeStampRelativeMSec);
        else if (join.JoinType == GcJoinType.LastJoin)
        {
            var waited = heapArrivedAt.Count > 0 ? join.TimeStampRelativeMSec - heapArrivedAt.Values.Min() : 0;
            heapArrivedAt.Clear();
            // The heaps join once before the collection tells its start, to agree on the generation.
            if (!double.IsNaN(suspendedAt) && startedInPause is null)
            {
                waitingBeforeStart += waited;
                lastBeforeStart[join.Heap] = lastBeforeStart.GetValueOrDefault(join.Heap) + 1;
            }
            else if (collections.TryGetValue(startedInPause ?? lastStarted, out var collection))
            {
                collection.WaitingForSlowestMilliseconds += waited;
                collection.LastAtJoins[join.Heap] = collection.LastAtJoins.GetValueOrDefault(join.Heap) + 1;
            }
        }
    }

    void CountedOnHeap(GCPerHeapHistoryTraceData heap)
    {
        if (!collections.TryGetValue(lastStarted, out var collection) || collection.Generation > 1)
            return;
        var (young, middle) = (heap.GenData(Gens.Gen0), heap.GenData(Gens.Gen1));
        collection.Heaped[heap.HeapIndex] =
            collection.Generation == 0
                ? (young.Out, young.PinnedSurv)
                : (young.Out + middle.Out, young.PinnedSurv + middle.PinnedSurv);
    }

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
        var started = new Collection(gc.Depth) { WaitingForSlowestMilliseconds = waitingBeforeStart };
        foreach (var (heap, times) in lastBeforeStart)
            started.LastAtJoins[heap] = times;
        if (!double.IsNaN(suspendedAt) && !double.IsNaN(stoppedAt))
            started.WakingMilliseconds = gc.TimeStampRelativeMSec - stoppedAt;
        (waitingBeforeStart, stoppedAt) = (0, double.NaN);
        lastBeforeStart.Clear();
        collections[gc.Count] = started;
        lastStarted = gc.Count;
        startedInPause = gc.Count;
        // A background collection marks while the threads run, and tells its marks among those of the young
        // collections made meanwhile: its parts are not read.
        collectionStartedAt = gc.Type == GCType.BackgroundGC ? double.NaN : gc.TimeStampRelativeMSec;
        heapMarkedAt.Clear();
        heapArrivedAt.Clear();
    }

    void Suspended(double at)
    {
        if (!double.IsNaN(suspendedAt))
            suspending = at - suspendedAt;
    }

    /// <summary>
    /// A heap tells each kind of root as it finishes marking from it, so the time on one kind is the heap's time since
    /// the kind before it, or since the collection started.
    /// </summary>
    void Marked(GCMarkWithTypeTraceData mark)
    {
        if (double.IsNaN(collectionStartedAt) || !collections.TryGetValue(lastStarted, out var collection))
            return;
        var at = mark.TimeStampRelativeMSec;
        var since = heapMarkedAt.GetValueOrDefault(mark.HeapNum, collectionStartedAt);
        heapMarkedAt[mark.HeapNum] = at;
        var (slowest, bytes) = collection.Marks.GetValueOrDefault(mark.Type);
        collection.Marks[mark.Type] = (Math.Max(slowest, at - since), bytes + mark.Promoted);
    }

    void Stopped(GCEndTraceData gc)
    {
        lastEnded = gc.Count;
        if (
            collections.TryGetValue(gc.Count, out var collection)
            && !double.IsNaN(collectionStartedAt)
            && heapMarkedAt.Count > 0
        )
        {
            var lastDone = heapMarkedAt.Values.Max();
            collection.MarkingMilliseconds = lastDone - collectionStartedAt;
            collection.QuickestHeapMarkingMilliseconds = heapMarkedAt.Values.Min() - collectionStartedAt;
            collection.AfterMarkingMilliseconds = gc.TimeStampRelativeMSec - lastDone;
        }
        collectionStartedAt = double.NaN;
        heapMarkedAt.Clear();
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
        collection.SuspendingMilliseconds += suspending;
        if (!double.IsNaN(restartAskedAt))
            collection.RestartingMilliseconds += restart.TimeStampRelativeMSec - restartAskedAt;
        restartAskedAt = double.NaN;
#pragma warning disable CS0618
        Stops.Add((suspendedAtTicks, restart.TimeStampQPC));
#pragma warning restore CS0618
        collection.PauseMilliseconds += stop;
        collection.LongestStopMilliseconds = Math.Max(collection.LongestStopMilliseconds, stop);
        suspendedAt = double.NaN;
    }

    void Summed(GCGlobalHeapHistoryTraceData history)
    {
        if (!collections.TryGetValue(lastStarted, out var collection))
            return;
        collection.Heaps = history.NumHeaps;
        // Microseconds, one for each stage, the first (sized references) unused.
        if (history.Times is { Length: > 1 } times)
            collection.Stages = [.. times.Skip(1).Select(time => time / 1000.0)];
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
        collection.HeapBytesAfter = heap.TotalHeapSize;
        collection.OldBytesAfter = heap.GenerationSize2 + heap.GenerationSize3 + heap.GenerationSize4;
    }

    /// <summary>The runtime's numbers for the kinds of root a collection marks from.</summary>
    static string RootKind(int kind) =>
        kind switch
        {
            0 => "stacks",
            1 => "the finalisation queue",
            2 => "handles",
            3 => "older objects through their cards",
            4 => "sized references",
            5 => "the mark stack's overflow",
            6 => "dependent handles",
            7 => "the newly finalisable",
            8 => "work taken from other heaps",
            9 => "background roots",
            _ => $"roots of kind {kind}",
        };

    /// <summary>
    /// What the young collections' pauses were made of: the medians of each part over them, and the longest one
    /// whole. <paramref name="whose"/> names the process.
    /// </summary>
    public static void WritePauses(string whose, List<Collection> collections)
    {
        var young = collections.Where(collection => collection.Generation < 2 && collection.Heaps > 0).ToList();
        if (young.Count == 0)
            return;
        static double Median(IEnumerable<double> values) => values.ToList().Median();
        string Parts(IReadOnlyList<Collection> of)
        {
            var kinds = of.SelectMany(collection => collection.Marks.Keys).Distinct().Order();
            var marks = kinds.Select(kind =>
            {
                var milliseconds = Median(
                    of.Select(collection => collection.Marks.GetValueOrDefault(kind).SlowestMilliseconds)
                );
                var bytes = Median(of.Select(collection => (double)collection.Marks.GetValueOrDefault(kind).Bytes));
                return $"{RootKind(kind)} {milliseconds:F1} ms ({bytes / Timing.Megabyte:F1} MB)";
            });
            return $"stopping the threads {Median(of.Select(collection => collection.SuspendingMilliseconds)):F1} ms; "
                + $"marking {Median(of.Select(collection => collection.MarkingMilliseconds)):F1} ms (the quickest heap "
                + $"{Median(of.Select(collection => collection.QuickestHeapMarkingMilliseconds)):F1} ms), from "
                + string.Join(", ", marks)
                + $"; planning, relocating and compacting {Median(of.Select(collection => collection.AfterMarkingMilliseconds)):F1} ms; "
                + $"releasing the threads {Median(of.Select(collection => collection.RestartingMilliseconds)):F1} ms";
        }
        Console.Error.WriteLine(
            $"{whose} young collections' pauses, the median of each part (the slowest heap's time on each kind of root, "
                + $"the bytes marked from it on all heaps): {Parts(young)}."
        );
        var longest = young.MaxBy(collection => collection.PauseMilliseconds)!;
        Console.Error.WriteLine(
            $"{whose} longest young pause, {longest.PauseMilliseconds:F1} ms of generation {longest.Generation} on "
                + $"{longest.Heaps} heaps, promoting {longest.PromotedBytes / Timing.Megabyte:F1} MB: {Parts([longest])}."
        );
        var staged = young.Where(collection => collection.Stages.Length >= StageNames.Length).ToList();
        if (staged.Count == 0)
            return;
        Console.Error.WriteLine(
            $"{whose} young collections' stages, the median of each (timed from one join of the heaps to the next, so "
                + $"each holds the wait for the slowest heap): {Stages(staged)}."
        );
        var longestStaged = staged.MaxBy(collection => collection.PauseMilliseconds)!;
        Console.Error.WriteLine(
            $"{whose} longest young pause's stages, {longestStaged.PauseMilliseconds:F1} ms of generation "
                + $"{longestStaged.Generation}: {Stages([longestStaged])}; {Heaped(longestStaged)}."
        );
    }

    static readonly string[] StageNames =
    [
        "marking from the roots and the older objects' cards",
        "the short weak references",
        "the finalisation queue",
        "the long weak references",
        "planning",
        "relocating (or sweeping, where the collection swept)",
        "compacting",
    ];

    static string Stages(IReadOnlyList<Collection> of)
    {
        var stages = StageNames.Select(
            (name, stage) => $"{name} {of.Select(collection => collection.Stages[stage]).ToList().Median():F1} ms"
        );
        return $"stopping the threads {of.Select(collection => collection.SuspendingMilliseconds).ToList().Median():F1} ms, "
            + $"waking the collector's threads and choosing the generation {of.Select(collection => collection.WakingMilliseconds).ToList().Median():F1} ms, "
            + string.Join(", ", stages)
            + $", releasing the threads {of.Select(collection => collection.RestartingMilliseconds).ToList().Median():F1} ms; "
            + $"the quicker heaps waited at the joins for the slowest {of.Select(collection => collection.WaitingForSlowestMilliseconds).ToList().Median():F1} ms";
    }

    /// <summary>How evenly the heaps shared one collection's work, and which heap came last to the joins.</summary>
    static string Heaped(Collection collection)
    {
        if (collection.Heaped.Count == 0)
            return "the heaps' shares not told";
        var promoted = collection.Heaped.Values.Select(heap => heap.Promoted / Timing.Megabyte).ToList();
        var pinned = collection.Heaped.Values.Sum(heap => heap.Pinned) / Timing.Megabyte;
        var shares =
            $"the heaps promoted {promoted.Min():F1} to {promoted.Max():F1} MB each, {pinned:F2} MB of it pinned";
        if (collection.LastAtJoins.Count == 0)
            return shares;
        var last = collection.LastAtJoins.MaxBy(heap => heap.Value);
        return $"{shares}; heap {last.Key} came last to {last.Value} of the {collection.LastAtJoins.Values.Sum()} joins";
    }

    /// <summary>
    /// What the heap held after the collections, beside what the process allocated from one young collection to the
    /// next (the room that the young generation takes before it is collected) and the process's peak working set: the
    /// peak less those two is what lies outside the heap, the runtime's code and stacks and the native libraries'.
    /// </summary>
    public static void WriteHeap(
        string whose,
        List<Collection> collections,
        long allocatedBytes,
        double peakMegabytes,
        (long InUse, long Free, long Decommitting, long Bookkeeping)? committed,
        bool keepsRegions = true
    )
    {
        var counted = collections.Where(collection => collection.HeapBytesAfter > 0).ToList();
        var young = counted.Count(collection => collection.Generation < 2);
        if (counted.Count == 0 || young == 0)
            return;
        var after = counted.Select(collection => collection.HeapBytesAfter / Timing.Megabyte).ToList();
        var most = after.Max();
        var between = allocatedBytes / (double)young / Timing.Megabyte;
        Console.Error.WriteLine(
            $"{whose} heap after its collections: median {after.Median():F0} MB, most {most:F0} MB, the old "
                + $"generation with the large and pinned objects {counted[^1].OldBytesAfter / Timing.Megabyte:F0} MB "
                + $"after the last; {between:F0} MB allocated from one young collection to the next on average; its "
                + $"peak working set {peakMegabytes:F0} MB, {peakMegabytes - most - between:F0} MB beyond the most "
                + "that the heap held and what a young collection waits for."
        );
        if (committed is not { } held)
            return;
        if (!keepsRegions)
            Console.Error.WriteLine(
                $"{whose} collector held committed after its last collection {held.InUse / Timing.Megabyte:F0} MB in "
                    + $"its segments and {held.Bookkeeping / Timing.Megabyte:F0} MB of its own bookkeeping: "
                    + $"{(held.InUse + held.Bookkeeping) / Timing.Megabyte:F0} MB in all."
            );
        else
            Console.Error.WriteLine(
                $"{whose} collector held committed after its last collection {held.InUse / Timing.Megabyte:F0} MB in "
                    + $"use, {held.Free / Timing.Megabyte:F0} MB in free regions, {held.Decommitting / Timing.Megabyte:F0} "
                    + $"MB to be given back and {held.Bookkeeping / Timing.Megabyte:F0} MB of its own bookkeeping: "
                    + $"{(held.InUse + held.Free + held.Decommitting + held.Bookkeeping) / Timing.Megabyte:F0} MB in all."
            );
    }
}
