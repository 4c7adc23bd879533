/*
 * Runs a shop that stays open over several purchases. A tap on a product is checked locally and
 * then sent to the server by index, and a listener on the stock rebuilds the grid when it changes.
 * The close button, the back key and the countdown all end in Decide, where only the first to
 * begin the answer gets through. Refreshing uses the same server call as buying, with a reserved
 * index. The Stella shop also borrows the currency bar and gives it back when the view is
 * finalised.
 */
using Vantrel.Battle;
using Vantrel.Connection;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.Common;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.ItemViews;
using Vantrel.UI.MainViews;

namespace Vantrel.UI.DecisionViews;

/// <summary>A wandering shop. The player buys what they like, may have the stock changed once, and closes it.</summary>
public sealed partial class MerchantDecisionPanel : EncounterPanel, IEscapable
{
    const int MaxItemCount = 8;
    /// <summary>
    /// Sent in place of a product index. Products count from 0, so it cannot be mistaken for one.
    /// </summary>
    const int RefreshIndex = -1;

    SceneObject itemsContainer = null!;
    SceneObject refreshRow = null!;
    CostButton refreshCostButton = null!;
    IStoreDecision storeDecision = null!;

    /// <summary>The bar on which this panel has put its currencies, until it takes them off again.</summary>
    CurrencyBar? borrowedBar;

    /// <summary>
    /// Null for a store decision of another kind. The scenario lookup then uses the key "000", and
    /// the Stella rules do not apply.
    /// </summary>
    MerchantType? Merchant => (storeDecision as MerchantDecision)?.Type;

    public static MerchantDecisionPanel Push(
        SceneObject parent,
        string roomKey,
        IStoreDecision storeDecision,
        Action popAction
    ) => Push<MerchantDecisionPanel>(parent, roomKey, popAction, view => view.storeDecision = storeDecision);

    [ShowsDecision]
    static void Show(MerchantDecision decision, RoomDriver driver, Action next) =>
        Push(driver.ViewParent, driver.Room.Key, decision, next);

    /// <summary>
    /// Does nothing once the answer has begun or the product is gone. A lack of currency is only
    /// logged, a full scroll bag is explained in a popup, and whatever passes is sent to the server
    /// without closing the shop.
    /// </summary>
    public void SelectItemIndex(int index)
    {
        var product = storeDecision.StoreProducts[index];
        if (IsAnswered || product.IsSoldOut)
            return;

        if (!product.CanBuyItem(Client.Game))
            CoreDebug.Log($"Not Enough Currency Cost: {product.CostItem?.Key} {product.CostItem?.Count}");
        else if (OverflowsScrolls(product.SaleItem))
            ConfirmPopup.CreateWithOk(Local.Format("두루마리가 최대 보유 한도에 도달하였습니다."));
        else
            this.Run(Client.GameHub.PickDecisionItem(RoomKey, storeDecision.Id, index), () => ReportPurchase(product));
    }

    public void Decide()
    {
        if (!TryBeginAnswer())
            return;

        // Counts on the close button added during initialisation. Disabling it also stops its
        // countdown.
        RecordNextButton!.DisableButton();
        SendAnswer(storeDecision);
    }

    /// <summary>The back key does what the close button does.</summary>
    public void Escape()
    {
        // The back key obeys the same limits as a tap: it does nothing while the button is
        // missing, still fading in or disabled.
        if (RecordNextButton is { IsTakeable: true })
            Decide();
    }

    protected override void OnInitializeView()
    {
        // The introduction is optional: without a scenario under this key the shop opens without
        // one.
        if (DataBase.Instance.DecisionBases.GetValueOrDefault($"{Merchant}000") is ScenarioDecisionBase scenario)
            Introduce(scenario);
        AddCloseButton(Decide);
        // Closing a shop reopened from the journal gives it up for good, so there only the player closes it.
        if (!IsReplayed)
            StartCountdown(storeDecision);
        refreshCostButton.Reinitialize(
            new AdsCoupon(1),
            null,
            Local.Format("새로고침 하시겠습니까?"),
            Local.Format("광고를 시청하고 새로고침 하시겠습니까?"),
            Refresh
        );

        // The bar is remembered as it is pushed, so that finalising pops exactly what was added
        // here.
        if (Merchant == MerchantType.Stella)
            (borrowedBar = UICanvas.Instance.CurrencyBar).PushBarType(BarType.Stella);
    }

    protected override void OnActiveView(bool active) =>
        storeDecision.StoreProducts.SetListener(this, active, _ => UpdateView());

    protected override void OnUpdateView()
    {
        // The old cells go first, or each stock change would add another set to the grid. The
        // stock is cut to its first eight before numbering, so a cell's index is still the
        // product's index in the decision.
        Assets.ReleaseChildren(itemsContainer);
        foreach (var (index, product) in storeDecision.StoreProducts.Take(MaxItemCount).Index())
            StoreProductView.Create(product, itemsContainer, isVerticalMode: false, () => SelectItemIndex(index));
        refreshRow.SetActive(Merchant != MerchantType.Stella && !storeDecision.IsRefreshed);
    }

    protected override void OnFinalizeView()
    {
        if (!borrowedBar.IsDoomed())
            borrowedBar.PopBarType();
        borrowedBar = null;
    }

    /// <summary>
    /// A dice is cast here just to obtain a scroll to test against the bag; the purchase itself
    /// still sends only the product's index. Any item that yields no scroll passes.
    /// </summary>
    static bool OverflowsScrolls(IItem saleItem) =>
        (saleItem is TormentScrollDice dice ? dice.Cast(new CoreRandom()) : saleItem) is TormentScroll scroll
        && !Client.Game.CanAddItem(scroll, ItemState.Bag);

    static void ReportPurchase(StoreProduct product)
    {
        // Checked again after the server call: a product that is not sold out by then was not
        // bought, and is not logged.
        if (!product.IsSoldOut)
            return;

        Client.Instance.LogEventWithStoreProduct(product);
        if (product.SaleItem is Equip equip)
            Client.Instance.LogEventWithEquip("StoreEquip", equip);
    }

    /// <summary>New stock stops the countdown for good: whoever pays for it is there to close the shop.</summary>
    void Refresh()
    {
        if (IsAnswered)
            return;

        Pause();
        Client.Instance.LogEventWithSpend("MerchantRefresh", new AdsCoupon(1));
        Client.GameHub.PickDecisionItem(RoomKey, storeDecision.Id, RefreshIndex).Forget();
    }
}
