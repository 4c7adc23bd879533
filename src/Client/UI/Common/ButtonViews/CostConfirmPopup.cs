/*
 * Push stores the question, price, goods and callback in the new view, and OnInitializeView then
 * shows the goods and puts the price on the OK button. Both buttons and Escape end in Answer,
 * which removes the popup and passes the choice on. Paying is left to the callback.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model.Item;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.Common.ButtonViews;

/// <summary>Asks whether to pay a price, and shows what it buys. It is gone before its answer is passed on.</summary>
public sealed partial class CostConfirmPopup : ComponentView, IEscapable
{
    Label contentText = null!;
    SceneObject itemContainer = null!;
    Button okButton = null!;
    Label okButtonTitleText = null!;
    Label okButtonCostText = null!;
    Button cancelButton = null!;
    ICurrencyItem? costItem;
    IItem?[]? saleItems;
    Action<bool>? confirmedAction;

    public static CostConfirmPopup Push(
        SceneObject parent,
        string content,
        ICurrencyItem? costItem,
        Action<bool>? confirmAction
    ) => Push(parent, content, costItem, saleItems: null, confirmAction);

    /// <param name="confirmedAction">Hears true for OK and false for cancel.</param>
    public static CostConfirmPopup Push(
        SceneObject parent,
        string content,
        ICurrencyItem? costItem,
        IItem?[]? saleItems,
        Action<bool>? confirmedAction
    ) =>
        ViewStacker.PushView<CostConfirmPopup>(
            parent,
            view =>
            {
                // This writes to a label that the layout creates, so it has to run after the
                // layout, and before OnInitializeView reads the fields set below.
                view.contentText.Text = content;
                (view.costItem, view.saleItems, view.confirmedAction) = (costItem, saleItems, confirmedAction);
            }
        );

    /// <summary>
    /// Backing out counts as a refusal, so the caller hears false here too and is not left waiting.
    /// </summary>
    public void Escape() => Answer(false);

    protected override void OnCreateView()
    {
        okButton.Clicked.SetListener(() => Answer(true));
        cancelButton.Clicked.SetListener(() => Answer(false));
    }

    protected override void OnInitializeView()
    {
        // Null hides the whole well, while an empty array leaves it shown with nothing in it.
        itemContainer.SetActive(saleItems is not null);
        foreach (var item in saleItems ?? [])
            ItemViewFactory.Create(item, itemContainer, ItemViewStyle.Simple | ItemViewStyle.DetailLink);

        // Without a price the button gets a plain confirming title and is marked purchasable, so
        // no currency is checked.
        var tag = costItem is null ? new PriceTag(IsPurchasable: true, Local.Format("확인")) : PriceTag.Of(costItem);
        tag.ShowOn(okButton, okButtonTitleText, okButtonCostText);
    }

    void Answer(bool isConfirmed)
    {
        if (!isConfirmed)
            Client.Audio.PlaySound(UISound.CloseSE);
        // The popup goes first, so a callback that pushes another view does not find this one
        // still on the stack.
        ViewStacker.PopView(this);
        confirmedAction?.Invoke(isConfirmed);
    }
}
