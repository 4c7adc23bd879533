using System.Collections;
using Newtonsoft.Json;

namespace Vantrel.Model.Data;

/// <summary>A list of texts that is stored and replaced as one value.</summary>
public sealed class Strings : IReadOnlyList<string>
{
    public Strings() => Values = [];

    /// <summary>Wraps the list without copying it.</summary>
    public Strings(List<string> values) => Values = values;

    [JsonConstructor]
    public Strings(IEnumerable<string> values) => Values = [.. values];

    public static Strings Empty => new();

    public IReadOnlyList<string> Values { get; }
    public int Count => Values.Count;

    public string this[int index] => Values[index];

    public IEnumerator<string> GetEnumerator() => Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
