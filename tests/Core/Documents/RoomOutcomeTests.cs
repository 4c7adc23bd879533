/*
 * Checks the traffic between the game document and its rooms: artifacts and heroes going in, and
 * scores, casualties, damage records and loot coming out. Most tests get a room from Enter, which
 * builds one outside the dungeon's own path and opens it on the game, while others take theirs
 * from the dungeon. Play then settles a room by answering its current decision until it is no
 * longer open. Tests that need an opponent set one on the world before the room is entered or
 * created.
 */
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Storable;
using Vantrel.Tests.Model.Runs;

namespace Vantrel.Tests.Model.Documents;

/// <summary>What the document brings into a room, and what a finished room leaves in it.</summary>
public sealed class RoomOutcomeTests : DocumentTestBase
{
    /// <summary>
    /// Measures one hero's attack in four rooms, changing only the artifact or the side between
    /// them, so a difference can be traced to that change.
    /// </summary>
    [Fact]
    public void EquippedArtifactsStrengthenTheirOwnSide()
    {
        // One spawner serves all the measurements. The artifact bonus has to arrive through the
        // room's combat preparer.
        var hero = SpawnerFactory.CreateHeroSpawner(DungeonType.Stage, "Kyle", Game)!;
        double Attack(Room room) => hero.CreateCombat(room.GetCombatPreparer()).Attack;
        // Each measurement enters a new room, so the preparer reflects the artifacts as they are
        // at that moment.
        var plain = Attack(Enter(RoomHiddenType.Normal));
        var artifact = Game.Artifacts.First(artifact => artifact.Type == ArtifactType.AttackRate);
        // Levelling without equipping already has to raise the attack; equipping must raise it
        // once more.
        artifact.LevelUp(500);
        var owned = Attack(Enter(RoomHiddenType.Normal));
        artifact.Equip();
        var equipped = Attack(Enter(RoomHiddenType.Normal));
        Assert.True(plain < owned && owned < equipped, $"{plain}, {owned}, {equipped}");

        // The copy has to be taken while the artifact is still equipped. Unequipping it first
        // would leave the rival without the bonus that the last assertion expects.
        var rival = new Ranker { GameId = "rival", Artifacts = DataBase.Copy(Game.GetArtifacts()) };
        ((LonelyWorld)Game.World!).Opponent = rival;
        artifact.Unequip();
        // The hero now fights for the other side while its owner's artifact is off, so the same
        // attack as before can only come from the rival's equipped copy.
        hero.SwapTeam();
        Assert.Equal(equipped, Attack(Enter(RoomHiddenType.Honor)));
    }

    /// <summary>
    /// The last three values are the expected pass points, top stage and unlocked difficulty. A
    /// Boss won at stage 5 moves the top stage to 5 and a lost one leaves it at 0. An ActBoss won
    /// at stage 99 pays 40 points and unlocks 2 without touching the top stage. Honor and WorldBoss
    /// pay their 10 and 20 points even for a defeat.
    /// </summary>
    [Theory]
    [InlineData(RoomHiddenType.Boss, 5, true, 0, 5, 1)]
    [InlineData(RoomHiddenType.Boss, 5, false, 0, 0, 1)]
    [InlineData(RoomHiddenType.ActBoss, 99, true, 40, 0, 2)]
    [InlineData(RoomHiddenType.Challenge, 5, true, 4, 0, 1)]
    [InlineData(RoomHiddenType.Honor, 5, false, 10, 0, 1)]
    [InlineData(RoomHiddenType.WorldBoss, 5, false, 20, 0, 1)]
    public void AFinishedRoomIsCredited(
        RoomHiddenType type,
        int stage,
        bool isWon,
        int passPoints,
        int topStage,
        int unlocked
    )
    {
        // More than one quest can count pass points; the one with the highest target is read.
        var pass = DataBase
            .Instance.QuestBases.Values.Where(quest => quest.ScoreType == ScoreType.PassPoint)
            .MaxBy(quest => quest.TargetScore)!;
        // Credits the result directly, without a battle, so the outcome is exactly the one given
        // by the row.
        Enter(type, stage).AddScore(isWon);

        // Compares all three values at once, so a credit that the row does not expect fails the
        // test too.
        Assert.Equal(
            (passPoints, topStage, unlocked),
            (Game.QuestScores[pass.Key], Game.Statistics.TopClearStage, Game.Statistics.UnlockedDifficult)
        );
    }

    [Fact]
    public void EachDefeatLowersTheTormentScoreOfABoss()
    {
        var dungeon = Game.Dungeon;
        dungeon.SetDifficult(DifficultyInfo.Hell, new TormentScrollDice(5, 5).Cast(new CoreRandom(1)));
        dungeon.Open();
        var boss = dungeon.GetLastPathRoom()!;
        // Jumps straight to the last room of the path, so the rooms before it need not be played.
        dungeon.CurrentRoomKey = boss.Key;
        // Attempts 0 and 1 meet the boss and are lost; attempt 2 removes the enemies and wins.
        // Hence two defeats, a completed room and a torment score of 8.
        for (var attempt = 0; attempt < 3; attempt++)
            Play(boss, withoutEnemies: attempt == 2);

        Assert.Equal((RoomState.Completed, 2, 8), (boss.State, boss.DefeatCount, dungeon.TormentScore));
    }

    [Fact]
    public void AnAttackerWhoFallsIsOutForTheWar()
    {
        const DungeonType mode = DungeonType.GuildWarOffense;
        Game.Dungeon.SetDifficult(DifficultyInfo.Normal, TormentScroll.CreateEmpty());
        // Fetched before the fight, because the fallen hero is no longer listed afterwards and the
        // last assertion needs its record.
        var attacker = Game.GetHeroInfo(mode, "Kyle")!;
        Game.DeployHeroInBattle(mode, DeckState.Battle1, new HeroCard("Kyle", null));
        // Back at its starting level, the attacker is weak enough to fall to the defender.
        attacker.Hero.ResetLevel();
        // The defender is deployed in this game's own defense, and the rival's spawners are then
        // built from it. The deployment must therefore come before the opponent is created.
        Game.DeployHeroInBattle(DungeonType.GuildWarDefense, DeckState.Battle1, new HeroCard("Iris", null));
        ((LonelyWorld)Game.World!).Opponent = new Ranker
        {
            GameId = "rival",
            Spawners = [.. SpawnerFactory.CreateBattleHeroSpawners(DungeonType.GuildWarDefense, Game)],
        };
        Game.Dungeon.CreateGuildWarOffenseDungeonRoom(GuildWarBuildingType.Gate, isUsePotion: false);
        Play(Game.Dungeon.GetCurrentRecordedRoom()!, withoutEnemies: false);

        Assert.Equal(["Kyle"], Game.DeadHeroInfos);
        Assert.DoesNotContain(attacker, Game.GetHeroInfos(mode));
    }

    /// <summary>
    /// What an honor fight writes into the heroes it fights is the same whether the server kept the game in memory
    /// since the opponent was found or read it back in between: the record of the opponent stays as it was found.
    /// </summary>
    [Fact]
    public void AnHonorFightLeavesTheOpponentsRecordAsItWasFound()
    {
        var info = Game.GetHeroInfo(DungeonType.Stage, "Kyle")!;
        info.SetDeckState(DeckState.Battle1);
        info.DeploySpaciousArea([]);
        // The rival's heroes are built from this game's own Stage deck, so Kyle has to be in
        // battle by now or there would be nobody to fight.
        World.Opponent = new Ranker
        {
            GameId = "rival",
            Spawners = [.. SpawnerFactory.CreateBattleHeroSpawners(DungeonType.Stage, Game)],
        };
        var room = Enter(RoomHiddenType.Honor);
        Play(room, withoutEnemies: false);

        // The decision that introduced the opponent still holds its record after the room is
        // finished.
        var record = room.GetOpenDecisions().OfType<PlayerSpawnDecision>().Single().EnemyRanker!;
        Assert.All(
            record.Spawners,
            hero => Assert.Equal((0.0, 0.0), (hero.Statistics.DamageDone, hero.Statistics.DamageTaken))
        );
        // Proves that the opponents really fought; without damage here, the zeros checked above
        // would say nothing.
        Assert.Contains(room.RedSpawners.OfType<HeroSpawner>(), hero => hero.Statistics.DamageTaken > 0);
        // The fighting spawners must be separate objects, since sharing them would write the
        // battle's statistics into the record.
        Assert.DoesNotContain(room.RedSpawners, record.Spawners.Contains);
    }

    [Fact]
    public void AMonsterThatSplitsDropsItsLootWithItsLastChild()
    {
        var parent = DataBase.GetEntityBase<MonsterBase>("KingSlime");
        var info = Game.GetHeroInfo(DungeonType.Stage, "Kyle")!;
        info.SetDeckState(DeckState.Battle1);
        info.DeploySpaciousArea([]);
        // A hero at the highest level can defeat the monster and the children it splits into.
        info.Hero.LevelUp(Hero.LevelMax);
        var room = Enter(RoomHiddenType.Normal);
        var battle = new BattleDecision(30, null, null);
        var monster = SpawnerFactory.CreateMonsterSpawner(
            parent.Code,
            room,
            EntityRank.Normal,
            General.TeamType.Red,
            [],
            SpawnerFactory.FacingLeft
        );
        // Leaves the splitting monster as the only enemy, so a victory depends on it and its
        // children alone. The red side and the heroes have to be in place before the battle opens.
        room.SetRedSpawners([monster]);
        room.DeployHeroes();
        room.Open(battle, Game);

        var tick = 0;
        // Ticks start at 1 and go on until the loot drops or the battle is decided. A hero who
        // loses ends the loop too, and the next assertion then reports the result and the tick.
        while (!monster.IsDropped && battle.Result == BattleResult.None)
            battle.PlayBattle(room, ++tick, null);
        Assert.True(monster.IsDropped, $"{parent.Code}: {battle.Result} at tick {tick}");
        // One more tick lets the battle settle after the drop: with loot at tick 80, this call
        // plays tick 81.
        battle.PlayBattle(room, tick + 1, null);
        Assert.Equal(BattleResult.Victory, battle.Result);
    }

    [Fact]
    public void AHardcoreHeroEntersTheArenaWithoutItsRunEquipment()
    {
        var info = Game.GetHeroInfo(DungeonType.Stage, "Kyle")!;
        info.ChangeEquipPresetIndex(HeroInfo.HardcorePresetIndex, Game);
        // Puts the boots both into the preset and into the set in use, so the clone must come out
        // empty whichever of the two it would draw on.
        info.UsingEquipSet[EquipPart.Boots] = info.GetCurrentEquipPreset()[EquipPart.Boots] = "boots";

        Assert.Empty(info.CloneToExtraDungeon(DungeonType.Arena).UsingEquipSet);
    }

    /// <summary>
    /// Only type and stage vary; the other arguments are fixed, so that differences between tests
    /// do not come from the room's place or difficulty.
    /// </summary>
    private Room Enter(RoomHiddenType type, int stage = 1)
    {
        var room = new Room(DifficultyInfo.Normal, stage, 1, 2, type, DungeonType.Stage, GuildWarBuildingType.Gate);
        room.OpenDynamic(Game);
        return room;
    }

    /// <summary>
    /// Opens the room again on each call, which is how a boss room can be tried several times.
    /// Without enemies the fight is won, and Kyle is deployed so that there is somebody to win it.
    /// </summary>
    private void Play(Room room, bool withoutEnemies)
    {
        room.OpenDynamic(Game);
        if (withoutEnemies)
        {
            room.RemoveSpawners();
            Game.DeployHeroInBattle(DungeonType.Stage, DeckState.Battle1, new HeroCard("Kyle", null));
        }

        // Takes option 0 of whatever decision is current. An open room must have a current
        // decision, and the answers must eventually close it, or the loop would not end.
        while (room.State == RoomState.Open)
            room.Decide(room.GetCurrentDecision()!.Id, 0);
    }
}
