/*
 * Gives the popup a canvas of its own, since Create passes no parent for it. The texts start empty
 * because Create writes them, and Create also hides the cancel button when it has no caption.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Common;

partial class ConfirmPopup
{
    /// <summary>Above the scene's own canvas, so that it can be answered while that blocks touches.</summary>
    public const int SortingOrder = 100;

    /// <summary>
    /// Each button is caught twice, as the Button to press and as the Label that holds its caption.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(ConfirmPopup view) =>
        Ui.Canvas(
            SortingLayer.UI,
            SortingOrder,
            Kit.Popup(
                Kit.Text("", TextStyles.Body with { Size = TextStyles.Heading.Size })
                    .Pad(Sizes.Gap, Sizes.Margin)
                    .MinHeight(Sizes.HugeIcon)
                    .Into(out view.contentText),
                Kit.ButtonRow(
                    Kit.PlainButton().Into(out view.cancelButton).Into(out view.cancelText),
                    Kit.PrimaryButton().Into(out view.okButton).Into(out view.okText)
                )
            )
        );
}
