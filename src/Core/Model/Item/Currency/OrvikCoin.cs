using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>The premium coin.</summary>
[method: JsonConstructor]
public sealed record OrvikCoin(long Count) : CurrencyAmount(Count, "오르빅코인", Rate)
{
    private const double Rate = 0.2;

    public OrvikCoin(ICurrencyItem departure)
        : this(Exchange(departure, Rate)) { }
}
