/*
 * Feeds the hub's text protocol invocations whose text holds an emoji, four bytes in UTF-8, at
 * many distances from the start, and checks that it reads back unchanged. Most tests call the
 * parser directly on bytes built here; the last sends such reports through a real connection.
 */
using System.Buffers;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Newtonsoft.Json;
using Vantrel.Network;

namespace Vantrel.Tests.Server;

/// <summary>Players' text with characters outside the basic plane, wherever they fall in a message.</summary>
public sealed class HubTextTests : ServerFixture
{
    private const string Emoji = "😀";

    /// <summary>
    /// Tells the parser to read two strings as arguments, whatever the method's name.
    /// </summary>
    private sealed class TwoTexts : IInvocationBinder
    {
        public IReadOnlyList<Type> GetParameterTypes(string methodName) => [typeof(string), typeof(string)];

        public Type GetReturnType(string invocationId) => typeof(object);

        public Type GetStreamItemType(string streamId) => typeof(object);
    }

    private static readonly HubTextProtocol Protocol = new(DataBase.JsonModelSettings);

    /// <summary>
    /// The serializer leaves an emoji unescaped, so its four raw bytes reach the parser. The
    /// closing U+001E marks the end of a message.
    /// </summary>
    private static ReadOnlySequence<byte> Invocation(params string[] texts) =>
        new(
            Encoding.UTF8.GetBytes(
                $"{{\"type\":1,\"target\":\"ReportUser\",\"arguments\":{JsonConvert.SerializeObject(texts)}}}\u001e"
            )
        );

    /// <summary>Every length up to four text buffers of the reader, then the ground around each doubling of it up to the hub's cap.</summary>
    private static IEnumerable<int> Lengths()
    {
        for (var n = 0; n <= 16 * 1024; n++)
            yield return n;
        // With "nobody" as first argument, 55 bytes stand before the text, so a length of 32,713
        // starts the emoji exactly at byte 32,768. Beginning 80 below each boundary covers that.
        for (var boundary = 32 * 1024; boundary <= 256 * 1024; boundary *= 2)
        for (var n = boundary - 80; n <= boundary + 16; n++)
            yield return n;
    }

    [Fact]
    public void AnEmojiAtAnyPositionOfAMessageReadsBackAsSent()
    {
        var wrong = new List<int>();
        foreach (var n in Lengths())
        {
            var text = new string('a', n) + Emoji + "b";
            var input = Invocation("nobody", text);
            // Parsing moves the input past the message, so anything left over counts as wrong too.
            if (
                !Protocol.TryParseMessage(ref input, new TwoTexts(), out var message)
                || message is not InvocationMessage { Arguments: [_, string read] }
                || read != text
                || !input.IsEmpty
            )
                wrong.Add(n);
        }
        Assert.Empty(wrong);
    }

    [Theory]
    [InlineData("\\\\" + Emoji, "\\" + Emoji)] // an escaped backslash before it
    [InlineData("𝄞😀🎉", "𝄞😀🎉")] // three in a row
    [InlineData("\\ud83d\\ude00", Emoji)] // already escaped by the sender
    [InlineData("가나다", "가나다")] // three-byte characters stay as they are
    public void EscapingKeepsTheTextThatWasSent(string jsonBody, string expected)
    {
        // The body goes in as raw JSON, since serializing it would escape its backslashes again.
        var bytes = Encoding.UTF8.GetBytes(
            $"{{\"type\":1,\"target\":\"ReportUser\",\"arguments\":[\"x\",\"{jsonBody}\"]}}\u001e"
        );
        var input = new ReadOnlySequence<byte>(bytes);
        Assert.True(Protocol.TryParseMessage(ref input, new TwoTexts(), out var message));
        Assert.Equal(expected, ((InvocationMessage)message).Arguments[1]);
    }

    [Fact]
    public void TwoMessagesInOneReadAreBothRead()
    {
        // 55 bytes and 967 letters put the emoji at bytes 1022 to 1025, across the 1024 mark.
        var first = Invocation("nobody", new string('a', 967) + Emoji);
        var second = Invocation("x", "y");
        var input = new ReadOnlySequence<byte>([.. first.ToArray(), .. second.ToArray()]);
        Assert.True(Protocol.TryParseMessage(ref input, new TwoTexts(), out _));
        Assert.True(Protocol.TryParseMessage(ref input, new TwoTexts(), out var message));
        Assert.Equal("y", ((InvocationMessage)message).Arguments[1]);
        Assert.False(Protocol.TryParseMessage(ref input, new TwoTexts(), out _));
    }

    [Fact]
    public async Task AReportWithAnEmojiNearEachBufferEdgeKeepsTheConnection()
    {
        var player = await JoinAsync();
        // Five boundaries with 96 lengths each make 480 reports on one connection, so the state
        // checked at the end covers them all.
        for (var boundary = 1024; boundary <= 16 * 1024; boundary *= 2)
        for (var n = boundary - 96; n < boundary; n++)
            Assert.False(await player.AskAsync<bool>("ReportUser", "nobody", new string('a', n) + Emoji));
        Assert.Equal(Microsoft.AspNetCore.SignalR.Client.HubConnectionState.Connected, player.Connection.State);
    }
}
