/*
 * Supplies the shared score ranking with the tower's data: RequestList fetches the places from
 * FirstRank to LastRank, and CreateRow makes a ChaosOfTowerRankView for each entry. The player's
 * own row is built in Layout and reached through OwnRow.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.UI.RankListViews;

namespace Vantrel.UI.ChaosOfTower;

/// <summary>The tower's global ranking of the season; the player's own entry is the one the hub was given.</summary>
public sealed partial class ChaosOfTowerRankListPanel : ScoreRankListPanel
{
    ChaosOfTowerRankView highScoreRankerView = null!;
    Ranker? ranker;

    protected override ScoreRankView OwnRow => highScoreRankerView;

    protected override string PlaceholderText => Local.Format("혼돈의 탑을 진행하고, 보상을 획득하세요!");

    public static ChaosOfTowerRankListPanel Push(SceneObject parent, Ranker? ranker) =>
        ViewStacker.PushView<ChaosOfTowerRankListPanel>(parent, view => view.ranker = ranker);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(ChaosOfTowerRankListPanel view) =>
        Build(view, Ui.View<ChaosOfTowerRankView>().Into(out view.highScoreRankerView));

    protected override Task<List<Ranker>?> RequestList() =>
        Client.GameHub.GetChaosOfTowerRankerList(FirstRank, LastRank);

    /// <summary>
    /// Answers at once from the entry given to Push, without asking the server; null is passed on
    /// as it is.
    /// </summary>
    protected override void RequestOwn(Action<Ranker?> answer) => answer(ranker);

    /// <summary>
    /// The first entry's packed score sets the scale against which the rows' bars are measured.
    /// </summary>
    protected override double MaxScoreOf(Ranker first) => RankTexts.TormentPacked(first.Score);

    protected override ScoreRankView CreateRow(SceneObject parent, Ranker ranker, double maxScore) =>
        ChaosOfTowerRankView.Create(parent, ranker, maxScore);
}
