using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vantrel.Server.Storage;

namespace Vantrel.Tests.Server;

/// <summary>
/// A room's digest is taken from its members without writing its JSON, and a room is recorded again only when the
/// digest moves: so every value that its JSON holds must move it.
/// </summary>
public sealed partial class ModelDigestTests
{
    /// <summary>A room of a boss fight, with a decision chain, spawners of both sides and buffs in every kind of member.</summary>
    private const string PlayedRoom = """
        {"DungeonType":"Stage","Difficult":1,"Stage":4,"Row":3,"Column":2,"OpenTime":"2026-12-30T13:55:02.6093634Z",
        "IsCopy":false,"GuildWarBuildingType":"Gate","DefeatCount":0,"BattleSeed":-553991689,"HiddenType":"Boss",
        "State":"Open","ClearCount":0,"Links":"None","RootDecision":{"$type":"BossSpawnDecision","NextDecision":{
        "$type":"DeployDecision","LimitSeconds":7,"NextDecision":{"$type":"BattleDecision","LimitSeconds":50,
        "Result":"None","BattleTicks":[],"LootItems":[],"ExtinctionHeroes":[],"Id":"YaOXXwANgUyhYKgWk2Lk1w",
        "ChosenIndex":-1},"ChosenIndex":0},"Id":"zzeR4H1PSUq6e2IIcdSA7Q","ChosenIndex":0},"BlueSpawners":[{
        "$type":"HeroSpawner","Hero":{"Code":"Misterious","Grade":1,"Level":2,"Stat4":"5,1,0,3","RemainStat":6,
        "TraitPoint":5,"Skin":"Normal","TraitCodes":["Shielded"],"Potions":{"Heal":2},"GradeSkills":{}},"Equips":[],
        "Statistics":{"DeadTick":0,"DamageDone":0.0,"DamageTaken":0.0},"BaseCode":"Misterious","Team":"Blue",
        "SpawnPosition":"5,9","TargetVector":"1,1","IsDropped":false},{"$type":"HeroSpawner","Hero":{"Code":"Shine",
        "Grade":1,"Level":2,"Stat4":"0,1,5,3","RemainStat":6,"TraitPoint":5,"Skin":"Normal","TraitCodes":[],
        "Potions":{},"GradeSkills":{}},"Equips":[],"Statistics":{"DeadTick":0,"DamageDone":0.0,"DamageTaken":0.0},
        "BaseCode":"Shine","Team":"Blue","SpawnPosition":"1,7","TargetVector":"1,1","IsDropped":false}],
        "RedSpawners":[{"$type":"MonsterSpawner","energies":["1509.64424","0","0"],"Level":4,"Power":"0.78053",
        "Rank":"StageBoss","Skill2Code":"BossFrost","TraitCodes":["Shielded"],"BaseCode":"Wolf","Team":"Red",
        "SpawnPosition":"12,6","TargetVector":"-1,0","IsDropped":false}],"GoldFind":"0.1","EquipFind":"0",
        "CombatPreparer":{"Difficulty":1,"Level":0,"HeroGradeLimit":30,"HeroResistAdditional":"0",
        "MonsterAttack":"1.32","MonsterEnergy":"1.12","MonsterAttackByLevel":"1.006","MonsterEnergyByLevel":"1.0005",
        "MonsterResistPower":"0","MonsterRecoveryRate":"0.2","BlueGuildBuff":[],"RedGuildBuff":[],
        "SynergyBuffs":{"Fire":{"Key":"Attack","Value":"0.25"}},"HeroBuffs":{"Kyle":"0.5"},"MonsterBuffs":{},
        "MonsterTraits":[]},"BlueGuildBuff":{"Buffs":[]}}
        """;

    [Fact]
    public void EveryValueOfARoomMovesItsDigest()
    {
        using var data = DataBase.Use(GameData.Build());
        var serializer = JsonSerializer.Create(DataBase.JsonModelSettings);
        var digest = new ModelDigest(serializer);
        var room = Read(PlayedRoom);
        var written = Write(room);
        var before = digest.Of(room);
        Assert.Equal(before, digest.Of(Read(written)));

        var original = JObject.Load(
            new JsonTextReader(new StringReader(written)) { DateParseHandling = DateParseHandling.None }
        );
        var names = typeof(Room).Assembly.GetTypes().Where(type => type.IsEnum).Select(Enum.GetNames).ToList();
        var missed = new List<string>();
        var unchanged = new List<string>();
        foreach (var leaf in original.Descendants().OfType<JValue>().Where(IsChangeable).ToList())
        {
            var changed = Changes(leaf, names)
                .Select(change => TryChange(original, leaf.Path, change))
                .FirstOrDefault(candidate => candidate is not null && Write(candidate) != written);
            if (changed is null)
            {
                unchanged.Add(leaf.Path);
            }
            else if (digest.Of(changed) == before)
            {
                missed.Add(leaf.Path);
            }
        }

        Assert.True(missed.Count == 0, "missed: " + string.Join(", ", missed));
        // Every value of the fixture could be changed, so that none of them goes untested.
        Assert.True(unchanged.Count == 0, "unchanged: " + string.Join(", ", unchanged));
    }

    [Fact]
    public void AnEntryAddedToAnEmptyMemberMovesTheDigest()
    {
        using var data = DataBase.Use(GameData.Build());
        var digest = new ModelDigest(JsonSerializer.Create(DataBase.JsonModelSettings));
        var room = Read(PlayedRoom);
        var before = digest.Of(room);

        room.CombatPreparer!.MonsterBuffs = new Dictionary<string, Fixed> { ["Wolf"] = Fixed.One };

        Assert.NotEqual(before, digest.Of(room));
    }

    [Theory]
    [InlineData("A", "\u0141")]
    [InlineData("\ud800", "\ufffd")]
    [InlineData("a\u00e9b", "a\u00e9c")]
    [InlineData("\u00ff\u0041", "\u41ff")]
    public void TextsThatDifferBeyondAsciiHaveDifferentDigests(string first, string second)
    {
        var digest = new ModelDigest(JsonSerializer.Create(DataBase.JsonModelSettings));
        // Short walks and walks past the buffer go to SHA-256, those between to the keyed hash.
        foreach (var length in new[] { 0, 5000, 70_000 })
        {
            var (longFirst, longSecond) = (new string('x', length) + first, new string('x', length) + second);
            Assert.NotEqual(digest.Of(longFirst), digest.Of(longSecond));
            Assert.NotEqual(digest.OfText(new(longFirst)), digest.OfText(new(longSecond)));
            Assert.Equal(digest.Of(longFirst), digest.Of(longFirst));
        }
    }

    [Fact]
    public void ATextsDigestDoesNotDependOnHowItsBuilderIsCut()
    {
        var digest = new ModelDigest(JsonSerializer.Create(DataBase.JsonModelSettings));
        var text = string.Concat(Enumerable.Range(0, 900).Select(index => $"{index}\u00e9\u4e2d;"));
        var pieces = new StringBuilder();
        // Grown a little at a time, the builder keeps the text in chunks of many lengths.
        foreach (var piece in text.Chunk(7))
        {
            pieces.Append(piece);
        }

        var chunks = 0;
        foreach (var _ in pieces.GetChunks())
        {
            chunks++;
        }

        Assert.True(chunks > 1);
        Assert.Equal(digest.OfText(new(text)), digest.OfText(pieces));
        Assert.NotEqual(digest.OfText(new(text)), digest.OfText(new(text[..^1])));
    }

    [Fact]
    public void AWalkThatFailedLeavesNothingInTheNext()
    {
        var digest = new ModelDigest(JsonSerializer.Create(DataBase.JsonModelSettings));
        List<int> value = [1, 2, 3];
        var clean = digest.Of(value);

        // The long text is handed to the hash before the member after it fails.
        Assert.ThrowsAny<JsonException>(() => digest.Of(new FailingValue()));

        Assert.Equal(clean, digest.Of(value));
    }

    /// <summary>Tables of counts as the run's statistics keep them, each with the changes a count can take.</summary>
    public static TheoryData<string> CountChanges => ["count", "key", "removed", "added", "swapped"];

    [Theory]
    [MemberData(nameof(CountChanges))]
    public void EveryChangeOfATableOfCountsMovesItsDigest(string change)
    {
        var digest = new ModelDigest(JsonSerializer.Create(DataBase.JsonModelSettings));
        var items = Enumerable.Range(0, 40).ToDictionary(index => $"Item{index}", index => (long)index + 1);
        var rooms = new Dictionary<RoomHiddenType, long> { [RoomHiddenType.Boss] = 2, [RoomHiddenType.Honor] = 5 };
        var created = new Dictionary<string, int> { ["Chest000"] = 3 };
        var before = (digest.Of(items), digest.Of(rooms), digest.Of(created));
        Assert.Equal(before, (digest.Of(items), digest.Of(rooms), digest.Of(created)));

        switch (change)
        {
            case "count":
                items["Item7"]++;
                rooms[RoomHiddenType.Honor]++;
                created["Chest000"] = -3;
                break;
            case "key":
                items.Remove("Item39");
                items["Item40"] = 40;
                rooms.Remove(RoomHiddenType.Honor);
                rooms[RoomHiddenType.Challenge] = 5;
                created.Remove("Chest000");
                created["Chest001"] = 3;
                break;
            case "removed":
                items.Remove("Item0");
                rooms.Remove(RoomHiddenType.Boss);
                created.Clear();
                break;
            case "added":
                items["Item40"] = 0;
                rooms[RoomHiddenType.Normal] = 0;
                created["Chest001"] = 0;
                break;
            case "swapped":
                (items["Item1"], items["Item2"]) = (items["Item2"], items["Item1"]);
                (rooms[RoomHiddenType.Boss], rooms[RoomHiddenType.Honor]) = (5, 2);
                created["Chest000"] = int.MaxValue;
                break;
        }

        var (itemsAfter, roomsAfter, createdAfter) = (digest.Of(items), digest.Of(rooms), digest.Of(created));
        Assert.NotEqual(before.Item1, itemsAfter);
        Assert.NotEqual(before.Item2, roomsAfter);
        Assert.NotEqual(before.Item3, createdAfter);
    }

    /// <summary>The statistics are walked after every operation: their tables of counts are read without a box.</summary>
    [Fact]
    public void ATableOfCountsIsWalkedWithoutABox()
    {
        var digest = new ModelDigest(JsonSerializer.Create(DataBase.JsonModelSettings));
        var statistics = new DungeonStatistics();
        for (var index = 0; index < 60; index++)
        {
            statistics.AddItem($"Item{index}", index + 1);
        }
        var kept = new ModelDigest.KeptWalk();
        digest.Changes(statistics, kept);

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        statistics.AddItem("Item3", 1);
        Assert.True(digest.Changes(statistics, kept));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 256);
    }

    [Fact]
    public void AKeptWalkTellsEveryChangeWhetherItIsKeptAsBytesOrAsADigest()
    {
        var digest = new ModelDigest(JsonSerializer.Create(DataBase.JsonModelSettings));
        var kept = new ModelDigest.KeptWalk();
        List<int> Few(int last) => [1, 2, last];
        // Some fifty numbers walk past what is kept as bytes, and are kept by their digest.
        List<int> Many(int last) => [.. Enumerable.Range(0, 50), last];

        (List<int> Value, bool IsChanged)[] steps =
        [
            (Few(3), true),
            (Few(3), false),
            (Few(4), true),
            (Many(4), true),
            (Many(4), false),
            (Many(5), true),
            (Few(4), true),
            (Few(4), false),
            ([1, 2], true),
            (Few(4), true),
        ];
        foreach (var (value, isChanged) in steps)
        {
            Assert.Equal(isChanged, digest.Changes(value, kept));
        }

        Assert.ThrowsAny<JsonException>(() => digest.Changes(new FailingValue(), new ModelDigest.KeptWalk()));
        Assert.False(digest.Changes(Few(4), kept));
    }

    /// <summary>
    /// Around the longest walk kept as bytes, the shortest given to the keyed hash and the buffer's end, and past it by
    /// more than the keyed hash's least, a text that differs from another in its first or its last character only, of
    /// ASCII or beyond it, is told apart by both ways of comparing.
    /// </summary>
    [Theory]
    [InlineData(512)]
    [InlineData(513)]
    [InlineData(1535)]
    [InlineData(1536)]
    [InlineData(65_535)]
    [InlineData(65_536)]
    [InlineData(65_537)]
    [InlineData(70_000)]
    public void AChangeAtEitherEndOfAWalkIsToldAtEveryLength(int walked)
    {
        var digest = new ModelDigest(JsonSerializer.Create(DataBase.JsonModelSettings));
        // A text walks as its tag and its length, nine bytes, then one byte for a character of ASCII and three for any
        // other.
        static int Bytes(char character) => char.IsAscii(character) ? 1 : 3;
        string Text(char first, char last) => first + new string('x', walked - 9 - Bytes(first) - Bytes(last)) + last;

        foreach (var (one, other) in new[] { ('a', 'b'), ('\u00e9', '\u00e8') })
        {
            foreach (
                var (before, after) in new[] { (Text(one, one), Text(other, one)), (Text(one, one), Text(one, other)) }
            )
            {
                var kept = new ModelDigest.KeptWalk();
                Assert.True(digest.Changes(before, kept));
                Assert.False(digest.Changes(before, kept));
                Assert.True(digest.Changes(after, kept));
                Assert.NotEqual(digest.Of(before), digest.Of(after));
                Assert.Equal(digest.Of(before), digest.Of(before));
            }
        }
    }

    private static bool IsChangeable(JValue leaf) =>
        leaf.Type != JTokenType.Null && leaf.Parent is not JProperty { Name: "$type" };

    /// <summary>
    /// Changes that keep the value's kind, so that the room can still be read: the first that reads stands. A name
    /// may be one of an enumeration's, and is changed into another of the same.
    /// </summary>
    private static IEnumerable<JToken> Changes(JValue leaf, List<string[]> names) =>
        leaf.Type switch
        {
            JTokenType.Integer => [leaf.Value<long>() + 1],
            JTokenType.Float => [leaf.Value<double>() + 0.5],
            JTokenType.Boolean => [!leaf.Value<bool>()],
            _ when leaf.Value<string>() is { } text && Digit().Match(text) is { Success: true } digit =>
            [
                string.Concat(
                    text.AsSpan(0, digit.Index),
                    ((digit.Value[0] - '0' + 1) % 10).ToString(),
                    text.AsSpan(digit.Index + 1)
                ),
            ],
            _ =>
            [
                .. names
                    .Where(group => group.Contains(leaf.Value<string>()))
                    .SelectMany(group => group.Where(name => name != leaf.Value<string>()).Take(1))
                    .Select(name => (JToken)name),
                leaf.Value<string>() + "x",
            ],
        };

    private static Room? TryChange(JObject original, string path, JToken change)
    {
        var copy = (JObject)original.DeepClone();
        copy.SelectToken(path)!.Replace(change);
        try
        {
            return Read(copy.ToString(Formatting.None));
        }
        catch (Exception exception) when (exception is JsonException or CoreException or ArgumentException)
        {
            return null;
        }
    }

    private static Room Read(string json) => JsonConvert.DeserializeObject<Room>(json, DataBase.JsonModelSettings)!;

    private static string Write(Room room) =>
        JsonConvert.SerializeObject(room, Formatting.None, DataBase.JsonModelSettings);

    [GeneratedRegex("[0-9]")]
    private static partial Regex Digit();

    /// <summary>A value whose second member cannot be read, after a first longer than the walk's buffer.</summary>
    private sealed class FailingValue
    {
        public string Text { get; } = new('a', 70_000);

        public int Broken => throw new InvalidOperationException("unreadable");
    }
}
