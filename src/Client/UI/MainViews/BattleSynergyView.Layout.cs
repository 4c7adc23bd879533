/*
 * Builds a panel of fixed width with a set of reusable synergy rows and the note for an empty
 * list. OnUpdateView shows as many rows as there are synergies, up to RowCount.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.HeroViews.Synergy;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MainViews;

partial class BattleSynergyView
{
    const int RowCount = 10;
    const float Width = 448;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(BattleSynergyView view) =>
        HudKit
            .SidePanel(
                Ui.Column(Ui.Repeat(RowCount, _ => Ui.View<SynergyInfoView>()))
                    .Gap(0)
                    .IntoAll(out view.synergyInfoViews),
                Kit.Caption("활성화된 시너지가 없습니다.").Into(out view.emptyNote)
            )
            .Gap(0)
            .Width(Width);
}
