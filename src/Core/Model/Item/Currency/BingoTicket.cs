namespace Vantrel.Model.Item.Currency;

/// <summary>One draw of the bingo festival.</summary>
[CurrencyDescription("티켓을 사용하여 빙고 한 칸을 열 수 있습니다.")]
public sealed record BingoTicket(long Count) : CurrencyAmount(Count, "빙고 티켓");
