using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>Pays for artifact levels.</summary>
[method: JsonConstructor]
public sealed record Orichalcum(long Count) : CurrencyAmount(Count, "오리할콘")
{
    public Orichalcum()
        : this(0) { }
}
