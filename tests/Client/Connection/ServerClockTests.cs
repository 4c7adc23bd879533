using System.Diagnostics;
using Vantrel.Connection;
using Vantrel.Framework;
using Vantrel.Model.Base;
using Vantrel.Network;
using Vantrel.Presentation;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.GuildViews;
using Vantrel.UI.MailViews;
using Vantrel.UI.RankListViews;

namespace Vantrel.Tests.Screens.Connection;

/// <summary>What the server counts by its clock is counted here by the server's clock, also where a tester moved it.</summary>
public sealed class ServerClockTests : IDisposable
{
    static readonly TimeSpan Ahead = TimeSpan.FromDays(2) + TimeSpan.FromHours(7);

    /// <summary>The game comes up to the server's time within its periodic update, and the answer takes a moment.</summary>
    static readonly TimeSpan Slack = TimeSpan.FromMinutes(1);

    static readonly TimeSpan ServerLooksAgain = TimeSpan.FromSeconds(1);

    readonly string scratch = Directory.CreateTempSubdirectory("vantrel-server-clock-").FullName;

    string ClockFile => Path.Combine(scratch, "clock");

    public void Dispose() => Directory.Delete(scratch, recursive: true);

    /// <summary>A test zone's server whose clock stands at <paramref name="now"/> until <see cref="MoveClock"/>.</summary>
    TestServer ServerAt(DateTime now)
    {
        MoveClock(now);
        return new TestServer(isTestZone: true, ClockFile);
    }

    void MoveClock(DateTime now) => File.WriteAllText(ClockFile, now.ToString("O"));

    [Fact]
    public void AWarPhaseIsCountedOnTheServersClockThatATesterMovedAhead()
    {
        var written = Clock.UtcNow;
        using var server = ServerAt(written + Ahead);
        using var game = new GameDriver { Server = server }.SignIn();

        var expected = Clock.UtcNow + Ahead;
        Assert.InRange(Client.GameHub.ServerUtcNow - expected, -Slack, Slack);
        var left = GuildWarHelper.GetDiffTimeSpan() - GuildWarHelper.GetDiffTimeSpan(null, expected);
        Assert.InRange(left, -Slack, Slack);
        // A record that the server stamped three hours ago reads so, though it lies days ahead of this machine's clock.
        Assert.Equal(Local.Format("{0}시간 전", 3), (expected - TimeSpan.FromHours(3.5)).CreatedTimeText());
        Assert.Equal(Local.Format("{0}일 남음", 2), (expected + TimeSpan.FromDays(2.5)).RemainTimeText());
        // A season that ends five and a half hours from the server's now reads so, within the slack of the estimate.
        var seasonLeft = RankTexts.SeasonLeft(expected + TimeSpan.FromHours(5.5));
        Assert.Contains(
            seasonLeft,
            new[] { 29, 30, 31 }.Select(minutes => Local.Format("{0}시간 {1}분 후 종료", 5, minutes))
        );
        // A join request lasts its day, and the welcome mail its thirty, on the clock that stamped them.
        Assert.Equal(
            Local.Format("{0}시간 남음", 22),
            GuildJoinRequestListView.RemainTimeText(expected + TimeSpan.FromHours(22.5))
        );
        game.Tap("mailBoxButton").WaitFor<MailPanel>();
        // Within the estimate's slack a day's edge may fall either way; this machine's clock would say 32.
        game.WaitForText("Welcome, adventurer!")
            .WaitUntil(() => game.Sees("29 d left") || game.Sees("30 d left"), "thirty days from the server's now");
    }

    [Fact]
    public void ABoughtOfferCountsDownToItsReturnOnTheServersClock()
    {
        using var server = ServerAt(Clock.UtcNow + Ahead);
        using var game = new GameDriver { Server = server }.SignIn(Account.RichRun);
        const MarketProductCode code = MarketProductCode.nickname_ticket;

        game.Call(hub => hub.BuyMarketProduct(code));
        game.WaitUntil(() => Client.Game.MarketProducts[code].Total == 1, "the purchase");
        var title = "";
        game.Run(() => Client.Game.MarketProducts[code].GetProductPurchaseInfo(out _, out title, out _));
        // The offer comes back thirty days after the server stamped it; this machine's clock would say 32.
        Assert.Contains(title, new[] { 29, 30 }.Select(days => Local.Format("{0}일 이후 구매가능", days)));
    }

    [Fact]
    public void AClockMovedAheadMidSessionIsFollowedAtTheNextChatLine()
    {
        using var server = ServerAt(Clock.UtcNow);
        // A player far enough on to chat.
        using var game = new GameDriver { Server = server }.SignIn(Account.RichRun);
        Assert.InRange(Client.GameHub.ServerUtcNow - Clock.UtcNow, -Slack, Slack);

        MoveClock(Clock.UtcNow + Ahead);
        // The server reads its clock's file again only every few tenths of a second of the machine's time, which the
        // driver's frames outrun: the line goes once that much has passed.
        var written = Stopwatch.StartNew();
        game.WaitForRealTime(() => written.Elapsed > ServerLooksAgain);
        Assert.Equal(0, game.Call(hub => hub.ChatWithMessage(ChannelType.Group, "tick", ""))!.Code);
        game.WaitUntil(() => Client.SocialLoader.Chats.Any(line => line.Message == "tick"), "the line");
        Assert.InRange(Client.GameHub.ServerUtcNow - (Clock.UtcNow + Ahead), -Slack, Slack);
    }

    [Fact]
    public void AClockMovedBackMidSessionIsFollowedAtThePlayersOwnNextChatLine()
    {
        using var server = ServerAt(Clock.UtcNow + Ahead);
        using var game = new GameDriver { Server = server }.SignIn(Account.RichRun);
        Assert.InRange(Client.GameHub.ServerUtcNow - (Clock.UtcNow + Ahead), -Slack, Slack);

        MoveClock(Clock.UtcNow);
        var written = Stopwatch.StartNew();
        game.WaitForRealTime(() => written.Elapsed > ServerLooksAgain);
        // Nothing has said so yet; the player's own line, stamped after it was asked for, bounds the server's time.
        Assert.True(Client.GameHub.ServerUtcNow - Clock.UtcNow > Ahead - Slack);
        Assert.Equal(0, game.Call(hub => hub.ChatWithMessage(ChannelType.Group, "tock", ""))!.Code);
        game.WaitUntil(() => Client.SocialLoader.Chats.Any(line => line.Message == "tock"), "the line");
        Assert.InRange(Client.GameHub.ServerUtcNow - Clock.UtcNow, -Slack, Slack);
    }
}
