using Vantrel.DefenseMode.Hud;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Presentation;
using Vantrel.UI.MarketViews;
using Client = Vantrel.Connection.Client;

namespace Vantrel.DefenseMode.Lobby.Purchase;

/// <summary>
/// The price button of a product of the defense shop. It shows the product's stock and price as they change, and buys
/// it: with a rewarded ad when an ad-coupon price cannot be paid, otherwise after asking in
/// <see cref="DefensePurchaseConfirmPopup"/>.
/// </summary>
public sealed partial class DefensePurchaseButtonView : PriceButtonView
{
    Routine? runEveryRoutine;
    Game? heardGame;

    public string TitleShown => buttonTitle.Object.IsActive ? buttonTitle.Text : "";

    public string CostShown => costText.Object.IsActive ? costText.Text : "";

    protected override void OnInitializeView()
    {
        base.OnInitializeView();
        this.StopRoutineWithNull(ref runEveryRoutine);
        runEveryRoutine = this.RunEvery(FirstRedrawDelay, RedrawInterval, UpdateView);
    }

    protected override void OnActiveView(bool active)
    {
        heardGame = active ? Client.Game : heardGame;
        if (heardGame is not null)
            MarketProductCell.Follow(this, heardGame, active, () => marketProduct, taken => marketProduct = taken);
    }

    protected override void ShowConfirmPopup()
    {
        if (DefenseUICanvas.Instance is { } canvas)
            DefensePurchaseConfirmPopup.Push(canvas.OverlayTransform, marketProduct, OnConfirmClosed);
    }

    // Summoned auras are not known before the answer, so they are shown in the aura list instead of a burst.
    protected override void OnAdWatched(MarketProduct bought)
    {
        var saleItems = bought.ProductBase.SaleItems;
        if (!saleItems.Any(item => item is AuraDice) && DefenseUICanvas.Instance is { } canvas)
            DefenseRewardEffect.Create([.. saleItems], canvas.PopupOverlayTransform, Object.WorldPosition);
    }

    protected override void OnAdPurchaseAnswered(MarketProduct before, PayloadBundle? bundle)
    {
        OnPurchased();
        ShowAuras(bundle);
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
