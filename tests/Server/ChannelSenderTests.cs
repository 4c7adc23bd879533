using Microsoft.Extensions.Logging.Abstractions;
using Vantrel.Model.Data;
using Vantrel.Network;
using Vantrel.Server.Worlds;

namespace Vantrel.Tests.Server;

public sealed class ChannelSenderTests
{
    private const int Lines = 200;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public async Task LinesLeaveOneAtATimeInTheOrderSaidAndAFailedOneHoldsUpNoOther()
    {
        var (heard, sending, overlaps) = (new List<string>(), 0, 0);
        var allHeard = new TaskCompletionSource();
        var sender = new ChannelSender(
            line =>
            {
                overlaps += Interlocked.Increment(ref sending) > 1 ? 1 : 0;
                // A slow first write leaves the rest waiting, which a sender that wrote them in parallel would pass.
                Thread.Sleep(heard.Count % 50 == 0 ? 20 : 0);
                Interlocked.Decrement(ref sending);
                if (line.Message == "line 7")
                {
                    throw new InvalidOperationException("The connections refused it.");
                }

                heard.Add(line.Message);
                if (heard.Count == Lines - 1)
                {
                    allHeard.SetResult();
                }

                return Task.CompletedTask;
            },
            NullLogger.Instance
        );

        for (var line = 0; line < Lines; line++)
        {
            sender.Send(new ChatData(ChannelType.Group, "en", new Profile(), null, $"line {line}"));
        }

        await allHeard.Task.WaitAsync(Patience);
        Assert.Equal(0, overlaps);
        Assert.Equal(Enumerable.Range(0, Lines).Where(line => line != 7).Select(line => $"line {line}"), heard);
    }
}
