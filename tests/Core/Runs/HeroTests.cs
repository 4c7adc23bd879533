/*
 * Checks how a hero grows and what its HeroInfo record keeps: levels, stats, skills, traits,
 * potions, equipment presets, bans and copies for other modes. Deploy returns the HeroInfo, and
 * its Hero carries the growth. Mounting an item in a preset and having it in use are separate
 * things, because use also depends on the hero's stats, the stage and the item's state. Tests that
 * ask what is in use therefore start a run first. Several compare the JSON of two records, so that
 * a value lost in copying or storing is noticed.
 */
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Tests.Model.Runs;

public sealed class HeroTests : RunTestBase
{
    /// <summary>
    /// Level prices fit a growth of 3% a step: 20 times 1.03 to the tenth is 26.88, expected as 27.
    /// The accrued price sums the steps before the given one, so it is 0 at step 0, 20 at step 1
    /// and about 229.28 at step 10.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 0, 30)]
    [InlineData(1, 21, 20, 35)]
    [InlineData(10, 27, 229, 157)]
    [InlineData(30, 49, 952, 4300)]
    public void PricesGrowGeometrically(int step, long level, long accrued, long grade) =>
        Assert.Equal(
            (level, accrued, grade),
            (
                Hero.GetLevelPrice(step),
                Hero.GetLevelAccruedPrice(step),
                new Hero("Kyle", step, 0).GetNextGradePrice().Count
            )
        );

    [Fact]
    public void LevelsAndStatsStopAtTheirLimitsAndPointsComeBack()
    {
        var hero = Deploy("Kyle").Hero;
        // 97 and 5 more levels stop at 99, worth three points each, 297 in all. Strength 10 + 191
        // would pass 200, so that request is refused whole, while Vitality 20 + 180 reaches 200
        // exactly and leaves 117 points.
        hero.LevelUp(97);
        hero.LevelUp(5);
        hero.StatUp(StatType.Strength, 191, Game);
        hero.StatUp(StatType.Vitality, 180, Game);
        Assert.Equal((99, 117, new Stat4(10, 5, 5, 200)), (hero.Level, hero.RemainStat, hero.Stat4));

        hero.ResetStat(Game);
        Assert.Equal((297, new Stat4(10, 5, 5, 20)), (hero.RemainStat, hero.Stat4));
    }

    [Fact]
    public void ATowerHeroGetsItsStatPointsBack()
    {
        var hero = Deploy("Kyle", DungeonType.ChaosOfTower).Hero;
        hero.LevelUp(9);
        var fresh = (hero.RemainStat, hero.Stat4);

        Game.StatUpHero(DungeonType.ChaosOfTower, "Kyle", StatType.Strength, 5, recursiveCall: false);
        // Proves that the points were really spent; otherwise a refused StatUpHero would make the
        // final comparison pass for nothing.
        Assert.NotEqual(fresh, (hero.RemainStat, hero.Stat4));
        Game.ResetStat(DungeonType.ChaosOfTower, "Kyle");

        Assert.Equal(fresh, (hero.RemainStat, hero.Stat4));
    }

    [Fact]
    public void ARequestCannotMintStatPoints()
    {
        var hero = Deploy("Kyle").Hero;
        // Applied as given, -5 would lower Strength to 5 and hand back five points that were never
        // earned.
        Game.StatUpHero(DungeonType.Stage, "Kyle", StatType.Strength, -5, false);
        Assert.Equal((0, 10), (hero.RemainStat, hero.Stat4.Strength));
    }

    /// <summary>
    /// Taking the last potion removes its entry, so the count reads null and not 0. In the Arena no
    /// Tonic is held even after adding three, and nothing can be consumed.
    /// </summary>
    [Theory]
    [InlineData(DungeonType.Stage, 3, true, 2L)]
    [InlineData(DungeonType.Stage, 1, true, null)]
    [InlineData(DungeonType.Arena, 3, false, null)]
    public void APotionIsTakenOneByOneOnlyInTheStageDungeon(DungeonType mode, int held, bool used, long? left)
    {
        var hero = Deploy("Kyle", mode).Hero;
        hero.AddPotion(new Potion("Tonic", 1), held);

        Assert.Equal(used, hero.ConsumePotion("Tonic"));
        Assert.Equal(left, hero.Potions.TryGetValue("Tonic", out var count) ? count : null);
    }

    /// <summary>
    /// Three levels give nine points on top of 10, 5, 5, 20. The first target spreads them as 3, 1,
    /// 1 and 4, and the second as 5 and 4 over its two wanted stats. The third needs just 2 and
    /// keeps 7, since a stat at or above its target gets nothing.
    /// </summary>
    [Theory]
    [InlineData("100,50,50,200", "13,6,6,24", 0)]
    [InlineData("0,200,200,0", "10,10,9,20", 0)]
    [InlineData("12,0,0,0", "12,5,5,20", 7)]
    public void AutomaticSpendingWorksTowardsTheTarget(string target, string expected, int left)
    {
        var info = Deploy("Kyle");
        Assert.Equal(new Stat4(100, 50, 50, 200), info.Auto.Stat4);

        // Stat4 is read from a JSON string of four numbers, hence the added quotes.
        info.Auto.Stat4 = DataBase.DeserializeFromJson<Stat4>($"\"{target}\"");
        info.Hero.LevelUp(3);
        info.Hero.StatUpAuto(Game);
        Assert.Equal((expected, left), (info.Hero.Stat4.ToString(), info.Hero.RemainStat));
    }

    /// <summary>
    /// Grade 2 meets the requirements 1 and 2 but has no free point for a second level. Grade 9
    /// stops at 2 because the third level asks for grade 10. Grade 10 meets all four entries, yet
    /// the skill ends at its MaxLevel of 3.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(9, 2)]
    [InlineData(10, 3)]
    public void AGradeSkillNeedsBothAFreePointAndTheGrade(int grade, int expected)
    {
        const HeroGradeSkillCode code = HeroGradeSkillCode.Life;
        DataBase.Instance.HeroGradeSkillBases[code] = new()
        {
            Code = code,
            MaxLevel = 3,
            RequiredHeroGrades = [1, 2, 10, 10],
        };
        var hero = Deploy("Kyle").Hero;
        hero.Grade = grade;
        for (var i = 0; i < 5; i++)
            hero.LevelUpGradeSkill(code, DifficultyInfo.Normal, Game);
        Assert.Equal(expected, hero.GradeSkills[code]);
    }

    [Fact]
    public void AFlawNeedsPointsAndRemovingTraitsUndoesThem()
    {
        DataBase.Instance.TraitBases["Brave"] = new() { Code = "Brave", Point = 2 };
        DataBase.Instance.TraitBases["Frail"] = new() { Code = "Frail", Point = -1 };
        var hero = Deploy("Kyle").Hero;
        // Frail costs a point and the hero starts with none; Brave brings two, after which the
        // same trait is allowed.
        Assert.Equal(Hero.AllowsTraitResult.NotEnoughPoint, hero.AllowsTrait(new Trait("Frail")));

        hero.AddTrait(new Trait("Brave"));
        Assert.Equal(Hero.AllowsTraitResult.Allow, hero.AllowsTrait(new Trait("Frail")));
        Assert.Equal(Hero.AllowsTraitResult.Duplicated, hero.AllowsTrait(new Trait("Brave")));

        // The clone is taken before the traits are removed, so keeping Brave and its 2 points
        // shows that it does not share the trait list.
        var clone = (Hero)hero.Clone();
        hero.RemoveAllTrait();
        Assert.Equal((0, 2, "Brave"), (hero.TraitPoint, clone.TraitPoint, Assert.Single(clone.TraitCodes)));
    }

    [Fact]
    public void OnlyWhatTheHeroCanWearIsInUse()
    {
        StartRun(DifficultyInfo.Hardcore);
        var info = Deploy("Kyle");
        // Errors are gathered, not cut off at the first, and the comparison also fixes their
        // order.
        Assert.Equal(
            [HeroInfo.UsingItemErrorResult.NotEnoughStage, HeroInfo.UsingItemErrorResult.NotEnoughStat],
            info.GetUsingEquipErrors(Own("LateSword"), Game)
        );
        Assert.Equal(
            [HeroInfo.UsingItemErrorResult.InvalidEquipType, HeroInfo.UsingItemErrorResult.NoPermission],
            info.GetUsingEquipErrors(Own("Magic", ItemState.Stash), Game)
        );

        var gloves = Own("HeavyGloves");
        info.ReplaceItemInPreset(gloves, Game);
        // The gloves stay mounted while the hero is too weak to use them. Raising Strength from 10
        // to 12 puts them in use without mounting them again.
        Assert.Equal(
            (gloves.Id, ""),
            (info.GetMountedEquipId(EquipPart.Gloves), info.GetUsingEquipId(EquipPart.Gloves))
        );

        info.Hero.LevelUp(1);
        info.Hero.StatUp(StatType.Strength, 2, Game);
        Assert.Equal([gloves], info.GetUsingEquips(Game));
    }

    [Fact]
    public void OneSwordIsWornByOneDeployedHero()
    {
        StartRun();
        var sword = Own("Sword");
        HeroInfo[] heroes = [Deploy("Kyle"), Deploy("Shine"), Game.GetHeroInfo(DungeonType.Stage, "Hermit")!];
        // All three mount the same sword, Hermit last but not deployed. Shine has it in use before
        // Kyle, and it passes to Kyle once Shine's preset lets it go.
        foreach (var info in heroes)
            info.ReplaceItemInPreset(sword, Game);
        Assert.Equal("Shine", Wearer());

        heroes[1].RemoveEquipInPreset(sword, Game);
        Assert.Equal("Kyle", Wearer());

        string Wearer() => Assert.Single(heroes, info => info.GetUsingEquips(Game).Any()).Hero.Code;
    }

    [Fact]
    public void TheHighestPresetWithinReachIsChosen()
    {
        StartRun();
        var info = Deploy("Kyle");
        foreach (var (index, code) in new[] { "Magic", "Gloves", "HeavyGloves", "LateSword" }.Index())
        {
            info.ChangeEquipPresetIndex(index, Game);
            info.ReplaceItemInPreset(Own(code), Game);
        }

        // The loop leaves preset 3 selected, so the choice must move down past the LateSword and
        // the HeavyGloves, which the hero cannot use yet, to the Gloves in preset 1.
        info.ChangePresetAuto(Game);
        Assert.Equal((1, "Gloves"), (info.EquipPresetIndex, Assert.Single(info.GetUsingEquips(Game)).Code));
    }

    [Fact]
    public void ACloneForAnotherModeLeavesHardcoreBehind()
    {
        StartRun(DifficultyInfo.Hardcore);
        var info = Deploy("Kyle");
        info.PrepareToStageDungeon(Game);
        info.ReplaceItemInPreset(Own("Sword"), Game);
        var clone = info.CloneToExtraDungeon(DungeonType.Arena, info.Hero);

        Assert.Equal(("Arena.Kyle", 3, 5), (clone.Key, clone.EquipPresetIndex, clone.EquipPresets.Count));
        Assert.Empty(clone.GetEquipPreset(HeroInfo.HardcorePresetIndex));
        Assert.Null(clone.AutoInHardcore);
        // The hero is passed in from info, yet each record must end up owning its own Hero; a
        // shared one would point back to a single HeroInfo.
        Assert.Same(clone, clone.Hero.Info);
        Assert.Same(info, info.Hero.Info);
        Assert.Single(info.GetMountedEquips(Game));
    }

    /// <summary>A preset never written is made at its first item, which is told, stored and copied as any other change.</summary>
    [Fact]
    public void AnItemMountedIntoAPresetNeverWrittenIsToldStoredAndCopied()
    {
        var info = Deploy("Kyle");
        var sword = Own("Sword");
        var client = DataBase.Copy(Game);
        // Prepared before the preset changes, so the bundle carries both the new index and the
        // item, and the client copied beforehand has neither.
        Game.PreparePayloads("Mount");
        info.ChangeEquipPresetIndex(2, Game);
        info.ReplaceItemInPreset(sword, Game);
        // The bundle goes through JSON as text, so anything that cannot be written out would be
        // missing on the client.
        var told = DataBase.DeserializeFromJson<PayloadBundle>(DataBase.SerializeToJson(Game.LastPayloadBundle));
        Assert.True(client.ExecutePayloadBundle(told, executesPayloads: true));

        var stored = DataBase.SerializeToJson(info);
        Assert.Equal(sword.Id, client.GetHeroInfo(DungeonType.Stage, "Kyle")!.ReadEquipPreset(2)[sword.EquipBase.Part]);
        Assert.Equal(stored, DataBase.SerializeToJson(client.GetHeroInfo(DungeonType.Stage, "Kyle")));
        Assert.Equal(stored, DataBase.SerializeToJson(DataBase.DeserializeFromJson<HeroInfo>(stored)));
        Assert.Equal(stored, DataBase.SerializeToJson(info.Copy()));
        Assert.Equal(sword.Id, info.CloneToExtraDungeon(DungeonType.Arena).ReadEquipPreset(2)[sword.EquipBase.Part]);
    }

    /// <summary>The members that only the migration reads keep no slot for a default, yet a default written over a value holds.</summary>
    [Fact]
    public void ASupersededMemberReadsWhatWasLastWrittenAndItsTextStays()
    {
        var read = DataBase.DeserializeFromJson<HeroInfo>(
            DataBase.SerializeToJson(new HeroInfo(DungeonType.Stage, "Kyle", 1))
        );
        (read.AutoStat4, read.IsAutoStatOn, read.AutoEquipBalance) = (new Stat4(1, 2, 3, 4), true, 2);
        (read.AutoStat4, read.IsAutoStatOn, read.AutoEquipBalance) = (default, false, 0);

        // Real values were written first and defaults second. A setter that ignored defaults would
        // still return the earlier values here.
        Assert.Equal((default(Stat4), false, 0), (read.AutoStat4, read.IsAutoStatOn, read.AutoEquipBalance));
        // The text equals that of a fresh record, so writing these members leaves no trace in what
        // is stored.
        Assert.Equal(
            DataBase.SerializeToJson(new HeroInfo(DungeonType.Stage, "Kyle", 1)),
            DataBase.SerializeToJson(read)
        );
    }

    [Fact]
    public void AFallenHeroLosesOnlyTheEtherealEquipmentItWears()
    {
        StartRun();
        var info = Deploy("Kyle");
        var gloves = Own("Gloves");
        // The ethereal clone is an item of its own that the game owns only after Give; the plain
        // sword it came from is not mounted.
        var worn = Own("Sword").CloneToEthereal();
        Give(worn);
        info.ReplaceEquipsInPreset([gloves, worn], Game, shouldCleanup: false);
        info.SetExtinction(Game);

        Assert.Null(Game.GetItem(worn.Id));
        Assert.Same(gloves, Game.GetItem(gloves.Id));
        // The preset is emptied completely, although the ordinary gloves remain in the game's
        // items.
        Assert.Empty(info.GetCurrentEquipPreset());
    }

    [Fact]
    public void ABanLastsUntilItsEnd()
    {
        var info = Deploy("Kyle");
        // A ban ending at this very moment no longer keeps the hero out. With an hour to go,
        // TryUnbanWhenTime refuses, and it succeeds exactly when the hour has passed, so the end
        // itself counts as over.
        info.SetDeckStateToBanned(Clock.UtcNow);
        Assert.True(info.IsInBattle());

        info.SetDeckStateToBanned(Clock.UtcNow.AddHours(1));
        Assert.False(info.TryUnbanWhenTime(DeckState.Out));
        Time.Advance(TimeSpan.FromHours(1));
        Assert.True(info.TryUnbanWhenTime(DeckState.Out));
    }

    /// <summary>
    /// Taken places stand at x 5 with y at 1, 3, 5 and so on. Seven reach y 13 and leave 15 free,
    /// so the line is kept; the eighth fills 15 and the next hero goes to x 3.
    /// </summary>
    [Theory]
    [InlineData(7, 5)]
    [InlineData(8, 3)]
    public void AFullLineSpillsIntoTheNext(int taken, double expectedX)
    {
        var front = Enumerable.Range(0, taken).Select(slot => (new Vector(5, 1 + 2 * slot), 2));
        Assert.Equal(expectedX, Deploy("Kyle").GetSpaciousAreaPosition(front).X);
    }
}
