/*
 * Binds the slots of one table, built once per T and shared by its objects, to the object being
 * asked. T must be the deriving class itself, because the slots cast their owner to the class that
 * declares the property.
 */
namespace Vantrel.Common.Reflection;

/// <summary>Exposes by name the properties of <typeparamref name="T"/>, the deriving class itself.</summary>
public abstract class PropertyAccessor<T> : Accessor
{
    public static PropertyTable Table { get; } = new(typeof(T));

    public sealed override bool TryGetAccessInfo(string name, out AccessInfo info) =>
        TryBind(Table.Find(name), out info);

    public sealed override bool TryGetAccessInfo(PropertyKey key, out AccessInfo info) =>
        TryBind(Table.Find(key), out info);

    internal sealed override PropertyTable? OwnTable => Table;

    protected sealed override IEnumerable<AccessInfo> EnumerateAccessInfos()
    {
        foreach (PropertySlot slot in Table.Slots)
            yield return new AccessInfo(this, slot);
    }
}
