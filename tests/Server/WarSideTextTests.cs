using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Server.Worlds;
using Vantrel.Tests.Content.Battles;

namespace Vantrel.Tests.Server;

/// <summary>
/// A side is stored building by building, each kept from the text written before while it stays the same: the text
/// is still the side written out whole, as it was stored before.
/// </summary>
public sealed class WarSideTextTests : IDisposable
{
    private readonly IDisposable data = DataBase.Use(GameData.Build());

    public void Dispose() => data.Dispose();

    /// <summary>Each change as a war makes it: members of a side or of one building assigned, teams replaced whole.</summary>
    public static TheoryData<string> Changes() =>
        [
            "attack",
            "defence taken",
            "shield used",
            "attack dropped",
            "team recorded",
            "team taken off",
            "buffs mounted",
            "phase",
            "name",
        ];

    private static void Change(GuildWar war, string change)
    {
        var gate = war.Buildings[0];
        var center = war.Buildings[1];
        switch (change)
        {
            case "attack":
                // A name that reads like the buildings' member must not be taken for it.
                (gate.Attacker, gate.AttackerNickname, gate.AttackerProfileIcon) = ("a", "\"Buildings\":[]", "icon");
                break;
            case "defence taken":
                gate.DefenseCount--;
                break;
            case "shield used":
                center.ShieldConsumeCount++;
                break;
            case "attack dropped":
                gate.Attacker = string.Empty;
                break;
            case "team recorded":
                (center.Heroes, center.Monsters, center.Artifacts) = (
                    [.. Heroes(3)],
                    [],
                    [new Artifact(ArtifactType.AttackRate)]
                );
                (center.Defender, center.Deploying) = ("수비", false);
                break;
            case "team taken off":
                (center.Heroes, center.Monsters, center.Artifacts, center.Defender) = (null, null, null, null);
                break;
            case "buffs mounted":
                war.LogisticsBuffs = new LogisticsBuffs { MountedBuffs = ["AttackRate", "GateShield"] };
                war.LogisticsBuffs.ChangeValidBuffs(2, update: true);
                break;
            case "phase":
                war.State = GuildWarState.Offense;
                break;
            case "name":
                war.GuildName = "길드 \"붉은\"";
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangedSideIsStoredAsTheSideWrittenWhole(string change)
    {
        var written = GuildWars.WriteSide(Side(), before: null);
        Assert.Equal(JsonOf(written.War), written.Text);

        var changed = written.War.CopyForChange();
        Change(changed, change);
        var next = GuildWars.WriteSide(changed, written);

        Assert.Equal(JsonOf(changed), next.Text);
        Assert.NotEqual(written.Text, next.Text);
        // The next change keeps from this text in turn.
        var again = next.War.CopyForChange();
        again.Buildings[4].DefenseCount--;
        Assert.Equal(JsonOf(again), GuildWars.WriteSide(again, next).Text);
    }

    /// <summary>A building's push takes the building from the stored text of the side it tells of, and only then.</summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void ABuildingsPushCarriesTheBuildingAsWrittenWhole(string change)
    {
        var written = GuildWars.WriteSide(Side(), before: null);
        var changed = written.War.CopyForChange();
        Change(changed, change);
        var next = GuildWars.WriteSide(changed, written);

        foreach (var building in changed.Buildings)
        {
            var whole = GuildWars.BuildingTelling(changed, building.Type, written: null);
            Assert.Equal(building.Type, Assert.Single(DataBase.DeserializeFromJson<GuildWar>(whole).Buildings).Type);
            Assert.Equal(whole, GuildWars.BuildingTelling(changed, building.Type, next));
            // The text of the side before the change is not this side's, and is not taken from.
            Assert.Equal(whole, GuildWars.BuildingTelling(changed, building.Type, written));
        }
    }

    [Fact]
    public void ASideWrittenOnTopOfAnotherSidesTextTakesNothingOfIt()
    {
        var other = GuildWars.WriteSide(Side(), before: null);
        var side = Side();
        side.Buildings[2].Attacker = "b";

        Assert.Equal(JsonOf(side), GuildWars.WriteSide(side, other).Text);
    }

    /// <summary>A member left out of the comparison would keep a building's old text after that member changed.</summary>
    [Fact]
    public void EveryStoredMemberOfABuildingTellsItApart()
    {
        var contract = (JsonObjectContract)
            DataBase.JsonModelSettings.ContractResolver!.ResolveContract(typeof(GuildWarBuilding));
        var stored = contract.Properties.Where(property => !property.Ignored && property.Readable).ToList();
        Assert.NotEmpty(stored);
        foreach (var property in stored)
        {
            var building = Side().Buildings[1];
            var changed = Side().Buildings[1];
            (changed.Heroes, changed.Monsters, changed.Artifacts) = (
                building.Heroes,
                building.Monsters,
                building.Artifacts
            );
            Assert.True(GuildWars.IsWrittenAlike(building, changed));

            var member = typeof(GuildWarBuilding).GetProperty(property.UnderlyingName!)!;
            member.SetValue(changed, Other(member.PropertyType, member.GetValue(building)));
            Assert.False(GuildWars.IsWrittenAlike(building, changed), $"{member.Name} is not compared");
        }
    }

    private static object? Other(Type type, object? value) =>
        type switch
        {
            _ when type == typeof(string) => value + "x",
            _ when type == typeof(int) => (int)value! + 1,
            _ when type == typeof(bool) => !(bool)value!,
            _ when type.IsEnum => Enum.GetValues(type).Cast<object>().First(other => !other.Equals(value)),
            // A team is compared as the same list, never by its contents.
            _ when type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) => Activator.CreateInstance(
                type
            ),
            _ => throw new InvalidOperationException($"No other value of {type.Name} is made here."),
        };

    /// <summary>Five buildings, four of them defended by a team of heroes and monsters.</summary>
    private static GuildWar Side()
    {
        var war = new GuildWar
        {
            Season = 7,
            GuildId = "g1",
            GuildName = "붉은 길드",
            OpponentGuildId = "g2",
            EmblemMark = 3,
        };
        for (var index = 0; index < war.Buildings.Count - 1; index++)
        {
            var building = war.Buildings[index];
            (building.Defender, building.DefenderProfileIcon) = ($"d{index}", "icon");
            (building.Heroes, building.Monsters, building.Artifacts) = ([.. Heroes(index + 1)], [.. Monsters()], []);
        }

        return war;
    }

    private static IEnumerable<HeroSpawner> Heroes(int seed) =>
        new Skirmish(seed).Heroes(Skirmish.FirstParty).Room.BlueSpawners.OfType<HeroSpawner>();

    private static IEnumerable<MonsterSpawner> Monsters() =>
        new Skirmish(1).Monsters(["Goblin", "Wolf"]).Room.RedSpawners.OfType<MonsterSpawner>();

    /// <summary>The side as it was stored: written whole, without indentation.</summary>
    private static string JsonOf(GuildWar war)
    {
        var serializer = JsonSerializer.Create(DataBase.JsonModelSettings);
        serializer.Formatting = Formatting.None;
        using var text = new StringWriter(System.Globalization.CultureInfo.InvariantCulture);
        serializer.Serialize(text, war, typeof(GuildWar));
        return text.ToString();
    }
}
