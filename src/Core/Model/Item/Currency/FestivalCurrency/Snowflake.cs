/*
 * Counts snowflakes at a rate of 1, so 2 honor coins at a rate of 2 convert to 4.
 */
using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency.FestivalCurrency;

/// <summary>The token of the gift-box festival.</summary>
[CurrencyDescription("눈꽃송이를 모아서 선물상자를 획득할 수 있습니다.")]
[method: JsonConstructor]
public sealed record Snowflake(long Count) : CurrencyAmount(Count, "눈꽃송이")
{
    public Snowflake(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}
