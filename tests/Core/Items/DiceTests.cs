/*
 * Pins down how dice turn random draws into items, and how a caster keeps the sequence behind
 * those draws. A dice is either cast with a seeded random passed in directly or given a caster,
 * whose provider supplies the stage, difficulty and find bonuses. The sequence tests build two
 * casters from one seed, treat them differently and compare their next draws, so one draw too many
 * or too few puts the pair out of step. The number of draws a cast takes is therefore checked as
 * strictly as the item it gives.
 */
using Vantrel.Content;
using Vantrel.Model.Base.DefenseMode;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Currency.DefenseAura;
using Vantrel.Model.Item.Dices;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Tests.Model.Items;

public class DiceTests : ItemTestBase
{
    [Fact]
    public void EquipDiceAreNormalisedAndTakeWhatIsOpenFromThePlace()
    {
        // Values out of range are clamped, difficulty 7 to 3 and stage 150 to 99, while None opens
        // up to the full span: Common to Set, and all types.
        var wild = new EquipDice(7, 150, Fixed.Zero, EquipGrade.None, EquipGrade.None, EquipType.None, null, null);
        // No stage or difficulty is given here, so both come from the provider, with difficulty 4
        // still capped at 3. The find bonus is added to the dice's own, 0.5 + 0.2 = 0.7, and the
        // Epic ceiling stays.
        var placed = EquipDice
            .CreateRandom(new(0.5), EquipGrade.Epic, EquipGrade.Rare, EquipType.Sword, null)
            .UpdateWithProvider(Caster(stage: 40, find: 0.2, difficult: 4).Provider);

        Assert.Equal(
            (3, 99, EquipGrade.Common, EquipGrade.Set, EquipType.All),
            (wild.Difficult, wild.Stage, wild.GradeMin, wild.GradeMax, wild.Type)
        );
        Assert.Equal(
            (3, 40, 0.7, EquipGrade.Epic),
            (placed.Difficult, placed.Stage, (double)placed.BonusChance, placed.GradeMax)
        );
    }

    /// <summary>
    /// A caster that rests between casts, as a room's does between operations, draws what one that never rested
    /// draws, from its own sequence and its bonus-free one, whichever way each cast takes its draws.
    /// </summary>
    [Fact]
    public void ACasterThatRestsBetweenCastsDrawsAsOneThatNeverRested()
    {
        // The casts differ in how they consume the sequence: bounded, wider than int.MaxValue,
        // fractional, or filling a buffer.
        Func<CoreRandom, object>[] casts =
        [
            random => random.Next(),
            random => random.Next(7),
            random => random.Next(int.MinValue, int.MaxValue),
            random => random.NextDouble(),
            random => random.NextChance(0.5),
            random => random.InsideUnitCircle(Vector.Zero, Fixed.One),
            random =>
            {
                var bytes = new byte[5];
                random.NextBytes(bytes);
                return Convert.ToHexString(bytes);
            },
        ];

        var (resting, kept) = (Seeded(), Seeded());
        // Repeating the list lets the first cast also run after a rest that followed the last one.
        for (var round = 0; round < 3; round++)
        {
            foreach (var cast in casts)
            {
                Assert.Equal(cast(kept.Random), cast(resting.Random));
                // Random is fetched anew for each cast, because a sequence held across Rest
                // refuses to draw.
                Assert.Equal(cast(kept.BonusRemovedCaster.Random), cast(resting.BonusRemovedCaster.Random));
                resting.Rest();
            }
        }

        static DiceCaster Seeded()
        {
            // The seed holds only until this method returns, so the bonus-free caster is touched
            // here to bring it up under the same seed in both twins.
            using var seeds = RandomGenerator.UseSeed(5);
            var caster = Caster();
            _ = caster.BonusRemovedCaster;
            return caster;
        }
    }

    /// <summary>
    /// A sequence taken from a caster before it rests would deal again the draws that the caster's next sequence deals:
    /// it refuses to draw, and the caster goes on where the sequence stopped.
    /// </summary>
    [Fact]
    public void ASequenceTakenBeforeARestDrawsNoMore()
    {
        var (resting, kept) = (Seeded(), Seeded());
        var taken = resting.Random;
        // Moves both casters on by one draw, so the last assertion compares their second draws and
        // shows that the refused draw used nothing up.
        Assert.Equal(kept.Random.Next(), taken.Next());
        resting.Rest();

        Assert.Throws<InvalidOperationException>(() => taken.Next());
        Assert.Equal(kept.Random.Next(), resting.Random.Next());

        static DiceCaster Seeded()
        {
            using var seeds = RandomGenerator.UseSeed(9);
            return Caster();
        }
    }

    /// <summary>
    /// The shares equal the bonus-free share times (1 + bonus): Epic goes from 0.0245 to 0.0245 ×
    /// 21 = 0.5145. At bonus 2, Uncommon would reach 0.35 × 3 = 1.05; cutting that to 1 would leave
    /// Rare at 0.35 instead of 0.3675.
    /// </summary>
    [Theory]
    [InlineData(0, EquipGrade.Uncommon, 0.35)]
    [InlineData(0, EquipGrade.Epic, 0.0245)]
    [InlineData(2, EquipGrade.Rare, 0.3675)]
    [InlineData(20, EquipGrade.Epic, 0.5145)]
    public void ABonusCarriesItsExcessIntoHigherGrades(double bonus, EquipGrade grade, double share)
    {
        const int Casts = 20_000;
        var dice = EquipDice.CreateRandom(EquipGrade.None, EquipType.All);
        var random = new CoreRandom(5);

        var reached = Enumerable.Range(0, Casts).Count(_ => dice.CastGrade(new(bonus), random) >= grade);

        // The tolerance is a tenth of the share, so the rarest row, about 490 hits in 20,000, may
        // miss by 49. The fixed seed makes the outcome repeatable.
        Assert.Equal(share, (double)reached / Casts, share * 0.1);
    }

    // Type, design, two counts, the main value and shuffles of four and three make ten; the rest are values and picks.
    [Theory]
    [InlineData(EquipGrade.Common, 2, 10, 0)]
    [InlineData(EquipGrade.Common, 0, 11, 0)]
    [InlineData(EquipGrade.Uncommon, 2, 11, 1)]
    [InlineData(EquipGrade.Legendary, 2, 12, 4)]
    public void EquipmentTakesAFixedNumberOfDraws(EquipGrade grade, int difficult, int draws, int attributes)
    {
        var random = new CountingRandom();

        // Equal lowest and highest grades pin the grade. Draws do not follow the attribute count:
        // Common has none yet takes ten, and four attributes cost only two more.
        var item = new EquipDice(difficult, 40, Fixed.Zero, grade, grade, EquipType.Sword, null, null).Cast(random);

        Assert.Equal((draws, attributes, grade), (random.Draws, item.Attributes.Count, item.Grade));
    }

    /// <summary>
    /// At stage 20 the set design gives way to the legendary one, unless the lowest grade is Set,
    /// which rules the fallback out. At stage 60 no fallback is needed.
    /// </summary>
    [Theory]
    [InlineData(EquipGrade.Legendary, 20, "Famous")]
    [InlineData(EquipGrade.Legendary, 1, "Famous")]
    [InlineData(EquipGrade.Legendary, 60, "Matched")]
    [InlineData(EquipGrade.Set, 20, "Matched")]
    public void ASetRollFallsBackToTheLegendOfItsRankOnlyWhenAllowed(EquipGrade lowest, int stage, string design)
    {
        // The huge bonus pushes the roll to the top grade, so only the fallback decides the
        // design. An item's stage is at least 10, even when the dice says 1.
        var item = new EquipDice(1, stage, new(1e6), lowest, EquipGrade.Set, EquipType.All, "Blades", null).Cast(
            new CoreRandom(1)
        );

        Assert.Equal((design, item.EquipBase.Grade, Math.Max(stage, 10)), (item.Code, item.Grade, item.Stage));
    }

    [Fact]
    public void ARollWithoutADesignFails()
    {
        // The grade is pinned and no design fits, so the cast throws instead of returning nothing.
        // The message lists the search terms, with the line left blank because none was set.
        var dice = new EquipDice(1, 5, Fixed.Zero, EquipGrade.Rare, EquipGrade.Rare, EquipType.Sword, null, null);

        var failure = Assert.Throws<InvalidOperationException>(() => dice.Cast(new CoreRandom(1)));

        Assert.Equal("Not Found EquipBase Type:Sword Line: grade:Rare difficult:1 stage:5", failure.Message);
    }

    [Fact]
    public void OnlyALegendaryCoreDiceGivesLegendaryCores()
    {
        // Legendary is inside the range, yet all 200 cores must be Epic; it takes a lowest grade
        // of Legendary to get one. The large count also lets every main level from 0 to 9 turn up.
        var ordinary = new CoreDice(EquipGrade.Epic, EquipGrade.Legendary, null, Core.RandomAttributeLevel, 200)
            .CastItems(Caster())
            .Cast<Core>()
            .ToList();

        Assert.Equal([EquipGrade.Epic], ordinary.Select(core => core.Grade).Distinct());
        Assert.Equal(Enumerable.Range(0, 10), ordinary.Select(core => core.MainAttributeLevel).Distinct().Order());
        Assert.Equal(
            EquipGrade.Legendary,
            new CoreDice(EquipGrade.Legendary, EquipGrade.Legendary, "Elf", 3, 1).Cast(new CoreRandom(1))!.Grade
        );
    }

    /// <summary>
    /// Prices fit 35 plus 17.5 for each full ten levels, rounded down, and refunds a fifth of that,
    /// rounded up: level 10 gives 52.5, so 52 and 11.
    /// </summary>
    [Theory]
    [InlineData(9, 12, 0, 0, 35, 7)]
    [InlineData(10, 13, 2, 0, 52, 11)]
    [InlineData(20, 14, 3, 0, 70, 14)]
    [InlineData(30, 16, 3, 2, 87, 18)]
    public void ScrollsGainRulesEveryTenLevels(
        int level,
        int draws,
        int traits,
        int monsterBuffs,
        long price,
        long refund
    )
    {
        var random = new CountingRandom();

        var scroll = new TormentScrollDice(level, 0).Cast(random);

        Assert.Equal(
            (draws, traits, monsterBuffs, 2),
            (random.Draws, scroll.MonsterTraits.Count, scroll.MonsterBuffs.Count, scroll.HeroBuffs.Count)
        );
        Assert.Equal(
            (price, refund, level / 10),
            (scroll.GetPrice(1).Count, scroll.GetDisassemblingReward().Count, scroll.RequiredHeroCountToDeck)
        );
        // Level 9 has no traits, so FirstOrDefault gives null and the comparison is false; level
        // 10 has two, but a different one leads.
        Assert.Equal(level >= 20, scroll.MonsterTraits.FirstOrDefault() == "FireVengeance");
        // Union drops duplicates, so bans and buffs together must name four different synergies.
        Assert.Equal(4, scroll.BanSynergies.Union(scroll.SynergyBuffs.Keys).Count());
        Assert.Equal(scroll.BanSynergies.Contains("Elf"), scroll.GetBannedHeroCodes().Contains("Archer"));
    }

    [Fact]
    public void ACasterRollsOnlyFromItsOwnSequenceAndOnlyWhenTheCastIsRead()
    {
        DiceCaster Twin()
        {
            using var seeds = RandomGenerator.UseSeed(11);
            var caster = Caster(stage: 40, find: 0.5, difficult: 2);
            _ = caster.BonusRemovedCaster;
            return caster;
        }
        var (used, untouched) = (Twin(), Twin());
        var dice = new PotionDice(3, PotionType.Room);

        // The result is never enumerated, so no draw may have happened yet.
        _ = dice.CastItems(used);
        Assert.Equal(untouched.Random.Next(), used.Random.Next());

        // Single reads the cast and draws from the bonus-free sequence, which must leave the
        // caster's own one in step. The result is kept because enumerating again would roll again.
        var first = dice.CastItems(used.BonusRemovedCaster).Single();
        Assert.Equal(untouched.Random.Next(), used.Random.Next());
        Assert.Same(used.BonusRemovedCaster, used.BonusRemovedCaster);
        // Two casts in a row must match on both sides, which fails if reading the property
        // restarts its sequence. Potions are compared by code alone.
        Assert.Equal(
            [.. dice.CastItems(untouched.BonusRemovedCaster), .. dice.CastItems(untouched.BonusRemovedCaster)],
            [first, .. dice.CastItems(used.BonusRemovedCaster)],
            (a, b) => ((Potion)a).Code == ((Potion)b).Code
        );

        var plain = used.BonusRemovedCaster.Provider;
        Assert.Equal(
            (40, 2, 0.0, 0.0),
            (plain.Stage, plain.Difficult, (double)plain.GoldFind, (double)plain.EquipFind)
        );
    }

    /// <summary>
    /// The last two rows differ only in level: a single level lifts the ceiling from Legendary to
    /// Set at difficulty 3.
    /// </summary>
    [Theory]
    [InlineData(DungeonType.WorldBoss, 1, 0, EquipGrade.Set)]
    [InlineData(DungeonType.Stage, 4, 0, EquipGrade.Set)]
    [InlineData(DungeonType.Stage, 3, 1, EquipGrade.Set)]
    [InlineData(DungeonType.Stage, 3, 0, EquipGrade.Legendary)]
    public void SetItemsComeOnlyFromWorldBossesHardcoreAndTorment(
        DungeonType mode,
        int difficult,
        int level,
        EquipGrade highest
    ) =>
        Assert.Equal(
            highest,
            new DiceProvider(
                mode,
                RoomHiddenType.Normal,
                difficult,
                level,
                1,
                0,
                Fixed.Zero,
                Fixed.Zero
            ).GetMaxEquipGradeAllowed()
        );

    [Fact]
    public void PotionAndTraitDiceKeepToTheirLimits()
    {
        var random = new CoreRandom(2);
        // All casts share one advancing random; a fresh one per cast would repeat the same code.
        // An exact count sets the limit and also requires each kind to appear within 100 casts.
        int CountKinds(Func<string> cast) => Enumerable.Range(0, 100).Select(_ => cast()).Distinct().Count();

        Assert.Equal(1, CountKinds(() => new PotionDice(3, PotionType.Hero).Cast(random).Code));
        Assert.Equal(2, CountKinds(() => new PotionDice(3, PotionType.Room).Cast(random).Code));
        Assert.Equal(3, CountKinds(() => new TraitDice(99, 0).Cast(random).Code));
        Assert.Equal(4, CountKinds(() => new TraitDice(0, 0).Cast(random).Code));
    }

    [Fact]
    public void AProductOpensItsAuraBoxesForAurasNotYetComplete()
    {
        // With a single level needing 5, a total of 5 completes an aura.
        Data.DefenseAuraLevelBases.Add(new DefenseAuraLevelBase { Level = 1, NeedCount = 5 });
        Data.DefenseAuraBases.Add(new DefenseAuraBase { Code = nameof(BattleSpeedAura) });
        Data.DefenseAuraBases.Add(new DefenseAuraBase { Code = nameof(StartingGoldAura) });
        var product = new MarketProductBase(default, "", null, [new AuraDice(8), new Diamond(1)]);
        var game = new Game();

        game.Defense.TotalAuraCount[nameof(BattleSpeedAura)] = 5;
        // With one aura complete, all eight go to the other, and Stack merges them into one entry.
        Assert.Equal([new StartingGoldAura(8), new Diamond(1)], product.UnPackedSaleItems(game).Stack());

        game.Defense.TotalAuraCount[nameof(StartingGoldAura)] = 5;
        // With both complete the box yields nothing, while the diamond is still handed out.
        Assert.Equal([new Diamond(1)], product.UnPackedSaleItems(game));
    }
}
