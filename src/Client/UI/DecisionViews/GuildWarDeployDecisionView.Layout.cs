/*
 * Builds the controls for placing a defence: a prompt and a lane with the reset and confirm
 * buttons. The out arguments fill the view's fields, and the inner stack is kept whole so that
 * confirming hides everything together.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.DecisionViews;

partial class GuildWarDeployDecisionView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildWarDeployDecisionView view) =>
        Ui.Stack(
            Ui.Stack(
                    RoomKit.Prompt("영웅을\n배치하세요!").Into(out view.prompt),
                    RoomKit.Lane(
                        Kit.PlainButton("초기화", Glyph.Restore).Into(out view.resetButton),
                        Kit.PrimaryButton("확인", Glyph.CheckBold).Into(out view.confirmButton)
                    )
                )
                .Into(out view.controls)
        );
}
