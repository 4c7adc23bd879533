/*
 * Counts nickname tickets worth 1800 diamonds each, so a conversion from anything worth less gives
 * a count of zero.
 */
using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>One change of nickname.</summary>
[CurrencyDescription("닉네임을 변경합니다. 변경 후 30일 동안 다시 변경이 불가능합니다.")]
[method: JsonConstructor]
public sealed record NicknameTicket(long Count) : CurrencyAmount(Count, "닉네임 변경권", Rate)
{
    private const double Rate = 1800;

    public NicknameTicket(ICurrencyItem departure)
        : this(Exchange(departure, Rate)) { }
}
