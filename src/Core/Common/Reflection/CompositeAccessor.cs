namespace Vantrel.Common.Reflection;

/// <summary>Exposes the properties of several objects as its own.</summary>
public abstract class CompositeAccessor : Accessor
{
    // Filled from the front, with room made for as many parts as the object says it has.
    private IAccessor[] parts;
    private int partCount;
    private AccessLayout? layout = AccessLayout.Empty;

    protected CompositeAccessor(int parts = 3) => this.parts = new IAccessor[parts];

    private ReadOnlySpan<IAccessor> Parts => parts.AsSpan(0, partCount);

    public sealed override bool TryGetAccessInfo(string name, out AccessInfo info)
    {
        foreach (IAccessor part in Parts)
        {
            if (part.TryGetAccessInfo(name, out info))
                return true;
        }
        info = default;
        return false;
    }

    public sealed override bool TryGetAccessInfo(PropertyKey key, out AccessInfo info)
    {
        if (layout is { } known)
        {
            bool found = known.TryFind(key, out int part, out PropertySlot? slot);
            info = found ? new AccessInfo(parts[part], slot!) : default;
            return found;
        }
        foreach (IAccessor part in Parts)
        {
            if (part.TryGetAccessInfo(key, out info))
                return true;
        }
        info = default;
        return false;
    }

    /// <summary>Adds the part's names. A name already taken stays with its first owner, who gets the new value.</summary>
    protected void Expose(IAccessor part)
    {
        if (partCount > 0)
            CopyFromAccessor(part);
        if (partCount == parts.Length)
            Array.Resize(ref parts, parts.Length * 2);
        parts[partCount++] = part;
        layout = part is Accessor { OwnTable: { } table } ? layout?.With(table) : null;
    }

    internal sealed override AccessLayout? Layout => layout;

    internal sealed override object GetPart(int index) => parts[index];

    protected sealed override IEnumerable<AccessInfo> EnumerateAccessInfos() =>
        parts.Take(partCount).SelectMany(part => part.GetAccessInfos().Values).DistinctBy(info => info.Slot.Key.Id);
}
