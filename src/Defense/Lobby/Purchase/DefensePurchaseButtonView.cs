using Vantrel.DefenseMode.Hud;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.UI.Common.ButtonViews;
using Client = Vantrel.Connection.Client;

namespace Vantrel.DefenseMode.Lobby.Purchase;

/// <summary>
/// The price button of a product of the defense shop. It shows the product's stock and price as they change, and buys
/// it: with a rewarded ad when an ad-coupon price cannot be paid, otherwise after asking in
/// <see cref="DefensePurchaseConfirmPopup"/>.
/// </summary>
public sealed partial class DefensePurchaseButtonView : ComponentView, IPurchaseButtonView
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

    /// <summary>An ad or its purchase is under way, so a second tap buys nothing more.</summary>
    bool isBuying;

    public bool IsPurchasable { get; private set; }

    public MarketProduct MarketProduct => marketProduct;

    public string TitleShown => buttonTitle.Object.IsActive ? buttonTitle.Text : "";

    public string CostShown => costText.Object.IsActive ? costText.Text : "";

    public void Reinitialize(MarketProduct marketProduct, Action? purchasedAction) =>
        Reinitialize(() => (this.marketProduct, this.purchasedAction) = (marketProduct, purchasedAction));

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
        if (heardGame is null)
            return;
        heardGame.Currencies.SetListener(this, active, OnCurrencyChanged);
        heardGame.MarketProducts.SetListener(this, active, OnProductChanged);
    }

    void OnCurrencyChanged(DictionaryEvent<string, ICurrencyItem> change)
    {
        if (change.Key == marketProduct.ProductBase.CostItem?.Key)
            UpdateView();
    }

    void OnProductChanged(DictionaryEvent<MarketProductCode, MarketProduct> change)
    {
        if (change.Key == marketProduct.Code && change.Command == DictionaryCommand.Set)
            marketProduct = change.NewValue;
        UpdateView();
    }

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
            ConfirmPurchase();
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
            BuyWithAd();
        });
    }

    void ConfirmPurchase()
    {
        if (DefenseUICanvas.Instance is not { } canvas)
            return;
        DefensePurchaseConfirmPopup.Push(
            canvas.OverlayTransform,
            marketProduct,
            isPurchased =>
            {
                if (!isPurchased)
                    return;
                UpdateView();
                purchasedAction?.Invoke();
            }
        );
    }

    void BuyWithAd()
    {
        var bought = marketProduct;
        var saleItems = bought.ProductBase.SaleItems;
        // Summoned auras are not known before the answer, so they are shown in the aura list instead of a burst.
        if (!saleItems.Any(item => item is AuraDice) && DefenseUICanvas.Instance is { } canvas)
            DefenseRewardEffect.Create([.. saleItems], canvas.PopupOverlayTransform, Object.WorldPosition);
        this.Run(
            Client.GameHub.BuyMarketProductWithAds(bought.Code),
            bundle =>
            {
                isBuying = false;
                UpdateView();
                purchasedAction?.Invoke();
                ShowAuras(bundle);
            },
            () => isBuying = false
        );
    }

    /// <summary>The auras that a bundle gave, one of each as the list shows them, in the bundle's order.</summary>
    public static List<IDefenseAura> AurasOf(PayloadBundle? bundle) =>
        [
            .. (bundle?.Payloads ?? [])
                .Where(payload => payload.GetCommand() == Payload.Command.ObjectSet)
                .Select(payload => payload.Data)
                .OfType<IDefenseAura>()
                .Select(aura => (IDefenseAura)aura.Add(1 - aura.Count)),
        ];

    /// <summary>Opens the aura list for the auras of a bundle, when it gave any.</summary>
    public static void ShowAuras(PayloadBundle? bundle)
    {
        var auras = AurasOf(bundle);
        if (auras.Count > 0 && DefenseUICanvas.Instance is { } canvas)
            AuraListPopup.Push(canvas.DefualtTransform, auras);
    }
}
