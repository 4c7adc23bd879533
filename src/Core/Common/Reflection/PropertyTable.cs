using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Reflection;

namespace Vantrel.Common.Reflection;

/// <summary>The properties of one class that can be read and written by name, ignoring letter case.</summary>
public sealed class PropertyTable
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly FrozenDictionary<string, PropertySlot> byName;
    private readonly PropertySlot?[] byKey;

    internal PropertyTable(Type type)
    {
        Slots = [.. FindProperties(type).Select(PropertySlot.Create)];
        byName = Slots
            .ToDictionary(slot => slot.Name, StringComparer.OrdinalIgnoreCase)
            .ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);
        byKey = new PropertySlot?[Slots.IsEmpty ? 0 : Slots.Max(slot => slot.Key.Id) + 1];
        foreach (PropertySlot slot in Slots)
            byKey[slot.Key.Id] = slot;
    }

    /// <summary>In order of declaration: the class's own, then those of each base class.</summary>
    public ImmutableArray<PropertySlot> Slots { get; }

    public PropertySlot? Find(string name) => byName.TryGetValue(name, out PropertySlot? slot) ? slot : null;

    /// <summary>One more than the largest number of a key that the table holds.</summary>
    internal int KeyCount => byKey.Length;

    public PropertySlot? Find(PropertyKey key) => key.Id < byKey.Length ? byKey[key.Id] : null;

    private static IEnumerable<PropertyInfo> FindProperties(Type type) =>
        GetLineage(type)
            .SelectMany(level => level.GetProperties(Declared).OrderBy(property => property.MetadataToken))
            .Where(property => property is { CanRead: true, CanWrite: true } && HasPlainName(property))
            .DistinctBy(property => property.Name)
            .Where(property => !Attribute.IsDefined(property, typeof(NonAccessedAttribute), inherit: true));

    private static IEnumerable<Type> GetLineage(Type type)
    {
        for (Type? level = type; level is not null; level = level.BaseType)
            yield return level;
    }

    // Neither an indexer nor the explicit implementation of an interface.
    private static bool HasPlainName(PropertyInfo property) =>
        property.GetIndexParameters().Length == 0 && !property.Name.Contains('.');
}
