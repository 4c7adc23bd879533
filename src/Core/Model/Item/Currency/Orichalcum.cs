/*
 * Counts orichalcum at a rate of 1, with no constructor that converts from another currency.
 */
using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>Pays for artifact levels.</summary>
[CurrencyDescription(
    "두 가지의 힘을 하나로 합친 금속으로 유물을 영구적으로 강화할 수 있습니다.",
    "에고 유물함에게 장비를 흡수하면 획득할 수 있습니다."
)]
[method: JsonConstructor]
public sealed record Orichalcum(long Count) : CurrencyAmount(Count, "오리할콘")
{
    /// <summary>
    /// Makes an empty amount, from which Add can build a sum.
    /// </summary>
    public Orichalcum()
        : this(0) { }
}
