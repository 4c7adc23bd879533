/*
 * Publishes the server's measurements through .NET's metrics API: counters, histograms and an
 * up-down count that other code feeds through one-line static methods, and two garbage collector
 * totals that are read only when a listener collects. Instruments and tag names live in static
 * fields, so every server in the process adds to the same numbers. Callers pass raw Stopwatch
 * timestamps or ticks, and the conversion to seconds happens here. Field initializers run in
 * textual order, so the meter and the shared buckets must stay above the instruments built from
 * them.
 */
using System.Diagnostics;
using System.Diagnostics.Metrics;
using Vantrel.Network;
using Vantrel.Server.Players;

namespace Vantrel.Server;

/// <summary>
/// What an operator watches, under the meter <see cref="MeterName"/>. Each record is an add or a histogram's record
/// with tags of strings that exist already, so that an operation allocates nothing for them, and costs next to nothing
/// while nobody listens.
/// </summary>
internal static class ServerMetrics
{
    public const string MeterName = "Vantrel";

    /// <summary>
    /// Has to remain the first static field with an initializer: each instrument below is created
    /// from it, and would meet null if it were declared earlier.
    /// </summary>
    private static readonly Meter Meter = new(MeterName, typeof(ServerMetrics).Assembly.GetName().Version?.ToString());

    private static readonly Counter<long> Operations = Count(
        "vantrel.operations",
        "{operation}",
        "Hub calls answered or refused, by method."
    );

    /// <summary>From a tenth of a millisecond, an operation's work, to seconds, a disk in trouble.</summary>
    private static readonly InstrumentAdvice<double> Seconds = new()
    {
        HistogramBucketBoundaries =
        [
            0.0001,
            0.00025,
            0.0005,
            0.001,
            0.0025,
            0.005,
            0.01,
            0.025,
            0.05,
            0.1,
            0.25,
            0.5,
            1,
            2.5,
            5,
        ],
    };

    private static readonly Histogram<double> OperationTime = Time(
        "vantrel.operation.duration",
        "How long a hub call took, from its arrival to its answer, by method."
    );

    private static readonly Histogram<double> StageTime = Time(
        "vantrel.operation.stage.duration",
        "Where an operation's time goes: waiting for its turn, working, waiting for and holding the store, "
            + "waiting for its commit to reach the disk, and the disk's sync."
    );

    /// <summary>
    /// Each boundary is the inclusive top of its bucket, so a commit of 3 works counts in the one
    /// above 2 and up to 4, and one of 600 in the open bucket past 512.
    /// </summary>
    private static readonly Histogram<long> GroupSize = Meter.CreateHistogram(
        "vantrel.store.group.size",
        "{work}",
        "How many pieces of work one commit of the store stored together.",
        advice: new InstrumentAdvice<long> { HistogramBucketBoundaries = [1, 2, 4, 8, 16, 32, 64, 128, 256, 512] }
    );

    /// <summary>
    /// Goes down as well as up, so it holds a level and not a total: each opening needs exactly one
    /// closing, or the level stays off until the process ends.
    /// </summary>
    private static readonly UpDownCounter<long> PlayersOnline = Meter.CreateUpDownCounter<long>(
        "vantrel.players.online",
        "{player}",
        "Games open on a connection."
    );

    private static readonly Counter<long> Refusals = Count(
        "vantrel.refusals",
        "{refusal}",
        "Hub calls refused, by the kind of refusal."
    );

    private static readonly Counter<long> ChatLines = Count(
        "vantrel.chat.lines",
        "{line}",
        "Chat lines stored and sent."
    );

    private static readonly Counter<long> StoreRetries = Count(
        "vantrel.store.retries",
        "{work}",
        "Pieces of work that met others' on the same rows of the database and were run again."
    );

    private static readonly Counter<long> GuildChanges = Count(
        "vantrel.guild.changes",
        "{change}",
        "Changes of guilds: founded, joined, left, donated to and the like."
    );

    private static readonly Counter<long> MailsSent = Count(
        "vantrel.mails.sent",
        "{mail}",
        "Mails stored for their players."
    );

    private static readonly Counter<long> MailsDelivered = Count(
        "vantrel.mails.delivered",
        "{mail}",
        "Mails whose rewards a player has claimed."
    );

    private static Counter<long> Count(string name, string unit, string description) =>
        Meter.CreateCounter<long>(name, unit, description);

    /// <summary>A histogram of durations in seconds, on the buckets that every duration of the server shares.</summary>
    private static Histogram<double> Time(string name, string description) =>
        Meter.CreateHistogram(name, "s", description, advice: Seconds);

    /// <summary>
    /// Indexed by the step's numeric value, which holds only while the steps are numbered from 0
    /// without gaps or duplicates.
    /// </summary>
    private static readonly string[] StageNames = Enum.GetNames<CycleTimes.Step>();

    /// <summary>
    /// Runs after all the field initializers, at the first use of a method here. Reading the
    /// constant name does not trigger it, so until some measurement is made no instrument exists.
    /// </summary>
    static ServerMetrics()
    {
        // An observable counter's callback returns the running total, not the growth since the
        // last reading.
        Meter.CreateObservableCounter(
            "vantrel.gc.pause.duration",
            () => GC.GetTotalPauseDuration().TotalSeconds,
            "s",
            "How long the collector has held every thread, in all."
        );
        // Collecting an older generation collects generation 0 too, so its count alone covers them
        // all; adding the others would count those twice.
        Meter.CreateObservableCounter(
            "vantrel.gc.collections",
            () => GC.CollectionCount(0),
            "{collection}",
            "Collections of the collector, of any generation."
        );
    }

    /// <summary>A hub call that began at the given timestamp has been answered or refused.</summary>
    public static void Answered(string method, long startedAt)
    {
        // One tag serves both instruments, so a method's count and its durations carry the same
        // label. The start must be a Stopwatch timestamp, as the elapsed time is computed from it.
        var tag = new KeyValuePair<string, object?>("method", method);
        Operations.Add(1, tag);
        OperationTime.Record(Stopwatch.GetElapsedTime(startedAt).TotalSeconds, tag);
        CycleTimes.Add(CycleTimes.Step.Call, startedAt);
        if (CycleTimes.IsLogged)
            StampedProtocol.Called(startedAt);
    }

    public static void Refused(HubStatusCode kind) =>
        Refusals.Add(1, new KeyValuePair<string, object?>("kind", StatusNames.Get(kind)));

    /// <summary>
    /// Takes Stopwatch ticks, not those of TimeSpan. The cast comes before the division, which
    /// would otherwise drop the fraction: at a frequency of 10,000,000, 25,000 ticks give 0.0025
    /// seconds instead of 0.
    /// </summary>
    public static void Staged(CycleTimes.Step stage, long ticks) =>
        StageTime.Record(
            (double)ticks / Stopwatch.Frequency,
            new KeyValuePair<string, object?>("stage", StageNames[(int)stage])
        );

    public static void Committed(int works) => GroupSize.Record(works);

    public static void Retried() => StoreRetries.Add(1);

    public static void GameOpened() => PlayersOnline.Add(1);

    public static void GameClosed() => PlayersOnline.Add(-1);

    public static void ChatLine() => ChatLines.Add(1);

    public static void GuildChanged() => GuildChanges.Add(1);

    public static void MailSent() => MailsSent.Add(1);

    public static void MailDelivered() => MailsDelivered.Add(1);

    /// <summary>The status codes' names, made once: a refusal names its kind without making a string.</summary>
    private static class StatusNames
    {
        /// <summary>
        /// Enum members that share a value are listed once per name; without the removal of
        /// duplicates the second would throw as a repeated key and fail the lookup's
        /// initialization.
        /// </summary>
        private static readonly Dictionary<HubStatusCode, string> Names = Enum.GetValues<HubStatusCode>()
            .Distinct()
            .ToDictionary(code => code, code => code.ToString());

        /// <summary>
        /// A number cast to the enum without a member of its own has no entry and is reported as
        /// "Other", so such kinds share one label.
        /// </summary>
        public static string Get(HubStatusCode code) => Names.GetValueOrDefault(code) ?? "Other";
    }
}
