/*
 * Counts defense energy as a plain balance with no cap in Add and a rate of 1.
 */
using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>Spent to enter a defense stage.</summary>
[CurrencyDescription("스테이지 도전하는데 필요합니다.")]
[method: JsonConstructor]
public sealed record DefenseEnergy(long Count) : CurrencyAmount(Count, "행동력")
{
    public DefenseEnergy(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}
