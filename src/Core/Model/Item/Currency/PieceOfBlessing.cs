/*
 * Counts blessing pieces at a rate of 1, using the inherited balance and payment rules without a
 * cap.
 */
using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>A guild-war supply.</summary>
[CurrencyDescription("아스가르드 행성에서 획득한 조각으로 사망한 영웅 1명을 랜덤으로 부활 시킵니다.")]
[method: JsonConstructor]
public sealed record PieceOfBlessing(long Count) : CurrencyAmount(Count, "축복의 조각")
{
    public PieceOfBlessing(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}
