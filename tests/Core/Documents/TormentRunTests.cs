/*
 * Sets up a strong party, jumps to the last stage of Hell with a scroll in use and steps the run
 * until it is no longer open. The order of the setup matters: the scroll must be owned before the
 * dungeon is prepared with it, and the heroes must be in play and the last stage built before the
 * gear is chosen, because GiveLegendaryPieces reads both. While the run is stepped, the test notes
 * the party's strength once and the most legendary pieces worn at any time. At the end it checks
 * the clear, the gear and the torment place held by World.
 */
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Xunit.Abstractions;

namespace Vantrel.Tests.Model.Documents;

/// <summary>
/// The last floor of Hell under a scroll, fought by a party as a player who has finished Hell has it: grades in the
/// seventies with their points spent, the top level, and a legendary piece for each part.
/// </summary>
public sealed class TormentRunTests(ITestOutputHelper output) : MirrorTestBase
{
    private const int LateGrade = 75;

    [Theory]
    [InlineData(1)]
    [InlineData(39)]
    public void ALatePartyTakesATormentPlaceOnTheLastFloor(int tormentLevel)
    {
        BecomeVeteran();
        Do("Grades", () => RaiseGrades(LateGrade));
        // Lowest and highest level are the same, which fixes the scroll's level; the check of the
        // place at the end relies on that.
        var scroll = new TormentScrollDice(tormentLevel, tormentLevel).Cast(new CoreRandom(3));
        Do("Scroll", () => Give(scroll));
        Do("Choose", () => Game.PrepareDungeon(DifficultyInfo.Hell, DataBase.Copy(scroll)));
        Do(
            "Automate",
            () =>
            {
                // The party looks after its stats and equipment by itself, so the pieces put in
                // the bag later get worn without further calls.
                foreach (var info in Game.HeroInfos.Values)
                    (info.GetCurrentAuto().IsStatOn, info.GetCurrentAuto().IsEquipOn) = (true, true);
            }
        );
        Do("OpenDungeon", Game.OpenDungeon);
        // Waits until each battle place has its hero, since gear is handed out only to heroes in
        // play.
        StepUntil(() => Game.GetBattleHeroInfos(DungeonType.Stage).Count() == DeckStateExtensions.BattleStates.Length);
        Do("Skip", () => Dungeon.BuildStage(Dungeon.LastStage));
        Do("Levels", () => RaiseLevels(Hero.LevelMax));
        Do("GradeSkills", SpendGradePoints);
        Do("Gear", GiveLegendaryPieces);
        var fought = false;
        var mostWorn = 0;
        StepUntil(() =>
        {
            // Both sides must be in the room before there is anything to describe. Describe
            // returns true, so the flag is set by the same call and the report is written once.
            if (!fought && Room.RedSpawners.Count > 0 && Room.GetBlueHeroSpawners().Count > 0)
                fought = Describe(Room);
            // The maximum over all steps is kept, because the count at the end of the run need not
            // be the highest.
            mostWorn = Math.Max(mostWorn, CountWornLegendaries());
            return Dungeon.State != DungeonState.Open;
        });

        // Written ahead of the assertions so that the figures are there when one of them fails.
        output.WriteLine($"Legendary pieces worn by the party at most: {mostWorn}");
        output.WriteLine($"Run {Dungeon.State}, torment place {World.TormentPlace}");
        Assert.Equal(DungeonState.Cleared, Dungeon.State);
        // The bar is the sum over the party: as many pieces as there are battle places, not one on
        // each hero.
        Assert.True(mostWorn >= DeckStateExtensions.BattleStates.Length, "The party left its pieces in the bag");
        var (level, points) = Assert.NotNull(World.TormentPlace);
        Assert.Equal(tormentLevel, level);
        Assert.InRange(points, TormentScroll.MinScoreActBoss, TormentScroll.MaxScore);
    }

    /// <summary>The party as it goes into the last floor's first fight, and the monsters it meets there.</summary>
    private bool Describe(Room room)
    {
        var preparer = room.CombatPreparer!;
        foreach (var hero in room.GetBlueHeroSpawners())
        {
            var combat = hero.CreateCombat(preparer);
            // The points depend on the hero's base and level as well as on the combat values, and
            // come back through the two out parameters.
            combat.CalculatePoints(hero.HeroBase, hero.Hero.Level, out var offence, out var defence);
            output.WriteLine(
                $"{hero.BaseCode}: grade {hero.Hero.Grade}, {hero.Equips.Count} pieces worn, life {combat.Life:F0}, attack {combat.Attack:F0}, offence {offence:F0}, defence {defence:F0}"
            );
        }
        foreach (var monster in room.RedSpawners.OfType<MonsterSpawner>())
        {
            var combat = monster.CreateCombat(preparer);
            output.WriteLine($"{monster.BaseCode} ({monster.Rank}): life {combat.Life:F0}, attack {combat.Attack:F0}");
        }
        return true;
    }

    private int CountWornLegendaries() =>
        Game.GetBattleHeroInfos(DungeonType.Stage)
            .Sum(info => info.GetUsingEquips(Game).Count(equip => equip.Grade == EquipGrade.Legendary));

    /// <summary>
    /// Evaluated anew on each use, so it follows the heroes the stage has at that moment.
    /// </summary>
    private IEnumerable<Hero> OwnHeroes => Game.GetHeroInfos(DungeonType.Stage).Select(info => info.Hero);

    private void RaiseGrades(int grade)
    {
        foreach (var hero in OwnHeroes)
        {
            hero.Unlock();
            // GradeUp takes the number of grades to add, not the grade to reach: a hero of grade
            // 10 gets 65 for a goal of 75. One already above the goal gets 0 instead of a negative
            // number.
            hero.GradeUp(Math.Max(0, grade - hero.Grade));
        }
    }

    private void RaiseLevels(int level)
    {
        // Takes the difference as well; it needs no lower bound here, as the only caller passes
        // the highest level.
        foreach (var hero in OwnHeroes)
            hero.LevelUp(level - hero.Level);
    }

    private void SpendGradePoints()
    {
        foreach (var hero in OwnHeroes)
            Game.SpendGradePointsForBattle(hero.Code);
    }

    /// <summary>For each hero in play and each part, a piece of the newest legendary design that the hero can wear there, identified.</summary>
    private void GiveLegendaryPieces()
    {
        var random = new CoreRandom(1);
        // GetEquipType turns a part into the type this hero wears there, so heroes may get
        // different types for the same part.
        foreach (var hero in Game.GetBattleHeroInfos(DungeonType.Stage).Select(info => info.Hero))
        foreach (var type in Enum.GetValues<EquipPart>().Select(hero.GetEquipType))
        {
            // Of designs that begin to drop at 60, 80 and 95, stage 90 gets the one of 80. If none
            // fits, MaxBy gives null and the test stops where the design's code is read.
            var design = DataBase
                .Instance.EquipBases.Values.Where(design =>
                    design.Grade == EquipGrade.Legendary && design.Type == type && design.DropBegin <= Dungeon.Stage
                )
                .MaxBy(design => design.DropBegin)!;
            // Giving Legendary as both bounds, along with the design's code, leaves neither grade
            // nor design to chance.
            var dice = new EquipDice(
                DifficultyInfo.Hell,
                Dungeon.Stage,
                Fixed.Zero,
                EquipGrade.Legendary,
                EquipGrade.Legendary,
                type,
                "",
                design.Code
            );
            var piece = dice.Cast(random);
            // Asserted so that a full bag shows up here and not later as a party with too little
            // gear. The piece must be stored before it can be identified by its key.
            Assert.True(Game.TryAddItem(piece, ItemState.Bag));
            Game.IdentifyItem(piece.Key);
        }
    }
}
