/*
 * Lays out the hero page: a header with name, level, grade and synergies, then the host for the
 * tab content, then the three tabs. The controls are stored in fields that HeroPanel wires in
 * OnCreateView and fills in its later view methods. Both arrows sit in one row kept as
 * navigationButtons, so that they can be hidden together when there is no team.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.HeroViews.Synergy;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.HeroViews;

partial class HeroPanel
{
    /// <summary>
    /// The panel under a tab is not built here; HeroPanel.ChangeTab pushes it with the current hero
    /// when the tab is chosen.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(HeroPanel view) =>
        Kit.Page(
            Kit.Header(
                Ui.Column(
                        Ui.Row(
                            Kit.Title().OneLine().Into(out view.heroName),
                            Kit.Number().Colored(Theme.PaleGold).Into(out view.levelText),
                            Ui.View<HeroGradeView>().Into(out view.heroGradeView)
                        ),
                        Ui.View<HeroSynergyView>().Into(out view.synergyView)
                    )
                    .Gap(0)
                    .Grow(),
                Ui.Row(
                        Kit.IconButton(Glyph.ChevronLeft).Into(out view.leftButton),
                        Kit.IconButton(Glyph.ChevronRight).Into(out view.rightButton)
                    )
                    .Gap(Sizes.TightGap)
                    .Pad(Sizes.Gap, 0)
                    .Into(out view.navigationButtons),
                Kit.CloseButton().Into(out view.closeButton)
            ),
            view.TabHost(),
            Kit.Tabs(
                view.Tab<HeroStatusPanel>(Kit.Tab("성장", Glyph.ShieldAccount)),
                view.Tab<HeroGradeSkillPanel>(Kit.Tab("강화", Glyph.Star)),
                view.Tab<HeroAttributePanel>(Kit.Tab("상세", Glyph.ChartBar))
            )
        );
}
