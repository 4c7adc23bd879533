/*
 * Shows a range of floors as a button whose light follows the filter, and passes clicks to
 * touchedAction without changing the filter itself. Create's callback uses the button that Layout
 * made and sets the bounds that OnCreateView prints, so it must run between the two.
 * EquipFilterView counts the cells that are on to decide what a tap means.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;

namespace Vantrel.UI.InventoryViews;

/// <summary>A few floors of the filter popup, lit while the filter covers them all.</summary>
public sealed class EquipStageFilterView : ComponentView
{
    Label rangeText = null!;
    Button button = null!;
    Switcher switcher = null!;
    ItemFilter itemFilter = null!;
    int minStage;
    int maxStage;

    public bool IsOn => switcher.IsOn;

    public static EquipStageFilterView Create(
        SceneObject parent,
        int minStage,
        int maxStage,
        ItemFilter itemFilter,
        Action touchedAction
    ) =>
        CreateView<EquipStageFilterView>(
            TemplatePath.UI,
            parent,
            view =>
            {
                (view.itemFilter, view.minStage, view.maxStage) = (itemFilter, minStage, maxStage);
                view.button.Clicked.SetListener(touchedAction);
            }
        );

    protected override void OnCreateView() => rangeText.Text = $"{minStage}~{maxStage}";

    /// <summary>
    /// A cell of 6~10 lights for a filter of (6, 20) but not for (8, 20). At (0, 0) no cell lights,
    /// as the floors start at 1.
    /// </summary>
    protected override void OnUpdateView() =>
        switcher.IsOn = minStage >= itemFilter.StageMin && maxStage <= itemFilter.StageMax;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(EquipStageFilterView view) =>
        FilterKit.LitButton(Kit.Number().Into(out view.rangeText)).Into(out view.button).Into(out view.switcher);
}
