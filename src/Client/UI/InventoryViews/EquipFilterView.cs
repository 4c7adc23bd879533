/*
 * Edits the owner's ItemFilter directly: the floor cells and the buttons write to it and then call
 * UpdateView, which reads what is lit back from the filter. Closing therefore confirms nothing; it
 * runs closeAction and releases the popup. Create's callback sets the filter, which must happen
 * before OnInitializeView builds the cells from it.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.UI.Common;

namespace Vantrel.UI.InventoryViews;

/// <summary>The popup that filters equipment by required floor and by attribute. Its owner hears when it closes.</summary>
public sealed partial class EquipFilterView : ComponentView, IEscapable
{
    const int StageFilterGap = 5;

    readonly List<EquipStageFilterView> stageFilterViews = [];
    readonly List<EquipAttributeFilterView> attributeFilterViews = [];
    Button closeButton = null!;
    SceneObject stageToggleParent = null!;
    Button stageAllButton = null!;
    Switcher stageAllSwitcher = null!;
    SceneObject attributeToggleParent = null!;
    Button attributeAndButton = null!;
    Switcher attributeAndSwitcher = null!;
    Button attributeResetButton = null!;
    ItemFilter itemFilter = null!;
    Action? closeAction;

    public static EquipFilterView Create(ItemFilter itemFilter, SceneObject parent, Action? closeAction) =>
        CreateView<EquipFilterView>(
            TemplatePath.UI,
            parent,
            view => (view.itemFilter, view.closeAction) = (itemFilter, closeAction)
        );

    public void Escape() => Close();

    protected override void OnCreateView()
    {
        closeButton.Clicked.SetListener(Close);
        // A full range goes back to (0, 0), which the filter takes as no choice. Anything else,
        // even a partly chosen range, becomes 1 to 99.
        stageAllButton.Clicked.SetListener(() =>
            SetStages(itemFilter.IsAllStage() ? (0, 0) : (ItemFilter.FirstStage, ItemFilter.LastStage))
        );
        attributeAndButton.Clicked.SetListener(() =>
        {
            itemFilter.IsAndAttribute = !itemFilter.IsAndAttribute;
            UpdateView();
        });
        attributeResetButton.Clicked.SetListener(ResetAttributes);
    }

    protected override void OnInitializeView()
    {
        // Starts at 1, 6, 11 and so on to 96. The last cell would end at 100, so Math.Min cuts it
        // to 99.
        for (var start = ItemFilter.FirstStage; start < ItemFilter.LastStage; start += StageFilterGap)
        {
            var (min, max) = (start, Math.Min(start + StageFilterGap - 1, ItemFilter.LastStage));
            stageFilterViews.Add(
                EquipStageFilterView.Create(stageToggleParent, min, max, itemFilter, () => TouchStages(min, max))
            );
        }

        foreach (var record in itemFilter.AttributeBases.Keys)
            attributeFilterViews.Add(
                EquipAttributeFilterView.Create(attributeToggleParent, record, itemFilter, UpdateView)
            );
    }

    protected override void OnUpdateView()
    {
        stageAllSwitcher.IsOn = itemFilter.IsAllStage();
        attributeAndSwitcher.IsOn = itemFilter.IsAndAttribute;
        stageFilterViews.ForEach(cell => cell.UpdateView());
        attributeFilterViews.ForEach(cell => cell.UpdateView());
    }

    /// <summary>A first tap selects the cell, a second spans the two, a third starts anew; the lone lit cell clears.</summary>
    void TouchStages(int min, int max)
    {
        // With nothing chosen, a tap on 6~10 gives (6, 10). A tap on 16~20 then finds one lit cell
        // and widens the range to (6, 20), which lights three, so the next tap starts a new range.
        // The count relies on UpdateView having refreshed the cells after the last change.
        var current = (Min: itemFilter.StageMin, Max: itemFilter.StageMax);
        if (current == (min, max))
            SetStages((0, 0));
        else if (current != (0, 0) && stageFilterViews.Count(cell => cell.IsOn) < 2)
            SetStages((Math.Min(min, current.Min), Math.Max(max, current.Max)));
        else
            SetStages((min, max));
    }

    void SetStages((int Min, int Max) range)
    {
        (itemFilter.StageMin, itemFilter.StageMax) = range;
        UpdateView();
    }

    void ResetAttributes()
    {
        // The keys are copied first, because SetAttributeFilter writes to the dictionary that the
        // loop would otherwise be walking.
        foreach (var record in itemFilter.AttributeBases.Keys.ToList())
            itemFilter.SetAttributeFilter(record, false);
        itemFilter.IsAndAttribute = false;
        UpdateView();
    }

    void Close()
    {
        // The owner is told first, before the popup is released.
        closeAction?.Invoke();
        Assets.ReleaseInstance(this);
    }
}
