using Vantrel.Common.Extension;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Currency.DefenseAura;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Item.Castable;

/// <summary>The aura box. It needs the player's collection, so it is opened by <see cref="Cast"/> and not by a caster.</summary>
[CurrencyDescription("다양한 오라를 획득할 수 있습니다.")]
public sealed record AuraDice(long Count) : CurrencyAmount(Count, "오라 상자"), ICastableItem
{
    public IEnumerable<IItem> CastItems(DiceCaster caster) => [];

    /// <summary>One copy of an aura that the player can still use, or null when all are complete.</summary>
    public ICurrencyItem? Cast(Game game)
    {
        var complete = DataBase.Instance.DefenseAuraLevelBases.Values.Sum(level => level.NeedCount);
        var record = DataBase
            .Instance.DefenseAuraBases.Values.Where(aura =>
                !game.Defense.TotalAuraCount.TryGetValue(aura.Code, out var owned) || owned < complete
            )
            .GetRandomItem(game.DefaultCaster.BonusRemovedCaster.Random);
        return record is null ? null : AuraAmount.Create(record.Code, 1);
    }
}
