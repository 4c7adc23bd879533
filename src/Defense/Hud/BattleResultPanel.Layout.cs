using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Hud;

partial class BattleResultPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(BattleResultPanel view) =>
        Kit.Popup(
            Kit.Title("종료"),
            Ui.Column(Kit.Heading().Into(out view.waveTitle), ShadowText.Of(TextStyles.Display).Into(out view.wave))
                .Gap(0),
            Kit.Section("획득 보상", Ui.Flow().Gap(Sizes.Gap).Centered().Into(out view.itemContainer)),
            Ui.Row(
                    DefenseKit
                        .GreyButton(
                            Kit.PlainButton()
                                .Holding(
                                    Ui.Column(Kit.Small("보상 더 받기"), ShadowText.Small().Into(out view.adCountText))
                                        .Gap(0)
                                )
                                .Grow()
                        )
                        .Into(out view.adButton),
                    DefenseKit
                        .GreyButton(
                            Kit.PrimaryButton()
                                .Holding(
                                    Ui.Column(Kit.Small("한판 더하기"), ShadowText.Small().Into(out view.costText))
                                        .Gap(0)
                                )
                                .Grow()
                        )
                        .Into(out view.tryButton)
                )
                .Gap(Sizes.Gap)
                .EqualHeights(),
            DefenseKit.GreyButton(Kit.PlainButton("로비")).Into(out view.exitButton)
        );
}
