/*
 * Builds the row for one store offer from a vertical or horizontal template and keeps it in step
 * with its product. Create's initializer stores the product and binds the cost button to its
 * price, item and confirmation text. While the view is active it listens to the product, and each
 * notice calls UpdateView, so OnUpdateView has to be repeatable.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Decisions;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.ItemViews.Details;

namespace Vantrel.UI.ItemViews;

/// <summary>One offer of a store in a dungeon run: the item and its price.</summary>
public sealed partial class StoreProductView : ComponentView
{
    static readonly Color SoldOutGrey = new(0.5f, 0.5f, 0.5f, 1);

    SceneObject itemContainer = null!;
    Label nameText = null!;
    CostButton costButton = null!;
    Image backgroundImage = null!;
    SceneObject shinyHighlight = null!;
    StoreProduct storeProduct = null!;

    public bool Interactable
    {
        get => Object.AllowsInteraction;
        set => Object.AllowsInteraction = value;
    }

    /// <param name="confirmedAction">Runs when the player has agreed to pay.</param>
    public static StoreProductView Create(
        StoreProduct storeProduct,
        SceneObject? parent,
        bool isVerticalMode,
        Action? confirmedAction
    ) =>
        CreateView<StoreProductView>(
            TemplatePath.UI,
            isVerticalMode ? nameof(StoreProductView) : HorizontalTemplate,
            parent,
            view =>
            {
                view.storeProduct = storeProduct;
                // A null confirmedAction is allowed: the button still gets a callback, which then
                // does nothing.
                view.costButton.Reinitialize(
                    storeProduct.CostItem,
                    storeProduct.SaleItem,
                    Local.Format("구매하시겠습니까?"),
                    () => confirmedAction?.Invoke()
                );
            }
        );

    public void SetShiny(bool value) => shinyHighlight.SetActive(value);

    /// <summary>
    /// Passing the active state along ties the listener to the time the view is active.
    /// </summary>
    protected override void OnActiveView(bool active) => storeProduct.SetListener(this, active, _ => UpdateView());

    protected override void OnUpdateView()
    {
        ItemViewFactory.Replace(storeProduct.SaleItem, itemContainer, ItemViewStyle.DetailLink);
        nameText.Text = ItemDescription.NameOf(storeProduct.SaleItem);
        // Item and background take the same colour, and white puts both back when the product is
        // not sold out.
        backgroundImage.Color = itemContainer.Tint = storeProduct.IsSoldOut ? SoldOutGrey : Color.White;
        if (storeProduct.IsSoldOut)
            costButton.DisableInteraction(Local.Format("구매 완료"));
    }
}
