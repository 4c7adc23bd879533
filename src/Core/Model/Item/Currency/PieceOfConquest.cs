/*
 * Counts conquest pieces at a rate of 1; converting 3 prism stones at a rate of 2 gives 6 pieces.
 */
using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>A fragment of a symbol of conquest.</summary>
[CurrencyDescription(
    "ZP-94 행성에서 획득한 조각으로 차원의 정복 문장을 1개 추가합니다. 전장이 종료되면 효과는 사라집니다.",
    "차원의 전장이 시작되면 사용할 수 있습니다."
)]
[method: JsonConstructor]
public sealed record PieceOfConquest(long Count) : CurrencyAmount(Count, "정복 문장의 조각")
{
    public PieceOfConquest(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}
