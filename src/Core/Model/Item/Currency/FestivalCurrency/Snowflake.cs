using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency.FestivalCurrency;

/// <summary>The token of the gift-box festival.</summary>
[method: JsonConstructor]
public sealed record Snowflake(long Count) : CurrencyAmount(Count, "눈꽃송이")
{
    public Snowflake(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}
