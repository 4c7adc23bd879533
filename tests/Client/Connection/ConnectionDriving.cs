using System.Diagnostics;
using Vantrel.Model.Data.Payloads;
using Vantrel.Server.Identity;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Tests.Screens.Connection;

/// <summary>What tests of the connection need beside the driver.</summary>
static class ConnectionDriving
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>Waits for something that the client has not asked for, so that its clock cannot know to wait.</summary>
    public static void WaitForRealTime(this GameDriver game, Func<bool> condition)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); game.Step())
        {
            Assert.True(waited.Elapsed < Patience, "Waited in vain. On screen: " + string.Join(" | ", game.Texts));
            Thread.Sleep(2);
        }
    }

    /// <summary>Lets someone join the server on a connection of their own, do something, and leave.</summary>
    public static void WithOtherPlayer(this GameDriver game, GuestCredentials? guest, Func<BarePlayer, Task> act) =>
        Task.Run(async () =>
            {
                using var events = PayloadEventPublisherSettings.Isolate();
                await using var player = await BarePlayer.JoinAsync(game.Server.Address, guest);
                await act(player);
            })
            .GetAwaiter()
            .GetResult();
}
