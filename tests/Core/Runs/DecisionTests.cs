/*
 * Plays single rooms through their chain of decisions and checks what the chain leaves behind in
 * the room, the game and the test world. A test usually gives heroes or currency first, since
 * entering a room starts its chain, then moves on with Answer, or with PlayOut to the end of the
 * fight. Assertions read the current decision, the spawners or the currency counts, often from a
 * DataBase.Copy, so that state missing from the stored form shows up as a failure.
 */
using Vantrel.Model.Decisions;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Tests.Model.Runs;

public sealed class DecisionTests : RunTestBase
{
    /// <summary>
    /// The expected text lists the opened steps in order as type name without "Decision", a colon
    /// and LimitSeconds. The two Boss rows differ in difficulty alone: 4 adds a LevelCard step that
    /// 3 lacks.
    /// </summary>
    [Theory]
    [InlineData(RoomHiddenType.Normal, 1, "MonsterSpawn:2 Deploy:7 Battle:30 LevelCard:7")]
    [InlineData(RoomHiddenType.Boss, 3, "BossSpawn:2 Deploy:7 Battle:50")]
    [InlineData(RoomHiddenType.Boss, 4, "BossSpawn:2 Deploy:7 Battle:50 LevelCard:7")]
    [InlineData(RoomHiddenType.ActBoss, 4, "BossSpawn:2 Deploy:7 Battle:50")]
    [InlineData(RoomHiddenType.Challenge, 4, "EliteSpawn:2 Deploy:7 Battle:30 LevelCard:7")]
    [InlineData(RoomHiddenType.Honor, 4, "PlayerSpawn:2 Deploy:7 Battle:30")]
    [InlineData(RoomHiddenType.Hero, 1, "HeroCard:300")]
    [InlineData(RoomHiddenType.Merchant, 1, "Scenario:5 Merchant:180")]
    public void ARoomPlaysItsChainAndSurvivesJson(RoomHiddenType type, int difficult, string expected)
    {
        Deploy("Kyle");
        var room = Enter(type, difficult);
        PlayOut(room, win: true);
        // The copy is taken after the room has ended, so the checks on state and steps below also
        // prove that a finished chain can be stored.
        var copy = DataBase.Copy(room);

        Assert.Equal(DataBase.SerializeToJson(room), DataBase.SerializeToJson(copy));
        Assert.Equal(RoomState.Completed, copy.State);
        Assert.Equal(
            expected,
            string.Join(
                ' ',
                copy.GetOpenDecisions()
                    .Select(step => $"{step.GetType().Name.Replace("Decision", "")}:{step.LimitSeconds}")
            )
        );
    }

    /// <summary>
    /// The comparison has no tolerance, so the result must equal the five-decimal number. Stage 8
    /// at row 10 matches 1.03 to the tenth power (1.343916), while stage 3 at row 0 matches 4/7,
    /// the easing without any row growth.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0.57143)]
    [InlineData(8, 10, 1.34392)]
    public void PowerGrowsByRowAndIsEasedOnTheFirstStages(int stage, int row, double expected) =>
        Assert.Equal(
            expected,
            SpawnerFactory.GetMonsterPowerByRow(Enter(RoomHiddenType.Normal, stage: stage, row: row))
        );

    /// <summary>
    /// Monsters sharing a spot would be counted once and miss the expected number. A negative
    /// density yields no monsters instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(9, 5)]
    [InlineData(8, 4)]
    [InlineData(-3, 0)]
    public void MonstersFillTheBudgetEachOnItsOwnSpot(double density, int expected)
    {
        var spawners = SpawnerFactory.CreateStageNormalMonsterSpawners(
            ["Wolf"],
            density,
            Enter(RoomHiddenType.Normal),
            []
        );
        Assert.Equal(expected, spawners.DistinctBy(spawner => spawner.SpawnPosition).Count());
    }

    [Theory]
    [InlineData(true, EntityRank.GiantElite, 1)]
    [InlineData(false, EntityRank.Elite, 3)]
    public void AStoredChallengeRemembersItsKindOfElite(bool isGiant, EntityRank rank, int count)
    {
        var room = Enter(RoomHiddenType.Normal);
        // Copying before Finish means the giant flag must survive storage: lost, it could not
        // yield one GiantElite in one case and three Elites in the other.
        DataBase.Copy(new EliteSpawnDecision(isGiant, null)).Finish(room, 0);
        Assert.Equal(
            Enumerable.Repeat(rank, count),
            room.RedSpawners.Cast<MonsterSpawner>().Select(spawner => spawner.Rank)
        );
    }

    [Fact]
    public void AnHonorRoomWithoutHeroesSearchesAtLevelZero()
    {
        Enter(RoomHiddenType.Honor);
        Assert.Equal(0, World.SearchedHeroLevel);
    }

    [Fact]
    public void WithNobodyElseThePlayerMeetsTheirMirrorAndKeepsIt()
    {
        var position = Deploy("Kyle").SpawnPosition;
        var room = Enter(RoomHiddenType.Honor);
        // The restart comes before the fight so that a mirror lost or added twice would break the
        // single-spawner check. Mirroring turns x into 16 - x and keeps y, so a hero at x 5 would
        // face x 11. A defeat here completes the room and leaves DefeatCount at 0.
        room.Restart(Game);
        PlayOut(room, win: false);

        Assert.Equal(new Vector(16 - position.X, position.Y), Assert.Single(room.RedSpawners).SpawnPosition);
        Assert.Equal([BattleResult.None, BattleResult.Defeat], World.Results);
        Assert.Equal((RoomState.Completed, 0), (room.State, room.DefeatCount));
    }

    [Fact]
    public void ABattleUsesOnePotionOfEachHeroAndOneTimeWarpOfTheParty()
    {
        Hero[] heroes = [Deploy("Lunella").Hero, Deploy("Kyle").Hero];
        foreach (var hero in heroes)
        {
            hero.AddPotion(new Potion("Tonic", 1), 2);
            hero.AddPotion(new Potion(PotionBase.TimeWarpPotion, 1), 1);
        }
        // The first two answers pass the spawn and deploy steps, and the third is the battle's.
        // Both Tonic counts then fall from 2 to 1, but one TimeWarpPotion serves the whole party:
        // the first hero's entry disappears at zero and the second hero keeps theirs.
        var room = Enter(RoomHiddenType.Normal);
        Answer(room);
        Answer(room);

        Assert.Equal(20.0, Answer(room));
        Assert.All(heroes, hero => Assert.Equal(1, hero.Potions["Tonic"]));
        Assert.Equal([false, true], heroes.Select(hero => hero.Potions.ContainsKey(PotionBase.TimeWarpPotion)));
    }

    /// <summary>
    /// One defeat need not cost the hero, so twenty are played and at least one loss is expected on
    /// Hardcore, none on Hell. The hero is raised to level 1 each time, because a loss is
    /// recognised by the fall back to level 0.
    /// </summary>
    [Theory]
    [InlineData(DifficultyInfo.Hell, false)]
    [InlineData(DifficultyInfo.Hardcore, true)]
    public void OnlyAHardcoreDefeatCostsHeroes(int difficult, bool isDeadly)
    {
        var lost = 0;
        for (var attempt = 0; attempt < 20; attempt++)
        {
            var info = Deploy("Kyle");
            info.Hero.LevelUp(1);
            var room = Enter(RoomHiddenType.Normal, difficult);
            PlayOut(room, win: false);

            var isLost = ((BattleDecision)room.GetCurrentDecision()!).ExtinctionHeroes.Contains("Kyle");
            Assert.Equal(isLost, info is { DeckState: DeckState.Pile, Hero.Level: 0 });
            lost += isLost ? 1 : 0;
        }
        Assert.Equal(isDeadly, lost > 0);
    }

    [Fact]
    public void AHeroLostInOneAttemptIsNotLostAgainForIt()
    {
        var room = Enter(RoomHiddenType.Normal, DifficultyInfo.Hardcore);
        List<int> losses = [];
        for (var attempt = 0; attempt < 40; attempt++)
        {
            if (!Game.GetBattleHeroInfos(DungeonType.Stage).Any())
                Deploy("Kyle");
            room.OpenDynamic(Game);
            PlayOut(room, win: false);
            losses.Add(((BattleDecision)room.GetCurrentDecision()!).ExtinctionHeroes.Count);
        }

        // Leading zeros are skipped, so counts such as 0, 1, 0 leave 1, 0 and pass. Had the list
        // of lost heroes been carried into the next attempt, no zero could follow the first loss.
        Assert.Contains(0, losses.SkipWhile(count => count == 0));
    }

    [Fact]
    public void AHeroCardGainedOutsideTheDeployStepWaitsInTheBag()
    {
        StartRun();
        // Opening a spawn decision makes the current step something other than deploy, which is
        // the condition under test.
        Dungeon.GetCurrentRoom()!.Open(new MonsterSpawnDecision(null), Game);
        Give(new HeroCard("Kyle", null));

        Assert.IsType<HeroCard>(Assert.Single(Game.GetItemInfos()).Item);
    }

    [Fact]
    public void LootIsPickedOnceAndOnlyByAValidIndex()
    {
        var caster = Enter(RoomHiddenType.Normal).DiceCaster;
        var battle = new BattleDecision(30, null, null);
        battle.LootItems.AddRange([new(Vector.Zero, new Gold(1)), new(Vector.Zero, new Gold(10))]);

        // With two drops, -1 and 2 are out of range, the first 1 pays 10 gold and the repeated 1
        // pays nothing. PickItemAuto then adds just the remaining 1.
        Array.ForEach([-1, 2, 1, 1], index => battle.PickItem(index, caster));
        Assert.Equal(10, Game.GetCurrencyCount<Gold>());
        battle.PickItemAuto(caster);
        Assert.Equal(11, Game.GetCurrencyCount<Gold>());
    }

    [Fact]
    public void EventsRepeatOnlyOnceAllHaveBeenSeen()
    {
        var codes = Enumerable.Range(0, 3).Select(_ => ScenarioOf(Enter(RoomHiddenType.Unknown))).ToList();
        // The first two events may come in either order, hence the sort. The third has to repeat
        // one of them, which raises that code's count to 2.
        Assert.Equal(["Shrine", "Well"], codes.Take(2).Order());
        Assert.Equal(2, Dungeon.GetScenarioAppearedCountWithBaseCode(codes[2]));
    }

    /// <summary>
    /// Gate needs both Hell and row 0; changing either one gives Stall.
    /// </summary>
    [Theory]
    [InlineData(DifficultyInfo.Nightmare, 0, "Stall")]
    [InlineData(DifficultyInfo.Hell, 1, "Stall")]
    [InlineData(DifficultyInfo.Hell, 0, "Gate")]
    public void TheHardDifficultiesOpenWithTheirOwnMerchant(int difficult, int row, string expected) =>
        Assert.Equal(expected, ScenarioOf(Enter(RoomHiddenType.Merchant, difficult, row: row)));

    [Fact]
    public void AGambleWhosePrizeCannotBeHeldCostsNothing()
    {
        Give(new Gold(10));
        Give(new ProfileIcon("Kyle"));
        var wish = DataBase.GetDecisionBase<RandomItemDecisionBase>("Wish");
        // The prize becomes an icon the player already owns, so the gamble must end without a
        // result and without taking the 10 gold.
        wish.ItemChances[0] = new() { Chance = 1, Item = new ProfileIcon("Kyle") };
        var gamble = new RandomItemDecision(wish, null);
        Enter(RoomHiddenType.Normal).Open(gamble, Game);

        Assert.Equal((10, null), (Game.GetCurrencyCount<Gold>(), gamble.ResultItem));
    }

    [Theory]
    [InlineData(9, 9, 0)]
    [InlineData(10, 0, 3)]
    public void AGambleIsSettledAsSoonAsItIsChosen(long gold, long goldLeft, long diamonds)
    {
        Give(new Gold(gold));
        var room = Enter(RoomHiddenType.Normal);
        room.Open(DecisionFactory.CreateWithScenarioBase(DataBase.GetDecisionBase<ScenarioDecisionBase>("Well")), Game);
        Answer(room, IDecision.AutoIndex);
        // Restarting after the choice must not charge or pay again: 10 gold stays at 0 with 3
        // diamonds. With 9 gold nothing is paid, and ResultIndex is 0 in both cases, so ResultItem
        // tells them apart.
        room.Restart(Game);

        var gamble = Assert.IsType<RandomItemDecision>(DataBase.Copy(room).GetCurrentDecision());
        Assert.Equal((goldLeft, diamonds), (Game.GetCurrencyCount<Gold>(), Game.GetCurrencyCount<Diamond>()));
        Assert.Equal((0, diamonds > 0), (gamble.ResultIndex, gamble.ResultItem is not null));
    }

    /// <summary>
    /// Works for rooms whose root decision is a ScenarioDecision; another type makes the cast
    /// throw.
    /// </summary>
    private static string ScenarioOf(Room room) => ((ScenarioDecision)room.RootDecision!).BaseCode;
}
