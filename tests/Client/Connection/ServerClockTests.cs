using Vantrel.Connection;
using Vantrel.Presentation;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Tests.Screens.Connection;

/// <summary>What the server counts by its clock is counted here by the server's clock, also where a tester moved it.</summary>
public sealed class ServerClockTests : IDisposable
{
    static readonly TimeSpan Ahead = TimeSpan.FromDays(2) + TimeSpan.FromHours(7);

    /// <summary>The game comes up to the server's time within its periodic update, and the answer takes a moment.</summary>
    static readonly TimeSpan Slack = TimeSpan.FromMinutes(1);

    readonly string scratch = Directory.CreateTempSubdirectory("vantrel-server-clock-").FullName;

    public void Dispose() => Directory.Delete(scratch, recursive: true);

    [Fact]
    public void AWarPhaseIsCountedOnTheServersClockThatATesterMovedAhead()
    {
        var clockFile = Path.Combine(scratch, "clock");
        var written = Clock.UtcNow;
        File.WriteAllText(clockFile, (written + Ahead).ToString("O"));
        using var server = new TestServer(isTestZone: true, clockFile);
        using var game = new GameDriver { Server = server }.SignIn();

        var expected = Clock.UtcNow + Ahead;
        Assert.InRange(Client.GameHub.ServerUtcNow - expected, -Slack, Slack);
        var left = GuildWarHelper.GetDiffTimeSpan() - GuildWarHelper.GetDiffTimeSpan(null, expected);
        Assert.InRange(left, -Slack, Slack);
    }
}
