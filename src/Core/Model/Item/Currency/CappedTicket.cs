namespace Vantrel.Model.Item.Currency;

/// <summary>An entry ticket of which a player can gather only a few.</summary>
public abstract record CappedTicket : CurrencyAmount
{
    private readonly int maxCount;

    protected CappedTicket(long count, string title, double exchangeRate, int maxCount)
        : base(count, title, exchangeRate) => this.maxCount = maxCount;

    /// <summary>The sum, clamped from above only.</summary>
    public override IStackableItem Add(long count) => this with { Count = Math.Min(Count + count, maxCount) };

    public bool IsOverFlow(long additionalCount) => Count + additionalCount > maxCount;
}
