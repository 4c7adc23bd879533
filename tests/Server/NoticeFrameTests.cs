using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Newtonsoft.Json;
using Vantrel.Network;
using Vantrel.Network.Hubs;
using Vantrel.Server.Hubs;

namespace Vantrel.Tests.Server;

/// <summary>
/// A notice is framed from its text escaped once for all of its receivers, and each frame is the stock writer's to
/// the byte, on the server's settings and on a player's.
/// </summary>
public sealed class NoticeFrameTests
{
    public static TheoryData<string, string> Notices =>
        new()
        {
            { "plain", "plain" },
            { "AwmcQ9nGTk-EoWWF0_yohA", WarNews() },
            { "용사 🗡 \"quoted\" \\ \u0001", "용사 🗡 \"quoted\" \\ \u0001\n\t</script>" },
            { "", "" },
            // A text that holds the stand-ins the frames are cut around.
            { "8f3a5c1e-address-stand-in", "2b7d9e4f-text-stand-in \"8f3a5c1e-address-stand-in\"" },
        };

    /// <summary>A building's news as a guild hears it: a side's JSON inside the notice's JSON, escaped twice.</summary>
    private static string WarNews() =>
        JsonConvert.SerializeObject(
            new GuildNotifyData(
                GuildNotifyType.GuildWarBuildingChanged,
                JsonConvert.SerializeObject(
                    new
                    {
                        Type = "Hall",
                        Attacker = "a\"b",
                        Heroes = new[] { "x\\y" },
                    }
                )
            )
        );

    [Theory]
    [MemberData(nameof(Notices))]
    public void ANoticeIsFramedAsTheStockWriterFramesIt(string address, string text)
    {
        foreach (var settings in new[] { StrictArguments.Settings, DataBase.JsonModelSettings })
        {
            var (protocol, stock) = (new HubTextProtocol(settings), StockFrames.Writer(settings));
            // The same text to several receivers, as a guild hears a piece of news, and to the first of them again.
            foreach (var receiver in new[] { address, address + "2", "other", address })
            {
                foreach (var type in new[] { NotifyType.GuildChanged, NotifyType.ReceivedMail })
                {
                    var notice = Push(new NotifyData(type, ChannelType.Single, receiver, text));
                    StockFrames.AssertFramedAsStock(protocol, stock, notice);
                }
            }
        }
    }

    [Fact]
    public void AnyOtherPushIsLeftToTheStockWriter()
    {
        var settings = StrictArguments.Settings;
        var (protocol, stock) = (new HubTextProtocol(settings), StockFrames.Writer(settings));
        var asked = new InvocationMessage("7", "NotifyMessage", [new NotifyData(default, default, "a", "b")]);
        var stamped = Push(new NotifyData(default, default, "a", "b"));
        stamped.Headers = new Dictionary<string, string> { ["written"] = "123" };
        HubMessage[] messages =
        [
            Push(new NotifyData(NotifyType.GuildChanged, ChannelType.Single, null!, "b")),
            Push(new NotifyData(NotifyType.GuildChanged, ChannelType.Single, "a", null!)),
            new InvocationMessage("ChatMessage", ["line"]),
            new InvocationMessage("NotifyMessage", [new NotifyData(default, default, "a", "b"), 1]),
            asked,
            stamped,
        ];

        Assert.All(
            messages,
            message =>
                Assert.Equal(stock.GetMessageBytes(message).ToArray(), protocol.GetMessageBytes(message).ToArray())
        );
    }

    private static InvocationMessage Push(NotifyData notice) => new(nameof(INotificationHub.NotifyMessage), [notice]);
}
