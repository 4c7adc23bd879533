using Vantrel.Model.Item;
using Vantrel.UI.Registries;

namespace Vantrel.UI.InventoryViews;

/// <summary>
/// Marks the static method, beside an item's icon view, that places one kind of item among those that a sort does not
/// rank by its own figure. It takes the item and answers its key; a kind that none marks lies lowest, at 0.
/// </summary>
public sealed class SortsItemAttribute(params Type[] kinds) : ShowsAttribute(kinds);

/// <summary>Orders items by a number. Ranked items lie above hero cards, and those above all but huge stacks of potions.</summary>
public abstract class ItemKeyComparer : IComparer<IStorableItem>
{
    static readonly KindRegistry Unranks = KindRegistry.Of<SortsItemAttribute>(
        typeof(ItemKeyComparer).Assembly,
        typeof(long)
    );

    const long MajorWeight = 100;
    const long RankedWeight = 1_000_000;

    public int Compare(IStorableItem? x, IStorableItem? y) => GetKey(x).CompareTo(GetKey(y));

    protected static long Ranked(int major, int minor) => (major * MajorWeight + minor) * RankedWeight;

    public static KindRegistry UnrankedRegistry => Unranks;

    protected static long Unranked(IStorableItem? item) =>
        item is not null && Unranks.TryShow(item, [], out var key) ? (long)key! : 0;

    protected abstract long GetKey(IStorableItem? item);
}
