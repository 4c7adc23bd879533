using Vantrel.Connection;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Model;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Currency.FestivalCurrency;

namespace Vantrel.Presentation;

public static partial class CurrencyHelper
{
    const string AuraValueColor = "#78D1FF";

    /// <summary>
    /// Empty for a currency that has no description. Most are told by the currency's own kind; those that depend on
    /// what the player holds are told here.
    /// </summary>
    public static string LocalizeDescription(this ICurrencyItem? currency) =>
        currency switch
        {
            null => "",
            SoulCrystal => Local.Format(
                "강력한 몬스터를 처치하면 획득할 수 있는 보석입니다. 지옥 난이도 이상의 던전에서 등장하는 스텔라의 교환소에서 사용할 수 있습니다. 최대 {0}개까지 보유할 수 있습니다.",
                Client.Game.GetSoulCrystalMaxCount()
            ),
            _ when Described(currency.GetType()) is { } told => Tell(told),
            IDefenseAura aura => GetAuraDescription(aura),
            _ => "",
        };

    static CurrencyDescriptionAttribute? Described(Type kind) =>
        (CurrencyDescriptionAttribute?)Attribute.GetCustomAttribute(kind, typeof(CurrencyDescriptionAttribute));

    static string Tell(CurrencyDescriptionAttribute told)
    {
        var text = string.Join(told.OnLines ? '\n' : ' ', told.Sentences.Select(Local.Localize));
        return told.Cap > 0 ? text + "\n" + Local.Format("최대 {0}개까지 보유할 수 있습니다.", told.Cap) : text;
    }

    /// <summary>What an aura gives at the player's level of it. One that is not owned counts as level 0.</summary>
    public static string GetAuraDescription(IKey aura)
    {
        var auraBase = DataBase.Instance.DefenseAuraBases[aura.Key];
        var level = Client.Game.Defense.Auras.GetValueOrDefault(auraBase.Code);
        var value = (float)
            Math.Round((auraBase.BaseValue + auraBase.UpgradeValue * (level - 1)) * auraBase.DisplayMultiplier, 2);

        var text = Local.Format(auraBase.Description, value.ToString().AddColorTag(AuraValueColor));
        var percent = text.IndexOf('%');
        return percent < 0 ? text : text[..percent] + "%".AddColorTag(AuraValueColor) + text[(percent + 1)..];
    }
}
