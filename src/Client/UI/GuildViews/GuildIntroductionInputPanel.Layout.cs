/*
 * Lays out the introduction dialog and fills the fields that GuildInputPanel declares and wires.
 * The text area is given MaxWidth, the same limit that IsTooLong checks on confirming.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GuildViews;

partial class GuildIntroductionInputPanel
{
    /// <summary>
    /// A click handled by the dialog goes to Escape, which closes it without calling
    /// completedAction.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildIntroductionInputPanel view) =>
        Kit.Dialog(
                "길드 소개",
                Kit.TextArea("클릭하여 소개글을 입력하세요.", MaxWidth, new LocateInputField())
                    .Into(out view.inputField),
                Kit.Spinner().Into(out view.loadingObject),
                Kit.ButtonRow(
                    Kit.PlainButton("취소").Into(out view.closeButton),
                    Kit.PrimaryButton("확인").Into(out view.confirmButton)
                )
            )
            .WhenClicked(view.Escape);
}
