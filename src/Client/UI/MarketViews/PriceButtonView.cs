using Vantrel.Connection;
using Vantrel.Engine;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MarketViews;

/// <summary>
/// What the price buttons of the shops share: the product's stock and price drawn as they change, and the tap that
/// buys it, with a rewarded ad when an ad-coupon price cannot be paid and otherwise after the shop's own question.
/// </summary>
public abstract class PriceButtonView : ComponentView, IPurchaseButtonView
{
    // Recharge countdowns and the readiness of an ad raise no event, so the button looks again this often.
    protected const float FirstRedrawDelay = 0.5f;
    protected const float RedrawInterval = 0.1f;

    protected Button button = null!;
    protected Label buttonTitle = null!;
    protected Label costText = null!;
    protected MarketProduct marketProduct;
    Color enabledTextColor;
    Action? purchasedAction;

    /// <summary>
    /// An ad or its purchase is under way: a second tap must not buy twice. It outlives a rebinding, which a cell may do
    /// while the ad plays.
    /// </summary>
    bool isBuying;

    static Color DisabledTextColor => Theme.Muted;

    public bool IsPurchasable { get; private set; }

    public MarketProduct MarketProduct => marketProduct;

    public void Reinitialize(MarketProduct marketProduct, Action? purchasedAction) =>
        Reinitialize(() => (this.marketProduct, this.purchasedAction) = (marketProduct, purchasedAction));

    /// <summary>The gold button of a cell or a banner.</summary>
    protected static SceneObject Build(PriceButtonView view) =>
        Kit.Button(
                Tone.Primary,
                Kit.Heading().OneLine().Into(out view.buttonTitle),
                Kit.Heading().OneLine().Into(out view.costText)
            )
            .Into(out view.button);

    /// <summary>Asks before the product is bought, in the shop's own question.</summary>
    protected abstract void ShowConfirmPopup();

    /// <summary>The ad has been watched; its purchase is about to be sent.</summary>
    protected virtual void OnAdWatched(MarketProduct bought) { }

    /// <summary>The server has answered the purchase paid by an ad.</summary>
    protected abstract void OnAdPurchaseAnswered(MarketProduct before, PayloadBundle? bundle);

    /// <summary>Redraws after a purchase that went through, and tells the one who bound the button.</summary>
    protected void OnPurchased()
    {
        UpdateView();
        purchasedAction?.Invoke();
    }

    /// <summary>The question's answer: true after a purchase that went through.</summary>
    protected void OnConfirmClosed(bool isPurchased)
    {
        if (isPurchased)
            OnPurchased();
    }

    protected override void OnCreateView() => enabledTextColor = buttonTitle.Color;

    protected override void OnInitializeView() => button.Clicked.SetListener(Purchase);

    protected override void OnUpdateView()
    {
        if (!Client.IsGameLoaded)
            return;
        marketProduct.GetProductPurchaseInfo(out var isPurchasable, out var title, out var cost);
        button.Interactable = IsPurchasable = isPurchasable;
        var color = isPurchasable ? enabledTextColor : DisabledTextColor;
        Show(buttonTitle, title, color);
        Show(costText, cost, color);
    }

    static void Show(Label label, string text, Color color)
    {
        (label.Text, label.Color) = (text, color);
        label.Object.SetActive(text.Length > 0);
    }

    void Purchase()
    {
        if (isBuying || !button.Interactable)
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
            OnAdWatched(before);
            // The watched advertisement is owed its product even when the shop closed while it played: the purchase
            // goes without its answer being shown, and the goods come with the server's bundle.
            if (!Object.IsActiveInTree)
            {
                isBuying = false;
                Client.GameHub.BuyMarketProductWithAds(before.Code).Forget();
                return;
            }
            this.Run(
                Client.GameHub.BuyMarketProductWithAds(before.Code),
                bundle =>
                {
                    isBuying = false;
                    OnAdPurchaseAnswered(before, bundle);
                },
                () => isBuying = false
            );
        });
    }
}
