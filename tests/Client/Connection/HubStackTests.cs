/*
 * Drives the SignalR harness against a hub served in this process and judges it by its log lines
 * alone. The first test serves a token and `TestHub` from a `StubServer`, lets the harness
 * connect, call and disconnect, and then searches the collected lines for results, pushes and the
 * token. `TestHub` fixes the answers that those expected lines spell out. The second test needs no
 * server: it steps the retry policy by hand.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.SignalR;
using Newtonsoft.Json.Linq;
using Vantrel.Connection.SignalR;
using Vantrel.Content;
using Vantrel.Framework;
using Vantrel.Model;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Tests.Support.Driving;

namespace Vantrel.Tests.Screens.Connection;

public sealed class HubStackTests
{
    const string Token = "secret-token";

    [Fact]
    public void TheHarnessMakesEveryKindOfCallAndNeverLogsTheToken()
    {
        using var server = new StubServer(app =>
        {
            app.MapGet(SignalRTest.JwtTokenPath, () => Token);
            app.MapHub<TestHub>(SignalRTest.HubPath);
        });
        using var game = new GameDriver().OpenCanvas();
        DataBase.Initialize(GameData.Install());
        CoreDebug.SetLogger(new EngineLogger(CoreLogLevel.Debug));
        // Log lines may come from connection threads while the test reads them, hence a concurrent
        // queue, filled from before the harness exists.
        var lines = new ConcurrentQueue<string>();
        EngineLog.Written += entry => lines.Enqueue(entry.Message);
        var harness = new SignalRTest(server.Address);

        game.Await(harness.Connect);
        // `TwoSpawners` is the last of the three pushes that `Send` makes, so its line shows that
        // the pushes are through before the connection is closed.
        game.WaitForRealTime(() => lines.Any(line => line.Contains("On TwoSpawners")));
        var closing = game.Open(harness.Disconnect);
        game.WaitForRealTime(() => closing.IsCompleted);

        var spawner = TestHub.Spawner;
        string[] expected =
        [
            "Authentication Succeed!",
            "On Send: Send test message",
            "Invoke NoParam: 안녕",
            "'Invoke Add: 30'",
            "Invoke NullableTest: ",
            $"Invoke GetSpawner: {spawner}",
            $"On Spawner: {spawner}",
            $"On TwoSpawners: {spawner} {spawner}",
            "Invoke Batched(10): 10",
            "On Closed",
        ];
        // Each expected line must match a whole logged line, prefix included; their order is not
        // checked.
        Assert.All(expected, line => Assert.Contains("[SignalR] " + line, lines));
        var failure = Assert.Single(lines, line => line.Contains("Invoke SingleResultFailure"));
        Assert.Contains("It failed", failure);
        Assert.DoesNotContain(lines, line => line.Contains(Token));
    }

    [Fact]
    public void RetriesSlowDownUntilTheyAreResetOrStopped()
    {
        var policy = new CustomRetryPolicy();
        // The seventh delay repeats the sixth, so the wait stops growing at 30 seconds. `Seconds`
        // is only the seconds part of a span, which serves here because the delays stay below a
        // minute.
        Assert.Equal(
            [0, 3, 5, 10, 15, 30, 30],
            Enumerable.Range(0, 7).Select(_ => policy.GetNextRetryDelay()!.Value.Seconds)
        );

        policy.Stop();
        Assert.Null(policy.GetNextRetryDelay());
        // A reset undoes the stop as well: the policy answers again, from the first delay of zero.
        policy.Reset();
        Assert.Equal(TimeSpan.Zero, policy.GetNextRetryDelay());
    }

    sealed class TestHub : Hub
    {
        public static ISpawner Spawner => new HeroSpawner();

        static JRaw SpawnerJson => HubJsonEncoder.Encode(Spawner);

        /// <summary>
        /// The connection is refused unless the query carries the token, so the calls succeed only
        /// if the harness fetched it first.
        /// </summary>
        public override Task OnConnectedAsync() =>
            Context.GetHttpContext()!.Request.Query["access_token"] == Token
                ? Task.CompletedTask
                : throw new HubException("No token");

        public async Task Send(string text)
        {
            await Clients.Caller.SendAsync("Send", text);
            await Clients.Caller.SendAsync("Spawner", SpawnerJson);
            await Clients.Caller.SendAsync("TwoSpawners", SpawnerJson, SpawnerJson);
        }

        public string NoParam() => "안녕";

        public int Add(int first, int second) => first + second;

        public int? NullableTest(int value) => null;

        public JRaw GetSpawner(string name, int age) => SpawnerJson;

        // It fails through a plain task. A game server started in the same test process has every hub here served by
        // reflection, which wraps what a method throws, or what a task with a result ends with, and hides the message.
        public Task SingleResultFailure(int first, int second) => Task.FromException(new HubException("It failed"));

        public int[] Batched(int count) => new int[count];
    }
}
