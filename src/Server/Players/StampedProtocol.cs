using System.Buffers;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;

namespace Vantrel.Server.Players;

/// <summary>
/// The hub's protocol, with the moments of a call's way to the hub and of its answer's way back, for whoever measures
/// the server under a crowd (<see cref="CycleTimes.Setting"/>). A caller's call carries the moment it was written, and
/// the server's answer the moment it was written, in a header that the other side reads as the frame is parsed: both
/// sides read the one machine's monotonic clock, so the two moments compare. The server sums the call's way in (from
/// its writing to its frame parsed), its wait to be dispatched to the hub and its answer's wait to be written once the
/// hub returned; a caller keeps its last answer's way back and when it was parsed. Without the setting the server does
/// not use this protocol, and nothing is added to what crosses the hub.
/// </summary>
internal sealed class StampedProtocol(IHubProtocol inner) : IHubProtocol
{
    /// <summary>The header that holds the moment its message was written, in the clock's ticks.</summary>
    public const string Header = "written";

    /// <summary>The header of an answer that holds the moment its call's frame was parsed by the server, in ticks.</summary>
    public const string ArrivedHeader = "arrived";

    /// <summary>The call whose frame this flow parsed last, for its dispatch and its answer's writing.</summary>
    private static readonly AsyncLocal<Arrival?> Parsed = new();

    public string Name => inner.Name;

    public int Version => inner.Version;

    public TransferFormat TransferFormat => inner.TransferFormat;

    /// <summary>On a caller's side: when its last answer was parsed, in the clock's ticks.</summary>
    public long LastAnswerParsed { get; private set; }

    /// <summary>On a caller's side: its last answer's way back, from the server's writing it to its parsing, in ticks.</summary>
    public long LastAnswerWayBack { get; private set; }

    /// <summary>On a caller's side: when it last wrote a call that awaits an answer, in the clock's ticks.</summary>
    public long LastCallWritten { get; private set; }

    /// <summary>
    /// On a caller's side: when the server parsed the frame of the call that it answered last, in the clock's ticks;
    /// zero when the answer did not say.
    /// </summary>
    public long LastCallArrived { get; private set; }

    public bool IsVersionSupported(int version) => inner.IsVersionSupported(version);

    public ReadOnlyMemory<byte> GetMessageBytes(HubMessage message)
    {
        Stamp(message);
        return inner.GetMessageBytes(message);
    }

    public void WriteMessage(HubMessage message, IBufferWriter<byte> output)
    {
        var written = Stamp(message);
        if (message is CompletionMessage { Headers: { } headers } && Parsed.Value is { } call)
        {
            // The caller learns where its call's time went on this side: its way in, and the server's part.
            headers[ArrivedHeader] = call.Parsed.ToString(CultureInfo.InvariantCulture);
            if (call.Returned != 0)
            {
                CycleTimes.AddTicks(CycleTimes.Step.Answering, written - call.Returned);
            }
        }

        inner.WriteMessage(message, output);
    }

    public bool TryParseMessage(
        ref ReadOnlySequence<byte> input,
        IInvocationBinder binder,
        [NotNullWhen(true)] out HubMessage? message
    )
    {
        if (!inner.TryParseMessage(ref input, binder, out message))
        {
            return false;
        }

        var parsed = Stopwatch.GetTimestamp();
        var wayHere = WrittenAt(message) is { } written ? parsed - written : (long?)null;
        switch (message)
        {
            case InvocationMessage { InvocationId: not null }:
                // Parsed inside the connection's reading flow, which then dispatches the call: the hub's call finds it.
                Parsed.Value = new Arrival(parsed);
                if (wayHere is { } arriving)
                {
                    CycleTimes.AddTicks(CycleTimes.Step.Arriving, arriving);
                }

                break;
            case CompletionMessage answer:
                (LastAnswerParsed, LastAnswerWayBack) = (parsed, wayHere ?? 0);
                LastCallArrived = Moment(answer, ArrivedHeader) ?? 0;
                break;
        }

        return true;
    }

    /// <summary>A call that the hub has taken: its dispatch from its frame, and the moment it returned.</summary>
    public static void Called(long startedAt)
    {
        if (Parsed.Value is { } call)
        {
            CycleTimes.AddTicks(CycleTimes.Step.Dispatched, startedAt - call.Parsed);
            call.Returned = Stopwatch.GetTimestamp();
        }
    }

    /// <summary>Stamps a call that awaits an answer, and an answer; the server's pushes go as they are.</summary>
    private long Stamp(HubMessage message)
    {
        var now = Stopwatch.GetTimestamp();
        if (message is InvocationMessage { InvocationId: not null })
        {
            LastCallWritten = now;
        }

        if (message is InvocationMessage { InvocationId: not null } or CompletionMessage)
        {
            var stamped = (HubInvocationMessage)message;
            stamped.Headers ??= new Dictionary<string, string>();
            stamped.Headers[Header] = now.ToString(CultureInfo.InvariantCulture);
        }

        return now;
    }

    private static long? WrittenAt(HubMessage message) => Moment(message, Header);

    private static long? Moment(HubMessage message, string header) =>
        message is HubInvocationMessage { Headers: { } headers }
        && headers.TryGetValue(header, out var moment)
        && long.TryParse(moment, NumberStyles.Integer, CultureInfo.InvariantCulture, out var at)
            ? at
            : null;

    private sealed class Arrival(long parsed)
    {
        public long Parsed { get; } = parsed;

        public long Returned { get; set; }
    }
}
