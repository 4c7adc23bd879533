/*
 * Counts festival socks at the default rate of 1, so one sun stone at 300 converts to 300 socks.
 */
using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency.FestivalCurrency;

/// <summary>The token of the anniversary festival.</summary>
[CurrencyDescription(
    "이벤트 아이템을 모아서 선물상자를 열 수 있습니다.",
    "이벤트 기간이 종료되면 삭제됩니다.",
    OnLines = true
)]
[method: JsonConstructor]
public sealed record ChristmasSock(long Count) : CurrencyAmount(Count, "산타의 양말")
{
    public ChristmasSock(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}
