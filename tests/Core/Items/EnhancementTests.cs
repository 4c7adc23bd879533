/*
 * Checks how equipment and cores change once they exist: levelling by chance, enchanting, ethereal
 * copies, quality, synthesis and migration. Items come from Sword or the Core constructor and read
 * the registry that ItemTestBase puts in force, whose fixed seed keeps the rolls repeatable. Each
 * test wraps its item in an ItemInfo before calling TryLevelUpWithChance, because that entry holds
 * the failure count and is the root from which changes are recorded as payloads.
 */
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Tests.Model.Items;

public class EnhancementTests : ItemTestBase
{
    [Fact]
    public void FailuresRaiseTheOddsUntilASuccessResetsThem()
    {
        var sword = Sword(level: 1);
        var entry = new ItemInfo(sword, ItemState.Bag);
        var failures = 0;

        while (!sword.IsMaxLevel)
        {
            // Both values are read before the attempt, since the attempt changes one or the other
            // and the checks below compare against the state it started from.
            var (level, failed) = (sword.Level, entry.FailedCount);
            // Each failure in a row adds 40% of the base rate, capped at certainty: a base of 0.5
            // after two failures gives 0.5 * 1.8 = 0.9, and after three it would be 1.1, so 1.
            Assert.Equal(
                Math.Min(1, Equip.LevelUpSuccessRate[level + 1] * (1 + 0.4 * failed)),
                sword.GetLevelUpSuccessRate(),
                1e-5
            );
            var succeeded = sword.TryLevelUpWithChance();
            Assert.Equal(succeeded ? (level + 1, 0) : (level, failed + 1), (sword.Level, entry.FailedCount));
            failures += succeeded ? 0 : 1;
        }

        // Without at least one failure under the fixed seed, the loop would never have exercised
        // the raised odds.
        Assert.NotEqual(0, failures);
        Assert.Equal(155.13276, (double)sword.MainValue);
        Assert.False(sword.TryLevelUpWithChance());
        Assert.Equal(new EquipStone(EquipGrade.Common, 10), sword.GetEquipStone());
    }

    [Fact]
    public void EtherealCopiesCanOnlyBeWorn()
    {
        // Cloning twice shows that a copy of an ethereal copy is still ethereal and keeps its
        // difficulty and stage.
        var ghost = Sword("Famous", EquipGrade.Legendary, 0, ("LifeRate", 0.1)).CloneToEthereal().CloneToEthereal();
        _ = new ItemInfo(ghost, ItemState.Bag);

        Assert.Equal((true, 1, 10, 0), (ghost.IsEthereal, ghost.Difficult, ghost.Stage, ghost.GetEquipStone().Count));
        Assert.False(ghost.TryLevelUpWithChance() || ghost.CanEnchantAttribute("LifeRate", "GoldFind"));
    }

    [Fact]
    public void EnchantingReplacesOneFreeAttributeAndRefreshesRequirements()
    {
        var sword = Sword("Famous", EquipGrade.Legendary, 0, ("AttackRate", 0.5), ("LifeRate", 0.1), ("GoldFind", 0.1));
        Assert.Equal((10, 20), (sword.GetRequiredStage(), sword.GetRequiredStatValue()));
        // The three refusals differ: AttackRate is one of the design's fixed attributes,
        // EliteDamage is not on the sword, and GoldFind is on it already.
        Assert.All(
            [("AttackRate", "EliteDamage"), ("EliteDamage", "Dodge"), ("LifeRate", "GoldFind")],
            pair => Assert.False(sword.CanEnchantAttribute(pair.Item1, pair.Item2))
        );

        Assert.True(sword.TryEnchantAttribute("LifeRate", "RequirementReduction", new(0.25)));

        // A reduction of 0.25 turns stage 10 into 7.5, which is cut to 7, and the required stat of
        // 20 into 15.
        Assert.Equal((7, 15), (sword.GetRequiredStage(), sword.GetRequiredStatValue()));
        Assert.Equal(["AttackRate", "GoldFind", "RequirementReduction"], sword.Attributes.Keys);
        // Once one attribute has been enchanted the others are locked, but the enchanted one may
        // be replaced again, even by a prefix where a suffix stood.
        Assert.False(sword.CanEnchantAttribute("GoldFind", "EliteDamage"));
        Assert.True(sword.CanEnchantAttribute("RequirementReduction", "EliteDamage"));
    }

    /// <summary>
    /// The rows differ in AttackRate alone, so the drop from 99 to 90 comes entirely from halving
    /// that one fixed attribute.
    /// </summary>
    [Theory]
    [InlineData(1.0, 99)]
    [InlineData(0.5, 90)]
    public void QualityWeighsFixedAttributesByTheirStrength(double attackRate, int quality) =>
        Assert.Equal(
            quality,
            Sword(
                    "Famous",
                    EquipGrade.Legendary,
                    0,
                    ("AttackRate", attackRate),
                    ("AttackSpeed", 1),
                    ("CriticalChance", 1),
                    ("LifeRate", 0.5)
                )
                .CalculateQuality()
        );

    [Fact]
    public void ChangesToAnOwnedItemReplayOnACopy()
    {
        var sword = Sword("Famous", EquipGrade.Legendary, 0, ("LifeRate", 0.1));
        var entry = new ItemInfo(sword, ItemState.Bag);
        // The copy has to be taken before the changes, so that it starts from the state the
        // recorded payloads build on.
        var copy = RoundTrip(entry);
        var bundle = new PayloadBundle();
        entry.InitializeRoot(bundle);

        sword.TryLevelUpWithChance();
        sword.TryEnchantAttribute("LifeRate", "GoldFind", new(0.3));
        foreach (var payload in RoundTrip(bundle).Payloads)
            payload.Execute(copy);

        // Proves that the level roll succeeded and reached the copy; two unchanged entries would
        // also pass the comparison below.
        Assert.Equal(1, ((Equip)copy.Item).Level);
        Assert.Equal(DataBase.SerializeToJson(entry), DataBase.SerializeToJson(copy));
    }

    [Fact]
    public void SynthesisKeepsWhatWasRolledAndAddsASubAttribute()
    {
        var core = new Core("ElfCore", EquipGrade.Rare, "FireAttackRate", 7, new CoreRandom(3));
        core.ForceLevelMax();
        // A separate list keeps the attributes as they were, whatever synthesis does to the core's
        // own list.
        var before = core.SubAttributes.ToList();
        Assert.Equal((0.215, true), ((double)core.MainValue, core.IsCanSynthesis));

        core.SynthesisCore(new CoreRandom(4));

        Assert.Equal((EquipGrade.Epic, 0, 3), (core.Grade, core.Level, core.SubAttributes.Count));
        Assert.InRange(core.MainAttributeLevel, 7, 10);
        // The two earlier attributes keep their places and the new one goes last. The registry has
        // just two types besides FireAttackRate, so three entries must include a repeat.
        Assert.Equal(before, core.SubAttributes.Take(2));
        Assert.DoesNotContain("FireAttackRate", core.SubAttributes);
        Assert.Equal([new ReforgingStone(3), new CoreStone(EquipGrade.Epic, 3)], core.GetDisassembleCost());
    }

    [Theory]
    [InlineData(EquipGrade.Epic, true)]
    [InlineData(EquipGrade.Legendary, false)]
    public void ACoreAtItsTopLevelOpensTheOfferOfItsGrade(EquipGrade grade, bool opens)
    {
        const MarketProductCode Offer = MarketProductCode.chance_core_grade_up_4;
        Data.MarketProductBases[Offer] = new(Offer, "", null, [])
        {
            IsTutorialProduct = true,
            TutorialCode = TutorialCode.CoreEpicGradeUp,
        };
        var game = new Game();
        // The offer needs both its base in the registry and a product in the game that is passed
        // to the level-up.
        game.MarketProducts[Offer] = new MarketProduct(Offer, Fixed.One, 0, false);
        var core = new Core("ElfCore", grade, "FireAttackRate", 0, new CoreRandom(1));
        _ = new ItemInfo(core, ItemState.Core);

        while (!core.IsMaxLevel)
        {
            // Checked before every attempt, so an offer that opened below the top level would fail
            // here.
            Assert.Empty(game.Statistics.Tutorials);
            core.TryLevelUpWithChance(game);
        }

        Assert.Equal(opens, game.Statistics.Tutorials.ContainsKey(TutorialCode.CoreEpicGradeUp));
    }

    [Fact]
    public void OldCoresMoveTheirAttributesIntoTheList()
    {
        var core = DataBase.DeserializeFromJson<Core>(
            """{"Grade": "Rare", "Attributes": {"LifeRate": "0.1", "AttackRate": "0.2"}}"""
        );

        core.Migration_1_64_2();

        // The keys move over in the order they were stored, and their values are dropped with the
        // old map.
        Assert.Equal(["LifeRate", "AttackRate"], core.SubAttributes);
        Assert.Null(core.Attributes);
    }
}
