namespace Vantrel.Model.Item.FestivalCurrency;

/// <summary>The token of the gift-box festival.</summary>
[method: JsonConstructor]
public sealed record Snowflake(long Count) : CurrencyAmount(Count, "눈꽃송이")
{
    public Snowflake(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}
