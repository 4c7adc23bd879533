/*
 * Gives the shared mail row its reward slot: the item's holder beneath, and over it a cover
 * bearing the count. ShowFirstReward later puts the reward's view into that holder.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Lobby.Mails;

partial class DefenseMailItemView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(DefenseMailItemView view) =>
        Build(
            view,
            Kit.Slot(
                    Ui.Stack().Into(out view.itemContent),
                    Kit.Cover(Kit.CellCount().Into(out view.itemCountText)).Into(out view.itemDimObject)
                )
                .Size(Sizes.ItemCell)
        );
}
