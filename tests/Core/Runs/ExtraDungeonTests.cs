/*
 * Covers the modes played beside the stage run: arena, world boss, tower and guild war. Their
 * rooms are recorded rooms, read through GetCurrentRecordedRoom, and need no running stage
 * dungeon. A test deploys a hero for the mode, gives a ticket where one is needed, creates the
 * room and then plays it or checks that it was refused. Refused entries are recognised by a null
 * Current and an unchanged ticket count, and fights by the results gathered in World.
 */
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Decisions;
using Vantrel.Model.Decisions.ChaosOfTower;
using Vantrel.Model.Item.Currency;

namespace Vantrel.Tests.Model.Runs;

public sealed class ExtraDungeonTests : RunTestBase
{
    /// <summary>
    /// Null while no recorded room is open, which the tests use as proof that an entry was refused
    /// or a room has been closed.
    /// </summary>
    private Room? Current => Dungeon.GetCurrentRecordedRoom();

    /// <summary>
    /// The first call has no arena hero, so it opens nothing and costs nothing. Of the next two,
    /// the second finds a room already open, so the two tickets drop to 1 and not to 0.
    /// </summary>
    [Fact]
    public void TheArenaTakesATicketOnlyWhenItOpensARoom()
    {
        Give(new ArenaTicket(2));
        Dungeon.CreateArenaDungeonRoom(isUsePotion: false);
        Assert.Null(Current);

        Deploy("Kyle", DungeonType.Arena);
        Dungeon.CreateArenaDungeonRoom(isUsePotion: false);
        Dungeon.CreateArenaDungeonRoom(isUsePotion: false);
        Assert.Equal("R100,0,100", Current?.Key);
        Assert.Equal(1, Game.GetCurrencyCount<ArenaTicket>());
    }

    [Fact]
    public void AnArenaRoomOpenedBetweenRunsSurvivesALoad()
    {
        Deploy("Kyle", DungeonType.Arena);
        Give(new ArenaTicket(1));
        Dungeon.CreateArenaDungeonRoom(isUsePotion: false);
        var loaded = DataBase.Copy(Game);
        // The loaded game is tied to the same World, whose Results the last check reads.
        loaded.PrepareRemote(loaded.User, World, isOnlinePlay: true);

        PlayOut(loaded.Dungeon.GetCurrentRecordedRoom()!, win: true);
        Assert.Equal([BattleResult.None, BattleResult.Victory], World.Results);
    }

    /// <summary>
    /// Row 0 lies below the first row, row 2 is still locked at 1, and row 4 is refused even with 9
    /// unlocked, because the rows end at 3.
    /// </summary>
    [Theory]
    [InlineData(0, 9)]
    [InlineData(2, 1)]
    [InlineData(4, 9)]
    public void AWorldBossRowOutOfReachCostsNothing(int row, int unlockedRow)
    {
        Deploy("Kyle", DungeonType.WorldBoss);
        Give(new WorldBossTicket(1));
        Game.Progress.UnlockedWorldBossRow = unlockedRow;
        Dungeon.CreateWorldBossDungeonRoom(row, isUsePotion: false, isTest: false);

        Assert.Null(Current);
        Assert.Equal(1, Game.GetCurrencyCount<WorldBossTicket>());
    }

    /// <summary>
    /// Winning the highest unlocked row opens the next, so 2 becomes 3. Row 3 has nothing above it,
    /// and winning row 1 again leaves 2 unlocked.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 3)]
    [InlineData(3, 3, 3)]
    [InlineData(1, 2, 2)]
    public void AWorldBossWinRestsItsFightersAndOpensTheNextRow(int row, int unlockedRow, int expectedRow)
    {
        var (fighter, exiled, idle) = (
            Deploy("Kyle", DungeonType.WorldBoss),
            Deploy("Shine", DungeonType.WorldBoss),
            AddHero(DungeonType.WorldBoss, "Lunella")
        );
        exiled.SetDeckStateToBannedForever();
        Game.Progress.UnlockedWorldBossRow = unlockedRow;

        Game.ClearWorldBoss(DataBase.Instance.WorldBossBases["Elder"], row, ["Kyle", "Shine"]);

        // The fighter rests for twelve hours. A permanent ban must not be shortened to that, and a
        // hero outside the winning party stays as it was.
        Assert.Equal((DeckState.Banned, Clock.UtcNow.AddHours(12)), (fighter.DeckState, fighter.UnbannedTime));
        Assert.True(exiled.IsBannedForever());
        Assert.Equal(DeckState.Pile, idle.DeckState);
        Assert.Equal(expectedRow, Game.Progress.UnlockedWorldBossRow);
    }

    [Fact]
    public void ACopyIntoTheArenaKeepsLockedRecordsAndTheirPlaces()
    {
        StartRun();
        var (kept, moved, benched) = (
            Deploy("Kyle", DungeonType.Arena),
            Deploy("Shine", DungeonType.Arena),
            AddHero(DungeonType.Arena, "Lunella")
        );
        // The lock is set before the copy, so Kyle's record must remain the very same object at
        // level 0. Shine's is replaced by one at level 99 that takes over the old deck place, and
        // Lunella, who was Out, returns as Pile.
        Game.LockHeroDeck(DungeonType.Arena, "Kyle", isOn: true, recursiveCall: false);
        benched.SetDeckState(DeckState.Out);
        var stage = Game.GetHeroInfos(DungeonType.Stage)
            .Where(info => info.Hero.Code is "Kyle" or "Shine" or "Lunella");

        Game.AddHeroToExtraDungeon(DungeonType.Arena, [.. stage]);

        Assert.Same(kept, Game.GetHeroInfo(DungeonType.Arena, "Kyle"));
        Assert.Equal(0, kept.Hero.Level);
        Assert.True(
            Game.GetHeroInfo(DungeonType.Arena, "Shine") is { DeckState: var slot, Hero.Level: 99 }
                && slot == moved.DeckState
        );
        Assert.Equal(DeckState.Pile, Game.GetHeroInfo(DungeonType.Arena, "Lunella")!.DeckState);
    }

    [Fact]
    public void TheWorldBossBringsItsHandsAndDropsItsLootWhenOutlasted()
    {
        Deploy("Kyle", DungeonType.WorldBoss);
        // As a test entry it opens row 3 without a ticket having been given.
        Dungeon.CreateWorldBossDungeonRoom(row: 3, isUsePotion: false, isTest: true);
        var room = Current!;
        PlayOut(room, win: false);

        Assert.Equal(
            ["Elder", "MountainElderRightHand", "MountainElderLeftHand"],
            room.RedSpawners.Select(spawner => spawner.BaseCode)
        );
        Assert.All(
            room.RedSpawners.Cast<MonsterSpawner>(),
            spawner => Assert.Equal((80, 4.5), (spawner.Level, (double)spawner.Power))
        );
        // PlayOut loses the fight, yet the room completes and World receives a victory: lasting
        // against this boss is what counts.
        Assert.Equal((RoomState.Completed, 60), (room.State, room.GetCurrentDecision()!.LimitSeconds));
        Assert.Equal([BattleResult.Victory], World.Results);

        var loot = ((BattleDecision)room.GetCurrentDecision()!).LootItems;
        // Needed because Assert.All also passes on an empty list.
        Assert.NotEmpty(loot);
        Assert.All(loot, drop => Assert.True(drop.IsPicked));
    }

    /// <summary>
    /// Two answers lead to the end decision, where index 0 completes the room and index 1 fails it.
    /// The end step is read from a copy to show that it can be stored.
    /// </summary>
    [Theory]
    [InlineData(0, RoomState.Completed)]
    [InlineData(1, RoomState.Failed)]
    public void TheTowerIsClearedOnlyThroughItsEnd(int index, RoomState expected)
    {
        Deploy("Kyle", DungeonType.ChaosOfTower);
        Give(new ChaosOfTowerTicket(1));
        Dungeon.CreateChaosOfTowerRoom(isUsePotion: false);
        var room = Current!;
        Assert.Equal(
            [new(10, 14), new(10, 2), new(14, 10), new(14, 8), new Vector(14, 6)],
            room.RedSpawners.Select(portal => portal.SpawnPosition)
        );

        Answer(room);
        Answer(room);
        Assert.IsType<ChaosOfTowerEndDecision>(DataBase.Copy(room).GetCurrentDecision());
        Answer(room, index);
        Assert.Equal(expected, room.State);
    }

    [Fact]
    public void ADefenseIsLeftWithTheWorld()
    {
        Game.RefreshGuildWarSeason();
        var info = Deploy("Kyle", DungeonType.GuildWarDefense);
        // With automatic spending on, the level's three points go into the stats: 10 + 5 + 5 + 20
        // is 40, and the defender left with the world has 43.
        info.Auto.IsStatOn = true;
        info.Hero.LevelUp(1);
        Dungeon.CreateGuildWarDefenseDungeonRoom(GuildWarBuildingType.Hall);
        Dungeon.DecideRoom(Dungeon.CurrentRecordedRoomKey, "", 0, isOnline: true);

        Assert.Equal(43, Assert.Single(World.Defenders).Hero.Stat4.Sum);
        Assert.Null(Current);
    }

    /// <summary>
    /// Without an opponent the room completes and no result is reported. With one, the defeat is
    /// reported, but the room still ends as Completed and not as Failed.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAttackIsFoughtOnlyWhenTheBuildingHasADefender(bool isDefended)
    {
        Game.RefreshGuildWarSeason();
        Deploy("Kyle", DungeonType.GuildWarOffense);
        if (isDefended)
            World.Opponent = new Ranker
            {
                GameId = "rival",
                Spawners = [SpawnerFactory.CreateHeroSpawner(Deploy("Hermit"), Game)],
            };
        Dungeon.CreateGuildWarOffenseDungeonRoom(GuildWarBuildingType.Gate, isUsePotion: false);
        var room = Current!;
        PlayOut(room, win: false);

        Assert.Equal(RoomState.Completed, room.State);
        Assert.Equal(isDefended ? [BattleResult.Defeat] : [], World.Results);
    }
}
