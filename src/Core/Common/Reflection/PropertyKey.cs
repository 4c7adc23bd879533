using System.Collections.Concurrent;

namespace Vantrel.Common.Reflection;

/// <summary>
/// A property name resolved once, so that every table finds it by number. Keys live as long as the process: make them
/// from code and static data, never from what a player sends.
/// </summary>
public sealed class PropertyKey
{
    private static readonly ConcurrentDictionary<string, int> Ids = new(StringComparer.OrdinalIgnoreCase);
    private static int lastId = -1;

    private PropertyKey(string name, int id) => (Name, Id) = (name, id);

    public string Name { get; }

    internal int Id { get; }

    public static PropertyKey Of(string name) => new(name, Ids.GetOrAdd(name, _ => Interlocked.Increment(ref lastId)));

    public override string ToString() => Name;
}
