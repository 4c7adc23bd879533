/*
 * Lets the player into the arena, the world boss, the tower and both sides of the guild war. Each
 * entry refreshes the season's bans, asks CanEnter, pays a ticket where the mode has one, reserves
 * the potion, updates the hero cards and hands over to EnterExtraRoom, which stores the new room
 * in RecordedRooms and opens it. CurrentRecordedRoomKey is then set, and CanEnter refuses another
 * entry until it is emptied. A refused entry returns without a result, so a caller has to look at
 * the state to tell.
 */
using Vantrel.Model.Base;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;

namespace Vantrel.Model.Data;

// Each of these modes is one recorded room, and only one recorded room can be in play at a time. The time-warp
// potions are set aside only once the entry is sure, so that a refused entry costs nothing.
public sealed partial class Dungeon
{
    private const int TowerStage = 100;
    private const int CakePointsPerEntry = 10;

    /// <summary>Extra dungeons know no hardcore.</summary>
    private int ExtraDifficult => Math.Clamp(Difficult, DifficultyInfo.Normal, DifficultyInfo.Hell);

    public void CreateArenaDungeonRoom(bool isUsePotion)
    {
        const DungeonType mode = DungeonType.Arena;
        game.UpdateExtraDungeonSeasonHeroBanned(mode);
        // The ticket is paid last: with no hero in the deck or another recorded room in play, the
        // condition stops before TryPay and nothing is spent.
        if (!CanEnter(mode) || !game.TryPay(new ArenaTicket(1)))
            return;

        ReservePotion(mode, isUsePotion);
        game.UpdateExtraDungeonHeroCards(mode);
        EnterExtraRoom(mode, RoomHiddenType.Honor, ExtraDifficult, game.GetDungeonStage(mode));
        CountEntry(ScoreType.ArenaEnter, AttendanceFestivalBehavior.ArenaDay, missionValue: 0);
    }

    /// <param name="isTest">Grants the heroes, the row and the ticket. The server lets only test accounts ask for this.</param>
    public void CreateWorldBossDungeonRoom(int row, bool isUsePotion, bool isTest)
    {
        const DungeonType mode = DungeonType.WorldBoss;
        game.UpdateExtraDungeonSeasonHeroBanned(mode);
        // Must come before the checks below: it raises the unlocked row that they compare with and
        // adds the ticket that TryPay takes. The boss's own MaxRow still holds for a test.
        if (isTest)
            GrantWorldBossEntry(row);

        if (
            game.ServerBoard?.WorldBossBase is not { } boss
            || row < 1
            || row > game.Progress.UnlockedWorldBossRow
            || row > boss.MaxRow
        )
            return;
        if (!CanEnter(mode) || !game.TryPay(new WorldBossTicket(1)))
            return;

        ReservePotion(mode, isUsePotion);
        game.UpdateExtraDungeonHeroCards(mode);
        EnterExtraRoom(mode, RoomHiddenType.WorldBoss, DifficultyInfo.Hell, boss.Stage, row);
        CountEntry(ScoreType.WorldBossEnter, AttendanceFestivalBehavior.WorldBossDay, missionValue: Difficult);
    }

    /// <summary>
    /// A tower entry adds no festival points or scores here, unlike the arena and the world boss,
    /// which end in CountEntry.
    /// </summary>
    public void CreateChaosOfTowerRoom(bool isUsePotion)
    {
        const DungeonType mode = DungeonType.ChaosOfTower;
        game.UpdateExtraDungeonSeasonHeroBanned(mode);
        if (!CanEnter(mode) || !game.TryPay(new ChaosOfTowerTicket(1)))
            return;

        ReservePotion(mode, isUsePotion);
        game.UpdateExtraDungeonHeroCards(mode);
        EnterExtraRoom(mode, RoomHiddenType.ChaosOfTower, DifficultyInfo.Hell, TowerStage, row: 1);
    }

    public void CreateGuildWarDefenseDungeonRoom(GuildWarBuildingType type) =>
        CreateGuildWarRoom(DungeonType.GuildWarDefense, RoomHiddenType.GuildWarDefense, type, isUsePotion: false);

    public void CreateGuildWarOffenseDungeonRoom(GuildWarBuildingType type, bool isUsePotion)
    {
        CoreDebug.LogInfo(() => $"CreateGuildWarOffenseDungeonRoom | {game.DescribeGuildWarTeams()}");
        CreateGuildWarRoom(DungeonType.GuildWarOffense, RoomHiddenType.GuildWarOffense, type, isUsePotion);
    }

    /// <summary>Clears the expired stage rooms and ends whichever recorded room is in play.</summary>
    public void ExpireGuildWarRoom()
    {
        ClearExpiredRooms();
        // Unlike in ExpireRecordedRoom, the key is dropped even when the room is not cleared. The
        // room itself stays in RecordedRooms.
        if (GetCurrentRecordedRoom() is not null)
            DropCurrentRecordedRoom();
    }

    /// <summary>
    /// Shared by both sides of the guild war. No ticket is asked for, so CanEnter alone decides.
    /// The season is refreshed first, so that the bans and the deck check follow the current one.
    /// </summary>
    private void CreateGuildWarRoom(
        DungeonType mode,
        RoomHiddenType hiddenType,
        GuildWarBuildingType building,
        bool isUsePotion
    )
    {
        game.RefreshGuildWarSeason();
        game.UpdateExtraDungeonSeasonHeroBanned(mode);
        if (!CanEnter(mode))
            return;

        ReservePotion(mode, isUsePotion);
        game.UpdateExtraDungeonHeroCards(mode);
        EnterExtraRoom(mode, hiddenType, ExtraDifficult, LastStage, row: 0, building);
    }

    /// <summary>
    /// Banned and Out heroes do not count; a single hero in the pile or deployed is enough.
    /// </summary>
    private bool CanEnter(DungeonType mode) =>
        CurrentRecordedRoomKey.Length == 0 && game.GetHeroInfos(mode).Any(info => info.DeckState.IsInDeck());

    private void ReservePotion(DungeonType mode, bool isUsePotion)
    {
        if (isUsePotion)
            game.ReservedPotionToExtraDungeon(mode);
    }

    private void GrantWorldBossEntry(int row)
    {
        foreach (var info in game.GetHeroInfos(DungeonType.WorldBoss))
            info.SetDeckState(DeckState.Pile);
        // Max keeps a higher row that is already unlocked: 7 stays 7 when row 3 is asked for.
        game.Progress.UnlockedWorldBossRow = Math.Max(game.Progress.UnlockedWorldBossRow, row);
        game.TryAddItem(new WorldBossTicket(1), ItemState.Bag);
    }

    private void EnterExtraRoom(
        DungeonType mode,
        RoomHiddenType hiddenType,
        int difficult,
        int stage,
        int row = 0,
        GuildWarBuildingType building = GuildWarBuildingType.Gate
    )
    {
        // A column far off the map keeps the key apart from those of the recorded stage rooms.
        var column = RecordedRooms.Values.Select(recorded => recorded.Row).Append(LastStage).Max() + 1;
        var room = new Room(difficult, stage, row, column, hiddenType, mode, building).CopyAndClear();
        // Stored before it is opened, since OpenRecordedRoom looks the key up and does nothing
        // when it is missing.
        RecordedRooms[room.Key] = room;
        OpenRecordedRoom(room.Key);
    }

    private void CountEntry(ScoreType scoreType, int halloweenIndex, int missionValue)
    {
        game.Festival.AddFestivalPoint(game, FestivalType.Halloween, halloweenIndex, 1);
        game.Festival.AddFestivalPoint(game, FestivalType.Cake, CakePointsPerEntry);
        // The score goes under the run's own Difficult, not the room's: a world boss room is Hell
        // whatever the run is played at.
        game.AddScore(scoreType, Difficult, 1);
        game.AddGuideMissionScore(scoreType, 0, missionValue);
    }
}
