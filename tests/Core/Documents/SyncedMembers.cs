/*
 * Walks two trees side by side and reports the first place where they differ, as a path followed
 * by both values. FindDifference picks the way to compare: tracked objects member by member
 * through GetNames, tracked collections entry by entry through CompareEntries, and everything else
 * as JSON text through CompareValues. The first two call FindDifference again for what they hold,
 * and Under puts each step in front of the difference on the way back up. The queries are lazy, so
 * the walk ends at the first difference.
 */
using System.Collections;
using System.Reflection;
using Newtonsoft.Json.Linq;
using Vantrel.Model.Data.Payloads;

namespace Vantrel.Tests.Model.Documents;

/// <summary>Compares two tracked trees in everything that bundles are meant to carry, and in nothing else.</summary>
internal static class SyncedMembers
{
    /// <summary>What a battle scribbles on its spawners. Each side runs the battle, and so keeps these, by itself.</summary>
    private static readonly string[] BattleNotes =
    [
        nameof(MonsterSpawner.IsDropped),
        nameof(HeroSpawner.Statistics),
        "energies",
    ];

    /// <summary>The path of the first difference with both values; null when there is none.</summary>
    public static string? FindDifference(object? left, object? right) =>
        (left, right) switch
        {
            _ when Equals(left, right) => null,
            (null, _) or (_, null) => $": {left ?? "null"} against {right ?? "null"}",
            _ when left.GetType() != right.GetType() => $": {left.GetType().Name} against {right.GetType().Name}",
            (IObjectPayloader one, IObjectPayloader other) => GetNames(one)
                .Union(GetNames(other))
                .Select(name => Under(name, FindDifference(one.GetPayloadValue(name), other.GetPayloadValue(name))))
                .FirstOrDefault(difference => difference is not null),
            (IPayloader and IEnumerable one, IEnumerable other) => CompareEntries(one, other),
            _ => CompareValues(left, right),
        };

    /// <summary>
    /// Entries are paired by position, so two dictionaries with equal entries in another order
    /// count as different. Keys are compared before values, and the left key becomes the step in
    /// the path.
    /// </summary>
    private static string? CompareEntries(IEnumerable left, IEnumerable right)
    {
        var (ones, others) = (left.Cast<object>().Select(Split).ToList(), right.Cast<object>().Select(Split).ToList());
        // The counts must be compared first, because Zip stops at the shorter side and would hide
        // the surplus entries.
        return ones.Count != others.Count
            ? $": {ones.Count} entries against {others.Count}"
            : ones.Zip(
                    others,
                    (one, other) =>
                        Under(one.Key, FindDifference(one.Key, other.Key) ?? FindDifference(one.Value, other.Value))
                )
                .FirstOrDefault(difference => difference is not null);

        // Pairs are recognised by the runtime type's name, since their type arguments vary.
        // Entries of a plain list get their index as key.
        static (object Key, object? Value) Split(object entry, int index) =>
            entry.GetType() is { Name: "KeyValuePair`2" } pair
                ? (pair.GetProperty("Key")!.GetValue(entry)!, pair.GetProperty("Value")!.GetValue(entry))
                : (index, entry);
    }

    private static string? CompareValues(object left, object right)
    {
        var (one, other) = (Write(left), Write(right));
        // Keeps up to 80 shared characters before the difference. With 200 in common the excerpt
        // covers characters 120 to 280; with 30 in common it starts at 0. The shared length fits
        // both texts, so the start is within either.
        var start = Math.Max(0, one.AsSpan().CommonPrefixLength(other) - 80);
        return one == other ? null : $": {Excerpt(one)} against {Excerpt(other)}";

        string Excerpt(string json) => json[start..Math.Min(json.Length, start + 160)];
    }

    private static string Write(object value)
    {
        var json = JToken.Parse(DataBase.SerializeToJson(value));
        // The list is made before anything is removed, because removing members during the walk
        // would disturb it. A plain value such as a number is no container and passes through
        // unchanged. The names are matched at any depth; the one written as a string must be kept
        // in step by hand when the member is renamed.
        foreach (
            var note in (json as JContainer)
                ?.Descendants()
                .OfType<JProperty>()
                .Where(member => BattleNotes.Contains(member.Name))
                .ToList()
                ?? []
        )
            note.Remove();
        return json.ToString(Newtonsoft.Json.Formatting.None);
    }

    /// <summary>The properties in the node's bag, which are the recorded ones, and its tracked children.</summary>
    private static IEnumerable<string> GetNames(IObjectPayloader node)
    {
        // Private fields are not found through a derived type, so the climb goes up to the generic
        // base that declares them. It compares names because each tracked type closes the generic
        // with its own argument; a node without that base would end in a null reference.
        var type = node.GetType();
        while (type.Name != typeof(ObjectPayloader<>).Name)
            type = type.BaseType!;
        const BindingFlags Own = BindingFlags.Instance | BindingFlags.NonPublic;
        var bag = (Array?)type.GetField("properties", Own)!.GetValue(node) ?? Array.Empty<object>();
        // Only the first propertyCount entries of the array are read; the array itself may be null
        // while nothing is recorded.
        var count = (int)type.GetField("propertyCount", Own)!.GetValue(node)!;
        var names = bag.Cast<object>()
            .Take(count)
            .Select(entry => (string)entry.GetType().GetProperty("Name")!.GetValue(entry)!);
        var children = node.GetAccessInfos().Where(member => member.Value.Type.IsAssignableTo(typeof(IPayloader)));
        return names.ToList().Concat(children.Select(member => member.Key));
    }

    /// <summary>
    /// Null passes through, so equal members add no path. Nested calls build it from the inside
    /// out: ": 3 against 4" becomes "/b: 3 against 4" and then "/a/b: 3 against 4".
    /// </summary>
    private static string? Under(object step, string? difference) => difference is null ? null : $"/{step}{difference}";
}
