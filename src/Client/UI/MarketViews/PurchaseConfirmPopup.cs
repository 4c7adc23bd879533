using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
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
public sealed partial class PurchaseConfirmPopup : ComponentView, IEscapable
{
    const float ExpiryCheckSeconds = 1;

    SceneObject[] itemContainers = [];
    Label titleText = null!;
    Label contentText = null!;
    Button cancelButton = null!;
    Button okButton = null!;
    Label cancelButtonTitle = null!;
    Label okButtonTitle = null!;
    Label costText = null!;
    SceneObject canvasGroup = null!;
    MarketProduct marketProduct;
    Action<bool>? closedAction;
    Game? heardGame;

    /// <param name="closedAction">Hears true after a purchase that went through, and false on cancel.</param>
    public static PurchaseConfirmPopup Push(
        SceneObject parent,
        MarketProduct marketProduct,
        Action<bool>? closedAction
    ) =>
        ViewStacker.PushView<PurchaseConfirmPopup>(
            parent,
            view => (view.marketProduct, view.closedAction) = (marketProduct, closedAction)
        );

    public void Escape()
    {
        if (canvasGroup.AllowsInteraction)
            Cancel();
    }

    protected override void OnCreateView()
    {
        cancelButton.Clicked.SetListener(Cancel);
        okButton.Clicked.SetListener(Buy);
    }

    protected override void OnInitializeView()
    {
        canvasGroup.AllowsInteraction = true;
        foreach (var slot in itemContainers)
        {
            Assets.ReleaseChildren(slot);
            slot.SetActive(false);
        }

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
        cancelButtonTitle.Text = Local.Format("취소");
    }

    protected override void OnActiveView(bool active)
    {
        heardGame = active ? Client.Game : heardGame;
        if (heardGame is not null)
            MarketProductCell.Follow(this, heardGame, active, () => marketProduct, taken => marketProduct = taken);
    }

    protected override void OnUpdateView()
    {
        marketProduct.GetProductPurchaseInfo(out var isPurchasable, out var title, out var cost);
        okButton.Interactable = isPurchasable;
        okButtonTitle.Text = title;
        okButtonTitle.Object.SetActive(title.Length > 0);
        costText.Text = cost;
        costText.Object.SetActive(cost.Length > 0);
    }

    // An offer whose time ran out while the question stood can no longer be bought, so the question goes away.
    void CloseIfExpired()
    {
        if (canvasGroup.AllowsInteraction && !marketProduct.IsWithinTimeLimit(Client.Game))
            Cancel();
    }

    void Cancel()
    {
        Client.Audio.PlaySound(UISound.CloseSE);
        closedAction?.Invoke(false);
        ViewStacker.PopView(this);
    }

    void Buy()
    {
        if (!canvasGroup.AllowsInteraction)
            return;
        canvasGroup.AllowsInteraction = false;
        var before = marketProduct;
        this.Run(
            Client.GameHub.BuyMarketProduct(before.Code),
            bundle =>
            {
                // A refused purchase grants nothing, so it shows nothing either: the popup only closes.
                if (PurchaseButtonView.TryCompletePurchase(before, bundle, Object.WorldPosition))
                    closedAction?.Invoke(true);
                ViewStacker.PopView(this);
            },
            // A purchase that failed leaves the question standing, so the player can try again or close it.
            () => canvasGroup.AllowsInteraction = true
        );
    }
}
