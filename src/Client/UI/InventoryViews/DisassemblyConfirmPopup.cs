/*
 * Runs the flow shared by the disassembly popups: ask, send, check the result, close and report. A
 * subclass calls Ask at initialization and supplies Send and TryShowGain, while Confirm joins them
 * and Finish tells the caller the outcome through ClosedAction.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.InventoryViews;

/// <summary>Shows what breaking something down gives, asks, and reports whether it was done.</summary>
public abstract partial class DisassemblyConfirmPopup : ComponentView, IEscapable
{
    Label contentText = null!;
    Label rewardText = null!;
    SceneObject itemContainerParent = null!;
    Button cancelButton = null!;
    Button okButton = null!;

    protected Action<bool>? ClosedAction { get; set; }

    public void Escape()
    {
        // While a request runs both buttons are off, and Escape is ignored too, so the popup stays
        // until the answer is handled.
        if (cancelButton.Interactable)
            Cancel();
    }

    protected abstract Task<PayloadBundle?> Send();

    /// <summary>Shows what has really been gained, from a point of the world. False when the server broke nothing down.</summary>
    protected abstract bool TryShowGain(Vector2 position);

    protected void Ask(string question, IReadOnlyList<IStackableItem> rewards)
    {
        contentText.Text = question;
        rewardText.Text = rewards.Count > 0 ? Local.Format("보상") : Local.Format("보상 없음");
        itemContainerParent.SetActive(rewards.Count > 0);
        // Releasing the old reward views lets Ask be called again without doubling them.
        Assets.ReleaseChildren(itemContainerParent);
        foreach (var reward in rewards)
            ItemViewFactory.Create(reward, itemContainerParent, ItemViewStyle.Simple | ItemViewStyle.DetailLink);
    }

    protected override void OnCreateView()
    {
        cancelButton.Clicked.SetListener(Cancel);
        okButton.Clicked.SetListener(Confirm);
    }

    void Cancel()
    {
        Client.Audio.PlaySound(UISound.CloseSE);
        Finish(false);
    }

    void Confirm()
    {
        // Switched off before sending, so a second press cannot send the request twice.
        okButton.Interactable = cancelButton.Interactable = false;
        // A null bundle reports false without calling TryShowGain. Otherwise that method decides,
        // and the gain appears from the center of the confirm button.
        this.Run(Send(), bundle => Finish(bundle is not null && TryShowGain(okButton.Object.WorldBox.Center)));
    }

    void Finish(bool isDone)
    {
        // The popup is popped first, so the callback runs when it has already left the stack.
        ViewStacker.PopView(this);
        ClosedAction?.Invoke(isDone);
    }
}
