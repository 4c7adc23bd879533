using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;

namespace Vantrel.UI.RankListViews;

/// <summary>
/// The ranking tab of a mode ranked by score: the first thirty of the season, and the player's own entry pinned
/// below them. Opening the tab again asks again.
/// </summary>
public abstract partial class ScoreRankListPanel : ComponentView
{
    public const int FirstRank = 0;
    public const int LastRank = 29;

    SceneObject content = null!;
    SceneObject rankerListDimObject = null!;
    Label dimText = null!;
    Label userRankTitleText = null!;
    SceneObject highScoreDimObject = null!;
    Label highScoreDimText = null!;
    double maxScore;

    protected abstract ScoreRankView OwnRow { get; }

    protected abstract string PlaceholderText { get; }

    protected abstract Task<List<Ranker>?> RequestList();

    /// <summary>Asks for the player's own entry, and hands it on.</summary>
    protected abstract void RequestOwn(Action<Ranker?> answer);

    /// <summary>The score that fills a bar: that of the first row.</summary>
    protected abstract double MaxScoreOf(Ranker first);

    protected abstract ScoreRankView CreateRow(SceneObject parent, Ranker ranker, double maxScore);

    protected static string UserGameId => Client.Game.User.GameId;

    protected override void OnCreateView()
    {
        userRankTitleText.Text = Local.Format("나의 현재 점수");
        dimText.Text = Local.Format("검색된 유저가 없습니다.");
        highScoreDimText.Text = PlaceholderText;
    }

    protected override void OnInitializeView() => UICanvas.Run(RequestList(), list => Fill(list ?? []));

    /// <summary>A list that is going gives its rows back for the next one.</summary>
    protected override void OnActiveView(bool active)
    {
        if (!active && Object.IsDoomed())
            RankRows.Release(content);
    }

    void Fill(List<Ranker> list)
    {
        RankRows.Release(content);
        var ordered = list.OrderByDescending(ranker => ranker.Score).ToList();
        maxScore = ordered.Count > 0 ? MaxScoreOf(ordered[0]) : 0;
        foreach (var ranker in ordered)
            CreateRow(content, ranker, maxScore);
        if (ordered.Count == 0)
        {
            rankerListDimObject.SetActive(true);
            ShowPlaceholder();
            return;
        }
        rankerListDimObject.SetActive(false);
        RequestOwn(ShowOwn);
    }

    void ShowOwn(Ranker? own)
    {
        if (own is not { Rank: not 0 })
        {
            ShowPlaceholder();
            return;
        }
        highScoreDimText.Object.SetActive(false);
        highScoreDimObject.SetActive(false);
        OwnRow.Object.SetActive(true);
        OwnRow.Reinitialize(own, maxScore);
    }

    void ShowPlaceholder()
    {
        highScoreDimText.Object.SetActive(true);
        highScoreDimObject.SetActive(true);
        OwnRow.Object.SetActive(true);
    }
}
