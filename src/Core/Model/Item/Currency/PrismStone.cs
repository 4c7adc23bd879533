/*
 * Counts prism stones worth 2 diamonds each, so 5 diamonds convert to 2 stones and the odd one is
 * lost.
 */
using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>Buys skins.</summary>
[CurrencyDescription(
    "영롱한 무지개 빛을 발산하는 신비한 보석입니다. 이 보석을 사용하면 꿈꾸는 무엇으로든 변할 수 있다는 전설이 있습니다."
)]
[method: JsonConstructor]
public sealed record PrismStone(long Count) : CurrencyAmount(Count, "프리즘스톤", Rate)
{
    private const double Rate = 2;

    public PrismStone(ICurrencyItem departure)
        : this(Exchange(departure, Rate)) { }
}
