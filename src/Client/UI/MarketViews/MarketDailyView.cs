/*
 * Shows one good of the daily store and lets the player buy it. Create stores the product and its
 * key, then wires the cost button to Buy. While the view is active it listens to the game's
 * currencies and daily products, and relevant changes call UpdateView. OnUpdateView redraws the
 * tile from storeProduct, and Buy sends only the key through the game hub.
 */
using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.UI.Common;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.MarketViews;

/// <summary>A good of the daily store. Tickets are not sold beyond what the player may hold.</summary>
public sealed partial class MarketDailyView : ComponentView
{
    SceneObject content = null!;
    CostButton costButton = null!;
    SceneObject purchasedText = null!;
    Image buttonImage = null!;
    Sprite[] buttonSprites = [];
    StoreProduct storeProduct = null!;
    string key = "";
    IItemView? saleItemView;
    /// <summary>
    /// The game that holds this view's listeners. It is remembered so that deactivation detaches
    /// from that same game, even if Client.Game has become another one.
    /// </summary>
    Game? heardGame;

    public StoreProduct StoreProduct => storeProduct;

    public static MarketDailyView Create(SceneObject parent, StoreProduct storeProduct, string key) =>
        CreateView<MarketDailyView>(
            TemplatePath.UI,
            parent,
            view =>
            {
                (view.storeProduct, view.key) = (storeProduct, key);
                view.costButton.Reinitialize(
                    storeProduct.CostItem,
                    storeProduct.SaleItem,
                    Local.Format("구매하시겠습니까?"),
                    view.Buy
                );
            }
        );

    protected override void OnActiveView(bool active)
    {
        // Activation takes the current game, while deactivation keeps the remembered one. A view
        // deactivated before it was ever active finds null here and leaves.
        heardGame = active ? Client.Game : heardGame;
        if (heardGame is null)
            return;
        heardGame.Currencies.SetListener(
            this,
            active,
            change =>
            {
                // Runtime types are compared, so a change in a currency that is not this good's
                // price causes no redraw.
                if (change.NewValue?.GetType() == storeProduct.CostItem?.GetType())
                    UpdateView();
            }
        );
        heardGame.DailyStoreProducts.SetListener(this, active, _ => UpdateView());
    }

    protected override void OnUpdateView()
    {
        // Each update creates a new item view inside content, so the previous one is released
        // first. Without this the pictures would pile up.
        if (saleItemView is not null)
            Assets.ReleaseInstance(saleItemView.SceneObject);
        saleItemView = ItemViewFactory.Create(storeProduct.SaleItem, content, ItemViewStyle.DetailLink);
        purchasedText.SetActive(storeProduct.IsSoldOut);
        // Only a good that is not sold out and that CanBuyItem accepts gets sprite 0.
        var isOff = storeProduct.IsSoldOut || !storeProduct.CanBuyItem(Client.Game);
        buttonImage.Sprite = buttonSprites[isOff ? 1 : 0];
        // Only a sold-out good has its button disabled here. One that merely fails CanBuyItem gets
        // the darker sprite choice, index 1, and keeps its button.
        if (storeProduct.IsSoldOut)
            costButton.DisableInteraction(Local.Format("구매 완료"));
    }

    void Buy()
    {
        // Checked before the hub call, so a purchase that would exceed the ticket limit ends in a
        // popup and no request is sent.
        if (Client.Game.WouldOverflowTickets(storeProduct.SaleItem))
        {
            ConfirmPopup.CreateWithOk(Local.Format("보유할 수 있는 수량을 초과합니다."));
            return;
        }

        this.Run(Client.GameHub.BuyStoreProduct(key), null);
    }
}
