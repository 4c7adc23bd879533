using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.UI.Common;
using Vantrel.UI.MainViews;
using Vantrel.UI.Profiles;
using Vantrel.UI.RankerViews;

namespace Vantrel.UI.RankListViews;

/// <summary>
/// A row of a ranking by score: the place, who it is, a bar measured against the first place, and the mode's
/// score; a tap on the picture opens the player's card.
/// </summary>
public abstract partial class ScoreRankView : ComponentView
{
    const int MedalCount = 3;

    SceneObject[] medalObjects = [];
    Label rankText = null!;
    Label idText = null!;
    ProfileView profileView = null!;
    GuildProfileView guildProfileView = null!;
    Image scoreBar = null!;
    Label scoreText = null!;
    Label stageText = null!;

    protected Ranker Ranker { get; private set; } = null!;

    protected double MaxScore { get; private set; }

    bool IsOwn => Ranker.GameId == Client.Game.User.GameId;

    /// <summary>A row is parked when its list lets it go, and made again for another ranker.</summary>
    public override bool AllowsPooling => true;

    public void Reinitialize(Ranker ranker, double maxScore) =>
        Reinitialize(() => (Ranker, MaxScore) = (ranker, maxScore));

    /// <summary>The share of the first place's score, the score text and the stage or floor text.</summary>
    protected abstract (double Fill, string Score, string? Stage) Measure();

    protected static T Create<T>(SceneObject parent, Ranker ranker, double maxScore)
        where T : ScoreRankView =>
        CreateView<T>(
            Framework.Resources.TemplatePath.UI,
            parent,
            view => (view.Ranker, view.MaxScore) = (ranker, maxScore)
        );

    protected override void OnActiveView(bool active)
    {
        if (IsOwn || !active)
            Client.Game.User.SetPropertyListener(this, active, UpdateView, nameof(User.ProfileIcon));
    }

    protected override void OnUpdateView()
    {
        var rank = Ranker.Rank;
        foreach (var (index, medal) in medalObjects.Index())
            medal.SetActive(rank <= MedalCount && rank == index + 1);
        rankText.Object.SetActive(rank > MedalCount);
        rankText.Text = $"{rank}";
        idText.Text = Ranker.NickName;
        guildProfileView.ReInitialize(Ranker, isRank: false);
        profileView.ReInitialize(IsOwn ? Client.Game.User : Ranker, OpenDetail);
        var (fill, score, stage) = Measure();
        scoreBar.FillAmount = (float)fill;
        scoreText.Text = score;
        stageText.Object.SetActive(stage is not null);
        stageText.Text = stage ?? "";
    }

    void OpenDetail() =>
        UICanvas.Run(
            Client.GameHub.GetArenaRanker(0, Ranker.GameId),
            card =>
            {
                if (card is not null)
                    RankerDetailPanel.Push(
                        UICanvas.Instance.DefaultStacker.Transform,
                        card,
                        CombatPreparer.CreateFromHell(Client.ExtraBuffs)
                    );
            }
        );
}
