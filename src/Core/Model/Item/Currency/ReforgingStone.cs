namespace Vantrel.Model.Item.Currency;

/// <summary>Rerolls a core's sub-attributes.</summary>
public sealed record ReforgingStone(long Count) : CurrencyAmount(Count, "재연마석");
