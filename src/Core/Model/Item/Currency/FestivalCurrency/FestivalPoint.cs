/*
 * Counts festival points at a rate of 1 under the balance and payment rules of CurrencyAmount.
 */
using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency.FestivalCurrency;

/// <summary>Progress in a festival.</summary>
[method: JsonConstructor]
public sealed record FestivalPoint(long Count) : CurrencyAmount(Count, "페스티벌 포인트")
{
    public FestivalPoint(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}
