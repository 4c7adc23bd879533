/*
 * Turns a test record into labelled JSON, and turns bytes or text back into a record that has
 * passed Check. Reading goes in stages: size and UTF-8 for bytes, then parsing, the type label,
 * conversion, and the limits on counts and ranges. The first stage that fails ends the read with
 * null and a message in problem; success leaves problem empty. ReadList sends its items through
 * the same text Read, so a shipped scenario obeys the same rules as a saved file. Settings serves
 * both writing and conversion, so a change there touches both directions.
 */
using System.Reflection;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;
using Vantrel.Common.Serialization;
using Vantrel.Model;
using Vantrel.Model.Battle.Components;

namespace Vantrel.DebugView.EntityTesterJsonFormat;

/// <summary>
/// The text of a test record, and its check. A file names its own type, but only as a label to compare: no type is
/// ever looked up from a file.
/// </summary>
public static class TesterRecords
{
    /// <summary>The label that a saved record carries first.</summary>
    public const string TypeName =
        "Vantrel.DebugView.EntityTesterJsonFormat.EntitySaveJsonFormat, Vantrel.Client.DebugView";

    public const string TypeMember = "$type";

    /// <summary>Far more than any test needs, and little enough to read at once.</summary>
    public const int MaxBytes = 1024 * 1024;

    /// <summary>
    /// Nesting allowed both while parsing and while converting; deeper text fails as a
    /// JsonException and is refused.
    /// </summary>
    const int MaxDepth = 32;
    /// <summary>
    /// Counted for each side separately: 32 tested entities and 32 targets pass together.
    /// </summary>
    const int MaxEntries = 32;
    /// <summary>
    /// Applies to each code list of an entry by itself.
    /// </summary>
    const int MaxCodes = 64;
    const int MaxRuns = 1000;
    const int MaxTargets = 100;
    const int MaxSeconds = 600;
    /// <summary>
    /// Ten full turns, allowed in either direction.
    /// </summary>
    const int MaxAngle = 3600;
    const double MaxStat = 1e9;

    /// <summary>
    /// Taken from Combat by reflection, so a new writable public Fixed property there is accepted
    /// in records without a change here. Case is ignored when names are compared.
    /// </summary>
    static readonly HashSet<string> CombatStats = typeof(Combat)
        .GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Where(property => property.PropertyType == typeof(Fixed) && property.CanWrite)
        .Select(property => property.Name)
        .ToHashSet(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Replace makes a list from the text take the place of a default one instead of adding to it.
    /// Metadata handling is off, so a "$type" member never picks a type, and strings that look like
    /// dates stay strings.
    /// </summary>
    static readonly JsonSerializerSettings Settings = new()
    {
        Formatting = Formatting.Indented,
        Converters = [new StringEnumConverter(), new CoreJsonConverter()],
        TypeNameHandling = TypeNameHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        ContractResolver = new PrivateResolver(),
        NullValueHandling = NullValueHandling.Include,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        MaxDepth = MaxDepth,
        DateParseHandling = DateParseHandling.None,
    };

    /// <summary>
    /// Runs no Check; the limits apply when a text is read.
    /// </summary>
    public static string Write(EntitySaveJsonFormat record)
    {
        var serializer = JsonSerializer.Create(Settings);
        var members = JObject.FromObject(record, serializer);
        // JObject keeps the order of insertion, so creating the root with the label puts it ahead
        // of the members added below. Values that already have a parent are cloned on adding, so
        // the loop does not disturb the collection it walks.
        var root = new JObject(new JProperty(TypeMember, TypeName));
        foreach (var member in members.Properties())
            root.Add(member.Name, member.Value);
        return root.ToString(Formatting.Indented, [.. Settings.Converters]);
    }

    public static byte[] WriteBytes(EntitySaveJsonFormat record) => new UTF8Encoding(false).GetBytes(Write(record));

    /// <summary>A record from the bytes of a file, or why there is none.</summary>
    public static EntitySaveJsonFormat? Read(ReadOnlySpan<byte> bytes, out string problem)
    {
        // The length is tested before decoding, so an oversized input costs no string. Exactly
        // MaxBytes still passes.
        if (bytes.Length == 0)
            return Refuse("빈 파일입니다", out problem);
        if (bytes.Length > MaxBytes)
            return Refuse($"파일이 너무 큽니다 ({bytes.Length:N0} 바이트)", out problem);

        string text;
        try
        {
            // Without throwOnInvalidBytes, broken bytes would silently become replacement
            // characters and could end up in a description or code.
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return Refuse("UTF-8 글이 아닙니다", out problem);
        }
        return Read(text, out problem);
    }

    /// <summary>
    /// Common path for decoded files, shipped texts and the items of ReadList.
    /// </summary>
    public static EntitySaveJsonFormat? Read(string text, out string problem)
    {
        JObject root;
        try
        {
            using var reader = new JsonTextReader(new StringReader(text))
            {
                MaxDepth = MaxDepth,
                DateParseHandling = DateParseHandling.None,
            };
            root = JObject.Load(reader);
            // Load stops at the closing brace, so one more Read is needed to notice text after the
            // record. A trailing comment is let through.
            if (reader.Read() && reader.TokenType != JsonToken.Comment)
                return Refuse("기록 뒤에 다른 글이 있습니다", out problem);
        }
        catch (JsonException error)
        {
            return Refuse($"JSON이 아닙니다: {error.Message}", out problem);
        }

        // Collected into a list first, because removing a property while Descendants is being
        // walked would break the enumeration.
        var labels = root.Descendants().OfType<JProperty>().Where(member => member.Name == TypeMember).ToList();
        foreach (var label in labels)
        {
            // A label may stand only on the root and must be a string equal to TypeName. A record
            // without any label passes.
            if (
                label.Parent != root
                || label.Value is not JValue { Type: JTokenType.String } value
                || (string)value! != TypeName
            )
                return Refuse($"다른 종류의 기록입니다: {label.Value}", out problem);
        }
        // The label is no member of the record, so it is taken out before conversion.
        foreach (var label in labels)
            label.Remove();

        EntitySaveJsonFormat? record;
        try
        {
            // Each entity is built by EntityTesterDataConverter. A missing code raises a
            // JsonException and a code unknown to the game data an ArgumentException; the filter
            // below turns both into a refusal, while exception types it does not list go on to the
            // caller.
            record = root.ToObject<EntitySaveJsonFormat>(JsonSerializer.Create(Settings));
        }
        catch (Exception error)
            when (error is JsonException or ArgumentException or InvalidCastException or FormatException)
        {
            return Refuse($"기록을 읽을 수 없습니다: {error.Message}", out problem);
        }

        if (record is null)
            return Refuse("기록이 비어 있습니다", out problem);
        // Check gives null for a fit record, so a non-null result is the message to refuse with.
        return Check(record) is { } fault ? Refuse(fault, out problem) : Accept(record, out problem);
    }

    /// <summary>A list of records, such as a shipped scenario, or why it cannot be read: the first bad record names itself.</summary>
    public static List<EntitySaveJsonFormat>? ReadList(string text, out string problem)
    {
        JArray items;
        try
        {
            using var reader = new JsonTextReader(new StringReader(text))
            {
                MaxDepth = MaxDepth,
                DateParseHandling = DateParseHandling.None,
            };
            items = JArray.Load(reader);
        }
        catch (JsonException error)
        {
            problem = $"JSON 목록이 아닙니다: {error.Message}";
            return null;
        }

        var records = new List<EntitySaveJsonFormat>();
        // The index counts from 0, so a fault in the second record is reported as number 1. An
        // empty array gives an empty list, not null.
        foreach (var (index, item) in items.Index())
        {
            // Written back to text so that the item becomes a root of its own, which lets it carry
            // its own label and pass every stage of Read.
            var record = item is JObject ? Read(item.ToString(), out var fault) : Refuse("기록이 아닙니다", out fault);
            if (record is null)
            {
                // One bad record drops the whole list, including those already read.
                problem = $"{index}번 기록: {fault}";
                return null;
            }
            records.Add(record);
        }
        problem = "";
        return records;
    }

    /// <summary>What makes a record unfit to run, or null.</summary>
    public static string? Check(EntitySaveJsonFormat record)
    {
        // The entity debug panel saves whatever was made, which may be one side only.
        if (
            record.testEntityData is not { } tested
            || record.targetEntityData is not { } targets
            || tested.Count + targets.Count == 0
        )
            return "시험할 개체나 목표 개체가 있어야 합니다";
        if (tested.Count > MaxEntries || targets.Count > MaxEntries)
            return $"개체는 {MaxEntries}개까지입니다";
        // Evaluated lazily, tested entities before targets, so the first fault found is the one
        // reported.
        if (tested.Concat(targets).Select(CheckEntry).FirstOrDefault(fault => fault is not null) is { } entryFault)
            return entryFault;
        if (record.Stage > DataBase.MaxStage)
            return $"스테이지는 {DataBase.MaxStage}까지입니다";
        // The enum converter also takes plain numbers, so a value such as 7 can arrive without
        // matching any named side.
        if (!Enum.IsDefined(record.TargetType) || !Enum.IsDefined(record.TileType))
            return "목표의 편이 잘못되었습니다";

        // Each call gives null when its number is fine, so the chain stops at the first fault.
        // AngleBetweenTargets cannot fail as missing, since its getter supplies a default.
        return CheckNumber(nameof(record.TargetDistance), record.TargetDistance, 0, MaxTargets)
            ?? CheckNumber(nameof(record.TargetStartAngle), record.TargetStartAngle, -MaxAngle, MaxAngle)
            ?? CheckNumber(nameof(record.IncreasingAngle), record.IncreasingAngle, -MaxAngle, MaxAngle)
            ?? CheckNumber(nameof(record.TargetEntityCount), record.TargetEntityCount, 0, MaxTargets)
            ?? CheckNumber(nameof(record.TestCount), record.TestCount, 0, MaxRuns)
            ?? CheckNumber(nameof(record.AngleBetweenTargets), record.AngleBetweenTargets, -MaxAngle, MaxAngle)
            ?? CheckNumber(nameof(record.TestTime), record.TestTime, 0, MaxSeconds);
    }

    /// <summary>
    /// Gives the first fault of an entry, or null. The entry itself can be null, because the
    /// converter returns null for a JSON null in the list.
    /// </summary>
    static string? CheckEntry(EntityTesterData? entry)
    {
        if (entry is null)
            return "빈 개체가 있습니다";
        // A null list compares as false here and passes.
        if (entry.nodeBoardCodes?.Count > MaxCodes || entry.traitCodes?.Count > MaxCodes)
            return $"{entry.code}: 코드가 너무 많습니다";
        if (entry.Position != EntityTesterData.Unplaced && !IsOnMap(entry.Position))
            return $"{entry.code}: 위치 {entry.Position}가 전장 밖입니다";
        if (!Enum.IsDefined(entry.entityRank))
            return $"{entry.code}: 등급이 잘못되었습니다";
        foreach (var (name, value) in entry.Components ?? [])
        {
            if (!CombatStats.Contains(name))
                return $"{entry.code}: '{name}'는 전투 능력치가 아닙니다";
            // The text may hold null for a stat, so this test comes before its members are read.
            // Max and Min are checked even when the stat is fixed.
            if (value is null || !IsModestStat(value.Number) || !IsModestStat(value.Max) || !IsModestStat(value.Min))
                return $"{entry.code}: '{name}' 값이 잘못되었습니다";
        }
        return null;
    }

    /// <summary>False for a value that is no number, which no comparison would catch.</summary>
    static bool IsModestStat(double value) => Math.Abs(value) <= MaxStat;

    /// <summary>
    /// The lower edges belong to the map and the upper ones do not: on a width of 10, X 0 is inside
    /// and X 10 is outside.
    /// </summary>
    static bool IsOnMap(Vector position) =>
        position.X >= 0
        && position.Y >= 0
        && position.X < Maps.BattleMap.GridSize.Width
        && position.Y < Maps.BattleMap.GridSize.Height;

    /// <summary>
    /// Tests a number against an inclusive range and gives a message or null. Number must fit even
    /// when it is random; Min and Max are looked at only then.
    /// </summary>
    static string? CheckNumber<T>(string name, NumberRandom<T>? number, int lowest, int highest)
        where T : struct
    {
        if (number is null)
            return $"{name}이(가) 없습니다";
        // Converted to double so that one comparison serves int and float; IsFinite refuses NaN
        // and infinities.
        var value = Convert.ToDouble(number.Number, System.Globalization.CultureInfo.InvariantCulture);
        var isInRange = double.IsFinite(value) && value >= lowest && value <= highest;
        // A draw never reaches Max, so Max may be one above the limit: TestCount allows 1000, and
        // a Max of 1001 is what lets 1000 be drawn. Min may equal Max, since Draw then returns Min
        // without a draw.
        if (number.IsRandom)
            isInRange &= number.Min >= lowest && number.Max <= highest + 1 && number.Min <= number.Max;
        return isInRange ? null : $"{name}은(는) {lowest}에서 {highest} 사이여야 합니다";
    }

    /// <summary>
    /// Sets the message and returns null in one expression, so callers can return it directly or
    /// use it in a conditional.
    /// </summary>
    static EntitySaveJsonFormat? Refuse(string fault, out string problem)
    {
        problem = fault;
        return null;
    }

    static EntitySaveJsonFormat Accept(EntitySaveJsonFormat record, out string problem)
    {
        problem = "";
        return record;
    }
}
