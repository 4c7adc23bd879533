using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency.FestivalCurrency;

/// <summary>A festival token shaped like a chip of a die.</summary>
[CurrencyDescription(
    "주사위 조각을 모아서 주사위를 굴릴 수 있습니다.",
    "이벤트 기간이 종료되면 삭제됩니다.",
    OnLines = true
)]
[method: JsonConstructor]
public sealed record Dice(long Count) : CurrencyAmount(Count, "주사위 조각")
{
    public Dice(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}
