/*
 * Shows one mission as a row and lets the player claim its reward. Create fills in the score, its
 * mission record and the claim action, on which all later steps rely. Initialization draws what
 * stays fixed, such as the items, title and medal, and OnUpdateView redraws the button, count and
 * bar when the score changes. Claim passes the mission's key to the action, so the row itself
 * never calls the server.
 */
using System.Globalization;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.UI.Common.RewardEffects;
using Vantrel.UI.ItemViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GuildQuests;

/// <summary>One guild mission: what it asks, how far the player is, and its reward to claim.</summary>
public sealed partial class GuildQuestItemView : ComponentView
{
    SceneObject[] urgedObjects = [];
    SceneObject normalObject = null!;
    Image progressImage = null!;
    Label scoreText = null!;
    Label titleText = null!;
    SceneObject itemContainer = null!;
    SceneObject rewardContainer = null!;
    ClaimButton rewardButton = null!;
    Button helpButton = null!;
    GuildQuest quest = null!;
    GuildQuestScore score = null!;
    /// <summary>
    /// May be null; a claim then plays its effect and calls nothing.
    /// </summary>
    Action<string>? action;

    public GuildQuestScore Score => score;

    public static GuildQuestItemView Create(SceneObject parent, GuildQuestScore score, Action<string>? action) =>
        CreateView<GuildQuestItemView>(
            TemplatePath.UI,
            parent,
            view =>
                (view.score, view.quest, view.action) = (score, DataBase.Instance.GuildQuestBases[score.Key], action)
        );

    /// <summary>The mission's title, by the kind of mission that its position stands for.</summary>
    public static string Title(GuildQuest quest)
    {
        // The text hangs on the mission's Index, so renumbering missions in the data means
        // changing these ranges too. Index 5 with a target of 3 takes the second text and puts 3
        // in it; an index outside 0 to 19 gives an empty title.
        var text = quest.Index switch
        {
            >= 0 and <= 3 => "상자 사용 {0}회",
            >= 4 and <= 6 => "고행 모드 클리어 {0}회",
            7 => "하드코어 클리어 {0}회",
            >= 8 and <= 10 => "환생하기 {0}회",
            >= 11 and <= 13 => "투기장 도전 {0}회",
            >= 14 and <= 16 => "월드보스 도전 {0}회",
            >= 17 and <= 19 => "액트보스 처치 {0}회",
            _ => null,
        };
        return text is null ? "" : Local.Format(text, quest.TargetScore);
    }

    public string ItemTitle => Title(quest);

    protected override void OnCreateView()
    {
        helpButton.Clicked.SetListener(() => GuildQuestHelpPanel.Create(UICanvas.Instance.OverlayPanel));
        rewardButton.Clicked.SetListener(Claim);
    }

    protected override void OnInitializeView()
    {
        // Emptying the cells first keeps a repeated initialization from stacking a second pair of
        // items.
        Assets.ReleaseChildren(itemContainer);
        Assets.ReleaseChildren(rewardContainer);
        // Without a Guild record among the festivals both cells stay empty, while the rest of the
        // row is drawn as usual.
        if (DataBase.Instance.FestivalBases.ContainsKey(FestivalType.Guild))
        {
            ItemViewFactory.Create(quest.Item, itemContainer, ItemViewStyle.Simple | ItemViewStyle.DetailLink);
            ItemViewFactory.Create(quest.Reward, rewardContainer, ItemViewStyle.Simple | ItemViewStyle.DetailLink);
        }

        titleText.Text = ItemTitle;
        foreach (var urged in urgedObjects)
            urged.SetActive(score.Urged);
        normalObject.SetActive(!score.Urged);
        OnUpdateView();
    }

    protected override void OnActiveView(bool active) => score.SetListener(this, active, _ => UpdateView());

    protected override void OnUpdateView()
    {
        // A received mission shows its target as its count, whatever the score says: score 0 of 5
        // reads "5 / 5" with a full bar. An unclaimed one shows the true score, so 2 of 5 fills
        // 0.4 of the bar, and 7 of 5 reads "7 / 5" with the bar held at 1.
        var (s, t, r) = (score.Score, quest.TargetScore, score.IsReceived);
        rewardButton.Reinitialize(StateOf(score, quest), Local.Format("받기"), Local.Format("수령완료"));
        scoreText.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", r ? t : s, t);
        progressImage.FillAmount = r ? 1 : Math.Clamp((float)s / t, 0, 1);
    }

    /// <summary>In progress, claimable, or received.</summary>
    public static ClaimState StateOf(GuildQuestScore score, GuildQuest quest) =>
        score.IsReceived ? ClaimState.Claimed
        : score.Score < quest.TargetScore ? ClaimState.Locked
        : ClaimState.Claimable;

    void Claim()
    {
        // The button is locked before the action runs, so that a second click does not claim again
        // while the first is under way. The next change of the score redraws it from StateOf.
        rewardButton.Reinitialize(ClaimState.Locked, Local.Format("받기"));
        RewardEffect.Create(
            [quest.Item, quest.Reward],
            UICanvas.Instance.OverlayPanel,
            rewardButton.Object.WorldPosition
        );
        action?.Invoke(score.Key);
    }
}
