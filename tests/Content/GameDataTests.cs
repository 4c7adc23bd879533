/*
 * Holds the game's content to its own checks, and the checks to naming the records that are
 * damaged. Tests of sound content read the installed registry in data, while those that damage
 * records build a registry of their own and put it in force with DataBase.Use until the test ends.
 * The rest cover linking under concurrent use, a stable version, item rolls, and writing and
 * reading the registry as JSON, where FindLosses and Show compare members that equal text alone
 * would not vouch for.
 */
using Vantrel.Common.Serialization;
using Vantrel.Content;
using Vantrel.Content.Checks;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Tests.Content;

public partial class GameDataTests
{
    /// <summary>
    /// Only read by the tests here; one that needs to change a record builds its own registry
    /// instead.
    /// </summary>
    private readonly DataBase data = GameData.Install();

    /// <summary>
    /// One theory row for each registered check, so a new check is run here without a change to
    /// this class.
    /// </summary>
    public static TheoryData<string> CheckNames => [.. ContentChecks.Names];

    [Theory]
    [MemberData(nameof(CheckNames))]
    public void PassesCheck(string name)
    {
        var faults = ContentChecks.Run(name, data);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void ARegistryPutInForceByManyFlowsAtOnceLinksWhole()
    {
        // A fresh registry, so that the first linking happens while up to eight flows put it in
        // force at once.
        var shared = GameData.Build();
        Parallel.For(0, 64, new ParallelOptions { MaxDegreeOfParallelism = 8 }, _ => DataBase.Use(shared).Dispose());

        // A design without fixed slots would make the comparison 0 to 0 and show nothing. Slots
        // that have no attribute base are left out of the count; bases linked twice would make the
        // second number the larger.
        var design = shared.EquipBases.Values.First(record => record.FixedAttributeSlots.Count > 0);
        Assert.Equal(
            design.FixedAttributeSlots.Count(slot => slot.AttributeBase is not null),
            design.FixedAttributeBases.Count
        );
    }

    [Fact]
    public void ChecksNameTheRecordAtFault()
    {
        // All the damage goes into one registry, so no check may stop at a fault that another one
        // looks for. The English text for 힘 +{0} loses the {0} of its key, and the text removed
        // for 스팅어 is expected back under the record that uses it, as Stinger000.Name.
        var broken = GameData.Build();
        broken.EquipBases.Remove("SabreL2");
        broken.CoreAttributeBases.Remove("LifeRate5");
        broken.MarketProductBases.Remove(MarketProductCode.core_box_1);
        broken.LocalizationBases["en"].Remove("스팅어");
        broken.LocalizationBases["en"]["힘 +{0}"] = "Strength";
        broken.GateBases.Remove(Feature.Guild);
        broken.GateBases[Feature.Market] = new(Feature.Market) { RunFloor = DataBase.MaxStage };
        broken.PassBases["Hell"] = new(
            "Hell",
            QuestType.FirstTime,
            QuestType.HellGoldPass,
            DifficultyInfo.Hell,
            CustomItemCode.HellGoldPass,
            MarketProductCode.normal_gold_pass
        );
        using var scope = DataBase.Use(broken);

        // Runs every check, not just the ones aimed at, since the faults belong to different
        // checks. Further faults that follow from the damage do no harm, because the assertion
        // only looks for the expected names.
        var faults = string.Join('\n', ContentChecks.Names.SelectMany(name => ContentChecks.Run(name, broken)));

        Assert.All(
            [
                "\"Sabre\" has 2",
                "LifeRate5",
                "core_box_1",
                "Stinger000.Name",
                "힘 +{0}",
                "Gate Guild",
                "Gate Market",
                "Pass Hell",
            ],
            part => Assert.Contains(part, faults)
        );
    }

    [Fact]
    public void TheGuildWarCheckNamesTheStoreRowAtFault()
    {
        var broken = GameData.Build();
        broken.GuildStoreProducts["ScarSnow"] = new StoreProduct(new Skin("ScarSnow"), new Diamond(5), false);
        broken.GuildStoreProducts.Remove(nameof(PieceOfTalaria));
        // ToList gathers the tiers before the first removal, so the query is not walking the
        // dictionary while it changes.
        foreach (var tier in broken.RankBases.Where(entry => entry.Value.Difficult == 200).ToList())
            broken.RankBases.Remove(tier.Key);
        using var scope = DataBase.Use(broken);

        var faults = string.Join('\n', ContentChecks.Run(nameof(EconomyChecks.GuildWarTablesAreComplete), broken));

        Assert.All(["ScarSnow", nameof(PieceOfTalaria), "200"], part => Assert.Contains(part, faults));
        // This product was not touched, so the check must not blame it along with its damaged
        // neighbours.
        Assert.DoesNotContain(nameof(PieceOfBlessing), faults);
    }

    [Fact]
    public void TheMarketCheckNamesTheProductThatItsScreensCannotShow()
    {
        var broken = GameData.Build();
        // Three products are changed in three ways: a sale item with a count of 2, a tutorial
        // product with a limit of 60 seconds, and a step-up product that names artifact_package_1
        // as its previous step.
        broken.MarketProductBases[MarketProductCode.core_box_2].SaleItems[0] = new CustomItem(
            CustomItemCode.CoreBox,
            2
        );
        broken.MarketProductBases[MarketProductCode.chance_core_box_2] = new MarketProductBase(
            MarketProductCode.chance_core_box_2,
            "",
            1,
            -1,
            new Diamond(1),
            [new Diamond(1)]
        )
        {
            IsTutorialProduct = true,
            TutorialCode = TutorialCode.CoreBox1,
            LimitSeconds = 60,
        };
        broken.MarketProductBases[MarketProductCode.artifact_package_3] = new MarketProductBase(
            MarketProductCode.artifact_package_3,
            "",
            1,
            -1,
            new Diamond(1),
            [new Diamond(1)]
        )
        {
            IsStepUpProduct = true,
            PreviousStepCode = MarketProductCode.artifact_package_1,
        };
        using var scope = DataBase.Use(broken);

        var faults = string.Join('\n', ContentChecks.Run(nameof(EconomyChecks.MarketFitsItsScreens), broken));

        Assert.All(["core_box_2", "chance_core_box_2", "artifact_package_3"], part => Assert.Contains(part, faults));
        Assert.DoesNotContain("core_box_3", faults);
    }

    [Fact]
    public void VersionIsTheSameForTheSameContent()
    {
        // Installing hashes the registry once it is linked, beside the server's start; a fresh build hashes it before.
        Assert.Equal(new Version(1, 72, 0), new Version(data.Version.ToString(3)));
        // Compares whole versions, including the revision that ToString(3) leaves out above.
        Assert.Equal(data.Version, GameData.Build().Version);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DocumentSurvivesLoadWriteLoad(bool inParts)
    {
        var json = DataBase.SerializeToJson(data);
        var loaded = inParts
            ? DataBase.DeserializeInParts<DataBase>(json)
            : DataBase.DeserializeFromJson<DataBase>(json);
        using var scope = DataBase.Use(loaded);

        // Read in parts, the larger tables are split between threads by their entries, and each object is read as it
        // comes, since the writer puts its "$type" first.
        Assert.True(
            !inParts
                || PartedReader.CountParts(json, typeof(DataBase), DataBase.JsonModelSettings)
                    > typeof(DataBase).GetProperties().Length
        );
        Assert.True(!inParts || ModelJson.TypesStandFirst(json));
        Assert.Equal(json, DataBase.SerializeToJson(loaded));
        // Runs after the texts have been found equal, so what it reports are differences that the
        // text does not show.
        var losses = FindLosses(data, loaded).ToList();
        Assert.True(losses.Count == 0, string.Join('\n', losses));
        // Shows that a reward comes back as its concrete type and not merely as some item.
        Assert.Contains(loaded.GuideMissionBases.Values, mission => mission.Reward is Potion);
    }

    [Fact]
    public void ARegistryWithATypeNamedLateIsReadInPartsAsAWholeReadReadsIt()
    {
        var json = DataBase.SerializeToJson(data);
        // Swaps the type and the member after it in the first object that matches: {"$type": "A",
        // "B": 5, becomes {"B": 5,"$type": "A", and the rest of the text stays as it was.
        var late = LateType().Replace(json, "{${member},${type},", 1);
        // Guards against a pattern that no longer matches, which would leave the text unchanged
        // and the test without a late type.
        Assert.NotEqual(json, late);
        Assert.False(ModelJson.TypesStandFirst(late));

        var parted = DataBase.DeserializeInParts<DataBase>(late);

        Assert.Equal(json, DataBase.SerializeToJson(parted));
    }

    // The text can agree while a member that is never written, or one that reading computes, comes back different.
    // So every public member of every record is held against the record as it was built, rewards included.
    private static IEnumerable<string> FindLosses(DataBase built, DataBase loaded) =>
        from table in typeof(DataBase).GetProperties()
        where table.PropertyType.IsAssignableTo(typeof(System.Collections.IDictionary))
        let before = (System.Collections.IDictionary)table.GetValue(built)!
        let after = (System.Collections.IDictionary)table.GetValue(loaded)!
        from key in before.Keys.Cast<object>()
        let record = before[key]!
        from member in record.GetType().GetProperties()
        where member.GetIndexParameters().Length == 0
        let shown = Show(member, record)
        let read = after.Contains(key) ? Show(member, after[key]!) : "absent"
        where shown != read
        select $"{table.Name}[{key}].{member.Name}: {shown} became {read}";

    /// <summary>
    /// Gives a member's value as JSON text, so that values without an equality of their own can be
    /// compared. A getter that throws gives the name of its exception instead, so a member that
    /// fails alike on both sides is no loss, while one that fails on one side is.
    /// </summary>
    private static string Show(System.Reflection.PropertyInfo member, object record)
    {
        try
        {
            // A storable item is given a new id whenever it is made.
            return ShortId().Replace(DataBase.SerializeToJson(member.GetValue(record), typeof(object)), "\"id\"");
        }
        catch (Exception exception)
        {
            // Reflection wraps what a getter throws, so the innermost exception is the one that
            // tells failures apart.
            return exception.GetBaseException().GetType().Name;
        }
    }

    [Fact]
    public void RecordsAgreeOnTheirTranslations() => Assert.Empty(GameData.Compose().ConflictingTexts);

    [Fact]
    public void EveryDesignRollsAnItemWithAValidQuality()
    {
        // One seeded generator serves all designs in turn, so a run can be repeated, but a design
        // added or moved changes the rolls of those after it.
        var random = new CoreRandom(1);
        foreach (var design in data.EquipBases.Values)
        {
            // A unique design is rolled at its own grade; any other is rolled as Epic.
            var grade = design.Grade.IsUnique() ? design.Grade : EquipGrade.Epic;
            var item = EquipDice.CastEquip(design, grade, DifficultyInfo.Hell, design.DropEnd, random);

            Assert.InRange(
                item.Attributes.Count,
                EquipDice.GetAttributeMin(design, grade),
                EquipDice.GetAttributeMax(design, grade)
            );
            // Both ends count as valid, here and in the attribute range above.
            Assert.InRange(item.CalculateQuality(), 40, 99);
        }
    }

    /// <summary>An object's "$type" and the plain member after it, from the opening brace on.</summary>
    [System.Text.RegularExpressions.GeneratedRegex(
        """\{\s*(?<type>"\$type": "\w+"),\s*(?<member>"\w+": [^,{}\[\]"]+),"""
    )]
    private static partial System.Text.RegularExpressions.Regex LateType();

    /// <summary>
    /// Matches only the quoted value, and only when the member is named exactly Id or Key and the
    /// value has exactly 22 of these characters. Any other key stays in the text and is still
    /// compared.
    /// </summary>
    [System.Text.RegularExpressions.GeneratedRegex("(?<=\"(Id|Key)\": )\"[A-Za-z0-9_-]{22}\"")]
    private static partial System.Text.RegularExpressions.Regex ShortId();
}
