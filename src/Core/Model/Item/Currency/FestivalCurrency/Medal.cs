/*
 * Counts medals at a rate of 1; a conversion takes the other currency's worth and drops any
 * fraction of a medal.
 */
using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency.FestivalCurrency;

/// <summary>The token of the restore festival.</summary>
[CurrencyDescription(
    "미션을 진행해서 길드 훈장을 획득할 수 있습니다.",
    "길드 훈장 10를 사용해서 게이지를 채울 수 있습니다.",
    OnLines = true
)]
[method: JsonConstructor]
public sealed record Medal(long Count) : CurrencyAmount(Count, "훈장")
{
    public Medal(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}
