/*
 * Builds the pressable slot of one equipment part: a faded default icon, the item view and a
 * warning cover, the last two hidden until an update shows them. Build creates the view itself,
 * because EquipPart can be set only at construction.
 */
using Vantrel.Engine.UI;
using Vantrel.Model.Base;
using Vantrel.UI.ItemViews;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.HeroViews;

partial class EquipPartView
{
    public static SceneObject Build(EquipPart part)
    {
        var view = new EquipPartView { EquipPart = part };
        return Kit.Slot(
                Kit.CellIcon().Faded(0.3f).Into(out view.defaultImage),
                Ui.View<EquipItemView>().Untouchable().Hidden().Into(out view.equipItemView),
                Kit.Cover(Kit.Icon(Glyph.Alert).Colored(Theme.Bad)).Hidden().Into(out view.requiredImage)
            )
            .Pressable()
            .Into(out view.button)
            .Named(part.ToString())
            .With(view);
    }
}
