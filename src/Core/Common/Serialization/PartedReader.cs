using System.Collections;
using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Vantrel.Common.Serialization;

/// <summary>
/// Reads one large JSON object with its members, and the entries of its larger dictionaries, read on several threads
/// at once and put together in the order of the text. Most of a cold read is the serializer learning the types, and
/// each thread learns those of its own part. Whatever the parts cannot give as one read would, a text that is not a
/// plain object of known members among them, is read the ordinary way, which also reports what is wrong with it.
/// </summary>
internal static class PartedReader
{
    /// <summary>Dictionaries whose text is longer than this are split between threads by their entries.</summary>
    private const int SplitLength = 64 * 1024;

    private static int Threads => Math.Clamp(Environment.ProcessorCount - 1, 1, 8);

    public static T Read<T>(string json, JsonSerializerSettings settings)
        where T : class
    {
        if (Plan(json, typeof(T), settings) is not { } plan)
            return (T)Whole(json, typeof(T), settings);

        var target = plan.Target;
        var results = new object?[plan.Parts.Count];
        var order = Enumerable.Range(0, plan.Parts.Count).OrderByDescending(index => plan.Parts[index].Length);
        try
        {
            // One part at a time to each thread, the longest first, so that no thread is left with a run of long ones.
            Parallel.ForEach(
                Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering),
                new ParallelOptions { MaxDegreeOfParallelism = Threads },
                index => results[index] = plan.Parts[index].Read(json, target, settings)
            );
        }
        catch (AggregateException failed) when (failed.InnerExceptions.Count > 0)
        {
            ExceptionDispatchInfo.Throw(failed.InnerExceptions[0]);
        }

        for (var index = 0; index < plan.Parts.Count; index++)
            plan.Parts[index].Finish(target, results[index]);
        return (T)target;
    }

    /// <summary>How many parts the text is read in; none when it is read whole.</summary>
    internal static int CountParts(string json, Type type, JsonSerializerSettings settings) =>
        Plan(json, type, settings)?.Parts.Count ?? 0;

    private static object Whole(string json, Type type, JsonSerializerSettings settings) =>
        JsonConvert.DeserializeObject(json, type, settings)
        ?? throw new JsonSerializationException($"The text holds no {type.Name}.");

    private sealed record ReadPlan(object Target, List<Part> Parts);

    /// <summary>The parts of the text, or null where only a whole read can be trusted to read it right.</summary>
    private static ReadPlan? Plan(string json, Type type, JsonSerializerSettings settings)
    {
        if (
            settings.ContractResolver?.ResolveContract(type) is not JsonObjectContract contract
            || contract.Converter is not null
            || contract.DefaultCreator is null
            || contract.DefaultCreatorNonPublic
            || contract.OverrideCreator is not null
            || contract.ExtensionDataSetter is not null
            || contract.OnDeserializingCallbacks.Count + contract.OnDeserializedCallbacks.Count > 0
            || contract.OnErrorCallbacks.Count > 0
            || contract.ItemRequired is not null
        )
            return null;

        var start = SkipSpace(json, 0);
        if (start >= json.Length || json[start] != '{' || Members(json, start) is not { } members)
            return null;
        if (SkipSpace(json, members.End + 1) != json.Length)
            return null;

        var parts = new List<Part>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var target = contract.DefaultCreator();
        foreach (var (name, _, valueStart, valueEnd) in members.List)
        {
            var property = contract.Properties.GetClosestMatchProperty(name);
            if (
                !seen.Add(name)
                || property is not { Ignored: false, Writable: true, Readable: true, ValueProvider: not null }
                || property.Converter is not null
                || property.ObjectCreationHandling is not (null or ObjectCreationHandling.Replace)
                || property.TypeNameHandling is not (null or TypeNameHandling.None)
                || property.ItemConverter is not null
                || property.ItemTypeNameHandling is not null
                || property.PropertyType is null
                || property.Required != Required.Default
                || string.CompareOrdinal(json, valueStart, "null", 0, 4) == 0
            )
                return null;

            // A collection is read as its declared type, and a name such as "$type" is left to the whole read.
            var isContainer = json[valueStart] is '{' or '[';
            if (
                json[valueStart] == '{'
                && json.AsSpan(SkipSpace(json, valueStart + 1)).StartsWith("\"$", StringComparison.Ordinal)
            )
                return null;

            var current = property.ValueProvider.GetValue(target);
            if (current is null || !isContainer || property.ObjectCreationHandling == ObjectCreationHandling.Replace)
            {
                parts.Add(new WholeValue(property, valueStart, valueEnd));
                continue;
            }

            // A member that already holds an object is filled, as a whole read fills it.
            if (settings.ContractResolver.ResolveContract(current.GetType()) is not JsonContainerContract held)
                return null;
            if (
                held is JsonDictionaryContract
                && current is IDictionary { IsReadOnly: false, IsFixedSize: false }
                && current.GetType().IsGenericType
                && current.GetType().GetGenericTypeDefinition() == typeof(Dictionary<,>)
                && valueEnd - valueStart > SplitLength
                && json[valueStart] == '{'
                && Members(json, valueStart) is { } entries
            )
            {
                foreach (var slice in Slices(entries.List, valueEnd - valueStart))
                    parts.Add(new Entries(property, current.GetType(), json, slice));
                continue;
            }

            var isFillable = held switch
            {
                JsonDictionaryContract => current is IDictionary { IsReadOnly: false, IsFixedSize: false },
                JsonArrayContract => current is IList { IsReadOnly: false, IsFixedSize: false },
                _ => held is JsonObjectContract,
            };
            if (!isFillable)
                return null;
            parts.Add(new Filled(property, valueStart, valueEnd));
        }

        return new ReadPlan(target, parts);
    }

    /// <summary>Runs of entries of about the same length, as many as there are threads to read them.</summary>
    private static IEnumerable<List<(string Name, int NameStart, int Start, int End)>> Slices(
        List<(string Name, int NameStart, int Start, int End)> entries,
        int length
    )
    {
        var share = length / (Threads * 2) + 1;
        var slice = new List<(string, int, int, int)>();
        var sliceStart = entries.Count > 0 ? entries[0].Start : 0;
        foreach (var entry in entries)
        {
            slice.Add(entry);
            if (entry.End - sliceStart < share)
                continue;
            yield return slice;
            (slice, sliceStart) = ([], entry.End);
        }

        if (slice.Count > 0)
            yield return slice;
    }

    private abstract class Part(JsonProperty property)
    {
        protected JsonProperty Property => property;

        public abstract int Length { get; }

        /// <summary>Runs on any thread; it touches nothing of the target but its own member.</summary>
        public abstract object? Read(string json, object target, JsonSerializerSettings settings);

        /// <summary>Runs on the caller's thread, part after part in the order of the text.</summary>
        public virtual void Finish(object target, object? value) { }

        protected static JsonTextReader Reader(string text) =>
            new(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
    }

    private sealed class WholeValue(JsonProperty property, int start, int end) : Part(property)
    {
        public override int Length => end - start;

        public override object? Read(string json, object target, JsonSerializerSettings settings) =>
            JsonConvert.DeserializeObject(json[start..end], Property.PropertyType, settings);

        public override void Finish(object target, object? value) => Property.ValueProvider!.SetValue(target, value);
    }

    private sealed class Filled(JsonProperty property, int start, int end) : Part(property)
    {
        public override int Length => end - start;

        public override object? Read(string json, object target, JsonSerializerSettings settings)
        {
            using var reader = Reader(json[start..end]);
            JsonSerializer.Create(settings).Populate(reader, Property.ValueProvider!.GetValue(target)!);
            return null;
        }
    }

    /// <summary>Entries of a dictionary, read into one of their own and added to the member's in their order.</summary>
    private sealed class Entries(
        JsonProperty property,
        Type type,
        string json,
        List<(string Name, int NameStart, int Start, int End)> slice
    ) : Part(property)
    {
        private readonly int start = slice[0].NameStart;
        private readonly int end = slice[^1].End;

        public override int Length => end - start;

        public override object? Read(string _, object target, JsonSerializerSettings settings) =>
            JsonConvert.DeserializeObject("{" + json[start..end] + "}", type, settings);

        public override void Finish(object target, object? value)
        {
            var into = (IDictionary)Property.ValueProvider!.GetValue(target)!;
            foreach (DictionaryEntry entry in (IDictionary)value!)
                into[entry.Key] = entry.Value;
        }
    }

    private sealed record MemberList(List<(string Name, int NameStart, int Start, int End)> List, int End);

    /// <summary>
    /// The members of the object that opens at the index: each name and where its value starts and ends, and where
    /// the object closes. Null for a text this does not take apart, such as a name with an escape in it.
    /// </summary>
    private static MemberList? Members(string json, int open)
    {
        var list = new List<(string, int, int, int)>();
        var at = SkipSpace(json, open + 1);
        if (at < json.Length && json[at] == '}')
            return new(list, at);

        while (at < json.Length && json[at] == '"')
        {
            var nameStart = at;
            var close = json.IndexOf('"', at + 1);
            if (close < 0 || json.AsSpan(at + 1, close - at - 1).Contains('\\'))
                return null;
            var name = json[(at + 1)..close];
            at = SkipSpace(json, close + 1);
            if (at >= json.Length || json[at] != ':')
                return null;
            var start = SkipSpace(json, at + 1);
            var end = SkipValue(json, start);
            if (end < 0)
                return null;
            list.Add((name, nameStart, start, end));
            at = SkipSpace(json, end);
            if (at < json.Length && json[at] == '}')
                return new(list, at);
            if (at >= json.Length || json[at] != ',')
                return null;
            at = SkipSpace(json, at + 1);
        }

        return null;
    }

    /// <returns>The index just past the value that starts at the index, or -1 if it does not end.</returns>
    private static int SkipValue(string json, int at)
    {
        var depth = 0;
        for (; at < json.Length; at++)
        {
            switch (json[at])
            {
                case '"':
                    at++;
                    while (at < json.Length && json[at] != '"')
                        at += json[at] == '\\' ? 2 : 1;
                    if (at >= json.Length)
                        return -1;
                    if (depth == 0)
                        return at + 1;
                    break;
                case '{' or '[':
                    depth++;
                    break;
                case '}' or ']':
                    if (depth == 0)
                        return at;
                    if (--depth == 0)
                        return at + 1;
                    break;
                case ',' when depth == 0:
                    return at;
            }
        }

        return depth == 0 ? at : -1;
    }

    private static int SkipSpace(string json, int at)
    {
        while (at < json.Length && char.IsWhiteSpace(json[at]))
            at++;
        return at;
    }
}
