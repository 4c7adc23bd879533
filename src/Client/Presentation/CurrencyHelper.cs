using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.Model.Data;
using Vantrel.Model.Helper;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Currency.FestivalCurrency;

namespace Vantrel.Presentation;

/// <summary>Amounts, titles, descriptions and sounds of currencies.</summary>
public static partial class CurrencyHelper
{
    /// <param name="isAbs">Drops the sign of a grouped number. The short form of the large currencies keeps it.</param>
    public static string GetCountText(this ICurrencyItem currency, bool isAbs = false) =>
        currency is TimeStone or Orichalcum
            ? currency.Count.ToShortString()
            : (isAbs ? Math.Abs(currency.Count) : currency.Count).ToString("#,##0");

    public static string GetIconText(this ICurrencyItem currency) => GetIconText(currency.Key);

    public static string GetIconText(string currencyKey) => $"<sprite name=\"{currencyKey}\">";

    /// <summary>The usual text of a price or a reward.</summary>
    public static string GetCountTextWithIcon(this ICurrencyItem currency) =>
        GetIconText(currency) + GetCountText(currency, isAbs: true);

    public static string LocalizeTitle(this ICurrencyItem currency) => Local.Localize(currency.Title);

    public static Sprite? GetSprite(this ICurrencyItem currency) => Assets.GetSprite(PreloadAtlas.Item, currency.Key);

    public static UISound GetUISound(this ICurrencyItem? currency) =>
        currency switch
        {
            ArenaTicket or WorldBossTicket or HardcoreTicket or ChaosOfTowerTicket or AdsCoupon => UISound.GetPaperSE,
            Diamond => UISound.GetDiamondSE,
            EquipStone => UISound.GetEnhanceStoneSE,
            HonorCoin or Gold => UISound.GetGoldSE,
            TimeStone => UISound.GetTimeStoneSE,
            ChristmasSock or Medal or Dice => UISound.GetPointSE,
            _ => UISound.GetGemSE,
        };

    public static Orichalcum ConvertEgoDigestToOrichalcum(this EgoDigest digest) =>
        new(digest.Count * Game.OrichalcumPerEgoDigest);

    /// <summary>Whether the player can pay a price. Guild honour is kept by the guild; outside one there is none.</summary>
    public static bool IsAffordable(this ICurrencyItem? price) =>
        Client.Game.IsEnoughCurrency(price)
        && (price is not GuildHonor || (GuildHelper.GetMyGuildMember()?.Honor ?? 0) >= price.Count);
}
