namespace Vantrel.Tests.Content;

public class GameDataTests
{
    private readonly DataBase data = GameData.Install();

    public static TheoryData<string> CheckNames => [.. ContentChecks.Names];

    [Theory]
    [MemberData(nameof(CheckNames))]
    public void PassesCheck(string name)
    {
        var faults = ContentChecks.Run(name, data);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void ChecksNameTheRecordAtFault()
    {
        var broken = GameData.Build();
        broken.EquipBases.Remove("SabreL2");
        broken.CoreAttributeBases.Remove("LifeRate5");
        broken.MarketProductBases.Remove(MarketProductCode.core_box_1);
        broken.LocalizationBases["en"].Remove("스팅어");
        broken.LocalizationBases["en"]["힘 +{0}"] = "Strength";
        using var scope = DataBase.Use(broken);

        var faults = string.Join('\n', ContentChecks.Names.SelectMany(name => ContentChecks.Run(name, broken)));

        Assert.All(
            ["\"Sabre\" has 2", "LifeRate5", "core_box_1", "Stinger000.Name", "힘 +{0}"],
            part => Assert.Contains(part, faults)
        );
    }

    [Fact]
    public void VersionIsTheSameForTheSameContent()
    {
        Assert.Equal(new Version(1, 72, 0), new Version(data.Version.ToString(3)));
        Assert.Equal(data.Version, GameData.Build().Version);
    }

    [Fact]
    public void DocumentSurvivesLoadWriteLoad()
    {
        var json = DataBase.SerializeToJson(data);
        var loaded = DataBase.DeserializeFromJson<DataBase>(json);
        using var scope = DataBase.Use(loaded);

        Assert.Equal(json, DataBase.SerializeToJson(loaded));
        Assert.All(
            loaded.GuideMissionBases.Values,
            mission => Assert.IsType(data.GuideMissionBases[mission.Key].Reward!.GetType(), mission.Reward)
        );
    }

    [Fact]
    public void RecordsAgreeOnTheirTranslations() => Assert.Empty(GameData.Compose().ConflictingTexts);

    [Fact]
    public void EveryDesignRollsAnItemWithAValidQuality()
    {
        var random = new CoreRandom(1);
        foreach (var design in data.EquipBases.Values)
        {
            var grade = design.Grade.IsUnique() ? design.Grade : EquipGrade.Epic;
            var item = EquipDice.CastEquip(design, grade, DifficultyInfo.Hell, design.DropEnd, random);

            Assert.InRange(
                item.Attributes.Count,
                EquipDice.GetAttributeMin(design, grade),
                EquipDice.GetAttributeMax(design, grade)
            );
            Assert.InRange(item.CalculateQuality(), 40, 99);
        }
    }
}
