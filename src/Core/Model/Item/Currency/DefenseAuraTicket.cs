/*
 * Counts aura draw tickets at a rate of 1, so converting 5 diamonds gives 5 tickets.
 */
using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>One aura draw.</summary>
[CurrencyDescription("오라를 획득할 수 있습니다.")]
[method: JsonConstructor]
public sealed record DefenseAuraTicket(long Count) : CurrencyAmount(Count, "오라 뽑기권")
{
    public DefenseAuraTicket(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}
