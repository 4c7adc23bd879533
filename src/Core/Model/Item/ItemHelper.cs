using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Item;

/// <summary>
/// Turns stored rewards, goods and prices into the items actually granted or charged.
/// All results are lazy: every enumeration rolls and copies anew.
/// </summary>
public static class ItemHelper
{
    /// <summary>As <see cref="UnpackSaleItem"/>, but gold grows with the stage and the gold find.</summary>
    public static IEnumerable<IItem> UnpackRewardItem(this IItem item, DiceCaster caster)
    {
        if (item is Gold gold)
        {
            yield return new Gold((double)(gold.Count * (1 + caster.Provider.GoldFind)), caster.Provider.Stage);
            yield break;
        }

        foreach (var unpacked in item.UnpackSaleItem(caster))
            yield return unpacked;
    }

    /// <summary>Casts a dice without the bonuses of the run, copies an inventory item and passes anything else on.</summary>
    public static IEnumerable<IItem> UnpackSaleItem(this IItem item, DiceCaster caster)
    {
        if (item is not ICastableItem dice)
        {
            yield return item is IStorableItem storable ? (IItem)storable.Clone() : item;
            yield break;
        }

        foreach (var rolled in dice.CastItems(caster.BonusRemovedCaster))
            yield return rolled;
    }

    public static IEnumerable<ICurrencyItem> UnpackCostItem(this ICurrencyItem item, IDiceProvider provider)
    {
        yield return item is Gold ? new Gold(item.Count, provider.Stage) : item;
    }

    /// <summary>The items that do not stack, then one summed item for each key in order of first appearance.</summary>
    public static IEnumerable<IItem> Stack(this IEnumerable<IItem> items)
    {
        var stacks = new OrderedDictionary<string, IStackableItem>();
        foreach (var item in items)
        {
            if (item is IStackableItem amount)
                stacks[amount.Key] = stacks.TryGetValue(amount.Key, out var stack) ? stack.Add(amount.Count) : amount;
            else
                yield return item;
        }

        foreach (var stack in stacks.Values)
            yield return stack;
    }
}
