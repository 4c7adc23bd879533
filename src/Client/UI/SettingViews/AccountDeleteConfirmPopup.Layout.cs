/*
 * Lays out the deletion popup, with the nickname field between the warning and the buttons. The
 * body text is left empty and the buttons unwired: OnCreateView writes the text, disables the
 * delete button and adds the listeners.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.SettingViews;

partial class AccountDeleteConfirmPopup
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(AccountDeleteConfirmPopup view) =>
        Kit.Popup(
            Kit.Medal(Glyph.Alert, Theme.Red, Sizes.ItemCell),
            Kit.Body().Into(out view.contentText),
            Kit.TextField("닉네임을 입력하세요.").Into(out view.nickNameInputField),
            Kit.Caption(DurationNote),
            Kit.ButtonRow(
                Kit.PlainButton("취소").Into(out view.cancelButton),
                Kit.DangerButton("계정삭제").Into(out view.accountDeleteButton)
            )
        );
}
