/*
 * Shows a scroll's details in a popup and lets the player disassemble it through a confirmation
 * popup. Create stores the scroll in the view, OnCreateView sets the fixed texts and the button,
 * and OnInitializeView fills in the scroll's data. While the confirmation is open, isDisassembling
 * keeps presses from closing this popup.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Item;
using Vantrel.UI.InventoryViews;
using Vantrel.UI.ItemViews.Details;

namespace Vantrel.UI.ItemViews;

/// <summary>The detail popup of a torment scroll, from which it can be broken down.</summary>
public sealed partial class TormentScrollDetailView : DetailPopup
{
    TormentScrollDetailComponent detailComponent = null!;
    Button disassembleButton = null!;
    TormentScroll tormentScroll = null!;
    bool isDisassembling;

    public static TormentScrollDetailView Create(
        SceneObject parent,
        TormentScroll tormentScroll,
        ItemViewStyle style
    ) => Create<TormentScrollDetailView>(parent, style, view => view.tormentScroll = tormentScroll);

    [ShowsItemDetail]
    static TormentScrollDetailView Show(TormentScroll scroll, SceneObject parent, ItemViewStyle style) =>
        Create(parent, scroll, style);

    protected override void OnCreateView()
    {
        detailComponent.SetTitleText();
        // The button is shown only where the popup is editable.
        disassembleButton.SetActive(IsEditable);
        disassembleButton.Clicked.SetListener(AskToDisassemble);
    }

    protected override void OnInitializeView() => detailComponent.SetInfoUI(tormentScroll);

    /// <summary>
    /// Without the flag, a press meant for the confirmation could also count as a press that closes
    /// this popup.
    /// </summary>
    protected override bool IsClosedByPressAt(Vector2 screenPoint) =>
        !isDisassembling && base.IsClosedByPressAt(screenPoint);

    void AskToDisassemble()
    {
        isDisassembling = true;
        DisassemblyTormentScrollConfirmPopup.Push(
            UICanvas.Instance.FullCoverPanel,
            tormentScroll,
            isDone =>
            {
                // Cleared whatever the answer, so that after a refusal the popup can be closed by
                // a press again.
                isDisassembling = false;
                if (isDone)
                    Close();
            }
        );
    }
}
