/*
 * Plays clients against a running server to check how a player's session begins, is taken over,
 * lapses and ends, and which tokens, accounts and addresses are turned away. A test usually joins
 * or connects players through the fixture, brings about one event, then compares the client's
 * answer or pushed notice with the server's own services and stored games. Time.Advance moves the
 * game clock, while Task.Delay and WaitAsync allow real time for closings and background work, so
 * a test may need both. The private helpers turn a failed call into its status code and a
 * connection's closing into a task that can be awaited.
 */
using System.Diagnostics;
using System.Net;
using System.Runtime.CompilerServices;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Network;
using Vantrel.Server;
using Vantrel.Server.Identity;
using Vantrel.Server.Storage;

namespace Vantrel.Tests.Server;

public sealed class SessionTests : ServerFixture
{
    [Fact]
    public async Task APlayedFloorIsFoundAgainByTheNextLogin()
    {
        var player = await ConnectAsync();
        // Connecting alone makes no game: the account is unknown and loading finds nothing until
        // the join below.
        Assert.False(await player.AskAsync<bool>("IsGameExist", player.IdToken, "device"));
        Assert.Equal(HubStatusCode.NotFound, (await player.LogInAsync("LoadGame")).Status);
        player = await JoinAsync(player);
        var version = Service<StaticData>().Version;
        // A client that already has the current version is answered with null, and one that names
        // another version gets the whole database zipped.
        Assert.Null(await player.AskAsync<byte[]?>("GetDataBase", version));
        Assert.Equal(
            version,
            CoreZip.Unzip<DataBase>(await player.AskAsync<byte[]>("GetDataBase", "0.0.0")).Version.ToString()
        );

        // The bound of 500 steps keeps a stalled game from looping for ever. Should it run out
        // below stage 2, the comparison with 2 after the next login fails.
        for (var step = 0; step < 500 && player.Game.Dungeon.Stage < 2; step++)
        {
            await player.PlayStepAsync();
            AssertInStep(player);
        }

        await StartAsync(isTestZone: true);
        var again = await JoinAsync(player);
        Assert.Equal((player.GameId, 2), (again.GameId, again.Game.Dungeon.Stage));
        // The stored file is compared with the game sent to the new login, so a loss in either
        // writing or loading shows.
        Assert.Equal(Holdings(StoredGame.Read(Folder, player.GameId)), Holdings(again.Game));
    }

    /// <summary>
    /// After the long answer come one short answer, or enough of them that the server gives back the room it kept
    /// for the long one.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(70)]
    public async Task ASecondLoginEndsTheFirstAndKeepsTheLastBundle(int shortAnswers)
    {
        var first = await JoinAsync();
        // A run's opening answers with its rooms, far longer than the answer after it.
        await first.RunAsync("PrepareDungeon", 1, "");
        await first.RunAsync("OpenDungeon");
        PayloadBundle answered = null!;
        // The last answer is the one kept: with 70 rounds it belongs to the name Aria69. A case
        // needs at least one round, or there is nothing to compare at the end.
        for (var index = 0; index < shortAnswers; index++)
            answered = await first.RunAsync("SetNickName", $"Aria{index}");

        var second = await ConnectAsync(first);
        await second.LogInAsync("NewGame");

        // A new player may hear of its welcome mail after it has logged in, whenever that mail is on the disk.
        NotifyData notice;
        do
        {
            notice = await first.NextPushAsync<NotifyData>();
        } while (notice.Type == NotifyType.ReceivedMail);
        Assert.Equal(NotifyType.ForceQuit, notice.Type);
        Assert.Equal(HubStatusCode.ConnectionConflict, await FailureOf(first.RunAsync("OpenDungeon")));
        // The bundle is asked for by the new connection but must be the one last answered to the
        // old, with the same id, method and payload paths in the same order.
        var last = await second.AskAsync<PayloadBundle>("GetLastPayloadBundle");
        Assert.Equal((answered.Id, "SetNickName"), (last.Id, last.Method));
        Assert.Equal(answered.Payloads.Select(payload => payload.Path), last.Payloads.Select(payload => payload.Path));
    }

    [Fact]
    public async Task APlayerWhoLeftIsDroppedAndMustThenLogInAfresh()
    {
        var player = await JoinAsync();
        await player.DisposeAsync();
        var registry = Service<PlayerRegistry>();
        // A round moves the game clock ten seconds and gives the server 20 real milliseconds to
        // act on it. The 200 rounds thus cover 2,000 game seconds in a little over four real ones,
        // and end early once nobody is registered.
        for (var tries = 0; tries < 200 && registry.Count > 0; tries++)
        {
            Time.Advance(TimeSpan.FromSeconds(10));
            await Task.Delay(20);
        }

        Assert.Equal(0, registry.Count);
        var back = await ConnectAsync(player);
        await back.LogInAsync("LoadGame");
        // The client's copy of the game outlives its connection, so its payload id can still be
        // compared. A different id shows that the new login did not resume the old run of bundles.
        Assert.NotEqual(player.Game.PayloadId, (await back.AskAsync<PayloadBundle>("GetLastPayloadBundle")).Id);
    }

    [Fact]
    public async Task PipelinedCallsRunInTheOrderSent()
    {
        var player = await JoinAsync();
        // ToList runs the lazy Select at once, so all forty calls are under way before an answer
        // is awaited. Odd numbers send true and even ones false.
        var calls = Enumerable
            .Range(0, 40)
            .Select(i => player.AskAsync<PayloadBundle>("SetSettingProperty", "PvpRoomPush", i % 2 == 1))
            .ToList();

        // WhenAll gives the results in the order of the calls, whatever order they finished in, so
        // the client's game applies the bundles as they were sent and must accept each one.
        Assert.All(
            await Task.WhenAll(calls),
            bundle => Assert.True(player.Game.ExecutePayloadBundle(bundle, executesPayloads: true))
        );
        // The last call has i = 39, and 39 % 2 is 1, so the setting must end as true.
        Assert.True(player.Game.Settings.PvpRoomPush);
    }

    [Fact]
    public async Task ForgedExpiredAndForeignTokensGetNothing()
    {
        var (victim, intruder) = (await JoinAsync(), await ConnectAsync());
        // This issuer makes tokens of the usual form for the victim's id, but with a key given
        // here instead of the server's own Tokens service.
        var forger = new Tokens(new byte[64], Service<ServerOptions>());
        var access = Service<Tokens>().IssueAccessToken(victim.Guest.UserId);
        // The claims of a genuine access token are put under another header, and nothing follows
        // the last dot where a signature would stand.
        var unsigned = "eyJhbGciOiJub25lIn0." + access.Split('.')[1] + ".";

        Assert.Equal(
            HubStatusCode.IdentityAuthException,
            (await intruder.LogInAsync("LoadGame", victim.IdToken)).Status
        );
        Assert.False(await intruder.AskAsync<bool>("IsGameExist", victim.IdToken, ""));
        // The intruder is connected with a good token of its own but has not logged in, so it has
        // no game to fetch.
        Assert.Equal(HubStatusCode.Unauthorized, await FailureOf(intruder.FetchGameAsync()));
        await Assert.ThrowsAsync<HttpRequestException>(() =>
            BarePlayer.ConnectAsync(Server.Address, victim.Guest with { Secret = intruder.Guest.Secret })
        );
        Assert.Equal(HubStatusCode.MismatchVersion, await AuthFailure("0.1.0", victim.IdToken));
        // An access token is refused where an id token is due, just as the hub below refuses an id
        // token where an access token is due.
        foreach (var token in (string[])["", "junk", access, forger.IssueIdToken(victim.Guest.UserId)])
        {
            Assert.Equal(HubStatusCode.IdentityAuthException, await AuthFailure(BarePlayer.Version, token));
        }

        foreach (var token in (string[])["", unsigned, victim.IdToken, forger.IssueAccessToken(victim.Guest.UserId)])
        {
            await AssertHubIsShut(token);
        }

        // Both tokens were good when issued. After 25 hours on the game clock the same id token
        // and access token are refused.
        Time.Advance(TimeSpan.FromHours(25));
        Assert.Equal(HubStatusCode.IdentityAuthException, await AuthFailure(BarePlayer.Version, victim.IdToken));
        await AssertHubIsShut(access);
    }

    [Fact]
    public async Task AnUnreadableDocumentIsReportedAndKept()
    {
        var player = await JoinAsync();
        await StartAsync(isTestZone: true);
        var games = Service<SavedGames>();
        // Three bytes that make up no game stand in the player's place before the login reads
        // them.
        games.WriteDocument(player.GameId, [1, 2, 3]);

        var (status, end, reason) = await (await ConnectAsync(player)).LogInAsync("NewGame");

        Assert.Equal((HubStatusCode.BannedUser, 1000), (status, reason));
        Assert.True(DateTime.TryParse(end, out _));
        // Even a login that asks for a new game must leave the unreadable bytes as they were, or
        // whatever could be recovered from them would be gone.
        Assert.Equal([1, 2, 3], games.Read(player.GameId).Snapshot);
    }

    [Fact]
    public async Task AnOperationThatThrowsStoresNothingAndDisturbsNobody()
    {
        var (player, neighbour) = (await JoinAsync(), await JoinAsync());
        await ArrangeAsync(
            player,
            game =>
            {
                game.TryAddItem(new Diamond(1000), ItemState.Bag);
                game.GuildQuestScores.Add(new("no such quest", 0, false));
            }
        );
        // Read after the arranging, so that the comparison below covers the failing call and not
        // the diamonds and quest added above.
        var before = Service<SavedGames>().Read(player.GameId);

        // The diamonds are paid before the score meets the broken guild quest.
        Assert.Equal(
            HubStatusCode.InternalServerError,
            await FailureOf(player.RunAsync("UnlockHero", DungeonType.Stage, "Crimora"))
        );

        var after = Service<SavedGames>().Read(player.GameId);
        Assert.Equal(before.Snapshot, after.Snapshot);
        Assert.Equal(before.Bundles.Count, after.Bundles.Count);
        await neighbour.PlayStepAsync();
        await player.FetchGameAsync();
        // The 1,000 diamonds arranged above are part of this count. Had the failed call's payment
        // stayed in the server's game, the fresh fetch would show fewer.
        Assert.Equal(1300, player.Game.GetCurrencyCount<Diamond>());
    }

    [Fact]
    public async Task ADeletedAccountIsTurnedAwayAndItsNameIsFreed()
    {
        var (player, heir) = (await JoinAsync(), await JoinAsync());
        await player.RunAsync("SetNickName", "Aria");
        // Names that differ only in case count as the same, so the heir keeps its default name and
        // can still choose one later.
        await heir.RunAsync("SetNickName", "ARIA");
        Assert.True(heir.Game.User.IsDefaultNickName());

        Assert.True(await player.AskAsync<bool>("DeleteAccount"));

        var (status, _, reason) = await player.LogInAsync("LoadGame");
        Assert.Equal((HubStatusCode.BannedUser, 900), (status, reason));
        await heir.RunAsync("SetNickName", "Aria");
        // Once a name has been taken, a further change does not take hold: the heir stays Aria.
        await heir.RunAsync("SetNickName", "Other");
        Assert.Equal("Aria", heir.Game.User.NickName);
    }

    [Fact]
    public async Task OneAddressMakesAHouseholdOfGuestsAnHourAndNoFlood()
    {
        using var http = new HttpClient();
        var answers = new List<HttpStatusCode>();
        // The <= sends one request more than the hourly allowance, so all answers but the last
        // must be OK and the last refused.
        for (var i = 0; i <= ServerOptions.DefaultGuestsPerAddressPerHour; i++)
            answers.Add((await http.PostAsync(new Uri(Server.Address, "/identity/guest"), null)).StatusCode);

        Assert.All(answers[..^1], answer => Assert.Equal(HttpStatusCode.OK, answer));
        Assert.Equal(HttpStatusCode.TooManyRequests, answers[^1]);
        Time.Advance(TimeSpan.FromHours(1));
        Assert.Equal(
            HttpStatusCode.OK,
            (await http.PostAsync(new Uri(Server.Address, "/identity/guest"), null)).StatusCode
        );
    }

    [Fact]
    public async Task ANewConnectionBeyondTheAccountsFewEndsTheOldest()
    {
        var oldest = await JoinAsync();
        var oldestClosed = ClosingOf(oldest.Connection);
        var newer = new List<BarePlayer>();
        // Together with the oldest these make one connection more than the account may have, so
        // exactly one has to go.
        for (var i = 0; i < ServerOptions.DefaultConnectionsPerAccount; i++)
            newer.Add(await ConnectAsync(oldest));

        // The welcome mail's notice may come first.
        while ((await oldest.NextPushAsync<NotifyData>()).Type != NotifyType.ForceQuit) { }
        await oldestClosed.WaitAsync(TimeSpan.FromSeconds(10));
        // A newer connection ended by mistake would close a moment later, so the states are read
        // after a short wait.
        await Task.Delay(200);
        Assert.All(newer, player => Assert.Equal(HubConnectionState.Connected, player.Connection.State));
        Assert.Equal(HubStatusCode.OK, (await newer[^1].LogInAsync("LoadGame")).Status);
    }

    [Fact]
    public async Task ConnectionsOpenedInQuickSuccessionEndEachOlderOneOnce()
    {
        var server = await StartProcessAsync(isTestZone: true);
        var first = await JoinAsync();
        var connections = new List<BarePlayer> { first };
        // Counting starts as soon as a connection is made, and the counts stand in the same order
        // as the connections, which the comparison below relies on.
        var notices = new List<StrongBox<int>> { CountForceQuits(first) };
        for (var i = 1; i < 10; i++)
        {
            await Task.Delay(100);
            connections.Add(await ConnectAsync(first));
            notices.Add(CountForceQuits(connections[^1]));
        }

        // The connections beyond the limit are the oldest ones. Were the limit three, for example,
        // the first seven of the ten would end.
        var ended = connections.Count - ServerOptions.DefaultConnectionsPerAccount;
        await Task.WhenAll(connections.Take(ended).Select(player => ClosingOf(player.Connection)))
            .WaitAsync(TimeSpan.FromSeconds(30));
        // Leaves time for a second notice to the same connection, or one to a connection that
        // should stay, to arrive and spoil the counts.
        await Task.Delay(500);
        Assert.Equal(
            [.. Enumerable.Repeat(1, ended), .. Enumerable.Repeat(0, connections.Count - ended)],
            notices.Select(count => count.Value)
        );
        Assert.Equal(ended, server.Log.Split(Environment.NewLine).Count(line => line.Contains("Ended an older")));
    }

    /// <summary>The notices that tell a connection it is ended, heard from now on.</summary>
    private static StrongBox<int> CountForceQuits(BarePlayer player)
    {
        // The box lets the handler and the caller share one number, where a returned int would be
        // a copy. The increment is interlocked because notices may be handled on another thread.
        var count = new StrongBox<int>();
        player.Hear<NotifyData>(notice =>
        {
            if (notice.Type == NotifyType.ForceQuit)
                Interlocked.Increment(ref count.Value);
        });
        return count;
    }

    [Fact]
    public async Task AnAddressBeyondItsConnectionsIsRefusedUntilOneCloses()
    {
        await StartAsync(isTestZone: true, connectionsPerAddress: 2);
        var first = await JoinAsync();
        var second = await JoinAsync();

        var refused = await ConnectAsync();
        // A refused client still gets through ConnectAsync and is closed afterwards, so the
        // refusal is seen by waiting for the closing.
        await ClosingOf(refused.Connection).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(HubConnectionState.Connected, first.Connection.State);

        // The server learns of the close a moment after the client has let go; until then a newcomer is still refused.
        await first.DisposeAsync();
        var admitted = await ConnectAsync(refused);
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < TimeSpan.FromSeconds(10); )
        {
            // The state is read after a pause because a connection about to be refused can look
            // connected at first. A closed one is replaced by another try for up to ten seconds.
            await Task.Delay(200);
            if (admitted.Connection.State == HubConnectionState.Connected)
                break;
            admitted = await ConnectAsync(refused);
        }
        Assert.Equal(HubConnectionState.Connected, admitted.Connection.State);
        Assert.Equal(HubStatusCode.OK, (await second.LogInAsync("LoadGame")).Status);
    }

    [Fact]
    public async Task AConnectionEndsWhenItsTokenDoesAndNotWithTheGameClock()
    {
        var player = await JoinAsync();
        using var http = new HttpClient();
        var accessToken = await http.GetStringAsync(
            new Uri(Address, $"Auth?Version={BarePlayer.Version}&AuthToken={player.IdToken}")
        );
        // The token was issued before this leap and lives for 24 hours, so about three seconds of
        // it remain when the late connection opens.
        Time.Advance(TimeSpan.FromHours(24) - TimeSpan.FromSeconds(3));
        await using var late = BarePlayer.CreateConnection(Address, accessToken);
        var opened = System.Diagnostics.Stopwatch.StartNew();
        await late.StartAsync();
        var lateClosed = ClosingOf(late);

        await lateClosed.WaitAsync(TimeSpan.FromSeconds(15));
        // Measured in real time: the game clock is not advanced again, yet the connection ends.
        // The lower bound rules out a refusal at the start, and the upper one leaves room for a
        // slow machine.
        Assert.InRange(opened.Elapsed, TimeSpan.FromSeconds(1.5), TimeSpan.FromSeconds(15));
        // This connection opened with its token's full life ahead, so a leap of the game clock by
        // almost a day must not end it.
        Assert.Equal(HubConnectionState.Connected, player.Connection.State);
    }

    private static Task ClosingOf(HubConnection connection)
    {
        // Continuations run asynchronously so that the waiting test does not resume inside the
        // connection's own Closed handler.
        var closed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        connection.Closed += _ =>
        {
            closed.TrySetResult();
            return Task.CompletedTask;
        };
        // The state is checked after the handler is attached. A connection that closed earlier
        // will not raise Closed again, and one that closes from now on completes the task, so
        // neither is missed.
        return connection.State == HubConnectionState.Disconnected ? Task.CompletedTask : closed.Task;
    }

    [Fact]
    public async Task ADeletedAccountsOtherConnectionsEnd()
    {
        var player = await JoinAsync();
        var other = await ConnectAsync(player);
        var closed = new TaskCompletionSource();
        // Attached before the deletion, so the closing cannot slip by unheard.
        other.Connection.Closed += _ =>
        {
            closed.TrySetResult();
            return Task.CompletedTask;
        };

        Assert.True(await player.AskAsync<bool>("DeleteAccount"));
        await closed.Task.WaitAsync(TimeSpan.FromSeconds(10));
    }

    /// <summary>
    /// The hub sends its error as the exception's message, from which the status code is read back.
    /// A call that succeeds fails the test here.
    /// </summary>
    private static async Task<HubStatusCode> FailureOf(Task call) =>
        HubError.DeserializeFromBody((await Assert.ThrowsAsync<HubException>(() => call)).Message).StatusCode;

    private async Task<HubStatusCode> AuthFailure(string version, string idToken)
    {
        using var http = new HttpClient();
        using var answer = await http.GetAsync(new Uri(Server.Address, $"Auth?Version={version}&AuthToken={idToken}"));
        // A success has no error body to read, so it is ruled out before the body is parsed.
        Assert.NotEqual(HttpStatusCode.OK, answer.StatusCode);
        return HubError.DeserializeFromBody(await answer.Content.ReadAsStringAsync()).StatusCode;
    }

    private async Task AssertHubIsShut(string accessToken)
    {
        await using var connection = BarePlayer.CreateConnection(Server.Address, accessToken);
        // The kind of exception is left open, and the 401 in its message shows that the connection
        // was refused as unauthorized and did not fail for some other reason.
        Assert.Contains("401", (await Assert.ThrowsAnyAsync<Exception>(() => connection.StartAsync())).Message);
    }
}
