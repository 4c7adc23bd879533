/*
 * Builds the tower's end view from one ChaosOfTowerResultPanel, kept in resultPanel for
 * OnInitializeView to fill.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.ChaosOfTower;

namespace Vantrel.UI.DecisionViews;

partial class ChaosOfTowerEndDecisionView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(ChaosOfTowerEndDecisionView view) =>
        Ui.View<ChaosOfTowerResultPanel>().Into(out view.resultPanel);
}
