using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Vantrel.Network;

namespace Vantrel.Tests.Server;

/// <summary>An answer that is JSON already is framed from its bytes, and the frame is the stock writer's to the byte.</summary>
public sealed class WrittenAnswerTests
{
    private static readonly HubTextProtocol Protocol = new(DataBase.JsonModelSettings);

    private static readonly NewtonsoftJsonHubProtocol Stock = StockFrames.Writer(DataBase.JsonModelSettings);

    private static WrittenBundle Bundle(string text)
    {
        var bundle = new PayloadBundle { Id = 42, Method = "DecideInRoom" };
        bundle.SetResult("text", text);
        bundle.SetResult("count", 3);
        return new WrittenBundle(bundle);
    }

    /// <summary>Ids a caller numbers its calls with, and ids a foreign caller may send that a JSON string must escape.</summary>
    public static TheoryData<string, string> Answers =>
        new()
        {
            { "1", "plain" },
            { "123456789", "용사 🗡 \"quoted\" \\ \u0001" },
            { "a-b_C9", "" },
            { "with \"quote\"", "x" },
            { "용", "x" },
            { new string('7', 80), "x" },
        };

    [Theory]
    [MemberData(nameof(Answers))]
    public void AnAnswerIsFramedAsTheStockWriterFramesIt(string id, string text)
    {
        StockFrames.AssertFramedAsStock(Protocol, Stock, CompletionMessage.WithResult(id, Bundle(text)));
    }

    [Fact]
    public void AnAnswerWithHeadersOrAnErrorIsLeftToTheStockWriter()
    {
        var stamped = CompletionMessage.WithResult("5", Bundle("x"));
        stamped.Headers = new Dictionary<string, string> { ["written"] = "123" };
        HubMessage[] messages = [stamped, CompletionMessage.WithError("6", "failed"), CompletionMessage.Empty("7")];

        Assert.All(
            messages,
            message =>
                Assert.Equal(Stock.GetMessageBytes(message).ToArray(), Protocol.GetMessageBytes(message).ToArray())
        );
    }
}
