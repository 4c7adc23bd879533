/*
 * Asks a question with two buttons and reports the answer to a callback. Push fills in the texts
 * and the callback, and both buttons and Escape go through Answer, which closes the popup before
 * it calls back.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GuideMissions;

/// <summary>A yes or no question of the guide missions' package.</summary>
public sealed partial class GuideMissionConfirmPopup : ComponentView, IEscapable
{
    Label descriptionText = null!;
    Label confirmText = null!;
    Label closeText = null!;
    Button confirmButton = null!;
    Button closeButton = null!;
    /// <summary>
    /// May be null, in which case an answer only closes the popup.
    /// </summary>
    Action<bool>? confirmAction;

    /// <param name="confirmAction">Hears true for the confirm button, false for the other.</param>
    public static GuideMissionConfirmPopup Push(
        SceneObject parent,
        string description,
        string closeText,
        string confirmText,
        Action<bool>? confirmAction
    ) =>
        ViewStacker.PushView<GuideMissionConfirmPopup>(
            parent,
            view =>
            {
                (view.descriptionText.Text, view.closeText.Text, view.confirmText.Text) = (
                    description,
                    closeText,
                    confirmText
                );
                view.confirmAction = confirmAction;
            }
        );

    /// <summary>
    /// Escape counts as a no, so the caller hears false rather than nothing.
    /// </summary>
    public void Escape() => Answer(false);

    protected override void OnCreateView()
    {
        confirmButton.Clicked.SetListener(() => Answer(true));
        closeButton.Clicked.SetListener(() => Answer(false));
    }

    void Answer(bool isConfirmed)
    {
        if (!isConfirmed)
            Client.Audio.PlaySound(UISound.CloseSE);
        // Popped before the callback, since callers use the callback to pop their own popup or
        // open another panel, and this question must be off the stack by then.
        ViewStacker.PopView(this);
        confirmAction?.Invoke(isConfirmed);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuideMissionConfirmPopup view) =>
        Kit.Popup(
            Kit.Heading().Pad(Sizes.Gap, Sizes.Margin).Into(out view.descriptionText),
            Kit.ButtonRow(
                Kit.PlainButton().Into(out view.closeButton).Into(out view.closeText),
                Kit.PrimaryButton().Into(out view.confirmButton).Into(out view.confirmText)
            )
        );
}
