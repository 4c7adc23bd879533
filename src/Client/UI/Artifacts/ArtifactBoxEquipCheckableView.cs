/*
 * Draws one piece of equipment as a cell with a tick box in its corner, for a panel where the
 * player picks pieces up to a limit. The cell holds its own tick, while the limit and the list of
 * chosen pieces belong to the caller, reached through isCheckableFunc and clickAction. A press
 * runs Flip, which unticks at once, ticks through ForgeKit.UseAsMaterial, or refuses. The caller
 * re-dims the cell through UpdateDimState when the room changes.
 */
using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Item;
using Vantrel.UI.EquipEnhancement;
using Vantrel.UI.ItemViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Artifacts;

/// <summary>A piece that can be ticked for the artifact box.</summary>
public sealed class ArtifactBoxEquipCheckableView : ComponentView
{
    SceneObject itemViewContainer = null!;
    Button checkedButton = null!;
    SceneObject checkedIcon = null!;
    SceneObject dimmedObject = null!;
    ItemInfo itemInfo = null!;
    bool isChecked;
    Func<bool> isCheckableFunc = null!;
    Action<bool>? clickAction;
    Action<PointerEvent>? overriddenClickAction;

    public IStorableItem Item => itemInfo.Item;

    /// <param name="isCheckableFunc">Whether there is room for one more piece.</param>
    public static ArtifactBoxEquipCheckableView Create(
        SceneObject parent,
        ItemInfo itemInfo,
        bool isChecked,
        Func<bool> isCheckableFunc,
        Action<bool>? clickAction,
        Action<PointerEvent>? overriddenClickAction
    ) =>
        CreateView<ArtifactBoxEquipCheckableView>(
            TemplatePath.UI,
            parent,
            view =>
            {
                (view.itemInfo, view.isChecked, view.isCheckableFunc) = (itemInfo, isChecked, isCheckableFunc);
                (view.clickAction, view.overriddenClickAction) = (clickAction, overriddenClickAction);
            }
        );

    /// <summary>
    /// With isClick false the tick is drawn without telling the caller. The first draw relies on
    /// this, because a piece that starts ticked is already in the caller's list and would be added
    /// twice.
    /// </summary>
    public void UpdateCheckState(bool isChecked, bool isClick)
    {
        // The caller hears of the change before the cell stores it, so its list is up to date by
        // the time the icon changes.
        if (isClick)
            clickAction?.Invoke(isChecked);
        this.isChecked = isChecked;
        checkedIcon.SetActive(isChecked);
    }

    public void UpdateDimState(bool isActive) => dimmedObject.SetActive(isActive);

    protected override void OnCreateView() => checkedButton.Clicked.SetListener(Flip);

    protected override void OnInitializeView()
    {
        Assets.ReleaseChildren(itemViewContainer);
        ItemViewFactory
            .Create(Item, itemViewContainer, ItemViewStyle.DetailLink)
            .SetOverriddenClickEvent(overriddenClickAction);
        UpdateCheckState(isChecked, isClick: false);
        // A ticked piece stays bright even when the box is full, since it can still be unticked.
        UpdateDimState(!isChecked && !isCheckableFunc());
    }

    /// <summary>
    /// Room is asked for at the press, not remembered from creation, because ticks on other cells
    /// change it.
    /// </summary>
    void Flip()
    {
        if (isChecked)
            UpdateCheckState(false, isClick: true);
        else if (isCheckableFunc())
            ForgeKit.UseAsMaterial(itemInfo, () => UpdateCheckState(true, isClick: true));
        else
            ArtifactKit.RefuseChoice();
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(ArtifactBoxEquipCheckableView view) =>
        Ui.Stack(
                Ui.Stack().Into(out view.itemViewContainer),
                ArtifactKit.CheckCorner(out view.checkedIcon).Into(out view.checkedButton),
                Kit.Cover().Into(out view.dimmedObject)
            )
            .Size(ItemViewSizes.Normal);
}
