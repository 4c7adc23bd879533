/*
 * Supplies the torment season's part of the shared ranking list: which rankers to request, which
 * row shows the player, and how scores are scaled. The base class gets these through the
 * overrides, and each row is a TormentRankView.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.UI.RankListViews;

namespace Vantrel.UI.TormentRank;

/// <summary>The torment ranking of the season.</summary>
public sealed partial class TormentRankListPanel : ScoreRankListPanel
{
    /// <summary>
    /// Set by Layout while the template is built, so OwnRow has no row to give before then.
    /// </summary>
    TormentRankView highScoreRankerView = null!;

    protected override ScoreRankView OwnRow => highScoreRankerView;

    protected override string PlaceholderText => Local.Format("고행 모드를 진행하고, 보상을 획득하세요!");

    [Template(TemplatePath.UI)]
    static SceneObject Layout(TormentRankListPanel view) =>
        Build(view, Ui.View<TormentRankView>().Into(out view.highScoreRankerView));

    protected override Task<List<Ranker>?> RequestList() => Client.GameHub.GetTormentRankerList(FirstRank, LastRank);

    protected override void RequestOwn(Action<Ranker?> answer) =>
        UICanvas.Run(Client.GameHub.GetTormentRanker(UserGameId), answer);

    /// <summary>
    /// Must use the same packed form as TormentRankView.Measure, which divides by the maximum to
    /// fill the row's bar.
    /// </summary>
    protected override double MaxScoreOf(Ranker first) => RankTexts.TormentPacked(first.Score);

    protected override ScoreRankView CreateRow(SceneObject parent, Ranker ranker, double maxScore) =>
        TormentRankView.Create(parent, ranker, maxScore);
}
