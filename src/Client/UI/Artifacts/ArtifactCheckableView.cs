/*
 * Shows an artifact that can be ticked when check mode is on, and serves as a plain item cell when
 * it is off. No field stores the tick: the active state of checkedIcon is the state, and
 * UpdateCheckState decides whether it may appear. A press asks for the opposite state and then
 * reports what the icon really shows.
 */
using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Item.Artifacts;
using Vantrel.UI.ItemViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Artifacts;

/// <summary>An artifact that can be ticked to be equipped.</summary>
public sealed class ArtifactCheckableView : ComponentView
{
    SceneObject itemViewContainer = null!;
    IItemView itemView = null!;
    Button checkedButton = null!;
    SceneObject checkedIcon = null!;
    SceneObject dimmedObject = null!;
    bool isCheckMode;
    Func<Artifact, bool>? isCheckableFunc;
    Action<bool>? touchedCheckAction;

    /// <summary>
    /// Reads through itemView, so it works once Create has built that view.
    /// </summary>
    public Artifact Item => (Artifact)itemView.BaseItem!;

    /// <param name="touchedCheckAction">Told the state after a press, which stays false when the tick was refused.</param>
    public static ArtifactCheckableView Create(
        Artifact item,
        SceneObject parent,
        bool isCheckMode,
        Func<Artifact, bool>? isCheckableFunc,
        Action<bool>? touchedCheckAction
    ) =>
        CreateView<ArtifactCheckableView>(
            TemplatePath.UI,
            parent,
            view =>
            {
                // Built during creation and not in OnInitializeView, because Item and
                // SetOverriddenClickEvent both need it and initialization already calls
                // UpdateCheckState, which may read Item.
                view.itemView = ItemViewFactory.Create(
                    item,
                    view.itemViewContainer,
                    ItemViewStyle.Simple | ItemViewStyle.DetailLink
                );
                (view.isCheckMode, view.isCheckableFunc, view.touchedCheckAction) = (
                    isCheckMode,
                    isCheckableFunc,
                    touchedCheckAction
                );
            }
        );

    public void UpdateCheckState(bool isChecked)
    {
        // A missing isCheckableFunc counts as a refusal, so in check mode the cell is then dimmed
        // and cannot be ticked.
        var isCheckable = isCheckMode && isCheckableFunc?.Invoke(Item) == true;
        checkedIcon.SetActive(isChecked && isCheckable);
        dimmedObject.SetActive(isCheckMode && !isCheckable);
    }

    public void SetOverriddenClickEvent(Action<PointerEvent>? action) => itemView.SetOverriddenClickEvent(action);

    protected override void OnCreateView() =>
        checkedButton.Clicked.SetListener(() =>
        {
            // If an unticked artifact is refused, the icon stays hidden and the action gets false.
            // Reading the icon back is what makes this work, as the requested state would be true.
            UpdateCheckState(!checkedIcon.IsActive);
            touchedCheckAction?.Invoke(checkedIcon.IsActive);
        });

    protected override void OnInitializeView()
    {
        checkedButton.SetActive(isCheckMode);
        // Cells start unticked. A caller that wants a tick from the start has to call
        // UpdateCheckState(true) after this.
        UpdateCheckState(false);
    }

    /// <summary>
    /// The item is laid out at its Simple size and scaled by LargeCell / Simple, so it appears at
    /// the size of a large cell.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(ArtifactCheckableView view) =>
        Ui.Stack(
            Ui.Stack()
                .Size(ItemViewSizes.Simple)
                .Scaled(Sizes.LargeCell / ItemViewSizes.Simple)
                .Into(out view.itemViewContainer),
            Kit.Cover().Faded(0.7f).Into(out view.dimmedObject),
            ArtifactKit.CheckCorner(out view.checkedIcon).Into(out view.checkedButton)
        );
}
