/*
 * Plays long stretches of the game through MirrorTestBase: OpenRun starts a run, StepUntil
 * advances it until a condition holds, and Do carries out one named action. The tests cover defeat
 * and rebirth, the extra dungeons, reloading between steps, a battle finished from a save, and the
 * options of events and merchants. Room and Dungeon give the current state, so a test that needs a
 * room after the run has moved on keeps its own reference.
 */
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item;
using Xunit.Abstractions;

namespace Vantrel.Tests.Model.Documents;

/// <summary>Runs on the game's own data. Every step also checks the client's copy.</summary>
public sealed class WholeRunTests(ITestOutputHelper output) : MirrorTestBase
{
    [Fact]
    public void ANewPlayerMeetsEveryRoomTypeIsDefeatedAndStartsAgainStronger()
    {
        // Holds the room types still to be completed, limited to values up to Unknown; the loop
        // below empties it.
        var unmet = Enum.GetValues<RoomHiddenType>().Where(type => type <= RoomHiddenType.Unknown).ToHashSet();
        OpenRun();

        // The condition also does the bookkeeping, so it has to see each room while that room is
        // current and Completed. A defeat before the set is empty doesn't end the loop; the run
        // simply goes on.
        StepUntil(() =>
        {
            if (Room.State == RoomState.Completed)
                unmet.Remove(Room.ActivatedType);
            return unmet.Count == 0 && Room.State == RoomState.Failed;
        });
        // The step after a defeat moves the run to another room, so the lost one is kept for
        // comparison.
        var lostRoom = Room;
        output.WriteLine($"Defeated in room {lostRoom.Key} on stage {Dungeon.Stage}, after {Bundles} bundles.");
        Step();
        // A defeat costs one row but never goes below the first: lost in row 5 gives row 4, lost
        // in row 0 gives row 0.
        Assert.Equal(Math.Max(0, lostRoom.Row - 1), Room.Row);

        Do("Rebirth", () => Assert.True(Game.TryRebirth(isSunStone: false, null)));
        Do("GradeUp", () => Game.GradeUpHero(DungeonType.Stage, "Kyle", 3));
        Assert.Equal(4, Game.GetHeroInfo(DungeonType.Stage, "Kyle")!.Hero.Grade);
        Assert.All(Game.GetHeroInfos(DungeonType.Stage), info => Assert.Equal(0, info.Hero.Level));

        OpenRun();
        StepUntil(() => Dungeon.Stage == 3);
        output.WriteLine($"The next run reached stage 3 after {Bundles} bundles in all.");
        var worn = Game.GetBattleHeroInfos(DungeonType.Stage).SelectMany(info => info.GetUsingEquips(Game));
        // Shows that equipment from the stash is worn by the heroes of the new run, which began
        // with all of them at level 0.
        Assert.Contains(worn, equip => equip.Info!.HasState(ItemState.Stash));
    }

    [Fact]
    public void EveryExtraDungeonIsPlayedToItsEnd()
    {
        BecomeVeteran();
        OpenRun();

        Play(DungeonType.Arena, () => Dungeon.CreateArenaDungeonRoom(isUsePotion: true));
        Play(DungeonType.WorldBoss, () => Dungeon.CreateWorldBossDungeonRoom(1, isUsePotion: true, isTest: false));
        Play(DungeonType.ChaosOfTower, () => Dungeon.CreateChaosOfTowerRoom(isUsePotion: true));
        Play(DungeonType.GuildWarDefense, () => Dungeon.CreateGuildWarDefenseDungeonRoom(GuildWarBuildingType.Gate));
        // The offense room needs someone to attack, so this comes before entering it.
        ProvideOpponent();
        Play(
            DungeonType.GuildWarOffense,
            () => Dungeon.CreateGuildWarOffenseDungeonRoom(GuildWarBuildingType.Gate, isUsePotion: true)
        );

        Assert.Equal(3, World.Results.Count(result => result != BattleResult.None));
        Assert.Equal((3, 5), (Dungeon.DayClearChaosOfTowerStage, World.Defenders.Count));
        Assert.NotEmpty(Game.DeadHeroInfos);

        // Enters a mode, deploys once its spawn decisions are over, and plays until the current
        // room is no longer the one entered. The reference taken right after entering is what
        // allows the final state to be checked.
        void Play(DungeonType mode, Action enter)
        {
            Do($"Enter {mode}", enter);
            var room = Room;
            Assert.Equal(mode, room.DungeonType);
            StepUntil(() => room.GetCurrentDecision() is not ISpawnDecision);
            Do($"Deploy {mode}", () => DeployCards(mode));
            StepUntil(() => Room != room);
            Assert.Equal(RoomState.Completed, room.State);
        }
    }

    [Fact]
    public void ARunGoesOnFromASaveAtEveryStep()
    {
        OpenRun();

        StepUntil(() =>
        {
            // The decision id is null when the room has no decision, and that too must survive the
            // reload.
            var before = (Room.Key, Room.State, Room.GetCurrentDecision()?.Id);
            Reload();
            Assert.Equal(before, (Room.Key, Room.State, Room.GetCurrentDecision()?.Id));
            return Dungeon.Stage == 3;
        });
    }

    [Fact]
    public void ABattleSavedAtItsLastMomentEndsTheSameAndPaysItsLootOnce()
    {
        OpenRun();
        // Stops at an open battle in a normal room, before the battle has been played.
        StepUntil(() =>
            Dungeon.Stage == 4
            && Room is { ActivatedType: RoomHiddenType.Normal, State: RoomState.Open }
            && Room.GetCurrentDecision() is BattleDecision
        );
        var battle = (BattleDecision)Room.GetCurrentDecision()!;
        // Ticks count up from 1 until the first loot drops, so there is something to pick before
        // the save.
        for (var tick = 1; battle.LootItems.Count == 0; tick++)
            Do("PlayBattle", () => battle.PlayBattle(Room, tick, null));
        Do("Pick", () => battle.PickItem(0, Room.DiceCaster));
        // The copy is taken after the pick and before either game finishes; Finish changes the
        // game it is given, so a later copy would hold an ended battle.
        var saved = Prepare(DataBase.Copy(Game));

        Assert.Equal(Finish(Game), Finish(saved));

        // Reads the battle from the game passed in, so the live game and the saved one each finish
        // their own. Comparing the loot count shows whether a reload adds or drops an item.
        static (double Seconds, BattleResult Result, int Drops) Finish(Game game)
        {
            var room = game.Dungeon.GetCurrentRoom()!;
            var battle = (BattleDecision)room.GetCurrentDecision()!;
            var seconds = game.Dungeon.DecideRoom(room.Key, battle.Id, 0, isOnline: true);
            return (seconds, battle.Result, battle.LootItems.Count);
        }
    }

    [Theory]
    [InlineData(DifficultyInfo.Normal, 1)]
    [InlineData(DifficultyInfo.Hell, 99)]
    public void EveryEventOptionAndEveryMerchantOfferCanBeTaken(int difficulty, int floor)
    {
        OpenRun(difficulty);
        StepUntil(() => Game.GetBattleHeroInfos(DungeonType.Stage).Any());
        Do("Skip", () => Dungeon.BuildStage(floor));
        // Pairs each scene with each of its option indexes: three children give 0, 1 and 2. A
        // scene without children still gives index 0, so it is opened once.
        var options =
            from scene in DataBase.Instance.DecisionBases.Values.OfType<ScenarioDecisionBase>()
            from index in Enumerable.Range(0, Math.Max(1, DataBase.GetChildrenDecisionBases(scene.Code).Count()))
            select (scene, index);

        foreach (var (scene, index) in options)
        {
            // Every option gets a newly created decision, since an earlier pass has already
            // decided the last one.
            Do(scene.Code, () => Room.Open(DecisionFactory.CreateWithScenarioBase(scene), Game));
            // Pays in the prices of all the scene's random item options, not just the chosen one;
            // options without a cost add nothing.
            Do(
                "Fund",
                () =>
                    DataBase
                        .GetChildrenDecisionBases(scene.Code)
                        .OfType<RandomItemDecisionBase>()
                        .SelectMany(option => option.CostItem?.UnpackCostItem(Room) ?? [])
                        .ToList()
                        .ForEach(price => Give(price))
            );
            Do($"{scene.Code} option {index}", () => Room.Decide(Room.RootDecision!.Id, index));
            // A decided option leads either to a shop or to a gamble; any other decision fails the
            // type check. A gamble must give an item exactly when its drawn chance holds one.
            if (Room.GetCurrentDecision() is MerchantDecision shop)
                BuyEverything(shop);
            else if (Assert.IsType<RandomItemDecision>(Room.GetCurrentDecision()) is var gamble)
                Assert.Equal(gamble.ItemChance!.Item is null, gamble.ResultItem is null);
        }

        void BuyEverything(MerchantDecision shop)
        {
            foreach (var (index, offer) in shop.StoreProducts.Index())
            {
                // Adds the price just before each purchase, so no offer fails for lack of money
                // spent on an earlier one.
                Do("Fund", () => Game.TryAddItem(offer.CostItem, ItemState.Bag));
                Do($"{shop.Type} offer {index}", () => shop.PickItem(index, Room.DiceCaster));
                Assert.True(offer.IsSoldOut, $"{shop.Type} did not sell offer {index}.");
            }
        }
    }
}
