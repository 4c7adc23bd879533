using Vantrel.Connection.SignIn;
using Vantrel.Content;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Dungeons;
using Vantrel.Network.Hubs;
using Vantrel.Tests.Support.Driving;

namespace Vantrel.Tests.Support.Serving;

/// <summary>Brings a new guest of a server into the state of an <see cref="Account"/>, without the client.</summary>
public sealed class AccountBuilder(TestServer server, BarePlayer player)
{
    const int MostStepsInRoom = 32;

    Dungeon Dungeon => player.Game.Dungeon;

    public static async Task<GuestAccount> CreateAsync(TestServer server, Account account)
    {
        using var data = DataBase.Use(GameData.Install());
        using var events = PayloadEventPublisherSettings.Isolate();
        await using var player = await BarePlayer.JoinAsync(server.Address);
        await new AccountBuilder(server, player).Arrange(account);
        return new GuestAccount(player.Guest.UserId, player.Guest.Secret);
    }

    static void SkipTutorials(Game game)
    {
        foreach (var code in Enum.GetValues<TutorialCode>())
            game.Statistics.Tutorials[code] = Clock.UtcNow;
    }

    async Task Arrange(Account account)
    {
        await player.RunAsync(nameof(IWorldHub.SetNickName), "Hero" + Guid.NewGuid().ToString("N")[..6]);
        await Edit(game =>
        {
            if (!account.HasTutorials)
                SkipTutorials(game);
            if (account.IsRich)
                Riches.GrantLasting(game);
        });

        if (account.Floor > 0)
            await OpenRun(account);
        if (account.Edit is not null)
            await Edit(account.Edit);
        if (account.Room is { } room)
            await Enter(room);
    }

    async Task OpenRun(Account account)
    {
        await player.RunAsync(nameof(IRoomHub.PrepareDungeon), account.Difficulty, "");
        if (player.Game.IsInvalidEquipDeckCount())
            await Edit(Riches.FillEquipDeck);
        await player.RunAsync(nameof(IRoomHub.OpenDungeon));
        if (Dungeon.State != DungeonState.Open)
            throw new DriverException($"The run did not open. The server said:\n{server.Log}");
        if (account is { Floor: 1, Room: null })
            return;

        if (account.IsRich)
            await Edit(Riches.Recruit);
        for (var step = 0; step < MostStepsInRoom && Dungeon.GetCurrentRoom()!.State == RoomState.Open; step++)
            await player.PlayStepAsync();
        await Edit(game =>
        {
            if (account.Floor > 1)
                game.Dungeon.BuildStage(account.Floor);
            if (account.IsRich)
                Riches.GrantForRun(game);
        });
    }

    /// <summary>The server opens the room itself, since some kinds draw on its world.</summary>
    async Task Enter(RoomHiddenType type)
    {
        await Edit(game =>
        {
            var current = game.Dungeon.GetCurrentRoom()!;
            current.Clear();
            foreach (var next in game.Dungeon.GetNextLinkRooms(current))
                next.HiddenType = type;
        });
        await player.RunAsync(nameof(IRoomHub.LeaveRoom), Dungeon.CurrentRoomKey, -1);
    }

    Task Edit(Action<Game> change)
    {
        StoredGame.Edit(server.DataFolder, player.GameId, change);
        return player.FetchGameAsync();
    }
}
