namespace Vantrel.Model.Item.Currency;

/// <summary>One draw of the bingo festival.</summary>
public sealed record BingoTicket(long Count) : CurrencyAmount(Count, "빙고 티켓");
