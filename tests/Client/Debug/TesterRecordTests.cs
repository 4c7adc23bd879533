using System.Text;
using Newtonsoft.Json.Linq;
using Vantrel.Content;
using Vantrel.DebugView.EntityTesterJsonFormat;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Components;

namespace Vantrel.Tests.Screens.Debug;

/// <summary>The entity tester's records as text and as files, including files that no tester wrote.</summary>
public sealed class TesterRecordTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("vantrel-").FullName;

    public TesterRecordTests() => DataBase.Initialize(GameData.Install());

    public void Dispose() => Directory.Delete(folder, recursive: true);

    static string NewText() => TesterRecords.Write(new EntitySaveJsonFormat().Initialize());

    [Fact]
    public void ANewRecordNamesItsTypeFirstAndReadsBackAsWritten()
    {
        var text = NewText();
        var root = JObject.Parse(text);
        Assert.Equal(
            [TesterRecords.TypeMember, "testEntityData", "targetEntityData", "enableAttack", "willCreateTile", "Stage"],
            root.Properties().Take(6).Select(member => member.Name)
        );
        Assert.Equal(TesterRecords.TypeName, (string)root[TesterRecords.TypeMember]!);
        Assert.Equal(
            ("Enemy", "Enemy", "테스트", 0),
            ((string)root["TargetType"]!, (string)root["TileType"]!, (string)root["Description"]!, (int)root["Stage"]!)
        );

        var record = TesterRecords.Read(Encoding.UTF8.GetBytes(text), out var problem);
        Assert.True(record is not null, problem);
        Assert.Equal(text, TesterRecords.Write(record));

        var entry = record.testEntityData![0];
        Assert.Equal(entry.code, record.targetEntityData![0].code);
        Assert.IsAssignableFrom<CreatureBase>(DataBase.Instance.EntityBases[entry.code]);
        Assert.Equal(
            ["SkillCoolMax", "SkillCool", "LifeMax", "Life", "Attack", "AttackSpeed", "Armor", "Shield"],
            entry.Components!.Keys
        );
        Assert.Equal(
            (EntityTesterData.Unplaced, EntityRank.Normal, true),
            (entry.Position, entry.entityRank, entry.enableAttack)
        );
    }

    [Fact]
    public void WhatAFileLeavesOutTakesTheDefaults()
    {
        var root = JObject.Parse(NewText());
        root.Remove("AngleBetweenTargets");
        var code = (string)root["testEntityData"]![0]!["code"]!;
        root["testEntityData"] = new JArray(new JObject { ["CODE"] = code });
        root["targetType"] = 2;

        var record = TesterRecords.Read(root.ToString(), out var problem)!;
        Assert.True(record is not null, problem);
        var angle = record.AngleBetweenTargets!;
        Assert.Equal((10f, 360, 0, false), (angle.Number, angle.Max, angle.Min, angle.IsRandom));
        Assert.Equal(TargetType.Random, record.TargetType);
        Assert.Equal(8, record.testEntityData![0].Components!.Count);
        Assert.Equal(EntityTesterData.Unplaced, record.testEntityData[0].Position);
    }

    public static TheoryData<string, Func<JObject, string>> Faults =>
        new()
        {
            { "empty", _ => "" },
            { "truncated", root => root.ToString()[..200] },
            { "not an object", _ => "[1, 2, 3]" },
            { "trailing text", root => root + "{}" },
            { "a foreign type", root => Set(root, TesterRecords.TypeMember, "System.IO.FileInfo, System.IO") },
            {
                "a type inside",
                root =>
                    Edit(
                        root,
                        it =>
                            ((JObject)it["testEntityData"]![0]!)[TesterRecords.TypeMember] =
                                "Vantrel.Model.Data.Game, Vantrel.Core"
                    )
            },
            { "no entities", root => Set(root, "testEntityData", JValue.CreateNull()) },
            {
                "no entity on either side",
                root => Edit(root, it => (it["testEntityData"], it["targetEntityData"]) = (new JArray(), new JArray()))
            },
            { "an unknown entity", root => Edit(root, it => it["targetEntityData"]![0]!["code"] = "NoSuchThing") },
            {
                "a stat that is none",
                root =>
                    Edit(
                        root,
                        it =>
                            it["testEntityData"]![0]!["Components"]!["Inventory"] = it["testEntityData"]![0]![
                                "Components"
                            ]!["Life"]!.DeepClone()
                    )
            },
            {
                "a huge stat",
                root => Edit(root, it => it["testEntityData"]![0]!["Components"]!["Life"]!["Number"] = "1e15")
            },
            { "a spot off the map", root => Edit(root, it => it["testEntityData"]![0]!["Position"] = "40,3") },
            {
                "a stat that is no number",
                root => Edit(root, it => it["testEntityData"]![0]!["Components"]!["Life"]!["Number"] = double.NaN)
            },
            { "an angle that is no number", root => Edit(root, it => it["TargetStartAngle"]!["Number"] = double.NaN) },
            { "a huge angle", root => Edit(root, it => it["IncreasingAngle"]!["Number"] = 1e300) },
            { "negative seconds", root => Edit(root, it => it["TestTime"]!["Number"] = -5) },
            { "a count past any int", root => Edit(root, it => it["TargetEntityCount"]!["Number"] = 1e30) },
            {
                "an entity without a code",
                root => Edit(root, it => ((JObject)it["testEntityData"]![0]!).Remove("code"))
            },
            { "negative runs", root => Edit(root, it => it["TestCount"]!["Number"] = -1) },
            { "endless runs", root => Edit(root, it => it["TestCount"]!["Number"] = int.MaxValue) },
            { "a number for a text", root => Set(root, "Stage", "many") },
            { "a missing count", root => Set(root, "TargetEntityCount", JValue.CreateNull()) },
            { "an unknown side", root => Set(root, "TileType", 7) },
            { "a stage past the last", root => Set(root, "Stage", 1000) },
        };

    [Theory]
    [MemberData(nameof(Faults))]
    public void ABrokenFileIsRefusedWithAReason(string fault, Func<JObject, string> spoil)
    {
        var text = spoil(JObject.Parse(NewText()));
        Assert.Null(TesterRecords.Read(Encoding.UTF8.GetBytes(text), out var problem));
        Assert.False(string.IsNullOrWhiteSpace(problem), fault);
    }

    [Fact]
    public void FilesAreNamedWithoutColonsAndABadOneDoesNotHideTheRest()
    {
        var first = new EntitySaveJsonFormat().Initialize();
        var second = new EntitySaveJsonFormat().Initialize();
        second.Description = "두 번째";
        var moment = new DateTime(2026, 12, 29, 13, 45, 10);
        var name = TesterFiles.Save(first, moment, folder);
        Assert.Equal("2026-12-29T13-45-10.json", name);
        // A second save within the same second is a file of its own, listed after the first.
        var later = TesterFiles.Save(second, moment, folder);
        Assert.Equal("2026-12-29T13-45-10_2.json", later);

        File.WriteAllBytes(Path.Combine(folder, "big.json"), new byte[50 * 1024 * 1024]);
        File.WriteAllText(Path.Combine(folder, "cut.json"), NewText()[..100]);
        File.WriteAllBytes(Path.Combine(folder, "bad.json"), [0xff, 0xfe, 0x00]);
        File.WriteAllText(Path.Combine(folder, "notes.txt"), "not a record");

        Assert.Equal(
            ["2026-12-29T13-45-10.json", "2026-12-29T13-45-10_2.json", "bad.json", "big.json", "cut.json"],
            TesterFiles.List(folder)
        );
        Assert.Equal(
            (first.Description, "두 번째"),
            (TesterFiles.Load(name, out _, folder)!.Description, TesterFiles.Load(later, out _, folder)!.Description)
        );
        foreach (var broken in (string[])["big.json", "cut.json", "bad.json", "missing.json", "../secret.json"])
        {
            Assert.Null(TesterFiles.Load(broken, out var problem, folder));
            Assert.NotEmpty(problem);
        }
    }

    [Fact]
    public void ShippedRecordsFillTheSlotsAllOrNothing()
    {
        var kept = new EntitySaveJsonFormat().Initialize();
        kept.Description = "그대로";
        var slots = new EntitySaveJsonFormat?[5];
        Array.Fill(slots, kept);

        var count = TestResources.FillSlots(
            [("Test/Entity/A/0", NewText()), ("Test/Entity/A/1", "{")],
            slots,
            out var problem
        );
        Assert.Equal(2, count);
        Assert.StartsWith("Test/Entity/A/1: ", problem);
        Assert.All(slots, slot => Assert.Same(kept, slot));

        TestResources.FillSlots([("Test/Entity/A/0", NewText())], slots, out problem);
        Assert.Equal("", problem);
        Assert.NotSame(kept, slots[0]);
        Assert.All(slots[1..], Assert.Null);
    }

    [Fact]
    public void NumbersAreDrawnWholeWithinTheirBoundsAndCopiesShareTheirValues()
    {
        var drawn = NumberRandom.Of((Fixed)50, 100, 20);
        drawn.IsRandom = true;
        var draws = Enumerable.Range(0, 500).Select(_ => (double)NumberRandom.GetNumber(drawn)).ToList();
        Assert.All(draws, value => Assert.True(value is >= 20 and <= 99 && value == Math.Floor(value)));
        drawn.Max = 20;
        Assert.Equal((Fixed)20, NumberRandom.GetNumber(drawn));
        drawn.IsRandom = false;
        Assert.Equal((Fixed)50, NumberRandom.GetNumber(drawn));

        var entry = new EntityTesterData(EntitySaveJsonFormat.DefaultEntityCode);
        entry.GetEntityComponent("Life").Max = 100;
        entry.SetEntityComponent("Life", (Fixed)150.7);
        Assert.Equal(150, entry.GetEntityComponent("Life").Max);
        Assert.Throws<ArgumentException>(() => entry.GetEntityComponent("Nothing"));

        var copy = entry.DeepCopy();
        entry.GetEntityComponent("Attack").Number = (Fixed)77;
        entry.SetEntityComponent("Accuracy", Fixed.One);
        Assert.Equal((Fixed)77, copy.GetEntityComponent("Attack").Number);
        Assert.False(copy.Components!.ContainsKey("Accuracy"));

        var record = new EntitySaveJsonFormat().Initialize();
        record.TargetType = TargetType.Ally;
        Assert.Equal(General.TeamType.Blue, record.GetTargetTeamType());
        record.TargetType = TargetType.Enemy;
        Assert.Equal(General.TeamType.Red, record.GetTargetTeamType());
    }

    static string Set(JObject root, string member, JToken value)
    {
        root[member] = value;
        return root.ToString();
    }

    static string Edit(JObject root, Action<JObject> change)
    {
        change(root);
        return root.ToString();
    }

    [Fact]
    public void EveryShippedTestRecordReads()
    {
        var all = TestResources.All().ToList();
        Assert.Contains(all, item => item.Path == TestResources.InfinityMode);
        Assert.Contains(all, item => item.Path.StartsWith(TestResources.TraitFolder, StringComparison.Ordinal));
        foreach (var (path, text) in all)
        {
            var isList =
                path.StartsWith(TestResources.SynergyFolder, StringComparison.Ordinal)
                || path.StartsWith(TestResources.TraitFolder, StringComparison.Ordinal);
            var problem = "";
            var reads = isList
                ? TesterRecords.ReadList(text, out problem) is { Count: > 0 }
                : TesterRecords.Read(text, out problem) is not null;
            Assert.True(reads, $"{path}: {problem}");
        }
    }
}
