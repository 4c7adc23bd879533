using System.Buffers;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Vantrel.Network;

namespace Vantrel.Tests.Support.Serving;

/// <summary>
/// A player's protocol with a clock around its parsing of each answer: for an answer asked for as a value, the parse
/// is its reading into that value, which happens on the connection's reading flow before the caller goes on.
/// </summary>
internal sealed class TimedParsing(IHubProtocol inner) : WrappingHubProtocol(inner)
{
    /// <summary>How long the last answer's frame took to parse, in the clock's ticks.</summary>
    public long LastAnswerParsing { get; private set; }

    public override bool TryParseMessage(
        ref ReadOnlySequence<byte> input,
        IInvocationBinder binder,
        [NotNullWhen(true)] out HubMessage? message
    )
    {
        var started = Stopwatch.GetTimestamp();
        if (!Inner.TryParseMessage(ref input, binder, out message))
        {
            return false;
        }

        if (message is CompletionMessage)
        {
            LastAnswerParsing = Stopwatch.GetTimestamp() - started;
        }

        return true;
    }
}
