/*
 * Builds the dialog for acting on a guild member and hands its controls to the view's fields. All
 * four action buttons are made here, whatever the player's role, because OnInitializeView switches
 * each of them on or off afterwards.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GuildViews;

partial class GuildMemberPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildMemberPanel view) =>
        Kit.Dialog(
                "길드 설정",
                Kit.Body().Literal().Into(out view.mainText),
                Ui.Column(
                        Kit.PrimaryButton("길드장 위임").Into(out view.handOverButton),
                        Kit.DangerButton("길드원 추방").Into(out view.banButton),
                        Kit.DangerButton("길드 탈퇴").Into(out view.leaveButton),
                        Kit.DangerButton("길드 해체").Into(out view.disbandButton),
                        Kit.PlainButton("취소").Into(out view.cancelButton)
                    )
                    .Gap(Sizes.Gap)
            )
            .WhenClicked(view.Escape);
}
