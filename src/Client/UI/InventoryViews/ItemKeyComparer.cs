using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;

namespace Vantrel.UI.InventoryViews;

/// <summary>Orders items by a number. Ranked items lie above hero cards, and those above all but huge stacks of potions.</summary>
public abstract class ItemKeyComparer : IComparer<IStorableItem>
{
    const long HeroCardKey = 1000;
    const long MajorWeight = 100;
    const long RankedWeight = 1_000_000;

    public int Compare(IStorableItem? x, IStorableItem? y) => GetKey(x).CompareTo(GetKey(y));

    protected static long Ranked(int major, int minor) => (major * MajorWeight + minor) * RankedWeight;

    protected static long Unranked(IStorableItem? item) =>
        item switch
        {
            HeroCard => HeroCardKey,
            Potion potion => potion.Count,
            _ => 0,
        };

    protected abstract long GetKey(IStorableItem? item);
}
