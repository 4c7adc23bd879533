/*
 * Holds the settings of one tester battle in the shape that TesterRecords writes to JSON and reads
 * back. Initialize or deserialization fills a record; before that, the lists and most of the
 * numbers may be null. The accessors for a single entity go through First, and First through List,
 * which turn a missing or empty list into an InvalidOperationException. The Order values fix the
 * sequence of the members in the written text.
 */
using Newtonsoft.Json;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Components;

namespace Vantrel.DebugView.EntityTesterJsonFormat;

/// <summary>One test battle of the entity tester: who is tested, the targets around them and how the runs go.</summary>
public sealed class EntitySaveJsonFormat
{
    [JsonProperty(Order = 1)]
    public List<EntityTesterData>? testEntityData;

    [JsonProperty(Order = 2)]
    public List<EntityTesterData>? targetEntityData;

    /// <summary>Kept for the files; each entry's own flag decides.</summary>
    [JsonProperty(Order = 3)]
    public bool enableAttack;

    [JsonProperty(Order = 4)]
    public bool willCreateTile;

    /// <summary>
    /// Kept out of the text because the AngleBetweenTargets property carries the value. Null means
    /// unset until the property is first read.
    /// </summary>
    [JsonIgnore]
    NumberRandom<float>? angleBetweenTargets;

    [JsonProperty(Order = 5)]
    public int Stage { get; set; }

    [JsonProperty(Order = 6)]
    public TargetType TargetType { get; set; }

    [JsonProperty(Order = 7)]
    public TargetType TileType { get; set; }

    [JsonProperty(Order = 8)]
    public NumberRandom<int>? TargetDistance { get; set; }

    [JsonProperty(Order = 9)]
    public NumberRandom<float>? TargetStartAngle { get; set; }

    [JsonProperty(Order = 10)]
    public NumberRandom<float>? IncreasingAngle { get; set; }

    [JsonProperty(Order = 11)]
    public NumberRandom<int>? TargetEntityCount { get; set; }

    [JsonProperty(Order = 12)]
    public NumberRandom<int>? TestCount { get; set; }

    /// <summary>Older files lack it; they read as ten degrees.</summary>
    [JsonProperty(Order = 13)]
    public NumberRandom<float>? AngleBetweenTargets
    {
        // The fallback is stored, so later reads return the same object and edits to it last. It
        // also covers an explicit null in the text, which is why a check for a missing number does
        // not fail here.
        get => angleBetweenTargets ??= NumberRandom.Of(10f, 360, 0);
        set => angleBetweenTargets = value;
    }

    [JsonProperty(Order = 14)]
    public NumberRandom<float>? TestTime { get; set; }

    [JsonProperty(Order = 15)]
    public string? Description { get; set; }

    /// <summary>The entity that a new test starts with: the first of the codes, creatures before monsters.</summary>
    public static string DefaultEntityCode =>
        DataBase
            .Instance.EntityBases.Values.Where(record => record is not ProjectileBase)
            .OrderBy(record => record is MonsterBase)
            .ThenBy(record => record.Code, StringComparer.Ordinal)
            .First()
            .Code;

    /// <summary>
    /// Overwrites the whole record and returns it for chaining. The arguments of Of run number,
    /// max, min, and IsRandom stays false: TargetDistance is a fixed 3, and 15 and 0 matter only
    /// once it is made random.
    /// </summary>
    public EntitySaveJsonFormat Initialize()
    {
        // Read once, since each access filters and sorts the entity table. The two sides get
        // separate entries, so editing one leaves the other alone.
        var code = DefaultEntityCode;
        testEntityData = [new EntityTesterData(code)];
        targetEntityData = [new EntityTesterData(code)];
        enableAttack = false;
        willCreateTile = true;
        Stage = 0;
        TargetType = TargetType.Enemy;
        TileType = TargetType.Enemy;
        TargetDistance = NumberRandom.Of(3, 15, 0);
        TargetStartAngle = NumberRandom.Of(0f, 360, 0);
        IncreasingAngle = NumberRandom.Of(10f, 90, 10);
        TargetEntityCount = NumberRandom.Of(1, 10, 1);
        TestCount = NumberRandom.Of(36, 36, 1);
        AngleBetweenTargets = NumberRandom.Of(10f, 360, 0);
        TestTime = NumberRandom.Of(1f, 30, 1);
        Description = "테스트";
        return this;
    }

    public string GetFirstEntityCode(bool isTester) => First(isTester).code;

    /// <summary>
    /// Changes the code alone, without a lookup in the game data; the entry's stats, rank and lists
    /// stay as they were.
    /// </summary>
    public void SetKey(string code, bool isTestEntity) => First(isTestEntity).code = code;

    public NumberRandom<Fixed> GetEntityComponent(string componentKey, bool isTestEntity) =>
        First(isTestEntity).GetEntityComponent(componentKey);

    /// <summary>
    /// Codes may repeat within a side; the first entry with an exact match is used.
    /// </summary>
    public NumberRandom<Fixed> GetEntityComponent(string entityCode, string componentKey, bool isTestEntity) =>
        (
            List(isTestEntity).FirstOrDefault(entry => entry.code == entityCode)
            ?? throw new ArgumentException("Cant not Find Key")
        ).GetEntityComponent(componentKey);

    /// <summary>
    /// Random is drawn on each call, so two calls can disagree; keep the result where one side must
    /// hold. A draw of exactly 0.5 gives Red.
    /// </summary>
    public General.TeamType GetTargetTeamType() =>
        TargetType switch
        {
            TargetType.Ally => General.TeamType.Blue,
            TargetType.Enemy => General.TeamType.Red,
            TargetType.Random => VisualRandom.Value > 0.5f ? General.TeamType.Blue : General.TeamType.Red,
            _ => throw new ArgumentOutOfRangeException(nameof(TargetType), TargetType, "Not a side of the test"),
        };

    List<EntityTesterData> List(bool isTestEntity) =>
        (isTestEntity ? testEntityData : targetEntityData)
        ?? throw new InvalidOperationException("The test has no entities.");

    /// <summary>
    /// A null first entry is refused in the same way as an empty list.
    /// </summary>
    EntityTesterData First(bool isTestEntity) =>
        List(isTestEntity).FirstOrDefault() ?? throw new InvalidOperationException("The test has no entities.");
}
