/*
 * Counts defense gold at a rate of 1, apart from Gold and its stage scaling.
 */
using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>Pays for aura levels.</summary>
[CurrencyDescription("오라 강화에 사용됩니다.")]
[method: JsonConstructor]
public sealed record DefenseGold(long Count) : CurrencyAmount(Count, "금괴")
{
    public DefenseGold(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}
