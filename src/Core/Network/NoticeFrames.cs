using System.Collections.Concurrent;
using System.Text;
using Microsoft.AspNetCore.SignalR.Protocol;
using Newtonsoft.Json;

namespace Vantrel.Network;

/// <summary>
/// The frames of notices, the stock writer's to the byte, made without writing the notice's text anew for each
/// receiver. One piece of news goes to every member of a guild as a notice of its own, which differs only in the
/// member it is addressed to, and the notices are framed one after another on the thread that sends them; their text,
/// often a side of a war with its JSON escaped twice, is escaped once and kept by that thread until it frames another
/// text. The rest of the frame is the stock writer's own, written once for each kind of notice with stand-ins for the
/// address and the text.
/// </summary>
internal sealed class NoticeFrames(JsonSerializerSettings settings)
{
    private const string AddressStandIn = "8f3a5c1e-address-stand-in";
    private const string TextStandIn = "2b7d9e4f-text-stand-in";

    private readonly ConcurrentDictionary<(string Target, NotifyType, ChannelType), Template?> templates = new();

    /// <summary>
    /// The last text this thread framed, as the stock writer writes it, quoted and escaped, in UTF-8: kept for the
    /// thread rather than for every text that lives, which would hand the collector a handle to follow for each.
    /// </summary>
    [ThreadStatic]
    private static (string Text, StringEscapeHandling Escaping, byte[] Quoted)? lastText;

    /// <summary>The frame of a plain notice; null for any other message, which the stock writer writes.</summary>
    public byte[]? Frame(HubMessage message, IHubProtocol stock)
    {
        if (
            message
            is not InvocationMessage
            {
                InvocationId: null,
                Headers: null or { Count: 0 },
                StreamIds: null or { Length: 0 },
                Arguments: [NotifyData { ChannelId: not null, Message: not null } notice],
            } push
        )
        {
            return null;
        }

        var template = templates.GetOrAdd((push.Target, notice.Type, notice.ChannelType), Make, stock);
        if (template is null)
        {
            return null;
        }

        var address = Quoted(notice.ChannelId);
        var text = QuotedText(notice.Message);
        var frame = new byte[template.Length + address.Length + text.Length];
        var at = 0;
        foreach (var piece in (ReadOnlySpan<byte[]>)[template.Head, address, template.Middle, text, template.Tail])
        {
            piece.CopyTo(frame, at);
            at += piece.Length;
        }

        return frame;
    }

    private byte[] QuotedText(string text)
    {
        if (
            lastText is var (last, escaping, quoted)
            && ReferenceEquals(last, text)
            && escaping == settings.StringEscapeHandling
        )
        {
            return quoted;
        }

        quoted = Quoted(text);
        lastText = (text, settings.StringEscapeHandling, quoted);
        return quoted;
    }

    /// <summary>A string as the serializer writes it within an object: between quotes, escaped by its settings.</summary>
    private byte[] Quoted(string value) =>
        Encoding.UTF8.GetBytes(JsonConvert.ToString(value, '"', settings.StringEscapeHandling));

    /// <summary>The stock frame of a notice of this kind cut around its two stand-ins; null where they cannot be found.</summary>
    private static Template? Make((string Target, NotifyType Type, ChannelType Channel) kind, IHubProtocol stock)
    {
        var standIn = new NotifyData(kind.Type, kind.Channel, AddressStandIn, TextStandIn);
        var frame = stock.GetMessageBytes(new InvocationMessage(kind.Target, [standIn])).Span;
        var address = Encoding.UTF8.GetBytes(JsonConvert.ToString(AddressStandIn));
        var text = Encoding.UTF8.GetBytes(JsonConvert.ToString(TextStandIn));
        var (addressAt, textAt) = (frame.IndexOf(address), frame.IndexOf(text));
        if (
            addressAt < 0
            || textAt < addressAt + address.Length
            || frame.LastIndexOf(address) != addressAt
            || frame.LastIndexOf(text) != textAt
        )
        {
            return null;
        }

        return new Template(
            frame[..addressAt].ToArray(),
            frame[(addressAt + address.Length)..textAt].ToArray(),
            frame[(textAt + text.Length)..].ToArray()
        );
    }

    private sealed record Template(byte[] Head, byte[] Middle, byte[] Tail)
    {
        public int Length => Head.Length + Middle.Length + Tail.Length;
    }
}
