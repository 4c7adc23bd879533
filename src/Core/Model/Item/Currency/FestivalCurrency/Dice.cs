using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency.FestivalCurrency;

/// <summary>A festival token shaped like a chip of a die.</summary>
[method: JsonConstructor]
public sealed record Dice(long Count) : CurrencyAmount(Count, "주사위 조각")
{
    public Dice(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}
