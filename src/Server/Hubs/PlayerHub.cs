using System.Globalization;
using System.Runtime.CompilerServices;
using Microsoft.AspNetCore.SignalR;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Network.Hubs;
using Vantrel.Server.Identity;
using Vantrel.Server.Players;
using Vantrel.Server.Worlds;

namespace Vantrel.Server.Hubs;

/// <summary>
/// Serves the hub contracts. The client is not trusted: a call that fails a check is answered with a
/// bundle that changes nothing, because an error would end the player's session.
/// </summary>
internal sealed partial class PlayerHub(
    PlayerRegistry players,
    SharedWorld world,
    StaticData staticData,
    Tokens tokens,
    ILogger<PlayerHub> log
) : Hub<INotificationHub>
{
    internal bool HasMalformedArguments { get; set; }

    private const string OnlineGameId = "OnlineGameId";

    /// <summary>Refused and ended connections come as fast as anyone cares to open them.</summary>
    private static readonly LogAllowance ConnectionLines = new();

    private Player Player => (Player)Context.Items[typeof(Player)]!;

    public override Task OnConnectedAsync()
    {
        var entry = players.Enter(
            Context.User!.FindFirst(Tokens.UserIdClaim)!.Value,
            Context,
            Context.GetHttpContext()?.Connection.RemoteIpAddress
        );
        Context.Items[typeof(Player)] = entry.Player;
        if (entry.IsRefused)
        {
            if (ConnectionLines.TryTake(log, "connection lines"))
                log.LogInformation(
                    "Refused a connection of account {UserId}: too many from its address.",
                    entry.Player.UserId
                );
            Context.Abort();
            return Task.CompletedTask;
        }

        // Told as a newer login tells the one it ousts, so that the older game quits rather than reconnects.
        foreach (var older in entry.Ended)
        {
            if (ConnectionLines.TryTake(log, "connection lines"))
                log.LogInformation(
                    "Ended an older connection of account {UserId}: too many at once.",
                    entry.Player.UserId
                );
            // The connection is ended beside this one, which does not wait the moment that it is given.
            _ = Oust(older, Clients.Client(older.ConnectionId));
        }

        EndAtExpiry(Context);
        return Task.CompletedTask;
    }

    /// <summary>
    /// A connection lasts no longer than the access token that opened it. The lifetime left when it opens is
    /// waited out on the machine's own clock, so that a game clock set forward does not end it.
    /// </summary>
    private void EndAtExpiry(HubCallerContext connection)
    {
        if (
            connection.User?.FindFirst(Tokens.ExpiryClaim)?.Value is not { } expiry
            || !long.TryParse(expiry, NumberStyles.None, CultureInfo.InvariantCulture, out var seconds)
        )
        {
            // The hub's rules admit no token without an expiry.
            connection.Abort();
            return;
        }

        var left = DateTimeOffset.FromUnixTimeSeconds(seconds) - world.Options.Clock.GetUtcNow();
        // Runs beside the connection, which nothing waits for: it ends the connection or ends with it, and cannot fail.
        _ = Task.Delay(left > TimeSpan.Zero ? left : TimeSpan.Zero, TimeProvider.System, connection.ConnectionAborted)
            .ContinueWith(
                waited =>
                {
                    if (waited.IsCompletedSuccessfully)
                        connection.Abort();
                },
                TaskScheduler.Default
            );
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        if (Context.Items.Remove(OnlineGameId, out var gameId))
        {
            world.Guilds.MarkOffline((string)gameId!, Context.ConnectionId);
            world.Wars.ReleaseAttacks((string)gameId!);
            ServerMetrics.GameClosed();
            log.LogInformation("Game {GameId} closed.", gameId);
        }

        players.Leave(Player, Context);
        return Task.CompletedTask;
    }

    /// <summary>Runs an operation as the document's next bundle, on the current server board.</summary>
    private Task<PayloadBundle> Run(Action<Game> operation, [CallerMemberName] string method = "") =>
        RunLive(live => operation(live.Game), method);

    private Task<PayloadBundle> RunLive(Action<LiveGame> operation, [CallerMemberName] string method = "") =>
        Player.Run(Context, live => Operate(live, operation, method));

    /// <summary>Nobody else may take a name between the check that it is free and its being stored.</summary>
    private Task<PayloadBundle> RunNaming(Action<LiveGame> operation, [CallerMemberName] string method = "") =>
        Player.Run(
            Context,
            live =>
            {
                lock (world.Games.NamingGate)
                {
                    return Operate(live, operation, method);
                }
            }
        );

    private PayloadBundle Operate(LiveGame live, Action<LiveGame> operation, string method) =>
        live.Apply(
            method,
            _ =>
            {
                live.FollowBoard();
                if (!HasMalformedArguments)
                {
                    operation(live);
                }
            }
        );

    private Task<PayloadBundle> RunIf(bool isValid, Action<Game> operation, [CallerMemberName] string method = "") =>
        isValid ? Run(operation, method) : Refuse(method);

    /// <summary>For the calls whose change the client makes itself and does not replay: nothing else may be in their bundle.</summary>
    private Task<PayloadBundle> RunAlone(Action<Game> operation, [CallerMemberName] string method = "") =>
        Player.Run(Context, live => live.Apply(method, HasMalformedArguments ? _ => { } : operation));

    private Task<PayloadBundle> Refuse([CallerMemberName] string method = "") => RunAlone(_ => { }, method);

    /// <summary>
    /// Answers with a plain value. The document takes no new id and must not be changed; what the question
    /// writes to the world is stored before the answer.
    /// </summary>
    private Task<T> Ask<T>(Func<Game, T> question) => AskLive(live => question(live.Game));

    private Task<T> AskLive<T>(Func<LiveGame, T> question) =>
        Player.Run(
            Context,
            live =>
            {
                // Settles the rankings first when the day has just turned.
                world.Seasons.GetBoard();
                var answer = question(live);
                live.SaveWorld();
                return answer;
            }
        );
}
