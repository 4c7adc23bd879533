using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vantrel.Tests.Support.Serving;

/// <summary>
/// An answer's value as the server wrote it, in UTF-8: what a player that reads its bundle itself takes from the
/// connection, so that the connection's reader only cuts the value out of the frame rather than reading it token by
/// token and writing it out again as text.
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
/// The hub's protocol on a player's side, with answers that were asked for as <see cref="AnswerText"/> taken straight
/// from their frame: the frame's members are scanned, its value's bytes are copied as they stand, and the id and
/// headers go on as the stock reader would give them. Every other message, and any answer whose frame holds more than
/// an answer's type, id, headers and value (an error), is the inner protocol's.
/// </summary>
public sealed class AnswerTextProtocol(IHubProtocol inner) : IHubProtocol
{
    private const byte RecordSeparator = 0x1e;

    /// <summary>The stock protocol's number for an answer's frame.</summary>
    private const int AnswerType = 3;

    public string Name => inner.Name;

    public int Version => inner.Version;

    public TransferFormat TransferFormat => inner.TransferFormat;

    public bool IsVersionSupported(int version) => inner.IsVersionSupported(version);

    public ReadOnlyMemory<byte> GetMessageBytes(HubMessage message) => inner.GetMessageBytes(message);

    public void WriteMessage(HubMessage message, IBufferWriter<byte> output) => inner.WriteMessage(message, output);

    public bool TryParseMessage(
        ref ReadOnlySequence<byte> input,
        IInvocationBinder binder,
        [NotNullWhen(true)] out HubMessage? message
    )
    {
        if (input.PositionOf(RecordSeparator) is { } end && TryTakeAnswer(input.Slice(0, end), binder, out message))
        {
            input = input.Slice(input.GetPosition(1, end));
            return true;
        }

        return inner.TryParseMessage(ref input, binder, out message);
    }

    private static bool TryTakeAnswer(
        ReadOnlySequence<byte> record,
        IInvocationBinder binder,
        [NotNullWhen(true)] out HubMessage? message
    )
    {
        message = null;
        var (isAnswer, id, headers, valueStart, valueEnd) = (
            false,
            (string?)null,
            (Dictionary<string, string>?)null,
            -1L,
            -1L
        );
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
                    if (
                        reader.TokenType != JsonTokenType.Number
                        || !reader.TryGetInt32(out var type)
                        || type != AnswerType
                    )
                        return false;
                    isAnswer = true;
                }
                else if (reader.ValueTextEquals("invocationId"u8))
                {
                    reader.Read();
                    if (reader.TokenType != JsonTokenType.String)
                        return false;
                    id = reader.GetString();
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
                    valueStart = reader.TokenStartIndex;
                    reader.Skip();
                    valueEnd = reader.BytesConsumed;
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

        if (!isAnswer || id is null || valueStart < 0 || binder.GetReturnType(id) != typeof(AnswerText))
            return false;
        var value = new AnswerText(record.Slice(valueStart, valueEnd - valueStart).ToArray());
        message = new CompletionMessage(id, error: null, value, hasResult: true) { Headers = headers };
        return true;
    }
}
