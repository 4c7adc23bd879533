/*
 * Checks how documents are turned into JSON and back through DataBase: the written form, old or
 * unusual input that must still be read, and input that must be refused. Other tests compare the
 * special paths with the plain one: shared strings, reading on many threads, reading in parts,
 * reading when types stand first, and the reused writer. Each of these must give the same result
 * as the ordinary read or write. The private Sample class gathers the member kinds that need
 * special handling.
 */
using System.Globalization;
using Newtonsoft.Json;
using Vantrel.Common.Serialization;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Nodes;
using Vantrel.Nodes.Actions;
using Vantrel.Tests.Model.Tracking;

namespace Vantrel.Tests.Model.Foundations;

public class JsonTests
{
    [Fact]
    public void TextsThatDocumentsRepeatAreHeldOnceAndReadWhole()
    {
        // The first text is longer than the shared limit and ends in characters that need
        // escaping; the second is short but has escapes in the middle. Both must come back whole,
        // whether or not they are shared.
        string[] odd = [new string('x', SharedStrings.MaxLength) + "\u00e9\\\"", "a\"b\u00e9\n"];
        var json =
            $$"""{"Note": "Shine", "Scores": {"Ashkern": "1"}, "Children": [{"Note": "Shine"}, {"Note": {{JsonConvert.ToString(
                odd[0]
            )}}}, {"Note": {{JsonConvert.ToString(odd[1])}}}]}""";
        var (first, second) = (DataBase.DeserializeFromJson<Branch>(json), DataBase.DeserializeFromJson<Branch>(json));

        // Equal texts must be the same object, within one document and across two separate reads,
        // and for dictionary keys as well as values.
        Assert.Same(first.Note, second.Note);
        Assert.Same(first.Note, first.Children[0].Note);
        Assert.Same(first.Scores.Keys.Single(), second.Scores.Keys.Single());
        Assert.Equal("Ashkern", first.Scores.Keys.Single());
        Assert.Equal(odd, second.Children.Skip(1).Select(child => child.Note));
        // A second value after the first is an error, even an unfinished one.
        Assert.Throws<JsonReaderException>(() => DataBase.DeserializeFromJson<Branch>("{} {"));
    }

    /// <summary>Every read goes through one reader of each setting, which many threads use at once.</summary>
    [Fact]
    public void TextsReadOnManyThreadsAtOnceGiveWhatEachGivesAlone()
    {
        // Every text carries its own number in values, keys and children, so a mix-up between
        // threads would show in the output.
        var texts = Enumerable
            .Range(0, 48)
            .Select(index =>
                $$"""{"Level": {{index}}, "Note": "n{{index}}", "Scores": {"k{{index}}": "{{index}}"}, "Children": [{"Level": {{index
                    + 1}}, "Children": [{"Note": "c{{index}}"}]}]}"""
            )
            .ToArray();
        // The expected results are made on one thread before the parallel reads begin.
        var alone = texts
            .Select(text => DataBase.SerializeToJson(DataBase.DeserializeFromJson<Branch>(text)))
            .ToArray();

        // 48 texts times 40 gives 1920 reads. Each one writes only its own slot, so the array
        // needs no lock.
        var read = new string[texts.Length * 40];
        Parallel.For(
            0,
            read.Length,
            new ParallelOptions { MaxDegreeOfParallelism = 8 },
            at =>
            {
                var text = texts[at % texts.Length];
                read[at] = DataBase.SerializeToJson(
                    at % 2 == 0
                        ? DataBase.DeserializeFromJson<Branch>(text)
                        : DataBase.DeserializeWhereTypesStandFirst<Branch>(text)
                );
            }
        );

        Assert.Equal(Enumerable.Range(0, read.Length).Select(at => alone[at % texts.Length]), read);
    }

    [Fact]
    public void ARecordKeepsItsFormUnderAnyCulture()
    {
        // The note looks like a date with an offset but is a string, so it must come back with
        // exactly the same characters.
        var record = new Sample(EquipGrade.Epic)
        {
            Place = new Vector(1.5, -2),
            Chance = new Fixed(0.25),
            Time = new DateTime(2024, 5, 15, 10, 0, 0, DateTimeKind.Utc),
            Note = "2024-05-15T10:00:00+09:00",
            Spawner = new ProjectileSpawner(),
            Codes = ["a"],
        };
        // A culture with a decimal comma and another minus sign; if it leaked into the writer, the
        // place and the chance below would look different.
        CultureInfo.CurrentCulture = new CultureInfo("")
        {
            NumberFormat = { NumberDecimalSeparator = ",", NegativeSign = "~" },
        };

        string json = DataBase.SerializeToJson(record);
        Sample copy = DataBase.DeserializeFromJson<Sample>(json);

        // EquipGrade is written by name but DayOfWeek as a number, and Day appears although it has
        // its default value. The type is given by its short class name only.
        string[] expected =
        [
            "\"Grade\": \"Epic\"",
            "\"Day\": 1",
            "\"Place\": \"1.5,-2\"",
            "\"Chance\": \"0.25\"",
            "\"Version\": \"1.2.3\"",
            "\"Time\": \"2024-05-15T10:00:00Z\"",
            "\"$type\": \"ProjectileSpawner\"",
        ];
        Assert.All(expected, member => Assert.Contains(member, json));
        // The Key of an IKey and members that are null must not be written.
        Assert.DoesNotContain("Key", json);
        Assert.DoesNotContain("null", json);
        Assert.Equal(json, DataBase.SerializeToJson(copy));
        // The constructor already fills this list with 7, so a reader that appended to it would
        // give two entries.
        Assert.Equal([7], copy.Defaults);
    }

    [Fact]
    public void FormerNamesLateTypeMembersAndEnumNumbersAreRead()
    {
        // MoveNode is an earlier name that must still lead to WalkNode, and the type is found even
        // though another member comes before it.
        Assert.IsType<WalkNode>(DataBase.DeserializeFromJson<INode>("""{"Number": 3, "$type": "MoveNode"}"""));
        // An enum may come as its number, and null for a struct such as Vector is accepted.
        Assert.Equal(EquipGrade.Rare, DataBase.DeserializeFromJson<Sample>("""{"Grade": 3, "Place": null}""").Grade);
    }

    /// <summary>
    /// Covers broken or trailing text, type names that are unknown, don't fit the member or aren't
    /// bound, and values that don't convert. Enum names are case-sensitive, so epic is refused. The
    /// expected exception may also be a base class of the one thrown.
    /// </summary>
    [Theory]
    [InlineData("", typeof(JsonException))]
    [InlineData("""{"Note": "a" """, typeof(JsonException))]
    [InlineData("""{} {}""", typeof(JsonException))]
    [InlineData("""{"Spawner": {"$type": "NoSuchSpawner"}}""", typeof(JsonException))]
    [InlineData("""{"Spawner": {"$type": "WalkNode"}}""", typeof(JsonException))]
    [InlineData(
        """{"Anything": {"$type": "System.Diagnostics.Process, System.Diagnostics.Process"}}""",
        typeof(JsonException)
    )]
    [InlineData("""{"Anything": {"$type": "CoreRandom"}}""", typeof(JsonException))]
    [InlineData("""{"Grade": "epic"}""", typeof(CoreException))]
    [InlineData("""{"Place": "1,x"}""", typeof(CoreException))]
    [InlineData("""{"Chance": {"Grade": "Epic"}}""", typeof(InvalidCastException))]
    public void BadInputIsRefused(string json, Type error)
    {
        // Record.Exception gives null when nothing is thrown, which fails the assertion too.
        // Reading in parts must refuse the same texts with the same kind of error.
        Assert.IsAssignableFrom(error, Record.Exception(() => DataBase.DeserializeFromJson<Sample>(json)));
        Assert.IsAssignableFrom(error, Record.Exception(() => DataBase.DeserializeInParts<Sample>(json)));
    }

    [Fact]
    public void ARegistryReadInPartsIsFilledAsAWholeReadFillsIt()
    {
        var source = new DataBase { Version = new(1, 2, 3) };
        // Left out of the JSON on purpose: reading fills the registry over its default entries, so
        // GoldFind must be there again afterwards.
        source.BuffValueMultiply.Remove(ArtifactType.GoldFind);
        source.BuffValueMultiply[ArtifactType.AttackRate] = new Fixed(0.5);
        source.LocalizationBases["en"] = new() { ["a"] = "b" };
        var json = DataBase.SerializeToJson(source);

        var whole = DataBase.DeserializeFromJson<DataBase>(json);
        var parted = DataBase.DeserializeInParts<DataBase>(json);

        // Makes sure the text really is split; with a single part the comparison below would say
        // little about reading in parts.
        Assert.True(PartedReader.CountParts(json, typeof(DataBase), DataBase.JsonModelSettings) > 1);
        Assert.Equal(DataBase.SerializeToJson(whole), DataBase.SerializeToJson(parted));
        Assert.Equal(new Fixed(0.5), parted.BuffValueMultiply[ArtifactType.AttackRate]);
        Assert.True(parted.BuffValueMultiply.ContainsKey(ArtifactType.GoldFind));
    }

    /// <summary>
    /// True promises that every $type opens its object, so the reader can go in order. False
    /// promises nothing: the plain value "$5" also gives it, as do $id, $ref and an escaped $type.
    /// A $type inside an ordinary string value doesn't count, and an escaped backslash must not
    /// hide the end of its string.
    /// </summary>
    [Theory]
    [InlineData("""{"$type": "A", "B": {  "$type": "C"}, "D": [{"$type": "E"}]}""", true)]
    [InlineData("""{"Text": "{\"$type\": \"A\"}", "Slash": "\\"}""", true)]
    [InlineData("""{"B": 1, "$type": "A"}""", false)]
    [InlineData("""{"Price": "$5"}""", false)]
    [InlineData("""{"$id": "1"}""", false)]
    [InlineData("""{"Slash": "\\", "$type": "A"}""", false)]
    [InlineData("""{"B": 1, "\u0024type": "A"}""", false)]
    [InlineData("""{"B": {"$type": "C"}, "$type": "A"}""", false)]
    [InlineData("""{"$type": "A", "B": [{"$type": "C", "D": {"$ref": "1"}}]}""", false)]
    public void OnlyATextWhoseTypesOpenTheirObjectsIsReadInOrder(string json, bool inOrder) =>
        Assert.Equal(inOrder, ModelJson.TypesStandFirst(json));

    /// <summary>
    /// The brackets are balanced, so only the depth of 65 can be the reason for the refusal.
    /// </summary>
    [Fact]
    public void NestingIsLimited() =>
        Assert.ThrowsAny<JsonException>(() =>
            DataBase.DeserializeFromJson<object>(new string('[', 65) + new string(']', 65))
        );

    [Fact]
    public void EveryBoundClassHasANameOfItsOwn()
    {
        var binder = (CoreJsonSerializationBinder)DataBase.JsonModelSettings.SerializationBinder!;
        // Types are looked up by short name alone, so if two bound classes shared a name, one of
        // them would come back as the other and fail here.
        Assert.All(binder.KnownTypes, type => Assert.Equal(type, binder.BindToType(null, type.Name)));
    }

    private sealed class Sample : IKey
    {
        public Sample(EquipGrade grade) => Grade = grade;

        /// <summary>
        /// Gives the reader a way to create the object without a grade; Grade is then set through
        /// its private setter.
        /// </summary>
        [JsonConstructor]
        private Sample() { }

        public string Key => "ignored";
        public EquipGrade Grade { get; private set; }
        public DayOfWeek Day { get; set; } = DayOfWeek.Monday;
        public Vector Place { get; set; }
        public Fixed? Chance { get; set; }
        public Version Version { get; set; } = new(1, 2, 3);
        public DateTime Time { get; set; }
        public string? Note { get; set; }
        public ISpawner? Spawner { get; set; }
        public object? Anything { get; set; }
        public IReadOnlyList<string> Codes { get; set; } = [];
        public List<int> Defaults { get; set; } = [7];
    }

    /// <summary>A writer kept from one value to the next writes each as a writer of its own would.</summary>
    [Fact]
    public void AKeptWriterWritesEachValueAsANewOneAndOneLeftInsideAValueIsNotKept()
    {
        var serializer = JsonSerializer.Create(DataBase.JsonModelSettings);
        // The reused writer must match SerializeObject called with no formatting, so the
        // serializer needs the same setting.
        serializer.Formatting = Formatting.None;
        // Objects, an array, a string and a number follow one another, so text or state left over
        // from the previous value would show up.
        object[] values = [new Branch { Level = 2, Note = "a" }, new[] { 1, 2 }, "text", 3, new Branch()];
        var first = KeptJsonWriter.Take();
        first.Return();

        foreach (var value in values)
        {
            var writer = KeptJsonWriter.Take();
            serializer.Serialize(writer.Json, value);
            // The writer returned before is the one handed out again; if it weren't, the loop
            // would test new writers only.
            Assert.Same(first, writer);
            Assert.Equal(
                JsonConvert.SerializeObject(value, Formatting.None, DataBase.JsonModelSettings),
                writer.Text.ToString()
            );
            // Without the return, the next Take could not hand out the same writer.
            writer.Return();
        }

        var broken = KeptJsonWriter.Take();
        // Leaves an object open, so a value written next would land inside it. Return has to drop
        // such a writer instead of keeping it.
        broken.Json.WriteStartObject();
        broken.Return();
        var next = KeptJsonWriter.Take();
        serializer.Serialize(next.Json, values[0]);
        Assert.NotSame(broken, next);
        Assert.Equal(
            JsonConvert.SerializeObject(values[0], Formatting.None, DataBase.JsonModelSettings),
            next.Text.ToString()
        );
    }
}
