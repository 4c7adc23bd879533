using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.Common.RewardEffects;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.MarketViews;

/// <summary>
/// The price button of one market product. It shows the product's stock and price as they change, and buys it: with
/// a rewarded ad when an ad-coupon price cannot be paid, otherwise after asking in <see cref="PurchaseConfirmPopup"/>.
/// </summary>
public sealed partial class PurchaseButtonView : ComponentView, IPurchaseButtonView
{
    // Recharge countdowns and the readiness of an ad raise no event, so the button looks again this often.
    const float FirstRedrawDelay = 0.5f;
    const float RedrawInterval = 0.1f;

    Button button = null!;
    Label buttonTitle = null!;
    Label costText = null!;
    Color enabledTextColor;
    MarketProduct marketProduct;
    Action? purchasedAction;
    Routine? runEveryRoutine;
    Game? heardGame;

    /// <summary>
    /// An ad or its purchase is under way: a second tap must not buy twice. It outlives a rebinding, which a cell may do
    /// while the ad plays.
    /// </summary>
    bool isBuying;

    public bool IsPurchasable { get; private set; }

    public MarketProduct MarketProduct => marketProduct;

    public void Reinitialize(MarketProduct marketProduct, Action? purchasedAction) =>
        Reinitialize(() => (this.marketProduct, this.purchasedAction) = (marketProduct, purchasedAction));

    public void ShowConfirmPopup() =>
        PurchaseConfirmPopup.Push(
            UICanvas.Instance.FullCoverPanel,
            marketProduct,
            isPurchased =>
            {
                if (!isPurchased)
                    return;
                UpdateView();
                purchasedAction?.Invoke();
            }
        );

    /// <summary>
    /// What follows a purchase: the fly-in of the goods, or the opening of bought core boxes. It is played only when the
    /// answer shows the product bought, and tells whether it was.
    /// </summary>
    public static bool TryCompletePurchase(MarketProduct before, PayloadBundle? bundle, Vector2 position)
    {
        var game = Client.Game;
        if (!game.MarketProducts.TryGetValue(before.Code, out var after) || after.Total <= before.Total)
            return false;

        var product = before.ProductBase;
        if (
            product.Code
            is not (MarketProductCode.core_box_1 or MarketProductCode.core_box_2 or MarketProductCode.core_box_3)
        )
        {
            if (!product.SaleItems.Any(item => item is CustomItem custom && custom.IsEquipBoxCustomItem()))
                RewardEffect.Create(product.SaleItems, UICanvas.Instance.OverlayPanel, position);
            return true;
        }

        var boxes = (bundle?.Payloads ?? [])
            .Where(payload => payload.GetCommand() == Payload.Command.ObjectSet)
            .Select(payload => payload.Data)
            .OfType<IItem>();
        if (boxes.Any())
            CoreBoxConfirmPanel.Push(UICanvas.Instance.FullCoverPanel, before.GetMarketSaleItemCount());
        return true;
    }

    protected override void OnCreateView() => enabledTextColor = buttonTitle.Color;

    protected override void OnInitializeView()
    {
        button.Clicked.SetListener(Purchase);
        this.StopRoutineWithNull(ref runEveryRoutine);
        runEveryRoutine = this.RunEvery(FirstRedrawDelay, RedrawInterval, UpdateView);
    }

    protected override void OnActiveView(bool active)
    {
        heardGame = active ? Client.Game : heardGame;
        if (heardGame is not null)
            MarketProductCell.Follow(this, heardGame, active, () => marketProduct, taken => marketProduct = taken);
    }

    protected override void OnUpdateView()
    {
        if (!Client.IsGameLoaded)
            return;
        marketProduct.GetProductPurchaseInfo(out var isPurchasable, out var title, out var cost);
        button.Interactable = IsPurchasable = isPurchasable;
        var color = isPurchasable ? enabledTextColor : DisabledTextColor;
        (buttonTitle.Text, buttonTitle.Color) = (title, color);
        buttonTitle.Object.SetActive(title.Length > 0);
        (costText.Text, costText.Color) = (cost, color);
        costText.Object.SetActive(cost.Length > 0);
    }

    void Purchase()
    {
        if (isBuying)
            return;
        var price = marketProduct.ProductBase.CostItem;
        if (price is not AdsCoupon || Client.Game.IsEnoughCurrency(price))
        {
            ShowConfirmPopup();
            return;
        }

        isBuying = true;
        Client.Instance.LogEvent("ad_impression", "currency", marketProduct.Key);
        Client.Ads.Show(isRewarded =>
        {
            if (!isRewarded)
            {
                isBuying = false;
                return;
            }

            var before = marketProduct;
            this.Run(
                Client.GameHub.BuyMarketProductWithAds(before.Code),
                bundle =>
                {
                    isBuying = false;
                    if (!TryCompletePurchase(before, bundle, Object.WorldPosition))
                        return;
                    UpdateView();
                    purchasedAction?.Invoke();
                },
                () => isBuying = false
            );
        });
    }
}
