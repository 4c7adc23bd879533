/*
 * Builds the currency popup: a header with icon and texts, a description, and an exchange section
 * with two slots, a time label and a button. The exchange section is stored whole in purchaseView,
 * so it can be shown or hidden as one.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.ItemViews.Details;

partial class CurrencyDetailView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(CurrencyDetailView view) =>
        DetailKit.Window(
            DetailKit.Header(DetailKit.IconSlot().Into(out view.iconContainer), out view.titleText, out view.infoText),
            DetailKit.Description().Into(out view.descriptionText),
            Ui.Column(
                    DetailKit.Exchange(
                        Slot(out view.currentPurchaseItemView, out view.previousDim),
                        Slot(out view.purchasedItemView, out view.nextDim)
                    ),
                    Kit.Body().Colored(Theme.Gold).Hidden().Into(out view.remainTimeText),
                    Kit.Button(
                            Tone.Primary,
                            Kit.Heading("사용").Into(out view.purchaseText),
                            Kit.Number().Into(out view.costText)
                        )
                        .Gap(Sizes.Gap)
                        .Into(out view.costButton)
                )
                .Into(out view.purchaseView)
        );

    /// <summary>
    /// Creates an item holder with a hidden cover after it in the same stack, and hands both back.
    /// The cover can thus dim the slot without touching the item view placed in the holder.
    /// </summary>
    static SceneObject Slot(out SceneObject holder, out SceneObject dim) =>
        Ui.Stack(holder = Ui.Stack(), dim = Kit.Cover().Hidden()).Size(ItemViewSizes.Simple);
}
