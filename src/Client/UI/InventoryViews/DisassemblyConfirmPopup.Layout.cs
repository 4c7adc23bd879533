/*
 * Lays out the question popup that the concrete disassembly popups return from their own
 * templates: question, rewards and two buttons.
 */
using Vantrel.Engine.UI;
using Vantrel.UI.Styling;

namespace Vantrel.UI.InventoryViews;

partial class DisassemblyConfirmPopup
{
    /// <summary>
    /// Takes the view as a parameter because templates are static, and fills the fields that Ask
    /// and OnCreateView use.
    /// </summary>
    protected static SceneObject Question(DisassemblyConfirmPopup view) =>
        Kit.Popup(
            Kit.Title("분해"),
            Kit.Body().Into(out view.contentText),
            Kit.Well(
                Kit.Heading().Colored(Theme.PaleGold).Into(out view.rewardText),
                Ui.Flow().Centered().Into(out view.itemContainerParent)
            ),
            Kit.ButtonRow(
                Kit.PlainButton("취소").Into(out view.cancelButton),
                Kit.DangerButton("확인").Into(out view.okButton)
            )
        );
}
