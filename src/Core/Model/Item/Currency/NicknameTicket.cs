using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>One change of nickname.</summary>
[method: JsonConstructor]
public sealed record NicknameTicket(long Count) : CurrencyAmount(Count, "닉네임 변경권", Rate)
{
    private const double Rate = 1800;

    public NicknameTicket(ICurrencyItem departure)
        : this(Exchange(departure, Rate)) { }
}
