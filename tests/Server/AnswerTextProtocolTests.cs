/*
 * Writes SignalR frames with the plain protocol, reads them back through AnswerTextProtocol and
 * checks that values bound to AnswerText arrive as the very text that was sent. Frame turns a
 * message into bytes, InPieces may cut them up, and ReadAll parses until the input is used up,
 * with Binder telling the reader which types to expect. The other tests check that errors, other
 * types and other shapes of push still read as usual, and that the stamping protocol can wrap this
 * one.
 */
using System.Buffers;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Vantrel.Network;

namespace Vantrel.Tests.Server;

/// <summary>A player's protocol that takes an answer's value as the bytes the server wrote.</summary>
public sealed class AnswerTextProtocolTests
{
    /// <summary>
    /// Gives the same answer type for any invocation id and one parameter type for any push, so a
    /// push with two arguments can't be bound.
    /// </summary>
    private sealed class Binder(Type answers, Type? pushes = null) : IInvocationBinder
    {
        public IReadOnlyList<Type> GetParameterTypes(string methodName) => [pushes ?? typeof(string)];

        public Type GetReturnType(string invocationId) => answers;

        public Type GetStreamItemType(string streamId) => typeof(object);
    }

    /// <summary>A value written already, which the stock writer, framing an answer with headers, writes as it stands.</summary>
    [Newtonsoft.Json.JsonConverter(typeof(AsItStands))]
    private sealed class Written(string json) : IWrittenJson
    {
        public string Json => json;

        public ReadOnlySpan<byte> Utf8Json => Encoding.UTF8.GetBytes(json);
    }

    /// <summary>
    /// Needed for Newtonsoft, which would otherwise write the object's properties. With CanRead
    /// false the serializer doesn't call ReadJson.
    /// </summary>
    private sealed class AsItStands : Newtonsoft.Json.JsonConverter<Written>
    {
        public override bool CanRead => false;

        public override Written ReadJson(
            Newtonsoft.Json.JsonReader reader,
            Type objectType,
            Written? existingValue,
            bool hasExistingValue,
            Newtonsoft.Json.JsonSerializer serializer
        ) => throw new NotSupportedException();

        /// <summary>
        /// A raw value goes out without escaping or checking, so Json must already be valid.
        /// </summary>
        public override void WriteJson(
            Newtonsoft.Json.JsonWriter writer,
            Written? value,
            Newtonsoft.Json.JsonSerializer serializer
        ) => writer.WriteRawValue(value!.Json);
    }

    /// <summary>Escapes, a character beyond the basic plane, nesting and a brace inside a text, as a bundle holds them.</summary>
    private const string Bundle =
        "{\"$type\":\"Bundle\",\"Id\":12,\"Payloads\":[{\"Name\":\"a \\\"quoted\\\" 😀 }\",\"Scores\":[1,2.5,-3e2]},null],"
        + "\"Empty\":{}}";

    private static HubTextProtocol Plain() => new(DataBase.JsonModelSettings);

    /// <summary>
    /// Returns a copy of one whole frame. Frames may be joined end to end, as the reader finds
    /// where each one stops.
    /// </summary>
    private static byte[] Frame(IHubProtocol writer, HubMessage message)
    {
        var written = new ArrayBufferWriter<byte>();
        writer.WriteMessage(message, written);
        return written.WrittenSpan.ToArray();
    }

    /// <summary>The frames as one input, cut into pieces of a few bytes as a socket may hand them over.</summary>
    private static ReadOnlySequence<byte> InPieces(byte[] bytes, int piece)
    {
        // The bytes must not be empty, or no piece is made and first stays null.
        Piece? first = null,
            last = null;
        for (var at = 0; at < bytes.Length; at += piece)
        {
            var next = new Piece(bytes.AsMemory(at, Math.Min(piece, bytes.Length - at)), last);
            (first, last) = (first ?? next, next);
        }
        return new ReadOnlySequence<byte>(first!, 0, last!, last!.Memory.Length);
    }

    /// <summary>
    /// Links itself behind the previous piece, so pieces must be made from first to last.
    /// RunningIndex is the count of bytes before it: with pieces of 7 it goes 0, 7, 14.
    /// </summary>
    private sealed class Piece : ReadOnlySequenceSegment<byte>
    {
        public Piece(ReadOnlyMemory<byte> memory, Piece? previous)
        {
            Memory = memory;
            if (previous is not null)
            {
                RunningIndex = previous.RunningIndex + previous.Memory.Length;
                previous.Next = this;
            }
        }
    }

    /// <summary>
    /// TryParseMessage moves input past the frame it read and returns false when no whole frame is
    /// left. The check for empty input then catches a reader that stops early or leaves part of a
    /// frame.
    /// </summary>
    private static List<HubMessage> ReadAll(
        IHubProtocol reader,
        ReadOnlySequence<byte> input,
        Type answers,
        Type? pushes = null
    )
    {
        var read = new List<HubMessage>();
        while (reader.TryParseMessage(ref input, new Binder(answers, pushes), out var message))
            read.Add(message);
        Assert.True(input.IsEmpty);
        return read;
    }

    /// <summary>
    /// Single bytes split even the emoji's four UTF-8 bytes between pieces, 7 puts cuts at odd
    /// places, and 4096 leaves the input whole.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(4096)]
    public void AnAnswersValueComesAsTheServerWroteItAndTheFramesAfterItAsTheyWere(int piece)
    {
        var frames = Frame(Plain(), CompletionMessage.WithResult("41", new Written(Bundle)))
            .Concat(Frame(Plain(), CompletionMessage.WithResult("42", new Written("null"))))
            .Concat(Frame(Plain(), new InvocationMessage("ChatMessage", ["hi"])))
            .ToArray();

        var read = ReadAll(new AnswerTextProtocol(Plain()), InPieces(frames, piece), typeof(AnswerText));

        var answer = Assert.IsType<CompletionMessage>(read[0]);
        Assert.Equal("41", answer.InvocationId);
        Assert.Equal(Bundle, Assert.IsType<AnswerText>(answer.Result).Text);
        // A null from the server still comes as an AnswerText, with its Text null, not as a
        // missing Result.
        Assert.Null(Assert.IsType<AnswerText>(((CompletionMessage)read[1]).Result).Text);
        Assert.Equal(["hi"], Assert.IsType<InvocationMessage>(read[2]).Arguments);
    }

    /// <summary>A building's news as a member hears it, its side's JSON escaped within the notice's text.</summary>
    private static readonly NotifyData Notice = new(
        NotifyType.GuildChanged,
        ChannelType.Single,
        "AwmcQ9nGTk-EoWWF0_yohA",
        "{\"Type\":3,\"Message\":\"{\\\"Attacker\\\":\\\"a \\\\\\\"b\\\\\\\" 😀\\\"}\"}"
    );

    [Theory]
    [InlineData(1)]
    [InlineData(4096)]
    public void APushTakenAsItsTextIsReadLaterIntoWhatTheStockReaderGives(int piece)
    {
        var pushed = Frame(Plain(), new InvocationMessage("NotifyMessage", [Notice]));
        var frames = pushed.Concat(Frame(Plain(), CompletionMessage.WithResult("8", new Written(Bundle)))).ToArray();
        var frame = Encoding.UTF8.GetString(pushed);
        // Finds where the argument starts in the raw frame. Up to the last closing bracket lies
        // the exact text that the push must hand over.
        var argument = frame.IndexOf("\"arguments\":[", StringComparison.Ordinal) + "\"arguments\":[".Length;

        var taken = ReadAll(
            new AnswerTextProtocol(Plain()),
            InPieces(frames, piece),
            typeof(AnswerText),
            typeof(AnswerText)
        );
        // The same bytes read by the plain protocol into NotifyData, to show that reading the text
        // later gives an equal notice.
        var stock = ReadAll(Plain(), InPieces(frames, piece), typeof(string), typeof(NotifyData));

        var push = Assert.IsType<InvocationMessage>(taken[0]);
        Assert.Equal("NotifyMessage", push.Target);
        var text = Assert.IsType<AnswerText>(Assert.Single(push.Arguments)).Text!;
        Assert.Equal(frame[argument..frame.LastIndexOf(']')].Trim(), text);
        Assert.Equal(Notice, DataBase.DeserializeFromJson<NotifyData>(text));
        Assert.Equal(Notice, Assert.Single(Assert.IsType<InvocationMessage>(stock[0]).Arguments));
        // The answer behind the push reads correctly only if the push used up exactly its own
        // frame.
        Assert.Equal(Bundle, Assert.IsType<AnswerText>(Assert.IsType<CompletionMessage>(taken[1]).Result).Text);
    }

    /// <summary>
    /// The first push has two arguments where the binder offers one type, so it ends as a binding
    /// failure. The second carries an invocation id, which must not be lost, and its argument still
    /// comes as AnswerText.
    /// </summary>
    [Fact]
    public void APushOfAnotherShapeIsTheStockReadersToRead()
    {
        var frames = Frame(Plain(), new InvocationMessage("NotifyMessage", [Notice, Notice]))
            .Concat(Frame(Plain(), new InvocationMessage("5", "NotifyMessage", [Notice])))
            .ToArray();

        var read = ReadAll(
            new AnswerTextProtocol(Plain()),
            new ReadOnlySequence<byte>(frames),
            typeof(AnswerText),
            typeof(AnswerText)
        );

        Assert.IsType<InvocationBindingFailureMessage>(read[0]);
        var asked = Assert.IsType<InvocationMessage>(read[1]);
        Assert.Equal("5", asked.InvocationId);
        Assert.Equal(Notice, DataBase.DeserializeFromJson<NotifyData>(((AnswerText)asked.Arguments[0]!).Text!));
    }

    [Fact]
    public void AStampedAnswerKeepsItsTimesAndItsValue()
    {
        var (server, caller) = (new StampedProtocol(Plain()), new StampedProtocol(new AnswerTextProtocol(Plain())));
        // Taken before the frame is written, so the way back, measured on the same clock, can't be
        // longer than the time from here to the parsing.
        var before = System.Diagnostics.Stopwatch.GetTimestamp();
        var frame = Frame(server, CompletionMessage.WithResult("7", new Written(Bundle)));

        var answer = Assert.IsType<CompletionMessage>(
            Assert.Single(ReadAll(caller, new ReadOnlySequence<byte>(frame), typeof(AnswerText)))
        );

        Assert.Equal(Bundle, Assert.IsType<AnswerText>(answer.Result).Text);
        Assert.True(answer.Headers!.ContainsKey(StampedProtocol.Header));
        Assert.InRange(caller.LastAnswerWayBack, 0, caller.LastAnswerParsed - before);
    }

    [Fact]
    public void ErrorsAndAnswersOfOtherTypesAreReadAsBefore()
    {
        var frames = Frame(Plain(), CompletionMessage.WithError("3", "refused"))
            .Concat(Frame(Plain(), CompletionMessage.WithResult("4", "done")))
            .ToArray();

        // Bound to string instead of AnswerText, so the result must be the decoded value, without
        // its JSON quotes.
        var read = ReadAll(new AnswerTextProtocol(Plain()), new ReadOnlySequence<byte>(frames), typeof(string));

        Assert.Equal("refused", Assert.IsType<CompletionMessage>(read[0]).Error);
        Assert.Equal("done", Assert.IsType<CompletionMessage>(read[1]).Result);
    }
}
