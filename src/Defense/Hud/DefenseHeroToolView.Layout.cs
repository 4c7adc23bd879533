/*
 * Lays out the tool as a hero panel above a row with the sell and merge buttons. The panel object
 * is stored twice, as heroPanel to fill with data and as infoView for hit tests; OnFrame closes
 * the tool on presses outside both infoView and mainView.
 */
using Vantrel.DefenseMode.Lobby.Heroes;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Hud;

partial class DefenseHeroToolView
{
    const float ToolWidth = 760;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(DefenseHeroToolView view) =>
        Ui.Area(
            Ui.View<DefenseHeroPanel>(DefenseHeroPanel.InToolTemplate)
                .Into(out view.heroPanel)
                .Width(ToolWidth)
                .At(Anchor.Center, 0, 300)
                .Into(out view.infoView),
            Ui.Row(
                    DefenseKit.DimButton(Kit.DangerButton("판매", Glyph.Cash).Compact()).Into(out view.sellButton),
                    DefenseKit
                        .DimButton(Kit.PrimaryButton("합성", Glyph.ArrowUpBold).Compact())
                        .Into(out view.synthesisButton)
                )
                .Gap(Sizes.Gap)
                .At(Anchor.Center, 0, -200)
                .Touchable()
                .Into(out view.mainView)
        );
}
