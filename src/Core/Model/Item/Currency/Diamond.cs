using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>The currency in which the worth of all others is measured.</summary>
[CurrencyDescription(
    "쉽게 얻기 힘든 귀한 보석입니다. 잠겨있는 영웅을 해금하거나 상인에게 고급 아이템을 구매할 수 있습니다."
)]
[method: JsonConstructor]
public sealed record Diamond(long Count) : CurrencyAmount(Count, "다이아몬드")
{
    public Diamond(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}
