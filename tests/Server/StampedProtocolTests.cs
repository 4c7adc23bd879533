using System.Buffers;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Vantrel.Network;

namespace Vantrel.Tests.Server;

/// <summary>The protocol that times a call's way in and its answer's way back, for measuring the server under a crowd.</summary>
public sealed class StampedProtocolTests
{
    private sealed class OneText : IInvocationBinder
    {
        public IReadOnlyList<Type> GetParameterTypes(string methodName) => [typeof(string)];

        public Type GetReturnType(string invocationId) => typeof(string);

        public Type GetStreamItemType(string streamId) => typeof(object);
    }

    private static StampedProtocol Stamped() => new(new HubTextProtocol(DataBase.JsonModelSettings));

    private static HubMessage Across(IHubProtocol writer, HubMessage message, IHubProtocol reader)
    {
        var written = new ArrayBufferWriter<byte>();
        writer.WriteMessage(message, written);
        var input = new ReadOnlySequence<byte>(written.WrittenMemory);
        Assert.True(reader.TryParseMessage(ref input, new OneText(), out var read));
        Assert.True(input.IsEmpty);
        return read;
    }

    [Fact]
    public void CallsAndAnswersCrossWithTheirTimesAndPushesGoAsTheyAre()
    {
        var (caller, server, plain) = (Stamped(), Stamped(), new HubTextProtocol(DataBase.JsonModelSettings));

        var sent = System.Diagnostics.Stopwatch.GetTimestamp();
        var call = Assert.IsType<InvocationMessage>(
            Across(caller, new InvocationMessage("7", "ReportUser", ["a 😀 text"]), server)
        );
        Assert.InRange(caller.LastCallWritten, sent, System.Diagnostics.Stopwatch.GetTimestamp());
        Assert.Equal(["a 😀 text"], call.Arguments);
        Assert.True(call.Headers!.ContainsKey(StampedProtocol.Header));

        var before = System.Diagnostics.Stopwatch.GetTimestamp();
        var answer = Assert.IsType<CompletionMessage>(
            Across(server, CompletionMessage.WithResult("7", "done"), caller)
        );
        Assert.Equal(("7", "done"), (answer.InvocationId, answer.Result));
        Assert.InRange(caller.LastAnswerParsed, before, System.Diagnostics.Stopwatch.GetTimestamp());
        Assert.InRange(caller.LastAnswerWayBack, 0, caller.LastAnswerParsed - before);
        // The answer tells when the server parsed its call, which lies between the call's writing and the answer's.
        Assert.InRange(caller.LastCallArrived, caller.LastCallWritten, before);

        // A push reaches any client, and carries nothing that the hub's own protocol would not write.
        var push = Assert.IsType<InvocationMessage>(
            Across(server, new InvocationMessage("ChatMessage", ["hi"]), plain)
        );
        Assert.Null(push.Headers);
    }
}
