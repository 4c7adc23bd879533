/*
 * Lays out the reward cell of a mail row, with the cover and count that the base class shows only
 * for two or more rewards.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MailViews;

partial class MailItemView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(MailItemView view) =>
        Build(
            view,
            Kit.Slot(
                    Ui.Stack().Into(out view.itemContent),
                    Kit.Cover().Into(out view.itemDimObject),
                    Kit.CellCount().Into(out view.itemCountText)
                )
                .Size(Sizes.ItemCell)
        );
}
