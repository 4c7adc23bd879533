namespace Vantrel.Model.Item.Currency;

/// <summary>What a guild spends on its buffs.</summary>
[CurrencyDescription("미션과 기부를 통해 획득한 길드 포인트입니다. 소모하여 크리스탈 능력을 사용할 수 있습니다.")]
public sealed record GuildPoint(long Count) : GuildAmount(Count, "길드 포인트");
