using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Presentation;
using Vantrel.UI.Common.HelpViews;
using Vantrel.UI.MainViews;

namespace Vantrel.UI.RankListViews;

/// <summary>
/// The rewards tab of a ranked mode: the season's tiers with the player's framed, the rules in a help popup, and
/// the claim of last season's reward.
/// </summary>
public abstract partial class RankRewardListPanel : ComponentView
{
    SceneObject content = null!;
    ScrollView scrollView = null!;
    Button claimButton = null!;
    Label claimText = null!;
    Button helpButton = null!;
    readonly List<RankRewardView> rows = [];

    protected abstract RankType RankType { get; }

    protected abstract string RewardedTimeKey { get; }

    /// <summary>The headings of the help popup and their lines, untranslated, with their arguments.</summary>
    protected abstract (string Heading, (string Line, object[] Args)[] Lines)[] Help { get; }

    protected abstract int Difficult { get; }

    protected abstract Task<Ranker?> RequestOwn();

    /// <summary>A row of the mode's tiers, framed on the player's own.</summary>
    protected abstract RankRewardView CreateRow(SceneObject parent, RankBase tier, Ranker? own);

    protected static Game Game => Client.Game;

    protected IReadOnlyList<RankRewardView> Rows => rows;

    public Button ClaimButton => claimButton;

    DateTime RewardedTime =>
        RankType switch
        {
            RankType.Arena => Game.Progress.ArenaRewardedTime,
            RankType.Torment => Game.Progress.TormentRewardedTime,
            RankType.WorldBoss => Game.Progress.WorldBossRewardedTime,
            _ => Game.Progress.ChaosOfTowerRewardedTime,
        };

    /// <summary>Whether a reward of a past season waits to be claimed.</summary>
    protected virtual bool HasRewards => Game.ServerBoard.HasRankRewards(RewardedTime);

    protected IEnumerable<RankBase> Tiers =>
        DataBase.Instance.RankBases.Values.Where(tier => tier.Difficult == Difficult);

    protected override void OnCreateView()
    {
        claimText.Text = Local.Format("지난 보상 받기");
        helpButton.Clicked.SetListener(ShowHelp);
        claimButton.Clicked.SetListener(Claim);
    }

    protected override void OnInitializeView() => UICanvas.Run(RequestOwn(), Build);

    protected override void OnActiveView(bool active)
    {
        Game.Progress.SetPropertyListener(this, active, UpdateView, RewardedTimeKey);
        Game.SetPropertyListener(this, active, UpdateView, nameof(Game.ServerBoard));
    }

    protected override void OnUpdateView()
    {
        claimButton.Interactable = HasRewards;
        if (rows.Count > 0)
            UICanvas.Run(RequestOwn(), own => rows.ForEach(row => row.Reinitialize(own)));
    }

    /// <summary>Makes one row per tier, and scrolls to the framed one.</summary>
    protected virtual void Build(Ranker? own)
    {
        Clear();
        var tiers = Tiers.ToList();
        foreach (var tier in tiers)
            rows.Add(CreateRow(content, tier, own));
        ScrollTo(own is { Rank: not 0 } && own.GetRankBase() is { } framed ? tiers.IndexOf(framed) : -1);
    }

    protected void Clear()
    {
        rows.ForEach(row => Assets.ReleaseInstance(row));
        rows.Clear();
        Assets.ReleaseChildren(content);
    }

    protected void Add(RankRewardView row) => rows.Add(row);

    protected SceneObject Content => content;

    /// <summary>Brings a framed row to the middle, as far as the list reaches; without one, to the top.</summary>
    protected void ScrollTo(int framedIndex)
    {
        content.UpdateLayout();
        if (framedIndex < 0 || rows.Count == 0)
        {
            scrollView.ScrollToStart();
            return;
        }
        var rowHeight = rows[0].Object.Size.Y;
        var offset = ((rowHeight + RowGap) * framedIndex) - (scrollView.Viewport.Size.Y / 2);
        scrollView.Offset = new Vector2(0, Math.Max(0, offset));
        scrollView.Stop();
    }

    void Claim() =>
        UICanvas.Run(
            Client.GameHub.GetPreviousRankBase(RankType),
            tier =>
            {
                if (tier is null)
                    UpdateView();
                else
                    RankerRewardPopupView.Create(RankType, tier, UICanvas.Instance.OverlayPanel);
            }
        );

    void ShowHelp() =>
        HelpPanel.Create(
            UICanvas.Instance.DefaultStacker.Transform,
            Local.Format("보상"),
            Help.Select(section => new KeyValuePair<string, List<string>>(
                Local.Format(section.Heading),
                [.. section.Lines.Select(line => Local.Format(line.Line, line.Args))]
            ))
        );

    protected static (string Line, object[] Args) Line(string line, params object[] args) => (line, args);

    protected static (string Line, object[] Args) SettledDaily =>
        Line("매일 {0}시에 보상이 결산됩니다.", RankTexts.DailyUpdateTime());
}
