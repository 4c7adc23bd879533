/*
 * Builds one cell as layers: the item's container first, then the dimming cover, the check mark
 * and the button, each bound to the field through which the view later fills, shows or hides it.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.DungeonDeckViews;

partial class CheckableItemView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(CheckableItemView view) =>
        Ui.Stack(
                Ui.Stack().Into(out view.itemViewContainer),
                Kit.Cover().Into(out view.dimmedObject),
                Ui.Stack(Kit.Cover(Kit.Icon(Glyph.CheckBold, Sizes.Touch).Colored(Theme.Good)), Kit.Selection())
                    .Into(out view.checkedIcon),
                Ui.Stack().AsButton().Into(out view.checkedButton)
            )
            .Pad(Sizes.Outline)
            .Size(CheckableItemListView.ItemHeight);
}
