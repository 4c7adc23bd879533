/*
 * Lays out the purchase question, filling the fields that the popup and its base class write to
 * later.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MarketViews;

partial class PurchaseConfirmPopup
{
    /// <summary>
    /// Goods past the sixth are not shown, as OnInitializeView stops at the last slot.
    /// </summary>
    const int SlotCount = 6;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(PurchaseConfirmPopup view) =>
        Kit.Popup(
                Kit.Title().Into(out view.titleText),
                ItemSlots(view, SlotCount),
                Kit.Heading().Into(out view.contentText),
                Buttons(view)
            )
            .WhenBackdropClicked(view.Escape)
            .Into(out view.canvasGroup);
}
