/*
 * Puts one toggle per equipment grade beside the sorting and order buttons and reports each change
 * through UpdateFilter.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Base;
using Vantrel.UI.InventoryViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.HeroViews;

/// <summary>The grades and the order of the equipment offered to a hero.</summary>
public sealed class HeroMountingFilterBar : FilterBar<ItemFilter>
{
    EquipGradeFilterToggle[] gradeToggles = [];

    protected override void OnInitializeView()
    {
        // Zip pairs by position and stops at the shorter side, so Layout has to build its toggles
        // from the same GetAllGrades, in the same order.
        foreach (var (toggle, grade) in gradeToggles.Zip(EquipGradeExtensions.GetAllGrades()))
            toggle.Initialize(grade, Filter, _ => UpdateFilter());
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(HeroMountingFilterBar view) =>
        Ui.Row([
                .. EquipGradeExtensions.GetAllGrades().Select(_ => Ui.View<EquipGradeFilterToggle>()),
                Ui.Space(Sizes.TightGap),
                view.SortingButton().Grow(),
                view.OrderButton(),
            ])
            .Gap(Sizes.TightGap)
            .IntoAll(out view.gradeToggles);
}
