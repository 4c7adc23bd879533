/*
 * Counts talaria pieces at a rate of 1, converting another currency's worth to whole pieces.
 */
using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>A guild-war supply.</summary>
[CurrencyDescription(
    "올림푸스 행성에서 획득한 조각으로 차원의 전장에서 어디든 공격할 수 있게 됩니다. 전장이 종료되면 효과는 사라집니다."
)]
[method: JsonConstructor]
public sealed record PieceOfTalaria(long Count) : CurrencyAmount(Count, "탈라리아의 조각")
{
    public PieceOfTalaria(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}
