/*
 * Lays out one floor's row and binds the label and the reward holder that OnUpdateView fills.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.ChaosOfTower;

partial class ChaosOfTowerStageInfoView
{
    /// <summary>
    /// The reward cell is one TightGap smaller than this, so it fits within the row.
    /// </summary>
    const float RowHeight = 120;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(ChaosOfTowerStageInfoView view) =>
        Ui.Row(
                Kit.Heading().OneLine().Width(Sizes.Touch).Into(out view.stageText),
                Ui.Stack().Size(RowHeight - Sizes.TightGap).Into(out view.item)
            )
            .Gap(Sizes.TightGap)
            .Middle()
            .Height(RowHeight)
            .Pad(Sizes.TightGap, 0)
            .Background(Skins.Card);
}
