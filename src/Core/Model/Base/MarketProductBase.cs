using Newtonsoft.Json;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Dices;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Model.Base;

/// <summary>A product of the market: its price, its goods, its stock and what unlocks it.</summary>
[method: JsonConstructor]
public sealed class MarketProductBase(
    MarketProductCode code,
    string title,
    int maxCount,
    int rechargeSeconds,
    ICurrencyItem? costItem,
    List<IItem> saleItems
) : IKey
{
    public MarketProductBase(MarketProductCode code, string title, ICurrencyItem? costItem, List<IItem> saleItems)
        : this(code, title, 1, 0, costItem, saleItems) { }

    public MarketProductCode Code { get; } = code;
    public string Title { get; } = title;

    /// <summary>Whether <see cref="PreviousStepCode"/> has to be bought first.</summary>
    public bool IsStepUpProduct { get; init; }
    public MarketProductCode PreviousStepCode { get; init; }

    /// <summary>Whether it is on offer only for <see cref="LimitSeconds"/> after <see cref="TutorialCode"/>.</summary>
    public bool IsTutorialProduct { get; init; }
    public TutorialCode TutorialCode { get; init; }
    public int LimitSeconds { get; init; }
    public int Difficulty { get; init; }
    public ICurrencyItem? CostItem { get; } = costItem;
    public List<IItem> SaleItems { get; } = saleItems;
    public int MaxCount { get; } = maxCount;
    public int RechargeSeconds { get; } = rechargeSeconds;

    public string Key => Code.ToString();

    public bool IsCashOnly() => CostItem is OrvikCoin;

    /// <summary>The goods for one purchase, lazily. Aura boxes are opened, which needs the player's document as provider.</summary>
    public IEnumerable<IItem> UnPackedSaleItems(IDiceProvider diceProvider) =>
        SaleItems.SelectMany(item =>
            item switch
            {
                Gold gold => [new Gold(gold.Count, diceProvider.Stage)],
                Potion potion => [new Potion(potion.Code, potion.Count)],
                AuraDice box => OpenAuraBoxes(box, (Game)diceProvider),
                _ => [item],
            }
        );

    private static IEnumerable<IItem> OpenAuraBoxes(AuraDice box, Game game)
    {
        for (var i = 0; i < box.Count; i++)
        {
            if (box.Cast(game) is { } aura)
                yield return aura;
        }
    }
}
