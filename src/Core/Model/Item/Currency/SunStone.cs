using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>Pays for the greater rebirth.</summary>
[method: JsonConstructor]
public sealed record SunStone(long Count) : CurrencyAmount(Count, "썬스톤", Rate)
{
    private const double Rate = 300;

    public SunStone(ICurrencyItem departure)
        : this(Exchange(departure, Rate)) { }
}
