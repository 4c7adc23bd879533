namespace Vantrel.Model.Item.Currency.FestivalCurrency;

/// <summary>The token of the bingo festival.</summary>
public sealed record Leaf(long Count) : CurrencyAmount(Count, "꽃잎");
