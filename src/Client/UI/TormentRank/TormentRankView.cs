/*
 * Shows one torment ranker by turning the stored score into a bar filling, a points text and a
 * stage text for the shared row layout.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data;
using Vantrel.Model.Helper;
using Vantrel.Presentation;
using Vantrel.UI.RankListViews;

namespace Vantrel.UI.TormentRank;

/// <summary>A row of the torment ranking: the stage and the points of the best run.</summary>
public sealed partial class TormentRankView : ScoreRankView
{
    public static TormentRankView Create(SceneObject parent, Ranker ranker, double maxScore) =>
        Create<TormentRankView>(parent, ranker, maxScore);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(TormentRankView view) => Build(view);

    /// <summary>
    /// The bar compares packed scores, not the points shown; a packed score half of MaxScore fills
    /// it to 0.5.
    /// </summary>
    protected override (double Fill, string Score, string? Stage) Measure()
    {
        var packed = RankTexts.TormentPacked(Ranker.Score);
        var (stage, points) = RankTexts.Torment(Ranker.Score);
        return (packed / MaxScore, $"{points}", Local.Format("단계 {0}", stage));
    }
}
