using System.Collections;
using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Vantrel.Model;

namespace Vantrel.Content;

/// <summary>
/// The registry's text as <see cref="DataBase.SerializeToJson"/> writes it, character for character, written in parts
/// on several threads: each member of the registry, and the entries of its large tables in runs. A cold write of the
/// whole is mostly the serializer learning the records' types, and the parts learn theirs side by side. Where the
/// registry's contract, a table's or the settings hold anything that a part written alone might write otherwise than
/// within the whole, that member, or the whole, is written in one piece.
/// </summary>
internal static class RegistryText
{
    /// <summary>A table of more entries than this is written in runs of entries.</summary>
    private const int SplitCount = 64;

    private const int RunsPerThread = 4;

    private const string Indent = "  ";

    private static int Threads => Math.Clamp(Environment.ProcessorCount - 1, 1, 8);

    public static string Write(DataBase data)
    {
        var settings = DataBase.JsonModelSettings;
        if (PlanOf(data, settings) is not { } members)
            return DataBase.SerializeToJson(data);

        List<Run> runs = [.. members.SelectMany(member => member.Runs)];
        try
        {
            // The longest first, so that no thread is left with a long one at the end.
            Parallel.ForEach(
                Partitioner.Create(runs.OrderByDescending(run => run.Weight), EnumerablePartitionerOptions.NoBuffering),
                new ParallelOptions { MaxDegreeOfParallelism = Threads },
                run => run.Write(settings)
            );
        }
        catch (AggregateException failed) when (failed.InnerExceptions.Count > 0)
        {
            ExceptionDispatchInfo.Throw(failed.InnerExceptions[0]);
        }

        return Join(members);
    }

    /// <summary>How many runs the text is written in; none when it is written whole.</summary>
    internal static int CountRuns(DataBase data) =>
        PlanOf(data, DataBase.JsonModelSettings)?.Sum(member => member.Runs.Count) ?? 0;

    /// <summary>The parts as the whole write nests them: each member one level in, a table's entries two.</summary>
    private static string Join(List<Member> members)
    {
        var newLine = Environment.NewLine;
        var whole = new StringBuilder(members.Sum(member => member.Length) + (members.Count << 6));
        whole.Append('{');
        var first = true;
        foreach (var member in members)
        {
            // A null member is left out, as the settings ask.
            if (member.Value is null)
                continue;
            whole.Append(first ? "" : ",").Append(newLine).Append(Indent);
            AppendName(whole, member.Name);
            first = false;
            if (member.Entries is not { } entries)
            {
                AppendNested(whole, member.Runs[0].Texts[0], Indent);
                continue;
            }

            whole.Append('{');
            var index = 0;
            foreach (var text in member.Runs.SelectMany(run => run.Texts))
            {
                whole.Append(index == 0 ? "" : ",").Append(newLine).Append(Indent).Append(Indent);
                AppendName(whole, entries[index++].Key);
                AppendNested(whole, text, Indent + Indent);
            }

            whole.Append(index == 0 ? "" : newLine + Indent).Append('}');
        }

        return whole.Append(first ? "" : newLine).Append('}').ToString();
    }

    private static void AppendName(StringBuilder whole, string name) => whole.Append('"').Append(name).Append("\": ");

    /// <summary>A part written alone, its lines after the first set as far in as it stands in the whole.</summary>
    private static void AppendNested(StringBuilder whole, string text, string indent)
    {
        var newLine = Environment.NewLine;
        var rest = text.AsSpan();
        for (var at = rest.IndexOf(newLine); at >= 0; at = rest.IndexOf(newLine))
        {
            whole.Append(rest[..at]).Append(newLine).Append(indent);
            rest = rest[(at + newLine.Length)..];
        }

        whole.Append(rest);
    }

    /// <summary>
    /// The registry's members in the order that the serializer writes them, each in its runs, or null where a member
    /// written alone could be written otherwise than within the whole.
    /// </summary>
    private static List<Member>? PlanOf(DataBase data, JsonSerializerSettings settings)
    {
        if (
            settings.ContractResolver is not { } resolver
            || resolver.ResolveContract(typeof(DataBase)) is not JsonObjectContract contract
            || settings.Formatting != Formatting.Indented
            || settings.PreserveReferencesHandling != PreserveReferencesHandling.None
            || settings.DefaultValueHandling != DefaultValueHandling.Include
            || settings.NullValueHandling != NullValueHandling.Ignore
            || settings.StringEscapeHandling != StringEscapeHandling.Default
            || settings.Converters.Any(converter => converter.CanConvert(typeof(DataBase)))
            || !IsPlain(contract)
            || contract.ExtensionDataGetter is not null
        )
            return null;

        List<Member> members = [];
        foreach (var property in contract.Properties)
        {
            if (property.Ignored || !property.Readable)
                continue;
            if (!IsPlain(property) || property.PropertyName is not { } name || !IsPlainName(name))
                return null;
            var value = property.ValueProvider!.GetValue(data);
            // A collection's member names no type (see PrivateResolver), which a collection written alone as its
            // declared type does not either.
            if (
                property.TypeNameHandling == TypeNameHandling.None
                && value is not null
                && value.GetType() != property.PropertyType
            )
                return null;
            members.Add(Member.Of(name, property.PropertyType!, value, resolver, settings));
        }

        return members;
    }

    private static bool IsPlain(JsonContainerContract contract) =>
        contract.Converter is null
        && contract.IsReference is null
        && contract.OnSerializingCallbacks.Count + contract.OnSerializedCallbacks.Count == 0
        && contract.OnErrorCallbacks.Count == 0
        && contract.ItemConverter is null
        && contract.ItemIsReference is null
        && contract.ItemTypeNameHandling is null
        && contract.ItemReferenceLoopHandling is null;

    private static bool IsPlain(JsonProperty property) =>
        property.Converter is null
        && property.ShouldSerialize is null
        && property.GetIsSpecified is null
        && property.DefaultValueHandling is null
        && property.NullValueHandling is null
        && property.TypeNameHandling is null or TypeNameHandling.None
        && property.IsReference is null
        && property.ReferenceLoopHandling is null
        && property.ItemConverter is null
        && property.ItemIsReference is null
        && property.ItemTypeNameHandling is null
        && property.ItemReferenceLoopHandling is null
        && property.PropertyType is not null
        && property.ValueProvider is not null;

    /// <summary>A name that the writer writes as it is, with nothing escaped.</summary>
    private static bool IsPlainName(string name) =>
        name.All(letter => letter is >= ' ' and <= '~' and not ('"' or '\\'));

    private sealed record Entry(string Key, object? Value);

    /// <summary>A member of the registry, written whole in one run or, a large table, in runs of its entries.</summary>
    private sealed record Member(string Name, object? Value, Entry[]? Entries, List<Run> Runs)
    {
        public int Length => Runs.Sum(run => run.Texts.Sum(text => text?.Length ?? 0));

        public static Member Of(
            string name,
            Type declared,
            object? value,
            IContractResolver resolver,
            JsonSerializerSettings settings
        )
        {
            if (value is null)
                return new(name, null, null, []);
            if (EntriesOf(value, resolver) is not { } entries)
                return new(name, value, null, [new Run([(value, declared)])]);

            var valueType = ((JsonDictionaryContract)resolver.ResolveContract(value.GetType())).DictionaryValueType!;
            var length = Math.Max(1, entries.Length / (RunsPerThread * Threads));
            List<Run> runs =
            [
                .. entries.Chunk(length).Select(run => new Run([.. run.Select(entry => (entry.Value, valueType))])),
            ];
            return new(name, value, entries, runs);
        }

        /// <summary>
        /// A large table's entries in its order, where each written alone as the table's declared value is written as
        /// it is within the table; null for any other value.
        /// </summary>
        private static Entry[]? EntriesOf(object value, IContractResolver resolver)
        {
            if (
                value is not IDictionary { Count: > SplitCount } table
                || resolver.ResolveContract(value.GetType()) is not JsonDictionaryContract contract
                || !IsPlain(contract)
                || contract.DictionaryKeyType != typeof(string)
                || contract.DictionaryValueType is null
            )
                return null;

            var entries = new Entry[table.Count];
            var index = 0;
            foreach (DictionaryEntry entry in table)
            {
                var key = (string)entry.Key;
                if (!IsPlainName(key) || contract.DictionaryKeyResolver?.Invoke(key) is not { } named || named != key)
                    return null;
                entries[index++] = new(key, entry.Value);
            }

            return entries;
        }
    }

    /// <summary>Values written one after another on one thread, each alone as the type that the whole declares.</summary>
    private sealed class Run((object? Value, Type Declared)[] values)
    {
        public string[] Texts { get; } = new string[values.Length];

        /// <summary>The entries of a table's run count alike; a member written whole counts by its entries.</summary>
        public int Weight => values.Length == 1 ? (values[0].Value as ICollection)?.Count ?? 1 : values.Length;

        public void Write(JsonSerializerSettings settings)
        {
            for (var index = 0; index < values.Length; index++)
            {
                var (value, declared) = values[index];
                Texts[index] = value is null ? "null" : JsonConvert.SerializeObject(value, declared, settings);
            }
        }
    }
}
