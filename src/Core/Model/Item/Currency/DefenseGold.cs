namespace Vantrel.Model.Item;

/// <summary>Pays for aura levels.</summary>
[method: JsonConstructor]
public sealed record DefenseGold(long Count) : CurrencyAmount(Count, "금괴")
{
    public DefenseGold(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}
