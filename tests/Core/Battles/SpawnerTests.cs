/*
 * Tests what spawners hand to a battle and keep after it: remembered energies and their stored
 * form, mirrored placement, random traits, giant footprints, core skills, escape chances and gold.
 * Most tests first change the fixture's records, Data or Preparer, then create a combat or spawn
 * an entity from them, because the spawner reads those settings when it builds. The energy tests
 * follow a cycle of CreateCombat, MemoriseEnergies, storing, and CreateCombat again.
 */
using Vantrel.Event;
using Vantrel.Model.Battle;
using Vantrel.Model.Item.Currency;
using static Vantrel.Model.Battle.BattleController;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Tests.Model.Battles;

public class SpawnerTests : BattleFixture
{
    [Fact]
    public void ASurvivorComesBackPartlyHealedAlsoAfterJson()
    {
        (GruntRecord.Armor, Preparer.MonsterRecoveryRate) = (new(40), new(0.25));
        var spawner = MonsterAt();
        var combat = spawner.CreateCombat(Preparer);
        (combat.Life, combat.Armor, spawner.IsDropped) = (new(60), new(-5), true);
        spawner.MemoriseEnergies(combat);

        // The copy, not the spawner itself, starts the next fight, so whatever recovery needs must
        // have survived the copying.
        var stored = Assert.Single(DataBase.Copy<List<ISpawner>>([spawner]));
        var returned = stored.CreateCombat(Preparer)!;

        // The figures fit a recovery of a quarter of what is missing: life 60 + 0.25 x (100 - 60)
        // = 70. Armour of -5 counts as 0, giving 0.25 x 40 = 10 rather than 6.25.
        AssertFigures([70, 100, 10], returned.Life, returned.LifeMax, returned.Armor);
        Assert.True(stored.IsDropped);
    }

    /// <summary>
    /// The energies are held as values, and stored as the array they always were: first of the monster's members, life,
    /// armour and shield, and nothing while none are remembered. A copy taken before they are remembered again keeps its own.
    /// </summary>
    [Fact]
    public void RememberedEnergiesAreStoredFirstAsThreeValuesAndNoneAsNothing()
    {
        GruntRecord.Armor = new(40);
        var spawner = MonsterAt();
        // The indexer gives null only for a member that is absent; a stored JSON null would come
        // back as a token and fail here.
        Assert.Null(Stored(spawner)["energies"]);

        var combat = spawner.CreateCombat(Preparer);
        (combat.Life, combat.Armor) = (new(60), new(7));
        spawner.MemoriseEnergies(combat);
        // Taken between the two calls of MemoriseEnergies, so the copy must still show 60 and 7
        // after the spawner has moved on to 12 and 3.
        var copy = spawner.Copy();
        (combat.Life, combat.Armor) = (new(12), new(3));
        spawner.MemoriseEnergies(combat);

        foreach (var (monster, expected) in new[] { (spawner, "[\"12\",\"3\",\"0\"]"), (copy, "[\"60\",\"7\",\"0\"]") })
        {
            var stored = Stored(monster);
            // Pins the order of members as well as their presence: the type marker, then the
            // energies.
            Assert.Equal(["$type", "energies"], stored.Properties().Take(2).Select(member => member.Name));
            Assert.Equal(expected, stored["energies"]!.ToString(Newtonsoft.Json.Formatting.None));
            var text = DataBase.SerializeToJson(monster, typeof(ISpawner));
            // Storing, reading and storing again must reproduce the text exactly.
            Assert.Equal(
                text,
                DataBase.SerializeToJson(Assert.Single(DataBase.Copy<List<ISpawner>>([monster])), typeof(ISpawner))
            );
        }

        static Newtonsoft.Json.Linq.JObject Stored(ISpawner spawner) =>
            Newtonsoft.Json.Linq.JObject.Parse(DataBase.SerializeToJson(spawner, typeof(ISpawner)));
    }

    /// <summary>
    /// A stored monster whose energies are not the three values of life, armour and shield remembers none: it reads
    /// without a fault, starts its next fight full, and is stored again with three.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("[\"60\",\"7\"]")]
    [InlineData("[\"60\",\"7\",\"0\",\"5\"]")]
    public void StoredEnergiesOfAnotherLengthAreForgottenAndTheNextFightStartsFull(string storedEnergies)
    {
        (GruntRecord.Armor, Preparer.MonsterRecoveryRate) = (new(40), Fixed.Zero);
        var spawner = MonsterAt();
        // Remembering first puts an energies member into the text, so the next lines replace a
        // value in its usual place instead of appending a new member.
        spawner.MemoriseEnergies(spawner.CreateCombat(Preparer));
        var text = Newtonsoft.Json.Linq.JObject.Parse(DataBase.SerializeToJson(spawner, typeof(ISpawner)));
        text["energies"] = Newtonsoft.Json.Linq.JArray.Parse(storedEnergies);

        var stored = (MonsterSpawner)DataBase.DeserializeFromJson(text.ToString(), typeof(ISpawner));
        var combat = stored.CreateCombat(Preparer)!;
        // With a recovery rate of zero, full life and armour cannot come from healing; they show
        // that the odd array was dropped.
        AssertFigures([100, 100, 40, 40], combat.Life, combat.LifeMax, combat.Armor, combat.ArmorMax);
        (combat.Life, combat.Armor) = (new(12), new(3));
        stored.MemoriseEnergies(combat);

        var again = Newtonsoft.Json.Linq.JObject.Parse(DataBase.SerializeToJson(stored, typeof(ISpawner)));
        Assert.Equal("[\"12\",\"3\",\"0\"]", again["energies"]!.ToString(Newtonsoft.Json.Formatting.None));
        var next = stored.CreateCombat(Preparer)!;
        // The same zero rate brings 12 and 3 back unchanged, so a monster that forgot its energies
        // can remember new ones.
        AssertFigures([12, 3], next.Life, next.Armor);
    }

    /// <summary>
    /// The loose entity is built by its constructor with null in place of its surroundings, and its
    /// parts must answer null instead of throwing. A spawned one must hand out the battle's very
    /// own publisher.
    /// </summary>
    [Fact]
    public void ThePartsOfAnEntityOutsideABattleHaveNoEventPublisher()
    {
        var loose = new Entity(new ProjectileSpawner("Arrow", TeamType.Blue, Vector.One, Vector.One), null!, null);
        Assert.Null(loose.General.EventPublisher);
        Assert.Null(loose.Behavior.EventPublisher);
        Assert.Same(Battle.EventPublisher, Spawn(HeroAt()).General.EventPublisher);
    }

    /// <summary>
    /// The place is mirrored across x = 8, so x = 3 becomes 13 while y stays 5.
    /// </summary>
    [Fact]
    public void SwappingMirrorsPlaceFacingAndTeam()
    {
        var spawner = HeroAt(3, 5);
        spawner.SwapTeam();
        Assert.Equal(
            (new Vector(13, 5), new Vector(-1, 1), TeamType.Red),
            (spawner.SpawnPosition, spawner.TargetVector, spawner.Team)
        );
    }

    /// <summary>
    /// The last number is how many traits come on top of the preset T0. An elite draws none at
    /// difficulty 1 but two at difficulty 4, so rank and difficulty both matter.
    /// </summary>
    [Theory]
    [InlineData(EntityRank.Normal, 4, 0)]
    [InlineData(EntityRank.Elite, 1, 0)]
    [InlineData(EntityRank.Elite, 4, 2)]
    [InlineData(EntityRank.StageBoss, 2, 2)]
    [InlineData(EntityRank.Unique, 4, 4)]
    public void RandomTraitsFollowTheScrollsAndKeepToTheRanksQuota(EntityRank rank, int difficulty, int drawn)
    {
        // Six traits share the point value -3 while T6 and T7 differ, so a draw that ignores
        // points shows up in the last assertion. Five besides T0 are enough for the largest case
        // of four.
        foreach (var (index, point) in new[] { -3, -3, -3, -3, -3, -3, 2, -9 }.Index())
            Data.TraitBases[$"T{index}"] = new TraitBase
            {
                Code = $"T{index}",
                Point = point,
                TargetRanks = [.. Enum.GetValues<EntityRank>()],
            };
        (Preparer.Difficulty, Preparer.MonsterTraits) = (difficulty, ["Unknown", "T0"]);

        var traits = MonsterSpawner.GetRandomTraits(rank, Preparer, new CoreRandom(1));

        Assert.Equal(("T0", 1 + drawn), (traits[0], traits.Distinct().Count()));
        // The lookup also fails on a code without a trait base, so "Unknown" must have been
        // dropped.
        Assert.All(traits, code => Assert.Equal(-3, Data.TraitBases[code].Point));
    }

    [Fact]
    public void AGiantSummonedInACornerIsEnlargedOverTheEdgeAndCanStillMove()
    {
        var giant = Spawn(MonsterAt(0.5, 0.5, "Small", EntityRank.GiantElite));
        var arrow = Spawn(new ProjectileSpawner("Arrow", TeamType.Red, Vector.One, Vector.One), giant);

        giant.General.ReservePosition(new Vector(3, 3));

        Assert.Equal(4, giant.General.MapSize);
        // The arrow was spawned with the giant as its owner, and its scale of 4 matches the
        // giant's map size, twice the collision radius of 2.
        AssertFigures([2, 4], giant.General.CollisionRadius, arrow.General.Scale);
        // Single also fails if the rectangle reports the giant twice or another entity beside it.
        Assert.Same(giant, Battle.BattleMap.GetEntitiesInRect(new Rect(0, 0, 1, 1)).Single());
    }

    [Theory]
    [InlineData(EquipGrade.Legendary, 1)]
    [InlineData(EquipGrade.Epic, 0)]
    public void OnlyALegendaryCoreHasItsSkillAndARollBackLendsItOut(EquipGrade grade, int boards)
    {
        Data.EntityBases["Orb"] = new CoreEntityBase
        {
            Code = "Orb",
            Scale = Fixed.One,
            Skill2Code = "Glow",
        };
        Data.SkillBases["Glow"] = new SkillBase { Code = "Glow", NodeBoardCodes = ["Glow"] };
        AddBoard("Glow", "AI", 1);
        AddBoard("RollbackWalk", "Special", 2);
        var (hero, _) = StartDuel();
        var core = Spawn(new CoreSpawner("Orb", TeamType.Blue, Vector.One, Vector.One, grade), hero);
        Battle.Tick();
        Assert.Equal(boards, core.Behavior.GetNodeBoardList().Count);

        // Starting again while the duel runs returns the battle to Prepare, where even the
        // legendary core has no boards. The fixture's Start below brings them back.
        Battle.Start();
        Battle.Tick();
        Assert.Equal((BattleState.Prepare, 0), (Battle.State, core.Behavior.GetNodeBoardList().Count));
        Start();
        Battle.Tick();
        Assert.Equal(boards, core.Behavior.GetNodeBoardList().Count);

        // Recording must begin before the removal. Removing the hero takes its core along, and the
        // core's event comes first.
        var removed = Record<EntityRemovedEvent>();
        Battle.RemoveEntity(hero);
        Assert.Equal([core, hero], removed.Select(removal => removal.Entity));
    }

    /// <summary>
    /// A dead tick of 200 gives 0.31 + 0.16 + 0.25 = 0.72. The middle share is the chance that the
    /// reference hit misses: 1 - 21 / 25 = 0.16.
    /// </summary>
    [Theory]
    [InlineData(200, 0.31 + 0.16 + 0.25)]
    [InlineData(0, 0.95)]
    public void EscapeAddsUpSpeedDodgeAndTimeSurvived(int deadTick, double expected)
    {
        Preparer.BlueGuildBuff =
        [
            new Buff
            {
                AttributeName = "MoveSpeed",
                AttributeValue = new(2),
                EndTime = DateTime.MaxValue,
            },
        ];
        HeroRecord.Dodge = new(18.66);
        var spawner = (HeroSpawner)StartDuel().Hero.Spawner;
        spawner.Statistics.SetDeadTick(deadTick);

        // The reference monster of floor 1 hits with 21 / (21 + 4).
        AssertFigures([expected], spawner.GetEscapeProbability(Battle));
    }

    /// <summary>
    /// Piles are compared in number, size and order. The boss case splits 64 gold into five piles
    /// of 11 and a last one with the remaining 9; a density of zero gives no pile at all, not an
    /// empty one.
    /// </summary>
    [Theory]
    [InlineData(EntityRank.Normal, 2, 0, new long[] { 3 })]
    [InlineData(EntityRank.Normal, 0, 0, new long[0])]
    [InlineData(EntityRank.StageBoss, 1, 0.5, new long[] { 11, 11, 11, 11, 11, 9 })]
    public void GoldFallsInPilesByWeight(EntityRank rank, int density, double goldFind, long[] piles)
    {
        GruntRecord.Density = density;
        Assert.Equal(
            piles,
            MonsterAt(rank: rank).DropGold(1, new(goldFind), 1).Cast<Gold>().Select(gold => gold.Count)
        );
    }
}
