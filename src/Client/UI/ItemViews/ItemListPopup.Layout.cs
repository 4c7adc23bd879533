/*
 * Lays out the popup as a title, a list whose centered flow receives the item icons, and a confirm
 * button.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.ItemViews;

partial class ItemListPopup
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(ItemListPopup view) =>
        Kit.Popup(
            Kit.Title("획득"),
            Kit.List(Ui.Column(Ui.Flow().Centered().Into(out view.itemContent).Pad(Sizes.Margin))),
            Kit.ButtonRow(Kit.PrimaryButton("확인").Into(out view.confirmButton))
        );
}
