/*
 * Gives the popups that choose one copy of a piece their window, detail pane and selection marker.
 * A subclass returns Window from its template, puts its cells under Content, reports a choice
 * through ShowChoice and implements Confirm. The confirm button follows the choice: ShowChoice
 * enables it and ClearChoice disables it.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.ItemViews;
using Vantrel.UI.ItemViews.Details;
using Vantrel.UI.Styling;

namespace Vantrel.UI.InventoryViews;

/// <summary>A popup in which one of several copies is chosen, beside the details of the chosen one.</summary>
public abstract class EquipChooserView : ComponentView, IEscapable
{
    const int Columns = 3;
    const float WindowHeight = 1560;

    SceneObject detailHolder = null!;
    SceneObject content = null!;
    /// <summary>
    /// One marker serves all cells and is moved from parent to parent.
    /// </summary>
    SceneObject point = null!;
    Button closeButton = null!;
    Button confirmButton = null!;

    protected Game Game { get; } = Client.Game;

    /// <summary>The parent of the cells.</summary>
    protected SceneObject Content => content;

    /// <summary>
    /// Called on a press of the confirm button. Closing the popup is left to the subclass.
    /// </summary>
    protected abstract void Confirm();

    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView()
    {
        closeButton.Clicked.SetListener(Escape);
        confirmButton.Clicked.SetListener(Confirm);
    }

    protected void ShowChoice(Equip equip, SceneObject cell, ItemViewStyle style)
    {
        // Clears first, so the details of the previous choice are released before the new ones
        // join the same holder.
        ClearChoice();
        EquipItemDetailView.Create(equip, detailHolder, style | ItemViewStyle.DisableSelfDestruction);
        // As a child of the cell, the marker moves with it when the list scrolls.
        point.SetParent(cell).SetActive(true);
        confirmButton.Interactable = true;
    }

    /// <summary>Must come before the chosen cell is released, which would take the marker with it.</summary>
    protected void ClearChoice()
    {
        Assets.ReleaseChildren(detailHolder);
        // Back under the view itself, the marker can be used again for the next choice.
        point.SetParent(Object).SetActive(false);
        confirmButton.Interactable = false;
    }

    /// <summary>
    /// Must be built before OnCreateView, which needs both buttons. The marker is held by the
    /// window and starts hidden, as no cell is chosen yet.
    /// </summary>
    protected SceneObject Window(string title, string confirmCaption) =>
        Kit.Dialog(
                title,
                Ui.Row(
                        Ui.Scroll(Ui.Column().Into(out detailHolder)).Grow(0).Width(DetailPopup.Width).Stretch(),
                        Kit.List(Ui.Grid(Columns, Sizes.ItemCell).Gap(Sizes.TightGap).Hollowed().Into(out content))
                    )
                    .Grow(),
                Kit.ButtonRow(Kit.PrimaryButton(confirmCaption).Into(out confirmButton))
            )
            .WindowSize(Sizes.WidePopup, WindowHeight)
            .Into(out closeButton)
            .Holding(Kit.Selection().Hidden().Into(out point));
}
