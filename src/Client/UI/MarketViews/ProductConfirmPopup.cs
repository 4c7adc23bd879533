using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Presentation;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MarketViews;

/// <summary>
/// What the shops' purchase questions share: slots for what the product gives, the price on OK as it changes, and the
/// purchase sent on OK. After OK the question takes no touches until the server has answered; a purchase that failed
/// leaves it standing.
/// </summary>
public abstract class ProductConfirmPopup : ComponentView, IEscapable
{
    protected SceneObject[] itemContainers = [];
    protected Button okButton = null!;
    protected SceneObject canvasGroup = null!;
    protected MarketProduct marketProduct;
    Button cancelButton = null!;
    Label cancelButtonTitle = null!;
    Label okButtonTitle = null!;
    Label costText = null!;
    Action<bool>? closedAction;
    Game? heardGame;

    /// <summary>Builds a question and binds it to a product.</summary>
    /// <param name="closedAction">Hears true after a purchase that went through, and false on cancel.</param>
    protected static TPopup Push<TPopup>(SceneObject parent, MarketProduct marketProduct, Action<bool>? closedAction)
        where TPopup : ProductConfirmPopup =>
        ViewStacker.PushView<TPopup>(
            parent,
            view => (view.marketProduct, view.closedAction) = (marketProduct, closedAction)
        );

    /// <summary>The slots of the items, in a well.</summary>
    protected static SceneObject ItemSlots(ProductConfirmPopup view, int count, float? gap = null)
    {
        view.itemContainers = Ui.Repeat(count, i => Ui.Row().Gap(Sizes.TightGap).Named($"itemContainer{i}"));
        var slots = Ui.Flow(view.itemContainers);
        return (gap is { } between ? slots.Gap(between) : slots).Centered().Pad(Sizes.Margin).Background(Skins.Well);
    }

    /// <summary>Cancel, and OK with the price.</summary>
    protected static SceneObject Buttons(ProductConfirmPopup view) =>
        Kit.ButtonRow(
            Kit.Button(Tone.Plain, Kit.Heading().Into(out view.cancelButtonTitle)).Into(out view.cancelButton),
            Kit.Button(
                    Tone.Primary,
                    Kit.Heading().OneLine().Into(out view.okButtonTitle),
                    Kit.Heading().OneLine().Into(out view.costText)
                )
                .Into(out view.okButton)
        );

    public void Escape()
    {
        if (canvasGroup.AllowsInteraction)
            Cancel();
    }

    /// <summary>
    /// Reads the answer: whether the product was bought. What is shown before the question closes is shown here.
    /// </summary>
    /// <param name="from">Where OK stood when it was pressed.</param>
    protected virtual bool TakeAnswer(MarketProduct before, PayloadBundle? bundle, Vector2 from) =>
        Client.Game.MarketProducts.TryGetValue(before.Code, out var after) && after.Total > before.Total;

    /// <summary>What follows a purchase that went through, once the question has closed.</summary>
    protected virtual void OnBought(MarketProduct before, PayloadBundle? bundle, Vector2 from) { }

    protected override void OnCreateView()
    {
        cancelButton.Clicked.SetListener(Cancel);
        okButton.Clicked.SetListener(Buy);
    }

    protected override void OnInitializeView()
    {
        canvasGroup.AllowsInteraction = true;
        ClearSlots();
        cancelButtonTitle.Text = Local.Format("취소");
    }

    protected void ClearSlots()
    {
        foreach (var slot in itemContainers)
        {
            Assets.ReleaseChildren(slot);
            slot.SetActive(false);
        }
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

    protected void Cancel()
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
        var from = okButton.Object.WorldPosition;
        this.Run(
            Client.GameHub.BuyMarketProduct(before.Code),
            bundle =>
            {
                // A refused purchase gives nothing, so it reports nothing and shows nothing: the question only closes.
                var bought = TakeAnswer(before, bundle, from);
                if (bought)
                    closedAction?.Invoke(true);
                ViewStacker.PopView(this);
                if (bought)
                    OnBought(before, bundle, from);
            },
            // A purchase that failed leaves the question standing, so that the player can try again or close it.
            () => canvasGroup.AllowsInteraction = true
        );
    }
}
