using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;

namespace Vantrel.Tests.Support.Serving;

/// <summary>
/// The way from a new player to the state of an <see cref="Account"/>: the operations that a player would ask for,
/// and the changes to the stored document that no player could make. Over a server or by the model alone, the same
/// steps make the same player.
/// </summary>
public abstract class AccountSteps
{
    const int MostStepsInRoom = 32;

    /// <summary>The player's copy of the document, as the last step left it.</summary>
    protected abstract Game Game { get; }

    Dungeon Dungeon => Game.Dungeon;

    protected static string NewNickName() => "Hero" + Guid.NewGuid().ToString("N")[..6];

    protected abstract Task PrepareDungeon(int difficulty);

    protected abstract Task OpenDungeon();

    /// <summary>Answers the room's step as the player who leaves it to choose.</summary>
    protected abstract Task DecideAuto(Room room);

    protected abstract Task LeaveRoom(string roomKey);

    /// <summary>Changes the stored document, which the player's copy follows once it is loaded again.</summary>
    protected abstract Task Edit(Action<Game> change);

    /// <summary>What a run that did not open may be told by.</summary>
    protected virtual string WhyNotOpen => "";

    protected async Task Arrange(Account account)
    {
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

    static void SkipTutorials(Game game)
    {
        foreach (var code in Enum.GetValues<TutorialCode>())
            game.Statistics.Tutorials[code] = Clock.UtcNow;
    }

    async Task OpenRun(Account account)
    {
        await PrepareDungeon(account.Difficulty);
        if (Game.IsInvalidEquipDeckCount())
            await Edit(Riches.FillEquipDeck);
        await OpenDungeon();
        if (Dungeon.State != DungeonState.Open)
            throw new Driving.DriverException("The run did not open." + WhyNotOpen);
        if (account is { Floor: 1, Room: null })
            return;

        if (account.IsRich)
            await Edit(Riches.Recruit);
        for (var step = 0; step < MostStepsInRoom && Dungeon.GetCurrentRoom()!.State == RoomState.Open; step++)
            await DecideAuto(Dungeon.GetCurrentActivatedRoom());
        await Edit(game =>
        {
            if (account.Floor > 1)
                game.Dungeon.BuildStage(account.Floor);
            if (account.IsRich)
                Riches.GrantForRun(game);
        });
    }

    /// <summary>The room is opened by the player's own step, since some kinds draw on the world.</summary>
    async Task Enter(RoomHiddenType type)
    {
        await Edit(game =>
        {
            var current = game.Dungeon.GetCurrentRoom()!;
            current.Clear();
            foreach (var next in game.Dungeon.GetNextLinkRooms(current))
                next.HiddenType = type;
        });
        await LeaveRoom(Dungeon.CurrentRoomKey);
    }
}
