/*
 * Shows one item and holds whether it is checked. Create stores the item, the mode and both
 * callbacks first, since OnCreateView already draws the item; OnInitializeView then starts it
 * unchecked. Taps and outside callers alike go through UpdateCheckState, but only a tap reports to
 * touchedCheckAction.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Item;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.DungeonDeckViews;

/// <summary>An item's icon that a tap checks and unchecks.</summary>
public sealed partial class CheckableItemView : ComponentView
{
    SceneObject itemViewContainer = null!;
    Button checkedButton = null!;
    SceneObject checkedIcon = null!;
    SceneObject dimmedObject = null!;
    Func<IStorableItem, bool> isCheckableFunc = null!;
    Action<bool>? touchedCheckAction;
    bool isCheckMode;
    bool isChecked;

    public IStorableItem Item { get; private set; } = null!;

    public static CheckableItemView Create(
        IStorableItem item,
        SceneObject parent,
        bool isCheckMode,
        Func<IStorableItem, bool> isCheckableFunc,
        Action<bool>? touchedCheckAction
    ) =>
        CreateView<CheckableItemView>(
            TemplatePath.UI,
            parent,
            view =>
            {
                (view.Item, view.isCheckMode) = (item, isCheckMode);
                (view.isCheckableFunc, view.touchedCheckAction) = (isCheckableFunc, touchedCheckAction);
            }
        );

    /// <summary>
    /// A request to check is dropped outside check mode or when isCheckableFunc rejects the item,
    /// so isChecked can't become true there. Dimming marks only rejected items in check mode.
    /// </summary>
    public void UpdateCheckState(bool isChecked)
    {
        var isCheckable = isCheckMode && isCheckableFunc(Item);
        this.isChecked = isCheckable && isChecked;
        dimmedObject.SetActive(isCheckMode && !isCheckable);
        checkedIcon.SetActive(this.isChecked);
    }

    protected override void OnCreateView()
    {
        ItemViewFactory.Replace(Item, itemViewContainer, ItemViewStyle.Editable | ItemViewStyle.DetailLink);
        checkedButton.Clicked.SetListener(() =>
        {
            UpdateCheckState(!isChecked);
            // Reports the state after the update, not the one asked for: tapping a rejected item
            // passes false.
            touchedCheckAction?.Invoke(isChecked);
        });
    }

    protected override void OnInitializeView()
    {
        checkedButton.SetActive(isCheckMode);
        UpdateCheckState(false);
    }
}
