/*
 * Turns a ranker's tower score into the bar, points and floor that the shared ranking row
 * displays.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data;
using Vantrel.Model.Helper;
using Vantrel.Presentation;
using Vantrel.UI.RankListViews;

namespace Vantrel.UI.ChaosOfTower;

/// <summary>A row of the tower ranking: the floor reached and the points.</summary>
public sealed partial class ChaosOfTowerRankView : ScoreRankView
{
    public static ChaosOfTowerRankView Create(SceneObject parent, Ranker ranker, double maxScore) =>
        Create<ChaosOfTowerRankView>(parent, ranker, maxScore);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(ChaosOfTowerRankView view) => Build(view);

    /// <summary>
    /// The bar is the packed score as a share of MaxScore, so a row with half of that score gets a
    /// fill of 0.5.
    /// </summary>
    protected override (double Fill, string Score, string? Stage) Measure()
    {
        var (packed, floor, points) = Ranker.GetChaosOfTowerRankInfo();
        return (packed / MaxScore, $"{points}", Local.Format("{0}층", floor));
    }
}
