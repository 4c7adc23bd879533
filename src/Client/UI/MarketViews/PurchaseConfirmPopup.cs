using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Presentation;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.MarketViews;

/// <summary>Asks before a market product is bought, with what it holds, and buys it on OK.</summary>
public sealed partial class PurchaseConfirmPopup : ProductConfirmPopup
{
    const float ExpiryCheckSeconds = 1;

    Label titleText = null!;
    Label contentText = null!;

    /// <param name="closedAction">Hears true after a purchase that went through, and false on cancel.</param>
    public static PurchaseConfirmPopup Push(
        SceneObject parent,
        MarketProduct marketProduct,
        Action<bool>? closedAction
    ) => Push<PurchaseConfirmPopup>(parent, marketProduct, closedAction);

    protected override void OnInitializeView()
    {
        base.OnInitializeView();
        var game = Client.Game;
        var product = marketProduct.ProductBase;
        // The unpacked list can be longer than the record's, since a pack of aura dice unpacks to one item each.
        var unpacked = product.UnPackedSaleItems(game).ToList();
        var shown = Math.Min(itemContainers.Length, Math.Min(unpacked.Count, product.SaleItems.Count));
        for (var i = 0; i < shown; i++)
        {
            var slot = itemContainers[i];
            slot.SetActive(true);
            var item = product.SaleItems[i];
            if (item is EquipDice or AuraDice or CoreDice)
                ItemViewFactory.Create(item, slot, ItemViewStyle.Simple | ItemViewStyle.DetailLink);
            else
                foreach (var part in ItemHelper.UnpackRewardItem(item, game.DefaultCaster))
                    ItemViewFactory.Create(part, slot, ItemViewStyle.Simple | ItemViewStyle.DetailLink);
        }

        if (product.IsTutorialProduct)
            this.RunEvery(ExpiryCheckSeconds, ExpiryCheckSeconds, CloseIfExpired);
        titleText.Text = Local.Localize(product.Title);
        contentText.Text = Local.Format("구매하시겠습니까?");
    }

    // The goods fly in, or the bought core boxes open, before the question closes.
    protected override bool TakeAnswer(MarketProduct before, PayloadBundle? bundle, Vector2 from) =>
        PurchaseButtonView.TryCompletePurchase(before, bundle, Object.WorldPosition);

    // An offer whose time ran out while the question stood can no longer be bought, so the question goes away.
    void CloseIfExpired()
    {
        if (canvasGroup.AllowsInteraction && !marketProduct.IsWithinTimeLimit(Client.Game, DateTimeHelper.ServerNow))
            Cancel();
    }
}
