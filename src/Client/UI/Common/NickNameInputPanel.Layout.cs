using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Common;

partial class NickNameInputPanel
{
    // Room to type past the longest name, so that the player is told why it will not do.
    const int TypingLimit = 16;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(NickNameInputPanel view) =>
        Kit.Popup(
            Ui.Row(Kit.Medal(Glyph.Feather, Theme.Purple), Kit.Title("닉네임 설정")).Centered(),
            Kit.TextField("닉네임을 입력하세요.", TypingLimit).Height(Sizes.Button).Into(out view.inputField),
            Kit.Body().Height(Sizes.Button).Into(out view.descriptionText),
            Kit.ButtonRow(
                Kit.PlainButton("취소").Into(out view.closeButton),
                Kit.PrimaryButton("확인").Into(out view.confirmButton)
            ),
            Kit.Cover(Kit.Spinner()).Touchable().Into(out view.loadingPanel)
        );
}
