/*
 * Counts nepenthes pieces as an ordinary balance at a rate of 1; the trap effects exist here only
 * as description text.
 */
using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>A guild-war supply.</summary>
[CurrencyDescription(
    "식물 행성에서 획득한 조각으로 함정을 설치하고 자유롭게 위치를 변경할 수 있습니다.",
    "함정은 상대 영웅이 근접하면 작동하고 랜덤 적에게 날아가서 자폭을 하게 됩니다.",
    "공격당한 영웅 1명은 10초간 행동 제어 상태가 됩니다.",
    "설치된 함정은 전장이 종료되면 사라집니다."
)]
[method: JsonConstructor]
public sealed record PieceOfNepenthes(long Count) : CurrencyAmount(Count, "네펜데스의 조각")
{
    public PieceOfNepenthes(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}
