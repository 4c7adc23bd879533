using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Vantrel.Common.Reflection;

/// <summary>
/// The tables of an accessor's parts, in order, with each name resolved to the first part that has it. Accessors
/// made of parts of the same classes share one layout, so a name is looked for in the parts only once per layout,
/// and a copy from a class of accessor is planned only once.
/// </summary>
internal sealed class AccessLayout
{
    public static readonly AccessLayout Empty = new([]);

    private readonly ConcurrentDictionary<PropertyTable, AccessLayout> extensions = new();
    private readonly ConcurrentDictionary<PropertyTable, CopyStep[]> copies = new();
    private readonly PropertyTable[] tables;
    private readonly Place[] byKey;

    private AccessLayout(PropertyTable[] tables)
    {
        this.tables = tables;
        byKey = new Place[tables.Length == 0 ? 0 : tables.Max(table => table.KeyCount)];
        for (int part = tables.Length - 1; part >= 0; part--)
        {
            foreach (PropertySlot slot in tables[part].Slots)
                byKey[slot.Key.Id] = new Place(part, slot);
        }
    }

    public AccessLayout With(PropertyTable table) =>
        extensions.GetOrAdd(table, static (added, layout) => new AccessLayout([.. layout.tables, added]), this);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryFind(PropertyKey key, out int part, out PropertySlot? slot)
    {
        (part, slot) = key.Id < byKey.Length ? byKey[key.Id] : default;
        return slot is not null;
    }

    /// <summary>Each property of the source that has a place here, in the source's order.</summary>
    public CopyStep[] CopiesFrom(PropertyTable source) =>
        copies.TryGetValue(source, out CopyStep[]? steps) ? steps : copies.GetOrAdd(source, Plan(source));

    private CopyStep[] Plan(PropertyTable source) =>
        [
            .. source
                .Slots.Select(from =>
                    TryFind(from.Key, out int part, out PropertySlot? to) ? new CopyStep(from, part, to) : null
                )
                .OfType<CopyStep>(),
        ];

    internal sealed record CopyStep(PropertySlot From, int Part, PropertySlot? To);

    private readonly record struct Place(int Part, PropertySlot? Slot);
}
