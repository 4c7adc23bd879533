/*
 * Checks the registry's static lookups and the calculations on its rows. The lookups read
 * whichever DataBase is in force, so tests change the inherited Data, or put a loaded copy in
 * force with DataBase.Use, before they ask. Several expected numbers depend on the rows of
 * ItemTestBase, such as its 99 stages, four difficulties and the Archer's strength of 3. The clock
 * is replaced where time matters, which keeps the calendar results fixed.
 */
using Microsoft.Extensions.Time.Testing;
using Vantrel.Content;
using Vantrel.Model.Base.DefenseMode;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Model.Item.Currency;

namespace Vantrel.Tests.Model.Items;

public class RegistryTests : ItemTestBase
{
    [Fact]
    public void LookupsClampNumbersAndNameMissingCodes()
    {
        // Numbers outside the range go to the nearest end: stage -5 gives 1 and 150 gives 99,
        // difficulty 0 gives 1 and 9 gives 4.
        Assert.Equal(
            (1, 99, 1, 4),
            (
                DataBase.GetStageBase(-5).Stage,
                DataBase.GetStageBase(150).Stage,
                DataBase.GetDifficultyInfo(0).Difficulty,
                DataBase.GetDifficultyInfo(9).Difficulty
            )
        );
        Assert.Equal(
            "[DataBase] Not Found EntityBase Code Cat",
            Assert.Throws<KeyNotFoundException>(() => DataBase.GetEntityBase("Cat")).Message
        );
        // A code that exists but belongs to another kind of entity throws the same exception type
        // as a missing one, with a message that tells them apart.
        Assert.Equal(
            "[DataBase] Archer Is Not MonsterBase",
            Assert.Throws<KeyNotFoundException>(() => DataBase.GetEntityBase<MonsterBase>("Archer")).Message
        );
    }

    [Fact]
    public void ADocumentSurvivesLoadWriteLoadWithItsRewards()
    {
        Data.GuideMissionBases = DataBase.DeserializeFromJson<Dictionary<string, GuideMissionBase>>(
            """{"0": {"order": 0, "rewardType": "EquipStone", "rewardCount": 3, "rewardGrade": "Epic"}}"""
        );
        Data.RankBases.Add(new RankBase { Reward2Data = DataBase.SerializeToJson(new Diamond(5), typeof(IItem)) });
        Data.DefenseWaveBases.Add(
            new DefenseWaveBase
            {
                Code = "Rat",
                Stage = 3,
                Wave = 12,
                Hp = 40,
            }
        );
        Data.BuffValueMultiply = new() { [ArtifactType.GoldFind] = Fixed.One };
        Data.ChaosOfTowerPower = new(2.0);

        // The second trip writes out what the first one loaded, so anything that loading derives
        // must also survive being stored.
        var loaded = RoundTrip(RoundTrip(Data));
        // The static lookups below now read the loaded copy; the scope closes at the end of the
        // test, before the base class closes its own.
        using var scope = DataBase.Use(loaded);

        Assert.Equal(new EquipStone(EquipGrade.Epic, 3), loaded.GuideMissionBases["0"].Reward);
        Assert.Equal([new Diamond(5)], loaded.RankBases["0"].Rewards);
        // The key is put together from the code, stage and wave of the row.
        Assert.Equal(40, loaded.DefenseWaveBases["DefenseSummonBase_Rat_3_12"].Hp);
        Assert.Equal(
            [3.0, 0, 0, 0],
            DataBase.GetEntityBase<HeroBase>("Archer").GetStats().Select(stat => (double)stat.Item2)
        );
        Assert.Equal(
            ["AttackRate", "AttackSpeed", "CriticalChance"],
            DataBase.GetEquipBase("Famous").FixedAttributeBases.Keys
        );
        // One multiplier was set and ten come back, so loading fills in the artifact types that
        // were left out.
        Assert.Equal(
            (10, 1, 1.2215),
            (
                loaded.BuffValueMultiply.Count,
                (double)loaded.BuffValueMultiply[ArtifactType.GoldFind],
                (double)loaded.ChaosOfTowerPower
            )
        );
    }

    /// <summary>
    /// German has no table, so the English one serves. Japanese has a table without the sentence,
    /// so the sentence itself is used and still filled in. The last text needs two values but gets
    /// one, and comes back unfilled.
    /// </summary>
    [Theory]
    [InlineData("de", "{0}층", "Floor 3")]
    [InlineData("ja", "{0}층", "3층")]
    [InlineData("en", "{0}/{1}", "{0} of {1}")]
    public void EnglishStandsInForAMissingLanguageButNotForAMissingSentence(
        string language,
        string sentence,
        string expected
    )
    {
        Data.LocalizationBases = new()
        {
            ["en"] = new() { ["{0}층"] = "Floor {0}", ["{0}/{1}"] = "{0} of {1}" },
            ["ja"] = [],
        };
        Assert.Equal(expected, DataBase.Localize(language, sentence, 3));
    }

    /// <summary>
    /// Place 3 matches its tier despite a poor percentile, and place 4 needs a percentile within
    /// 0.5. Place 0 does not count as better than 3 and falls through to the percentile.
    /// </summary>
    [Theory]
    [InlineData(3, 0.9f, 1)]
    [InlineData(4, 0.2f, 2)]
    [InlineData(0, 0.2f, 2)]
    [InlineData(4, 0.9f, null)]
    public void ATierMatchesOnPlaceOrPercentile(long rank, float percentile, int? order)
    {
        Data.RankBases.Add(
            new RankBase
            {
                Order = 2,
                Difficult = 1,
                RankPercent = new(0.5),
            }
        );
        // A percentile of -1 is below any real one, so this tier can be reached by place alone.
        Data.RankBases.Add(
            new RankBase
            {
                Order = 1,
                Difficult = 1,
                Rank = 3,
                RankPercent = new(-1.0),
            }
        );
        // This tier would take every percentile, so it would show up in the results if the lookup
        // ignored difficulty.
        Data.RankBases.Add(
            new RankBase
            {
                Order = 0,
                Difficult = 2,
                RankPercent = Fixed.One,
            }
        );
        Assert.Equal(order, DataBase.GetRankBase(1, rank, percentile)?.Order);
    }

    [Fact]
    public void TheCalendarCountsFromFiveInTheMorning()
    {
        var tuesday = new DateTime(2026, 3, 3, 0, 0, 0, DateTimeKind.Utc);
        // At 02:00 on Tuesday the day has not yet turned, so the weekly update is still three
        // hours ahead and the last Wednesday began six days before it.
        using var clock = Clock.Use(new FakeTimeProvider(tuesday.AddHours(2)));

        Assert.Equal(
            (tuesday.AddHours(5), tuesday.AddDays(-6).AddHours(5)),
            (DataBase.GetSeasonWeeklyUpdateTime(), DataBase.Wednesday())
        );
        // Charges come every four hours counted from five, so after 21:30 the next is at 01:00,
        // which is hour 25.
        Assert.Equal(
            [25, 29, 33, 37],
            DataBase.GetNextTicketChargingTimes(tuesday.AddHours(21.5)).Select(time => (time - tuesday).TotalHours)
        );
    }

    /// <summary>
    /// The minimum is always the maximum less the 0.2 passed in: 100 gives 80, 22.5 gives 18 and 60
    /// gives 48. Quality 120 still stops at the upper value of 100.
    /// </summary>
    [Theory]
    [InlineData(1, 120, 0, 80, 100)]
    [InlineData(7, 0, 0, 18, 22.5)]
    [InlineData(2, 3, 2, 48, 60)]
    public void AttributeRangesGrowWithQualityAndDifficulty(
        int difficult,
        int quality,
        double growth,
        double min,
        double max
    )
    {
        var range = EquipAttributeBase.GetValueRange(
            difficult,
            quality,
            new(growth),
            new(10.0),
            new(100.0),
            new(0.2),
            new(1.5)
        );
        Assert.Equal((min, max), ((double)range.Min, (double)range.Max));
    }

    /// <summary>
    /// Large numbers are shortened with a suffix even under F0, so 1234 reads 1.23K.
    /// </summary>
    [Theory]
    [InlineData(AttributeValueType.P0, 0.15, "15%")]
    [InlineData(AttributeValueType.P1, -0.015, "-1.5%")]
    [InlineData(AttributeValueType.F0, 1234, "1.23K")]
    [InlineData(AttributeValueType.F2, 1.5, "1.50")]
    public void AttributeValuesAreShownInTheirFormat(AttributeValueType type, double value, string text) =>
        Assert.Equal(text, new EquipAttributeBase { ValueType = type }.GetValueText(new(value)));

    /// <summary>
    /// A normal monster of size 2 becomes 3 as an elite and 4 as a giant elite, but size 6 stays 6.
    /// One designed as an elite keeps its size.
    /// </summary>
    [Theory]
    [InlineData(EntityRank.Normal, 2, EntityRank.Elite, 3)]
    [InlineData(EntityRank.Normal, 2, EntityRank.GiantElite, 4)]
    [InlineData(EntityRank.Normal, 3, EntityRank.StageBoss, 6)]
    [InlineData(EntityRank.Normal, 6, EntityRank.Elite, 6)]
    [InlineData(EntityRank.Elite, 2, EntityRank.GiantElite, 2)]
    public void OnlyNormalMonstersGrowWithRank(EntityRank own, int size, EntityRank spawned, int expected) =>
        Assert.Equal(expected, new MonsterBase { Rank = own, MapSize = size }.GetScaledMapSize(spawned));

    [Theory]
    [InlineData(10, 10, 2.54063, 1.002)]
    [InlineData(40, 0, 2, 1)]
    public void OnlyAValidScrollStrengthensTheMonsters(int scrollLevel, int level, double attack, double growth)
    {
        // Difficulty 7 comes down to 4, the highest registered. Scroll level 40 is not accepted,
        // so level 0 and the registry's plain attack of 2 and growth of 1 remain.
        var preparer = RoundTrip(new CombatPreparer(7, null, new TormentScroll(scrollLevel, [], [], [], [], [])));
        Assert.Equal(
            (4, level, attack, growth),
            (preparer.Difficulty, preparer.Level, (double)preparer.MonsterAttack, (double)preparer.MonsterAttackByLevel)
        );
    }
}
