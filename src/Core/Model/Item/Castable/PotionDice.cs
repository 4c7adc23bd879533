/*
 * Opens into a single stack: the kind is drawn once among those that the type's flags cover, and
 * the whole count goes to it, so a count of 5 gives 5 potions of one kind.
 */
using Newtonsoft.Json;
using Vantrel.Common.Extension;
using Vantrel.Model.Base;
using Vantrel.Model.Item.Dices;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Model.Item.Castable;

/// <summary>Rolls one stack of potions of a single kind.</summary>
public sealed class PotionDice(long count, PotionType type) : IStackableItem, ICastableItem
{
    public long Count { get; } = count;
    public PotionType Type { get; } = type;

    [JsonProperty]
    public string Key => nameof(PotionDice);

    public IItem Copy() => new PotionDice(Count, Type);

    public IStackableItem Add(long count) => new PotionDice(Count + count, Type);

    public IStackableItem Reverse() => new PotionDice(-Count, Type);

    public IEnumerable<IItem> CastItems(DiceCaster caster)
    {
        yield return Cast(caster.Random);
    }

    public Potion Cast(CoreRandom random)
    {
        // HasFlag lets one dice cover several kinds. Finding no matching record is an error rather
        // than an empty result.
        var record =
            DataBase.Instance.PotionBases.Values.Where(potion => Type.HasFlag(potion.Type)).GetRandomItem(random)
            ?? throw new InvalidOperationException($"[PotionDice] Not Found PotionBase Type:{Type}");
        return new Potion(record.Code, Count);
    }
}
