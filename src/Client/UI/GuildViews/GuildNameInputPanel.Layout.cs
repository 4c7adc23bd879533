/*
 * Builds the one-line input dialog. The title starts empty because Push writes it, and the input,
 * spinner and buttons go into fields inherited from GuildInputPanel.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GuildViews;

partial class GuildNameInputPanel
{
    /// <summary>
    /// Limits guild names and search words alike, since both are typed in this panel.
    /// </summary>
    const int NameLimit = 20;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildNameInputPanel view) =>
        Kit.Dialog(
                "",
                Kit.TextField(limit: NameLimit, field: new LocateInputField()).Into(out view.inputField),
                Kit.Caption().Into(out view.descriptionText),
                Kit.Spinner().Into(out view.loadingObject),
                Kit.ButtonRow(
                    Kit.PlainButton("취소").Into(out view.closeButton),
                    Kit.PrimaryButton("확인").Into(out view.confirmButton)
                )
            )
            .WhenClicked(view.Escape)
            .Into(out view.titleText);
}
