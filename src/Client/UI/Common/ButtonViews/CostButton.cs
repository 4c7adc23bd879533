/*
 * Holds a price, what it buys and the action to run once the purchase is agreed, and keeps the
 * shown price current. Reinitialize stores these, and the view redraws when the price's currency
 * changes or the timer in OnFrame runs out. A click goes to Purchase, which decides whether to act
 * at once, ask through CostConfirmPopup or play an ad. The button deducts nothing itself; it only
 * calls confirmedAction.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;

namespace Vantrel.UI.Common.ButtonViews;

/// <summary>Shows a price and asks before it is paid. A missing ad coupon can be made up for by watching an ad.</summary>
public sealed partial class CostButton : ComponentView
{
    // An ad that has finished loading raises no event.
    const float RefreshSeconds = 0.5f;

    Button button = null!;
    Label buttonTitleText = null!;
    Label buttonCostText = null!;
    Action? confirmedAction;
    ICurrencyItem? costItem;
    IItem? saleItem;
    string? adsConfirmString;
    string buyConfirmString = "";
    /// <summary>
    /// Remembered from activation, so that deactivation takes the listener off the same game
    /// without asking Client for it again.
    /// </summary>
    Game? heardGame;
    double nextRefreshTime;

    public void Reinitialize(
        ICurrencyItem? costItem,
        IItem? saleItem,
        string buyConfirmString,
        Action? confirmedAction
    ) => Reinitialize(costItem, saleItem, buyConfirmString, adsConfirmString: null, confirmedAction);

    /// <param name="adsConfirmString">Asked before an ad is played; null plays it at once.</param>
    public void Reinitialize(
        ICurrencyItem? costItem,
        IItem? saleItem,
        string buyConfirmString,
        string? adsConfirmString,
        Action? confirmedAction
    ) =>
        Reinitialize(() =>
        {
            (this.costItem, this.saleItem, this.confirmedAction) = (costItem, saleItem, confirmedAction);
            (this.buyConfirmString, this.adsConfirmString) = (buyConfirmString, adsConfirmString);
        });

    /// <summary>Switches the button off under a title, until it is given a price again.</summary>
    public void DisableInteraction(string buttonTitle)
    {
        (costItem, saleItem, confirmedAction, buyConfirmString) = (null, null, null, "");
        // This title survives the timed refreshes because costItem is now null, and OnUpdateView
        // then leaves the button as it is.
        Show(new PriceTag(IsPurchasable: false, buttonTitle));
    }

    protected override void OnCreateView() => button.Clicked.SetListener(Purchase);

    protected override void OnActiveView(bool active)
    {
        heardGame = active ? Client.Game : heardGame;
        heardGame?.Currencies.SetListener(
            this,
            active,
            change =>
            {
                // The price is read when the change arrives, so one given later is followed
                // without subscribing again.
                if (change.Key == costItem?.Key)
                    UpdateView();
            }
        );
    }

    protected override void OnUpdateView()
    {
        // The next refresh is set before the check below, so a view without a price also waits
        // half a second between updates instead of updating on each frame.
        nextRefreshTime = Time.Real + RefreshSeconds;
        if (costItem is not null && Client.IsGameLoaded)
            Show(PriceTag.Of(costItem));
    }

    protected override void OnFrame()
    {
        if (Time.Real >= nextRefreshTime)
            UpdateView();
    }

    /// <summary>
    /// Turns an action into a handler for a yes-or-no answer: no is dropped, and yes does nothing
    /// when the action is null.
    /// </summary>
    static Action<bool> OnYes(Action? action) =>
        isYes =>
        {
            if (isYes)
                action?.Invoke();
        };

    void Show(PriceTag tag)
    {
        tag.ShowOn(button, buttonTitleText, buttonCostText);
        buttonTitleText.Color = buttonCostText.Color = tag.IsPurchasable ? EnabledTextColor : DisabledTextColor;
    }

    void Purchase()
    {
        // Gold skips the question and runs the action directly. An ad coupon the player has enough
        // of is asked about like other currencies, so only a player short of coupons reaches the
        // two ad branches.
        if (costItem is Gold)
            confirmedAction?.Invoke();
        else if (costItem is not AdsCoupon || Client.Game.IsEnoughCurrency(costItem))
            CostConfirmPopup.Push(
                UICanvas.Instance.FullCoverPanel,
                buyConfirmString,
                costItem,
                [saleItem],
                OnYes(confirmedAction)
            );
        else if (string.IsNullOrEmpty(adsConfirmString))
            ShowAds();
        else
            ConfirmPopup.CreateWithOkCancel(adsConfirmString, OnYes(ShowAds));
    }

    void ShowAds()
    {
        // Logged before the ad is requested, so the event is sent whether or not the ad is watched
        // to its end. Without a sale item it carries "None".
        Client.Instance.LogEvent("ad_impression", "currency", saleItem?.GetType().Name ?? "None");
        Client.Ads.Show(OnYes(confirmedAction));
    }
}
