using System.Buffers;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Options;
using Newtonsoft.Json;

namespace Vantrel.Network;

/// <summary>
/// The hub's JSON protocol, with one mend on the way in: the stock reader fails on a character outside the
/// basic plane (an emoji, four bytes in UTF-8) that lands on the last slot of its text buffer, and the
/// connection drops. Before a message reaches it, every such character is written as the pair of JSON escapes
/// that means the same text, so the reader only ever meets single-slot characters there.
/// </summary>
public sealed class HubTextProtocol(IOptions<NewtonsoftJsonHubProtocolOptions> options) : IHubProtocol
{
    private const byte RecordSeparator = 0x1e;

    private readonly NewtonsoftJsonHubProtocol inner = new(options);

    private readonly NoticeFrames notices = new(options.Value.PayloadSerializerSettings);

    public HubTextProtocol(JsonSerializerSettings settings)
        : this(Options.Create(new NewtonsoftJsonHubProtocolOptions { PayloadSerializerSettings = settings })) { }

    public string Name => inner.Name;

    public int Version => inner.Version;

    public TransferFormat TransferFormat => inner.TransferFormat;

    public bool IsVersionSupported(int version) => inner.IsVersionSupported(version);

    public ReadOnlyMemory<byte> GetMessageBytes(HubMessage message)
    {
        if (notices.Frame(message, inner) is { } notice)
            return notice;
        if (!IsWrittenAnswer(message, out var answer))
            return inner.GetMessageBytes(message);
        var output = new ArrayBufferWriter<byte>();
        WriteAnswer(answer, output);
        return output.WrittenMemory;
    }

    public void WriteMessage(HubMessage message, IBufferWriter<byte> output)
    {
        if (notices.Frame(message, inner) is { } notice)
            output.Write(notice);
        else if (IsWrittenAnswer(message, out var answer))
            WriteAnswer(answer, output);
        else
            inner.WriteMessage(message, output);
    }

    /// <summary>
    /// An answer whose value is JSON already and that carries nothing else the stock writer would have to write: its
    /// frame is copied together from those bytes rather than written through a text writer that encodes them again.
    /// </summary>
    private static bool IsWrittenAnswer(
        HubMessage message,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out CompletionMessage? answer
    )
    {
        answer = message as CompletionMessage;
        return answer is { HasResult: true, Error: null, Result: IWrittenJson, Headers: null or { Count: 0 } }
            && IsPlainId(answer.InvocationId);
    }

    /// <summary>An id that a JSON string holds as it stands: the ids a caller numbers its calls with.</summary>
    private static bool IsPlainId(string? id) =>
        id is { Length: > 0 and <= MaxPlainId } && id.AsSpan().IndexOfAnyExcept(PlainIdCharacters) < 0;

    private const int MaxPlainId = 64;

    private static readonly SearchValues<char> PlainIdCharacters = SearchValues.Create(
        "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz-_"
    );

    /// <summary>The stock writer's frame of an answer, byte for byte: its type, its id, the value, the separator.</summary>
    private static void WriteAnswer(CompletionMessage answer, IBufferWriter<byte> output)
    {
        var json = ((IWrittenJson)answer.Result!).Utf8Json;
        var id = answer.InvocationId!;
        var length = AnswerStart.Length + id.Length + ResultStart.Length + json.Length + 2;
        var frame = output.GetSpan(length);
        var at = 0;
        AnswerStart.CopyTo(frame);
        at += AnswerStart.Length;
        // Every character of a plain id is ASCII, one byte each.
        at += System.Text.Encoding.ASCII.GetBytes(id, frame[at..]);
        ResultStart.CopyTo(frame[at..]);
        at += ResultStart.Length;
        json.CopyTo(frame[at..]);
        at += json.Length;
        frame[at++] = (byte)'}';
        frame[at++] = RecordSeparator;
        output.Advance(at);
    }

    private static ReadOnlySpan<byte> AnswerStart => "{\"type\":3,\"invocationId\":\""u8;

    /// <summary>The stock writer puts a space before a raw value, as it does before any value it did not write itself.</summary>
    private static ReadOnlySpan<byte> ResultStart => "\",\"result\": "u8;

    public bool TryParseMessage(
        ref ReadOnlySequence<byte> input,
        IInvocationBinder binder,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out HubMessage? message
    )
    {
        if (input.PositionOf(RecordSeparator) is not { } end)
        {
            message = null;
            return false;
        }
        var record = input.Slice(0, input.GetPosition(1, end));
        if (!HasWideCharacter(record))
            return inner.TryParseMessage(ref input, binder, out message);

        var escaped = new ReadOnlySequence<byte>(EscapeWideCharacters(record.ToArray()));
        var parsed = inner.TryParseMessage(ref escaped, binder, out message);
        input = input.Slice(record.End);
        return parsed;
    }

    private static bool HasWideCharacter(ReadOnlySequence<byte> record)
    {
        foreach (var segment in record)
            if (segment.Span.IndexOfAnyInRange((byte)0xf0, (byte)0xf4) >= 0)
                return true;
        return false;
    }

    /// <summary>Writes each well-formed four-byte character as <c>\uHHHH\uLLLL</c>; all else stays as it came.</summary>
    internal static byte[] EscapeWideCharacters(ReadOnlySpan<byte> text)
    {
        var output = new ArrayBufferWriter<byte>(text.Length + 64);
        var backslashes = 0;
        var i = 0;
        while (i < text.Length)
        {
            var b = text[i];
            // After an odd run of backslashes the character is itself escaped (which JSON forbids): leave it for
            // the reader to refuse as before.
            if (b is >= 0xf0 and <= 0xf4 && backslashes % 2 == 0 && TryDecodeWide(text[i..], out var codePoint))
            {
                var wide = codePoint - 0x10000;
                WriteEscape(output, (char)(0xd800 + (wide >> 10)));
                WriteEscape(output, (char)(0xdc00 + (wide & 0x3ff)));
                i += 4;
                backslashes = 0;
                continue;
            }
            backslashes = b == (byte)'\\' ? backslashes + 1 : 0;
            output.Write([b]);
            i++;
        }
        return output.WrittenSpan.ToArray();
    }

    private static bool TryDecodeWide(ReadOnlySpan<byte> text, out int codePoint)
    {
        codePoint = 0;
        if (text.Length < 4 || !IsContinuation(text[1]) || !IsContinuation(text[2]) || !IsContinuation(text[3]))
            return false;
        codePoint = ((text[0] & 0x07) << 18) | ((text[1] & 0x3f) << 12) | ((text[2] & 0x3f) << 6) | (text[3] & 0x3f);
        return codePoint is >= 0x10000 and <= 0x10ffff;
    }

    private static bool IsContinuation(byte b) => (b & 0xc0) == 0x80;

    private static void WriteEscape(ArrayBufferWriter<byte> output, char unit)
    {
        var escape = output.GetSpan(6);
        escape[0] = (byte)'\\';
        escape[1] = (byte)'u';
        for (var digit = 0; digit < 4; digit++)
            escape[2 + digit] = (byte)"0123456789ABCDEF"[(unit >> (12 - 4 * digit)) & 0xf];
        output.Advance(6);
    }
}

public static class HubTextProtocolSetup
{
    /// <summary>Sets the hub's one protocol, on a server's services or a connection's.</summary>
    public static TBuilder AddHubTextProtocol<TBuilder>(this TBuilder builder, JsonSerializerSettings settings)
        where TBuilder : ISignalRBuilder
    {
        builder.Services.Configure<NewtonsoftJsonHubProtocolOptions>(json => json.PayloadSerializerSettings = settings);
        // The only protocol: the stock JSON one that the builders add by default would answer to the same name.
        builder.Services.RemoveAll<IHubProtocol>();
        builder.Services.AddSingleton<IHubProtocol, HubTextProtocol>();
        return builder;
    }
}
