/*
 * Builds the popup of BanConfirmPanel and hands its controls to the panel's fields through the out
 * arguments, so that OnCreateView can wire them. The block and unblock buttons are both made here;
 * OnUpdateView then shows one of them. The backdrop serves as the close button.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Profiles;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.ChatViews;

partial class BanConfirmPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(BanConfirmPanel view) =>
        Kit.Popup(
                Ui.Row(
                        Ui.View<ProfileView>().Into(out view.profileView),
                        Kit.Title().OneLine().Literal().Left().Grow().Into(out view.nickNameText)
                    )
                    .Middle(),
                Kit.ButtonRow(
                    Kit.PlainButton("신고하기", Glyph.AlertOctagon).Into(out view.reportButton),
                    Kit.DangerButton("채팅차단", Glyph.CommentRemove).Into(out view.blockButton),
                    Kit.PrimaryButton("채팅허용", Glyph.CommentCheck).Into(out view.unblockButton)
                )
            )
            .BackdropInto(out view.closeButton);
}
