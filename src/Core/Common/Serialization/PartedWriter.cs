using System.Collections;
using System.Collections.Concurrent;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Vantrel.Common.Serialization;

/// <summary>
/// Lets the serializer learn the types of one large object on several threads before it is written whole: its members,
/// and the values of its larger dictionaries in runs, are written to nowhere side by side. Most of a cold write is the
/// learning, and the whole write that follows, on one thread as ever, then finds every type known. Nothing of what
/// the object writes changes.
/// </summary>
internal static class PartedWriter
{
    /// <summary>A dictionary of more entries than this is written in runs of this many values.</summary>
    private const int RunLength = 64;

    private static int Threads => Math.Clamp(Environment.ProcessorCount - 1, 1, 8);

    public static void Learn(object value, JsonSerializerSettings settings)
    {
        if (settings.ContractResolver?.ResolveContract(value.GetType()) is not JsonObjectContract contract)
            return;

        var parts = new List<object>();
        foreach (var property in contract.Properties)
        {
            if (property is not { Ignored: false, Readable: true, ValueProvider: { } reader })
                continue;
            switch (reader.GetValue(value))
            {
                case IDictionary { Count: > RunLength } entries:
                    parts.AddRange(entries.Values.Cast<object?>().OfType<object>().Chunk(RunLength));
                    break;
                case { } member:
                    parts.Add(member);
                    break;
            }
        }

        Parallel.ForEach(
            Partitioner.Create(parts, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = Threads },
            () => JsonSerializer.Create(settings),
            (part, _, serializer) =>
            {
                serializer.Serialize(TextWriter.Null, part);
                return serializer;
            },
            _ => { }
        );
    }
}
