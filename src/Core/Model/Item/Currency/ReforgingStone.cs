namespace Vantrel.Model.Item.Currency;

/// <summary>Rerolls a core's sub-attributes.</summary>
[CurrencyDescription(
    "고급 등급 이상의 코어를 분해하면 얻을 수 있는 재료입니다.",
    "코어 부옵션을 변경하는데 사용합니다."
)]
public sealed record ReforgingStone(long Count) : CurrencyAmount(Count, "재연마석");
