/*
 * Feeds the score ranking of ScoreRankListPanel with world boss data. The list is requested for
 * FirstRank to LastRank and the user's own entry separately by game id; CreateRow makes the list's
 * rows, while Layout builds the own row.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.UI.RankListViews;

namespace Vantrel.UI.WorldBoss;

/// <summary>The world boss ranking of the season.</summary>
public sealed partial class WorldBossRankListPanel : ScoreRankListPanel
{
    /// <summary>
    /// Assigned by Layout, so OwnRow is null until the template is built.
    /// </summary>
    WorldBossRankView highScoreRankerView = null!;

    protected override ScoreRankView OwnRow => highScoreRankerView;

    protected override string PlaceholderText => Local.Format("월드보스를 처치하고 전리품을 획득하세요!");

    [Template(TemplatePath.UI)]
    static SceneObject Layout(WorldBossRankListPanel view) =>
        Build(view, Ui.View<WorldBossRankView>().Into(out view.highScoreRankerView));

    protected override Task<List<Ranker>?> RequestList() => Client.GameHub.GetWorldBossRankerList(FirstRank, LastRank);

    protected override void RequestOwn(Action<Ranker?> answer) =>
        UICanvas.Run(Client.GameHub.GetWorldBossRanker(UserGameId), answer);

    /// <summary>
    /// The first ranker's score is the full bar: with 2000 at the top, a score of 500 fills 500 /
    /// 2000 = 0.25.
    /// </summary>
    protected override double MaxScoreOf(Ranker first) => first.Score;

    protected override ScoreRankView CreateRow(SceneObject parent, Ranker ranker, double maxScore) =>
        WorldBossRankView.Create(parent, ranker, maxScore);
}
