/*
 * Builds the support dialog: a picture, six mail buttons, two policy buttons and the row for
 * deleting the account. The picture, the mail grid and the policy row are stored as groups, so
 * that OnCreateView can hide each when it has no use. The deletion row is not stored and stays
 * visible.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Services;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.SettingViews;

partial class ServiceCenterPanel
{
    const float StageHeight = 400;
    /// <summary>
    /// Larger than StageHeight by 80, so the glow is bigger than the height of the stage behind the
    /// medal.
    /// </summary>
    const float GlowSize = 480;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(ServiceCenterPanel view) =>
        Kit.Dialog(
                "고객센터",
                Kit.Well(
                        Ui.Stack(Kit.Glow(Theme.Blue, GlowSize), Kit.Medal(Glyph.Lifebuoy, Theme.Blue, Sizes.LargeCell))
                    )
                    .Height(StageHeight)
                    .Stretch()
                    .Into(out view.stage),
                Ui.Grid(
                        3,
                        Mail(SupportType.Bug, Glyph.Bug, "버그"),
                        Mail(SupportType.Restore, Glyph.BackupRestore, "계정 복구"),
                        Mail(SupportType.Purchase, Glyph.CreditCard, "결제"),
                        Mail(SupportType.Question, Glyph.ChatQuestion, "문의"),
                        Mail(SupportType.Feedback, Glyph.Lightbulb, "건의/기타"),
                        Mail(SupportType.Refund, Glyph.CashRefund, "환불")
                    )
                    .Into(out view.mailButtons),
                Kit.ButtonRow(
                        Kit.PlainButton("이용약관").Into(out view.userPolicyButton),
                        Kit.PlainButton("개인정보보호").Into(out view.privacyPolicyButton)
                    )
                    .Into(out view.policyButtons),
                Kit.ListRow(
                        Kit.Paragraph("계정과 모든 게임 데이터를 삭제합니다.").Grow(),
                        Kit.DangerButton("계정 탈퇴").Compact().Into(out view.accountDeleteButton)
                    )
                    .Pad(Sizes.Margin)
            )
            .WindowSize(Sizes.Popup)
            .Into(out view.closeButton)
            .WhenBackdropClicked(view.Escape);

    /// <summary>
    /// The handler needs nothing from the panel but the support type, so it is attached here and
    /// the button needs no field. Whether it can be seen is decided for the whole grid.
    /// </summary>
    static SceneObject Mail(SupportType type, Glyph glyph, string caption) =>
        Kit.MenuButton(glyph, caption).WhenClicked(() => ServiceCenter.SendEmailReport(type, ""));
}
