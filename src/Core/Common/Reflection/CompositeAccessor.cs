using System.Runtime.CompilerServices;

namespace Vantrel.Common.Reflection;

/// <summary>Exposes the properties of several objects as its own.</summary>
public abstract class CompositeAccessor : Accessor
{
    // Most objects have three parts at most, held in fields of their own; any further parts go to an array that
    // grows as they come. A field for its first size would make every entity, each projectile's too, a word larger.
    private const int PartsInFields = 3;
    private IAccessor? first,
        second,
        third;
    private IAccessor[]? further;
    private int partCount;
    private AccessLayout? layout = AccessLayout.Empty;

    public sealed override bool TryGetAccessInfo(string name, out AccessInfo info)
    {
        for (int index = 0; index < partCount; index++)
        {
            if (PartAt(index).TryGetAccessInfo(name, out info))
                return true;
        }
        info = default;
        return false;
    }

    // Inlined where the class is known, as on every read of a board's entity: the layout is nearly always known.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public sealed override bool TryGetAccessInfo(PropertyKey key, out AccessInfo info)
    {
        if (layout is { } known)
        {
            bool found = known.TryFind(key, out int part, out PropertySlot? slot);
            info = found ? new AccessInfo(PartAt(part), slot!) : default;
            return found;
        }
        return TryFindInParts(key, out info);
    }

    private bool TryFindInParts(PropertyKey key, out AccessInfo info)
    {
        for (int index = 0; index < partCount; index++)
        {
            if (PartAt(index).TryGetAccessInfo(key, out info))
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
        switch (partCount)
        {
            case 0:
                first = part;
                break;
            case 1:
                second = part;
                break;
            case 2:
                third = part;
                break;
            default:
                further ??= new IAccessor[1];
                if (partCount - PartsInFields == further.Length)
                    Array.Resize(ref further, further.Length * 2);
                further[partCount - PartsInFields] = part;
                break;
        }
        partCount++;
        layout = part is Accessor { OwnTable: { } table } ? layout?.With(table) : null;
    }

    internal sealed override AccessLayout? Layout => layout;

    /// <summary>The parts exposed first, second and third, for a class that knows what it exposed in that order.</summary>
    protected IAccessor? FirstPart => first;

    protected IAccessor? SecondPart => second;

    protected IAccessor? ThirdPart => third;

    internal sealed override object GetPart(int index) => PartAt(index);

    /// <summary>How many parts have been exposed.</summary>
    protected int PartCount => partCount;

    protected sealed override IEnumerable<AccessInfo> EnumerateAccessInfos() =>
        Enumerable
            .Range(0, partCount)
            .SelectMany(index => PartAt(index).GetAccessInfos().Values)
            .DistinctBy(info => info.Slot.Key.Id);

    /// <summary>A part by the order in which it was exposed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    protected IAccessor PartAt(int index) =>
        index switch
        {
            0 => first!,
            1 => second!,
            2 => third!,
            _ => further![index - PartsInFields],
        };
}
