using System.Globalization;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Server.Requests;

/// <summary>The checked forms of the item and shop operations.</summary>
internal static class ItemRequests
{
    private const int MaxBoxesAtOnce = 1000;

    /// <summary>Puts a gift into the bag, rolling it first when it is a dice.</summary>
    public static void Unpack(this Game game, IItem gift)
    {
        foreach (var item in ItemHelper.UnpackSaleItem(gift, game.DefaultCaster))
        {
            game.TryAddItem(item, ItemState.Bag);
        }
    }

    /// <summary>Hands values to the client's screen in the running operation's bundle, in order.</summary>
    public static void Report(this Game game, IEnumerable<object>? results)
    {
        foreach (var (index, result) in (results ?? []).Index())
        {
            game.LastPayloadBundle.SetResult(index.ToString(CultureInfo.InvariantCulture), result);
        }
    }

    /// <summary>The named equips of the stash. The deck is fixed while a run is under way.</summary>
    public static List<ItemInfo> GetDeckCandidates(this Game game, List<string> equipIds) =>
        game.Dungeon.State == DungeonState.Closed
            ?
            [
                .. equipIds
                    .Select(id => game.GetItem(id) as Equip)
                    .Select(equip => equip?.Info)
                    .OfType<ItemInfo>()
                    .Where(entry => entry.HasState(ItemState.Stash)),
            ]
            : [];

    /// <summary>Only unique equipment is collected; each piece widens the stash.</summary>
    public static void Collect(this Game game, string equipId)
    {
        if (game.TryGetItem<Equip>(equipId, out var equip) && equip.Grade.IsUnique())
        {
            game.PutItemInCollection(equipId);
        }
    }

    /// <summary>Ethereal copies are bought for gold, and must not be melted into orichalcum.</summary>
    public static void FillArtifactBox(this Game game, List<string> equipIds) =>
        game.PutArtifactBoxEquip(
            equipIds.Where(id => game.GetItem(id) is Equip { Grade: > EquipGrade.Rare, IsEthereal: false })
        );

    /// <summary>A product is sold only while it is offered to the player, and the secret box only by a guild's store.</summary>
    public static void BuyIfOffered(this Game game, MarketProductCode code, Action<MarketProductCode> buy)
    {
        if (
            code != MarketProductCode.secret_box
            && game.MarketProducts.TryGetValue(code, out var product)
            && game.IsOffered(product)
        )
        {
            buy(code);
        }
    }

    public static void BuyWithinTicketCaps(this Game game, string key)
    {
        if (game.FindStoreProduct(key) is { } good && !game.WouldOverflowTickets(good.SaleItem))
        {
            game.BuyStoreProduct(key);
        }
    }

    public static void BuyNewDailyStore(this Game game)
    {
        if (game.Progress.TryPaidRefreshDailyStore(game))
        {
            game.RefreshDailyStore();
        }
    }

    public static void OpenBoxes(this Game game, CustomItemCode code, int count)
    {
        if (count is >= 1 and <= MaxBoxesAtOnce && count <= game.GetCustomItemCount(code))
        {
            game.Report(Enumerable.Range(0, count).Select(_ => game.UseCustomItem(code)).OfType<IItem>());
        }
    }
}
