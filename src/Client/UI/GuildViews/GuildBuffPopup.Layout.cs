/*
 * Lays out the buff confirmation as icon, question and two buttons, and hands each part to a field
 * of the view.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GuildViews;

partial class GuildBuffPopup
{
    /// <summary>
    /// The confirm button gets no caption here; OnInitializeView writes the buff's cost text into
    /// okText.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildBuffPopup view) =>
        Kit.Popup(
            Ui.Icon(Sizes.HugeIcon).Into(out view.iconImage),
            Kit.Body().Into(out view.contentText),
            Kit.ButtonRow(
                Kit.PlainButton("취소").Into(out view.cancelButton),
                Kit.PrimaryButton().Into(out view.okButton).Into(out view.okText)
            )
        );
}
