using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency.FestivalCurrency;

/// <summary>The token of the restore festival.</summary>
[method: JsonConstructor]
public sealed record Medal(long Count) : CurrencyAmount(Count, "훈장")
{
    public Medal(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}
