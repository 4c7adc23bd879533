/*
 * Builds the side panel of the party's figures: two point totals in a grid, two bonus lines, a
 * divider and a column of damage meters. The labels are bound here and get their values in
 * OnUpdateView.
 */
using Vantrel.Common.Extension;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.MainViews;

partial class BattleStatusView
{
    /// <summary>
    /// The length of BattleStates fixes how many meters exist; UpdateMeters hides the spare ones.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(BattleStatusView view) =>
        HudKit.SidePanel(
            Ui.Grid(
                    2,
                    Figure(Glyph.SwordCross, Theme.Gold).Into(out view.offensivePointText),
                    Figure(Glyph.Shield, Theme.Sky).Into(out view.defensivePointText)
                )
                .Gap(Sizes.TightGap),
            Bonus("장비 발견", out view.equipFindText),
            Bonus("골드 발견", out view.goldFindText),
            Kit.Divider(),
            Ui.Column(Ui.Repeat(DeckStateExtensions.BattleStates.Length, _ => Ui.View<DamageMeterView>()))
                .Gap(Sizes.TightGap)
                .IntoAll(out view.damageMeterViews)
        );

    static SceneObject Figure(Glyph glyph, Color color) =>
        Ui.Row(Kit.Icon(glyph, Sizes.SmallIcon).Colored(color), Kit.Number().Left().Grow()).Gap(Sizes.TightGap);

    /// <summary>
    /// The row holds two labels, so the value is bound directly rather than through the finished
    /// row.
    /// </summary>
    static SceneObject Bonus(string caption, out Label value) =>
        Ui.Row(Kit.Caption(caption).OneLine().Left().Grow(), Kit.Small().Into(out value));
}
