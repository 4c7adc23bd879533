using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency.FestivalCurrency;

/// <summary>The token of the anniversary festival.</summary>
[method: JsonConstructor]
public sealed record ChristmasSock(long Count) : CurrencyAmount(Count, "산타의 양말")
{
    public ChristmasSock(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}
