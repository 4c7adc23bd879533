/*
 * Lays out the report dialog. Each title's checkbox is stored in toggles under the title's own
 * index, which Describe relies on to match the ticks with the server's words. A click on the
 * backdrop goes to Escape, as the cancel and close buttons do.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.ChatViews;

partial class ReportOptionPanel
{
    const int DescriptionLimit = 200;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(ReportOptionPanel view) =>
        Kit.Dialog(
                "신고 사유",
                Ui.Column(toggleTitles.Select((title, index) => Kit.Checkbox(title).Into(out view.toggles[index])))
                    .Gap(Sizes.TightGap),
                Kit.TextArea("신고 내용을 입력하세요.", DescriptionLimit).Into(out view.descriptionField),
                Kit.ButtonRow(
                    Kit.PlainButton("취소").Into(out view.cancelButton),
                    Kit.DangerButton("신고").Into(out view.reportButton)
                )
            )
            .Into(out view.closeButton)
            .WhenBackdropClicked(view.Escape);
}
