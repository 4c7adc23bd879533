using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>Spent to enter a defense stage.</summary>
[method: JsonConstructor]
public sealed record DefenseEnergy(long Count) : CurrencyAmount(Count, "행동력")
{
    public DefenseEnergy(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}
