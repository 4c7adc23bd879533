/*
 * Lays out the type tabs above a row of grade toggles, sorting, order and filter buttons, and
 * stores the created controls in the view's fields through out arguments. The tabs follow the
 * order of Types and the grade toggles that of GetAllGrades, because OnInitializeView later pairs
 * toggles with values by position.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Base;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.InventoryViews;

partial class ItemFilterBar
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(ItemFilterBar view) =>
        Ui.Column(
                Kit.Tabs(Types.Select(_ => Ui.View<EquipTypeFilterToggle>()))
                    .Gap(Sizes.Outline)
                    .IntoAll(out view.typeToggles),
                Ui.Row(
                        Ui.Row(EquipGradeExtensions.GetAllGrades().Select(_ => Ui.View<EquipGradeFilterToggle>()))
                            .Gap(Sizes.TightGap)
                            .IntoAll(out view.gradeToggles),
                        Ui.Space(Sizes.TightGap),
                        view.SortingButton().Grow(),
                        view.OrderButton(),
                        Kit.IconButton(Glyph.Filter, Tone.Info).Into(out view.filterButton).WithDot(out view.filterDot)
                    )
                    .Gap(Sizes.TightGap)
            )
            .Gap(Sizes.TightGap);
}
