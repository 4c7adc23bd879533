using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>Pays for the lesser rebirth.</summary>
[method: JsonConstructor]
public sealed record MoonStone(long Count) : CurrencyAmount(Count, "문스톤", Rate)
{
    private const double Rate = 100;

    public MoonStone(ICurrencyItem departure)
        : this(Exchange(departure, Rate)) { }
}
