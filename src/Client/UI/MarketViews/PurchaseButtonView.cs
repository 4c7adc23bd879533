using Vantrel.Connection;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Presentation;
using Vantrel.UI.Common.RewardEffects;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.MarketViews;

/// <summary>
/// The price button of one market product. It shows the product's stock and price as they change, and buys it: with
/// a rewarded ad when an ad-coupon price cannot be paid, otherwise after asking in <see cref="PurchaseConfirmPopup"/>.
/// </summary>
public sealed partial class PurchaseButtonView : PriceButtonView
{
    Routine? runEveryRoutine;
    Game? heardGame;

    /// <summary>The button was hidden after it was bound, and may have missed changes of its product.</summary>
    bool wasHidden;

    protected override void ShowConfirmPopup() =>
        PurchaseConfirmPopup.Push(UICanvas.Instance.FullCoverPanel, marketProduct, OnConfirmClosed);

    protected override void OnAdPurchaseAnswered(MarketProduct before, PayloadBundle? bundle)
    {
        if (TryCompletePurchase(before, bundle, Object.WorldPosition))
            OnPurchased();
    }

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
            // A box's own tile opens what was bought at once; a pack's boxes go to the bag unseen, and are named here.
            if (!IsOpenedByItsTile(product.Code))
                AnnounceGoods(product.SaleItems, bundle);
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

    static bool IsOpenedByItsTile(MarketProductCode code) =>
        code
            is MarketProductCode.uncommon_equip_box
                or MarketProductCode.armor_equip_box
                or MarketProductCode.weapon_equip_box;

    /// <summary>
    /// Names each good received, line by line, beside the fly-in that only shows icons: the goods of the record as they
    /// are, and for the rolled ones the gear that the answer added.
    /// </summary>
    static void AnnounceGoods(IEnumerable<IItem> saleItems, PayloadBundle? bundle)
    {
        var toasts = UICanvas.Instance.ToastBox;
        foreach (var item in saleItems.Where(item => item is not ICastableItem))
            toasts.EnqueueMessage(item);
        if (!saleItems.Any(item => item is ICastableItem))
            return;
        foreach (var rolled in (bundle?.Payloads ?? []).Select(payload => payload.Data).OfType<IStorableItem>())
            toasts.EnqueueMessage(rolled);
    }

    protected override void OnInitializeView()
    {
        base.OnInitializeView();
        wasHidden = false;
    }

    protected override void OnActiveView(bool active)
    {
        heardGame = active ? Client.Game : heardGame;
        if (heardGame is not null)
            MarketProductCell.Follow(this, heardGame, active, () => marketProduct, taken => marketProduct = taken);
        // A routine ends when its object is hidden, so a button shown again, as on a market tab kept from before,
        // starts its redraws anew; while hidden it may also have missed a change of its product.
        this.StopRoutineWithNull(ref runEveryRoutine);
        // A button bound under a hidden parent counts as active before it can be seen: its redraws begin when it shows.
        if (!active || !Object.IsActiveInTree)
        {
            wasHidden = true;
            return;
        }
        StartRedraws();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (IsInitialized && runEveryRoutine is not { IsRunning: true })
            StartRedraws();
    }

    void StartRedraws()
    {
        if (wasHidden && Client.IsGameLoaded && Client.Game.MarketProducts.TryGetValue(marketProduct.Code, out var now))
            marketProduct = now;
        wasHidden = false;
        runEveryRoutine = this.RunEvery(FirstRedrawDelay, RedrawInterval, UpdateView);
        UpdateView();
    }
}
