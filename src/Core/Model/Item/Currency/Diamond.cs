using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>The currency in which the worth of all others is measured.</summary>
[method: JsonConstructor]
public sealed record Diamond(long Count) : CurrencyAmount(Count, "다이아몬드")
{
    public Diamond(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}
