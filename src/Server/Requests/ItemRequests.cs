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

    /// <summary>A sudden offer is sold only within its window, and the secret box only by a guild's store.</summary>
    public static void BuyIfOffered(this Game game, MarketProductCode code, Action<MarketProductCode> buy)
    {
        if (
            code != MarketProductCode.secret_box
            && DataBase.Instance.MarketProductBases.TryGetValue(code, out var offer)
            && game.MarketProducts.TryGetValue(code, out var product)
            && game.Statistics.UnlockedDifficult >= offer.Difficulty
            && (!offer.IsTutorialProduct || product.EnableBuyProduct(game))
        )
        {
            buy(code);
        }
    }

    public static void BuyWithinTicketCaps(this Game game, string key)
    {
        var overflows = game.FindStoreProduct(key)?.SaleItem switch
        {
            ArenaTicket ticket => game.GetCurrency<ArenaTicket>().IsOverFlow(ticket.Count),
            WorldBossTicket ticket => game.GetCurrency<WorldBossTicket>().IsOverFlow(ticket.Count),
            HardcoreTicket ticket => game.GetCurrency<HardcoreTicket>().IsOverFlow(ticket.Count),
            _ => false,
        };
        if (!overflows)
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
