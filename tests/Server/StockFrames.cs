using System.Buffers;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Microsoft.Extensions.Options;
using Newtonsoft.Json;
using Vantrel.Network;

namespace Vantrel.Tests.Server;

/// <summary>The hub's own text protocol held to the stock writer that it frames messages in place of.</summary>
internal static class StockFrames
{
    public static NewtonsoftJsonHubProtocol Writer(JsonSerializerSettings settings) =>
        new(Options.Create(new NewtonsoftJsonHubProtocolOptions { PayloadSerializerSettings = settings }));

    /// <summary>The message written both ways the protocol writes, into a buffer and as bytes, is the stock frame to the byte.</summary>
    public static void AssertFramedAsStock(
        HubTextProtocol protocol,
        NewtonsoftJsonHubProtocol stock,
        HubMessage message
    )
    {
        var expected = stock.GetMessageBytes(message).ToArray();

        var written = new ArrayBufferWriter<byte>(1);
        protocol.WriteMessage(message, written);

        Assert.Equal(expected, written.WrittenSpan.ToArray());
        Assert.Equal(expected, protocol.GetMessageBytes(message).ToArray());
    }
}
