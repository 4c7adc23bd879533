using Vantrel.Common;
using Vantrel.Content;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;

namespace Vantrel.Tests.Support.Serving;

/// <summary>Players at the turning points of a run.</summary>
public static class RoomAccounts
{
    const int DeadlyFloor = 60;

    /// <summary>Before a fight, with one item more than the bag holds.</summary>
    public static Account FullBag { get; } = Account.InRoom(RoomHiddenType.Normal) with { Edit = OverfillBag };

    /// <summary>In a finished room from which several ways lead on.</summary>
    public static Account AtFork { get; } =
        Account.InRoom(RoomHiddenType.Normal, floor: 2) with
        {
            Room = null,
            Edit = GoToFork,
        };

    /// <summary>At a fork on the second floor with five heroes on the shelf, none of them with stat points to spend.</summary>
    public static Account FullShelfAtFork { get; } =
        AtFork with
        {
            IsRich = true,
            Edit = game =>
            {
                GoToFork(game);
                foreach (var info in game.GetHeroInfos(DungeonType.Stage))
                    info.Hero.RemainStat = 0;
            },
        };

    /// <summary>At a fork on the second floor whose every way leads to a merchant.</summary>
    public static Account ForkToMerchant { get; } =
        AtFork with
        {
            Edit = game =>
            {
                GoToFork(game);
                var fork = game.Dungeon.GetCurrentActivatedRoom();
                foreach (var next in game.Dungeon.GetNextLinkRooms(fork))
                    next.HiddenType = RoomHiddenType.Merchant;
            },
        };

    /// <summary>
    /// The account as a beginner whose lessons still play, save the rebirth's, which a test account meets from the
    /// second floor on and which would come first.
    /// </summary>
    public static Account WithLessons(Account account) =>
        account with
        {
            HasTutorials = true,
            Edit = game =>
            {
                account.Edit?.Invoke(game);
                game.Statistics.Tutorials[TutorialCode.Begin] = Clock.UtcNow;
                game.Statistics.Tutorials[TutorialCode.Rebirth] = Clock.UtcNow;
            },
        };

    /// <summary>In the last room of the last floor, which has just been won.</summary>
    public static Account Conqueror { get; } =
        Account.Rich with
        {
            Floor = Dungeon.LastStage,
            Edit = game => FinishIn(game, game.Dungeon.GetLastPathRoom()!),
        };

    /// <summary>Before a fight that cannot be won.</summary>
    public static Account Doomed(int difficulty) =>
        difficulty == DifficultyInfo.Normal
            ? Account.InRoom(RoomHiddenType.Normal, DeadlyFloor)
            : Account.RichRun with
            {
                Difficulty = difficulty,
                Floor = DeadlyFloor,
            };

    static void OverfillBag(Game game)
    {
        while (!game.IsFullBag())
            game.TryAddItem(
                Rewards
                    .GearOfFloor(DifficultyInfo.Normal, 1, EquipGrade.Common)
                    .UnpackSaleItem(game.DefaultCaster)
                    .First(),
                ItemState.Bag
            );
    }

    static void GoToFork(Game game)
    {
        Room? fork;
        while (
            (
                fork = game.Dungeon.Rooms.Values.FirstOrDefault(room =>
                    game.Dungeon.ContainsRoomOnPath(room) && room.Links.GetFlags().Count() > 1
                )
            )
                is null
        )
            game.Dungeon.BuildStage(game.Stage + 1);
        FinishIn(game, fork);
    }

    static void FinishIn(Game game, Room room)
    {
        room.Clear();
        game.Dungeon.CurrentRoomKey = room.Key;
    }
}
