namespace Vantrel.Common.Reflection;

/// <summary>Exposes the properties of several objects as its own.</summary>
public abstract class CompositeAccessor : Accessor
{
    private IAccessor[] parts = [];
    private AccessLayout? layout = AccessLayout.Empty;

    public sealed override bool TryGetAccessInfo(string name, out AccessInfo info)
    {
        foreach (IAccessor part in parts)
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
        foreach (IAccessor part in parts)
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
        if (parts.Length > 0)
            CopyFromAccessor(part);
        parts = [.. parts, part];
        layout = part is Accessor { OwnTable: { } table } ? layout?.With(table) : null;
    }

    internal sealed override AccessLayout? Layout => layout;

    internal sealed override object GetPart(int index) => parts[index];

    protected sealed override IEnumerable<AccessInfo> EnumerateAccessInfos() =>
        parts.SelectMany(part => part.GetAccessInfos().Values).DistinctBy(info => info.Slot.Key.Id);
}
