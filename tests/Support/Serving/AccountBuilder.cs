/*
 * Joins a server as a new guest, names it, then lets the inherited Arrange drive it through hub
 * calls and direct edits of the stored game. Arrange reads Game between steps, so each step has to
 * leave the player's copy current. The guest's id and secret are what the caller gets to sign in
 * with.
 */
using Vantrel.Connection.SignIn;
using Vantrel.Content;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.Network.Hubs;

namespace Vantrel.Tests.Support.Serving;

/// <summary>Brings a new guest of a server into the state of an <see cref="Account"/>, without the client.</summary>
public sealed class AccountBuilder(TestServer server, BarePlayer player) : AccountSteps
{
    protected override Game Game => player.Game;

    /// <summary>
    /// Opens with a space because it is appended to the sentence that says the run did not open.
    /// </summary>
    protected override string WhyNotOpen => $" The server said:\n{server.Log}";

    public static async Task<GuestAccount> CreateAsync(TestServer server, Account account)
    {
        // Declared before the player, so both scopes outlast it: disposal runs in reverse order.
        using var data = DataBase.Use(GameData.Install());
        using var events = PayloadEventPublisherSettings.Isolate();
        await using var player = await BarePlayer.JoinAsync(server.Address);
        await player.RunAsync(nameof(IWorldHub.SetNickName), NewNickName());
        await new AccountBuilder(server, player).Arrange(account);
        return new GuestAccount(player.Guest.UserId, player.Guest.Secret);
    }

    protected override Task PrepareDungeon(int difficulty) =>
        player.RunAsync(nameof(IRoomHub.PrepareDungeon), difficulty, "");

    protected override Task OpenDungeon() => player.RunAsync(nameof(IRoomHub.OpenDungeon));

    /// <summary>
    /// Needs a room with a current decision, whose id goes into the call.
    /// </summary>
    protected override Task DecideAuto(Room room) =>
        player.RunAsync(nameof(IRoomHub.DecideInRoom), room.Key, room.GetCurrentDecision()!.Id, IDecision.AutoIndex);

    protected override Task LeaveRoom(string roomKey) => player.RunAsync(nameof(IRoomHub.LeaveRoom), roomKey, -1);

    protected override Task Edit(Action<Game> change)
    {
        StoredGame.Edit(server.DataFolder, player.GameId, change);
        // The edit bypasses the player, whose copy would otherwise still show the old document to
        // the next step.
        return player.FetchGameAsync();
    }
}
