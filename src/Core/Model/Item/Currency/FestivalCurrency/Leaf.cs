namespace Vantrel.Model.Item.Currency.FestivalCurrency;

/// <summary>The token of the bingo festival.</summary>
[CurrencyDescription("꽃잎을 모아서 보상을 교환할 수 있습니다.")]
public sealed record Leaf(long Count) : CurrencyAmount(Count, "꽃잎");
