/*
 * Runs the client's hub against a real server and compares both copies of the game after ordinary
 * play, concurrent calls, lost messages, failures and a second login. Calls go through game.Call
 * or game.Await, which drive frames until the answer is in, or through game.Host.Run when a test
 * needs the call left pending. PayloadId serves as the shared sequence number: it tells how many
 * operations each side has taken. Tests of lost traffic put a FaultyLink in between, let it
 * swallow messages, cut it and wait for recovery.
 */
using System.Reflection;
using Microsoft.Extensions.Time.Testing;
using Vantrel.Connection;
using Vantrel.Connection.SignIn;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item.Currency;
using Vantrel.Network;
using Vantrel.Network.Hubs;
using Vantrel.Scene;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Tests.Screens.Connection;

/// <summary>The real hub against the real server, over sockets.</summary>
public sealed class GameHubTests : IDisposable
{
    readonly GameDriver game = new();

    /// <summary>
    /// Looked up anew at each use; tests that inspect the last error after a return to the entrance
    /// keep the instance in a local first.
    /// </summary>
    static GameHub Hub => Client.GameHub;

    static long SunStones => Client.Game.GetCurrencyCount<SunStone>();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A board that the server pushes reaches the player's copy at once, and the server's copy at the player's next
    /// operation, after which the two agree on it and on the tickets that hang on it.
    /// </summary>
    [Fact]
    public void APushedBoardReachesTheServersCopyAtTheNextOperation()
    {
        game.SignIn();
        var before = Client.Game.ServerBoard.RankUpdatedTime;

        Assert.True(game.Call(hub => hub.NextSeason()));
        game.WaitForNews(() => Client.Game.ServerBoard.RankUpdatedTime > before, "the new board");
        // The push has changed only the client's copy so far; the heartbeat below is the next
        // operation that brings the server level.
        Assert.Equal(before, game.FindServerGame()!.ServerBoard.RankUpdatedTime);
        game.Call(hub => hub.UpdateGameHeartBeat(forceSave: false));

        var stored = game.FindServerGame()!;
        Assert.Equal(Client.Game.ServerBoard.RankUpdatedTime, stored.ServerBoard.RankUpdatedTime);
        Assert.Equal(Client.Game.Progress.TicketRewardedTime, stored.Progress.TicketRewardedTime);
        Assert.Equal(DataBase.SerializeToJson(Client.Game.Currencies), DataBase.SerializeToJson(stored.Currencies));
    }

    /// <summary>
    /// What is asked while the removal of the game is on its way waits behind it, and is dropped once the game is gone:
    /// sent, it would have found no game on the server and broken the hub before the game quits.
    /// </summary>
    [Fact]
    public void WhatIsAskedDuringARemovalIsDroppedAndTheHubStaysWhole()
    {
        game.SignIn();

        var (removed, before, after) = game.Await(async () =>
        {
            // Neither call is awaited before the other is made, so the heartbeat really queues
            // behind the removal. The third, made after both answers, covers a call on a game
            // already gone.
            var removal = Hub.RemoveGameTest();
            var behind = Hub.UpdateGameHeartBeat(forceSave: false);
            var (isRemoved, answered) = (await removal, await behind);
            return (isRemoved, answered, await Hub.UpdateGameHeartBeat(forceSave: false));
        });

        Assert.True(removed);
        Assert.Null(before);
        Assert.Null(after);
        // A dropped call answers null without an error, so the hub must not have left Ready.
        Assert.Equal(HubState.Ready, Hub.HubState);
        Assert.Null(StoredGame.Find(game.Server.DataFolder, Client.Game.User.GameId));
    }

    [Fact]
    public void APlayedFloorMatchesTheServerAndIsFoundAtTheNextLogin()
    {
        game.SignIn(Account.Rich with { Floor = 1, Room = RoomHiddenType.Normal });
        for (var steps = 0; Client.Game.Stage == 1; steps++)
        {
            // Bounds the loop: if a decision stops moving the floor forward, the test fails after
            // step 200 instead of running forever.
            Assert.InRange(steps, 0, 200);
            var room = Client.Game.Dungeon.GetCurrentRoom()!;
            game.Call(hub =>
                room.State == RoomState.Open
                    ? hub.DecideInRoom(room.Key, room.GetCurrentDecision()!.Id, IDecision.AutoIndex)
                    : hub.LeaveRoom(room.Key, -1)
            );
        }

        // Login replaces Client.Game, so the played document is kept here to be compared with the
        // loaded one.
        var played = Client.Game;
        Assert.Equal(Describe(game.ServerGame), Describe(played));
        game.LogIn();
        Assert.NotSame(played, Client.Game);
        Assert.Equal(Describe(played), Describe(Client.Game));

        // Compares by JSON text, since the two sides hold separate objects. Only the room,
        // currencies, item keys and hero levels count; a difference elsewhere goes unnoticed.
        static string Describe(Game document) =>
            DataBase.SerializeToJson(
                new object[]
                {
                    document.Dungeon.CurrentRoomKey,
                    document.Currencies,
                    document.ItemInfos.Keys,
                    document.HeroInfos.Values.Select(info => info.Hero.Level),
                }
            );
    }

    /// <summary>Every contract that the client calls, found by reflection, so that a new one is checked unlisted.</summary>
    static readonly Type[] Contracts =
    [
        .. typeof(IGameHub)
            .Assembly.GetTypes()
            .Where(type =>
                type.IsInterface
                && type.Namespace == typeof(IGameHub).Namespace
                && type.Name.EndsWith("Hub")
                && type != typeof(INotificationHub)
            ),
    ];

    /// <summary>
    /// The proxy's call of each operation has the contract's name, parameter types and names, and answer. It may add
    /// optional parameters of its own after them, and it may answer null where the contract does not (when the hub
    /// breaks first), which is no other type. The login calls take the device's details in one argument.
    /// </summary>
    [Fact]
    public void TheProxyCallsEveryOperationWithTheContractsWholeSignature()
    {
        // SingleOrDefault throws when the proxy has two public methods of one name, so an overload
        // of an operation breaks this test even if one of them fits.
        var drifts =
            from contract in Contracts
            from operation in contract.GetMethods()
            let call = typeof(GameHub).GetMethods().SingleOrDefault(call => call.Name == operation.Name)
            where call is null || Describe(call, operation) != Describe(operation, operation)
            select $"{contract.Name}: {Describe(operation, operation)} but the proxy has "
                + (call is null ? "none" : Describe(call, operation));

        Assert.True(!drifts.Any(), string.Join('\n', drifts));
        // If the reflection filter matched nothing, there would be no drifts and the test would
        // pass emptily; these two lines guard against that.
        Assert.Contains(typeof(IRoomHub), Contracts);
        Assert.Contains(typeof(ITestHub), Contracts);

        static string Describe(MethodInfo method, MethodInfo operation)
        {
            var expected = operation.GetParameters();
            // Parameters beyond the contract's count are dropped if optional. With two in the
            // contract, an optional third vanishes, while a required third stays in the text and
            // shows as a drift. For the login shape, the values that ToCall sends supply the types
            // and the contract supplies the names by position, with "?" for a surplus value.
            var parameters = method.GetParameters() switch
            {
                [{ Name: "authToken" }, { ParameterType.Name: nameof(LoginArguments) }] => new LoginArguments("push")
                    .ToCall("auth")
                    .Select((value, index) => (value?.GetType(), index < expected.Length ? expected[index].Name : "?")),
                var own => own.Where(parameter => parameter.Position < expected.Length || !parameter.IsOptional)
                    .Select(parameter => ((Type?)parameter.ParameterType, parameter.Name)),
            };
            // Reflection prints reference types without nullable annotations, which is why a
            // possibly null answer still matches.
            return $"{method.ReturnType} {method.Name}({string.Join(", ", parameters)})";
        }
    }

    [Fact]
    public void EveryOperationOfTheContractsHasATypedCallThatTheServerTakes()
    {
        game.SignIn(Account.RichRun with { IsTestZone = false });
        // The session's own calls are made by signing in; the rest are called here.
        var contracts = Contracts.Except([typeof(IGameHub), typeof(ILoginHub)]);
        var names = contracts.SelectMany(contract => contract.GetMethods()).Select(method => method.Name).Distinct();

        foreach (
            var name in names
                .OrderBy(name => name == nameof(IWorldHub.DeleteAccount))
                .Prepend(nameof(ILoginHub.GetAccountLinkReward))
        )
        {
            var call = typeof(GameHub).GetMethod(name)!;
            // Invoke returns a plain object; if the proxy method gives back null, a completed task
            // takes its place so that there is something to await.
            game.Await(() => (Task?)call.Invoke(Hub, [.. call.GetParameters().Select(Sample)]) ?? Task.CompletedTask);
            // Checked after each call, so the message names the operation that broke the hub. The
            // answers themselves are not judged.
            Assert.True(Hub.HubState == HubState.Ready, $"{name} ended in {Hub.LastHubError}");
        }

        // The order of the arms matters: a declared default wins, then value types become zero,
        // then come the current room and text. The text arm also takes object parameters, since a
        // string can be assigned to them. Whatever is left gets a Diamond.
        static object? Sample(ParameterInfo parameter) =>
            parameter.ParameterType switch
            {
                _ when parameter.HasDefaultValue => parameter.DefaultValue,
                { IsValueType: true } type => Activator.CreateInstance(type),
                var type when type == typeof(Room) => Client.Game.Dungeon.GetCurrentRoom(),
                var type when type.IsAssignableFrom(typeof(string)) => "x",
                _ => new Diamond(1),
            };
    }

    [Fact]
    public void CallsOfOneFrameAreAppliedAndAnsweredInOrder()
    {
        game.SignIn();
        var seen = new List<long>();

        // All five calls start before the first is answered.
        game.Await(() => Task.WhenAll(Enumerable.Range(0, 5).Select(_ => AddAndLook())));

        Assert.Equal([1, 2, 3, 4, 5], seen);

        async Task AddAndLook()
        {
            await Hub.AddItemTest(new SunStone(1));
            // Read right after the own answer: if the answers were applied as one batch before any
            // caller resumed, this would give 5 five times.
            seen.Add(SunStones);
        }
    }

    [Fact]
    public void ACallMadeOnAnAnswerLeavesInTheFrameThatDeliveredTheAnswer()
    {
        game.SignIn();
        var gameId = Client.Game.User.GameId;
        Task<Ranker?> second = null!;

        // As a ranking list does when its rows are in: the own entry is asked for where the list's answer is taken.
        IEnumerable<Wait> AskTwice()
        {
            yield return Wait.For(Hub.GetTormentRanker(gameId));
            // Runs when the routine resumes with the first answer, which is the moment under test.
            second = Hub.GetTormentRanker(gameId);
        }

        game.Host.Run(() => Hub.StartRoutine(AskTwice()));
        game.WaitUntil(() => second is not null, "the first answer");
        // Sampled before Await drives any more frames, as a later frame could send the call and
        // hide a delay.
        var secondLeft = NetworkActivity.IsBusy;
        var answer = game.Await(() => second);

        Assert.True(secondLeft, "The second call waited for another frame before it left.");
        Assert.Equal(gameId, answer?.GameId);
    }

    [Fact]
    public void CallsMadeAwayFromTheFrameLoopAreAppliedOnItAndInOrder()
    {
        game.SignIn();
        // The test's own thread drives the frames, so its id stands for the frame loop.
        var frameLoop = Environment.CurrentManagedThreadId;
        var seen = new List<(int Thread, long SunStones)>();
        Client.Game.Currencies.SetListener(seen, true, _ => seen.Add((Environment.CurrentManagedThreadId, SunStones)));

        // As a benchmark, a timer or a task that has left the frame loop would call: nothing brings it back.
        var calls = Enumerable.Range(0, 5).Select(_ => Hub.AddItemTest(new SunStone(1))).ToList();
        game.WaitUntil(() => calls.All(call => call.IsCompleted), "the calls to end");

        // Distinct allows the listener to fire more than once for one balance, but a foreign
        // thread or a skipped count still fails.
        Assert.Equal([.. Enumerable.Range(1, 5).Select(count => (frameLoop, (long)count))], seen.Distinct());
        Assert.Equal(HubState.Ready, Hub.HubState);
    }

    [Fact]
    public void ARequestLostOnItsWayIsSentAgainOnTheNextConnection()
    {
        // The relay sets the driver's Route when it is built, so it has to exist before signing in
        // opens the connection.
        var link = game.Own(new FaultyLink(game));
        game.SignIn();
        var (document, states) = (Client.Game, new List<HubState>());
        // Subscribed after sign-in, so the list starts with the cut and not with the first
        // connection.
        Hub.OnChangedHubState += states.Add;
        link.SwallowsRequests = true;

        var call = SendUntilSwallowed(link);
        CutAndWait(link, () => call.IsCompleted);

        Assert.Equal(
            [HubState.Closed, HubState.Connecting, HubState.Connected, HubState.PrepareReady, HubState.Ready],
            states
        );
        // The same object shows that the game went on without being loaded again, and the balance
        // of 1 on both sides that the repeated request ran once.
        Assert.Same(document, Client.Game);
        Assert.Equal((1, 1), (SunStones, game.ServerGame.GetCurrencyCount<SunStone>()));
    }

    /// <summary>
    /// The server ran the calls whose answers went down with the connection. One such call is answered by the
    /// server's last bundle on the next connection, and the game goes on; after more, the game is loaded anew. Either
    /// way no call runs twice.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void CallsWhoseAnswersAreLostDoNotRunTwice(int lost, bool isGoingOn)
    {
        var link = game.Own(new FaultyLink(game));
        game.SignIn();
        var (hub, document, id) = (Hub, Client.Game, Client.Game.PayloadId);
        link.SwallowsAnswers = true;

        var call = SendUntilSwallowed(link);
        // With one lost call the loop does not run; with two it sends one more.
        for (var more = 1; more < lost; more++)
            game.Host.Run(() => Hub.AddItemTest(new SunStone(1)));
        // Cutting before the server has run the calls would test a lost request instead of a lost
        // answer.
        game.WaitUntil(() => game.ServerGame.PayloadId == id + lost, "the server to run the calls");
        // A resumed game completes the pending call, while a broken sequence leads to the
        // entrance, so each case waits for its own sign.
        CutAndWait(link, () => isGoingOn ? call.IsCompleted : game.Find<EntranceScene>() is not null);

        Assert.Equal(isGoingOn, ReferenceEquals(document, Client.Game));
        Assert.Equal(!isGoingOn, hub.LastHubError.Message?.Contains("Payload Sequence Broken") == true);
        // With two lost calls both balances are 2; a repeated call would raise them.
        Assert.Equal((lost, lost), (SunStones, game.ServerGame.GetCurrencyCount<SunStone>()));
        Assert.Equal(game.ServerGame.PayloadId, Client.Game.PayloadId);
    }

    [Fact]
    public void SilenceBringsAHeartBeatAndASlowAnswerBlocksTheScreen()
    {
        var link = game.Own(new FaultyLink(game));
        game.SignIn();
        // This clock moves only when advanced, so the test separates the client's idea of elapsed
        // time from the frames that Wait runs.
        var clock = new FakeTimeProvider(Clock.UtcNow);
        using var time = Clock.Use(clock);
        var id = Client.Game.PayloadId;

        // Six seconds of frames without a clock advance bring no operation.
        Assert.Equal(id, game.Wait(6).ServerGame.PayloadId);
        clock.Advance(TimeSpan.FromSeconds(31));
        // Exactly one operation follows the silence, and regaining focus below adds the second.
        Assert.Equal(id + 1, game.Wait(11).Settle().ServerGame.PayloadId);
        game.Run(() => game.Host.SetFocus(false)).Run(() => game.Host.SetFocus(true));
        Assert.Equal(id + 2, Client.Game.PayloadId);

        link.SwallowsRequests = true;
        var call = SendUntilSwallowed(link);
        Assert.False(Hub.IsNetworkDelayed);
        // The request is still unanswered; four seconds on the clock turn it from pending into
        // delayed, and the view starts to block.
        clock.Advance(TimeSpan.FromSeconds(4));
        Assert.True(game.Wait(0.1).Find<NetworkStateView>()!.IsBlocking);
        game.ExpectErrors(() => CutAndWait(link, () => call.IsCompleted));
        Assert.False(game.Settle().Wait(0.1).Find<NetworkStateView>()!.IsBlocking);
    }

    [Fact]
    public void AFailedCallDropsTheWaitingOnesWithoutPassingThemOffAsSuccesses()
    {
        game.SignIn();
        var hub = Hub;
        var guild = Client.Guild;
        var answers = new List<object?>();

        game.Await(async () =>
        {
            await hub.DeleteAccount();
            // The three calls are made together, so the last two are still waiting when the first
            // fails.
            var (failing, leaving, war) = (
                hub.MakeDeckAuto(),
                hub.OutGuild("g"),
                hub.MountLogisticsBuff(null, null, null)
            );
            answers = [await failing, (await leaving).Error, await war];
        });

        // Each call reports the failure in its own answer type: null, an error value, or a war
        // code.
        Assert.Equal([null, GuildError.Unknown, GuildWarCode.ServerError], answers);
        // Leaving the guild was dropped, so the client's guild must not have been touched.
        Assert.Same(guild, Client.Guild);
        Assert.Equal(new HubError(HubStatusCode.ClientException, "Request Broken", 4), hub.LastHubError);
        game.WaitForText("This account is being deleted.").Tap("Quit game");
        Assert.True(App.IsQuitRequested);
    }

    [Fact]
    public void ABundleOutOfSequenceSendsThePlayerThroughANewLogin()
    {
        game.SignIn();
        var hub = Hub;
        // Moves the client's sequence number one ahead without running any payload. The server
        // still stands at the old number, so the bundle answering the next call no longer fits.
        game.Run(() => Client.Game.ExecutePayloadBundle(NextBundle(), executesPayloads: false));

        game.ExpectErrors(() => Assert.Null(game.Call(hub => hub.AddItemTest(new SunStone(1)))));

        Assert.Equal(new HubError(HubStatusCode.NotValid, "Caller:AddItemTest", 0), hub.LastHubError);
        game.WaitFor<EntranceScene>();
        // The server did run the call before its answer was refused, and the new login loads the
        // result.
        Assert.Equal(1, SunStones);

        static PayloadBundle NextBundle() =>
            DataBase.DeserializeFromJson<PayloadBundle>($$"""{"Id":{{Client.Game.PayloadId + 1}}}""");
    }

    [Fact]
    public void ASecondLoginOfTheAccountEndsTheFirstWithANotice()
    {
        game.SignIn();
        var guest = GuestStore.Current.Read()!;

        // The same guest joins from a second connection and leaves at once, since joining is
        // enough to displace the first.
        game.WithOtherPlayer(new(guest.UserId, guest.Secret), _ => Task.CompletedTask);
        game.WaitForRealTime(() => game.Sees("Quit game"));

        // Five further seconds show that the hub stays closed and does not try to reconnect.
        Assert.Equal((HubState.Closed, 0), (game.Wait(5).Find<GameHub>()!.HubState, Time.Scale));
        Assert.Null(game.Find<IntroScene>());
    }

    /// <summary>
    /// Returns with the call still pending and its message known to be lost, so that a following
    /// cut hits exactly that state.
    /// </summary>
    Task SendUntilSwallowed(FaultyLink link)
    {
        Task call = null!;
        game.Host.Run(() => call = Hub.AddItemTest(new SunStone(1)));
        game.WaitUntil(() => link.HasSwallowed, "the message to be swallowed");
        return call;
    }

    void CutAndWait(FaultyLink link, Func<bool> isBack)
    {
        // The cut also resets the link's swallowing flags, so the traffic of the next connection
        // gets through.
        link.Cut();
        game.WaitUntil(isBack, "the way back");
    }
}
