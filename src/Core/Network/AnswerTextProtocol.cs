using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vantrel.Network;

/// <summary>
/// An answer's value or a push's as the server wrote it, in UTF-8: what a client that reads its values itself takes
/// from the connection, so that the connection's reader only cuts the value out of the frame rather than reading it
/// token by token and writing it out again as text; and a push that the client may never read, which it reads only
/// when it does.
/// </summary>
[Newtonsoft.Json.JsonConverter(typeof(AnswerText.Reading))]
public sealed class AnswerText(byte[] utf8)
{
    public byte[] Utf8 { get; } = utf8;

    /// <summary>The value as text; null where the server answered with no value.</summary>
    public string? Text => Utf8.AsSpan().SequenceEqual("null"u8) ? null : Encoding.UTF8.GetString(Utf8);

    /// <summary>
    /// For a frame that the protocol below leaves to the stock reader: the value is read as it would be for any other
    /// type and written out again, as the connection's reader did before.
    /// </summary>
    private sealed class Reading : Newtonsoft.Json.JsonConverter<AnswerText>
    {
        public override bool CanWrite => false;

        public override AnswerText? ReadJson(
            JsonReader reader,
            Type objectType,
            AnswerText? existingValue,
            bool hasExistingValue,
            Newtonsoft.Json.JsonSerializer serializer
        ) =>
            reader.TokenType == JsonToken.Null
                ? null
                : new AnswerText(Encoding.UTF8.GetBytes(JRaw.Create(reader).ToString(Formatting.None)));

        public override void WriteJson(
            JsonWriter writer,
            AnswerText? value,
            Newtonsoft.Json.JsonSerializer serializer
        ) => throw new NotSupportedException();
    }
}

/// <summary>
/// The hub's protocol on a client's side, with answers that were asked for as <see cref="AnswerText"/> taken straight
/// from their frame: the frame's members are scanned, its value's bytes are copied as they stand, and the id and
/// headers go on as the stock reader would give them. A push whose one argument the client takes as
/// <see cref="AnswerText"/> is taken the same way, with its target. Every other message, and any frame that holds more
/// than an answer's type, id, headers and value (an error) or a push's type, target, headers and one argument, is the
/// inner protocol's.
/// </summary>
public sealed class AnswerTextProtocol(IHubProtocol inner) : WrappingHubProtocol(inner)
{
    private const byte RecordSeparator = 0x1e;

    /// <summary>The stock protocol's number for an answer's frame.</summary>
    private const int AnswerType = 3;

    /// <summary>The stock protocol's number for a call's frame, which a push is.</summary>
    private const int CallType = 1;

    public override bool TryParseMessage(
        ref ReadOnlySequence<byte> input,
        IInvocationBinder binder,
        [NotNullWhen(true)] out HubMessage? message
    )
    {
        if (input.PositionOf(RecordSeparator) is { } end && TryTake(input.Slice(0, end), binder, out message))
        {
            input = input.Slice(input.GetPosition(1, end));
            return true;
        }

        return Inner.TryParseMessage(ref input, binder, out message);
    }

    private static bool TryTake(
        ReadOnlySequence<byte> record,
        IInvocationBinder binder,
        [NotNullWhen(true)] out HubMessage? message
    )
    {
        message = null;
        var (type, id, target, headers) = (0, (string?)null, (string?)null, (Dictionary<string, string>?)null);
        var (value, arguments) = (((long Start, long End)?)null, ((long Start, long End)?)null);
        try
        {
            var reader = new Utf8JsonReader(record);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return false;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                if (reader.ValueTextEquals("type"u8))
                {
                    reader.Read();
                    if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out type))
                        return false;
                }
                else if (reader.ValueTextEquals("invocationId"u8) || reader.ValueTextEquals("target"u8))
                {
                    var isId = reader.ValueTextEquals("invocationId"u8);
                    reader.Read();
                    if (reader.TokenType != JsonTokenType.String)
                        return false;
                    (id, target) = isId ? (reader.GetString(), target) : (id, reader.GetString());
                }
                else if (reader.ValueTextEquals("headers"u8))
                {
                    reader.Read();
                    if (reader.TokenType != JsonTokenType.StartObject)
                        return false;
                    headers = [];
                    while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                    {
                        var name = reader.GetString()!;
                        reader.Read();
                        if (reader.TokenType != JsonTokenType.String)
                            return false;
                        headers[name] = reader.GetString()!;
                    }
                }
                else if (reader.ValueTextEquals("result"u8))
                {
                    reader.Read();
                    value = Cut(ref reader);
                }
                else if (reader.ValueTextEquals("arguments"u8))
                {
                    // Only a push of one argument is taken.
                    if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray || !reader.Read())
                        return false;
                    arguments = Cut(ref reader);
                    if (!reader.Read() || reader.TokenType != JsonTokenType.EndArray)
                        return false;
                }
                else
                {
                    return false;
                }
            }
            if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
                return false;
        }
        catch (System.Text.Json.JsonException)
        {
            // Not a frame this reads: the inner protocol reads it, or refuses it as it would have.
            return false;
        }

        message = (type, id, target, value, arguments) switch
        {
            (AnswerType, { } answered, null, var (start, end), null)
                when binder.GetReturnType(answered) == typeof(AnswerText) => new CompletionMessage(
                answered,
                error: null,
                Text(start, end),
                hasResult: true
            )
            {
                Headers = headers,
            },
            (CallType, null, { } pushed, null, var (start, end)) when TakesText(binder, pushed) =>
                new InvocationMessage(pushed, [Text(start, end)]) { Headers = headers },
            _ => null,
        };
        return message is not null;

        AnswerText Text(long start, long end) => new(record.Slice(start, end - start).ToArray());
    }

    /// <summary>Where a value starts and ends in the record; the reader is left on its last token.</summary>
    private static (long Start, long End) Cut(ref Utf8JsonReader reader)
    {
        var start = reader.TokenStartIndex;
        reader.Skip();
        return (start, reader.BytesConsumed);
    }

    /// <summary>Whether the client takes a push of this target as its text.</summary>
    private static bool TakesText(IInvocationBinder binder, string target)
    {
        try
        {
            return binder.GetParameterTypes(target) is [var only] && only == typeof(AnswerText);
        }
        catch (Exception exception) when (exception is InvalidOperationException or KeyNotFoundException)
        {
            // A target that nothing handles: the inner protocol reports it as the stock reader would.
            return false;
        }
    }
}
