using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>Buys skins.</summary>
[method: JsonConstructor]
public sealed record PrismStone(long Count) : CurrencyAmount(Count, "프리즘스톤", Rate)
{
    private const double Rate = 2;

    public PrismStone(ICurrencyItem departure)
        : this(Exchange(departure, Rate)) { }
}
