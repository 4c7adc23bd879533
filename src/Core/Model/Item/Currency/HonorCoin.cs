using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>Earned in the ranked modes and spent in their store.</summary>
[method: JsonConstructor]
public sealed record HonorCoin(long Count) : CurrencyAmount(Count, "명예코인", Rate)
{
    private const double Rate = 2;

    public HonorCoin(ICurrencyItem departure)
        : this(Exchange(departure, Rate)) { }
}
