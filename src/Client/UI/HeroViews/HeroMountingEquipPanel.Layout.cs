/*
 * Adds to the shared sheet a row with the two checkboxes that widen the offer, and the filter bar
 * below it, storing all three for OnCreateView to wire.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.HeroViews;

partial class HeroMountingEquipPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(HeroMountingEquipPanel view) =>
        view.Sheet(
            Ui.Row(
                Kit.Checkbox("조건 미달").Into(out view.requiredToggle),
                Kit.Checkbox("다른 영웅").Into(out view.presetToggle)
            ),
            Ui.View<HeroMountingFilterBar>().Into(out view.filterBar)
        );
}
