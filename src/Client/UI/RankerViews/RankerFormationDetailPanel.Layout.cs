/*
 * Lays out a formation in two columns: first the scrolling grid of cells, then the synergies and
 * the guild buffs. Cells, badges and icons are made here in fixed numbers, and OnInitializeView
 * later puts unit icons in the cells and shows or hides the rest. No cell is added for a spawner
 * that falls outside the grid.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.HeroViews.Synergy;
using Vantrel.UI.Styling;

namespace Vantrel.UI.RankerViews;

partial class RankerFormationDetailPanel
{
    /// <summary>
    /// With three columns this makes 24 cells, numbered 0 to 23 row by row, the same numbering that
    /// CellIndex returns.
    /// </summary>
    const int Rows = 8;
    /// <summary>
    /// A seventh synergy would have no badge, since OnInitializeView walks the badges and not the
    /// synergies. GuildBuffImages limits the buffs in the same way.
    /// </summary>
    const int SynergyBadges = 6;
    const int GuildBuffImages = 6;
    const float CellSize = 128;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(RankerFormationDetailPanel view) =>
        Ui.Row(
                Ui.Column(
                        Kit.Heading().Into(out view.arrangementTitleText),
                        Ui.Scroll(
                                Ui.Grid(
                                        Columns,
                                        CellSize,
                                        Ui.Repeat(Columns * Rows, _ => Ui.Stack().Background(Skins.Well))
                                    )
                                    .Gap(Sizes.TightGap)
                                    .Into(out view.heroGridTransform)
                            )
                            .Grow()
                    )
                    .Gap(Sizes.TightGap),
                Ui.Column(
                        Kit.Heading().Into(out view.synergyTitleText),
                        Kit.Body("활성화된 시너지가 없습니다.").Colored(Theme.Muted).Into(out view.noSynergyText),
                        Ui.Column(Ui.Repeat(SynergyBadges, _ => Ui.View<SynergyInfoNameView>()))
                            .Gap(Sizes.TightGap)
                            .IntoAll(out view.synergyInfoNameViews),
                        Ui.Row(Ui.Repeat(GuildBuffImages, _ => Ui.Image().Size(Sizes.Icon)))
                            .Gap(Sizes.TightGap)
                            .IntoAll(out view.guildBuffImages)
                    )
                    .Gap(Sizes.TightGap)
                    .Stretch()
                    .Grow()
            )
            .Gap(Sizes.Gap)
            .Grow()
            .Stretch();
}
