/*
 * Shows one entry of the guild festival, with its reward, progress and claim button. A single
 * index serves both kinds: below Missions it is a key into CurrencyQuestScores, and from there on
 * it is a guild reward counted in milestones. MissionState and GuildRewardState reduce the two
 * kinds to the same three values, which OnUpdateView draws alike. A press goes through Claim to
 * FestivalClaim.Send, which compares ClaimMark before and after the server's answer to decide on
 * the fly-in.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Item;
using Vantrel.Presentation;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Festivals;

/// <summary>One mission of the guild festival, or one of its guild rewards.</summary>
public sealed class FestivalGuildItemView : ComponentView
{
    int index;
    FestivalData festivalData = null!;
    RestoreFestivalBehavior restoreFestivalBehavior = null!;
    Image fillImage = null!;
    Label scoreText = null!;
    Label titleText = null!;
    SceneObject itemContainer = null!;
    Button rewardButton = null!;
    SceneObject buttonDim = null!;
    Image buttonFrame = null!;
    Label buttonText = null!;

    /// <summary>
    /// The same index is used here for both kinds, so the rewards of the missions come first and
    /// those of the milestones follow.
    /// </summary>
    static IReadOnlyList<IItem> Rewards => FestivalView.RewardsOf(FestivalType.Guild);

    /// <summary>
    /// The border between the two kinds of row: with 8 missions, index 7 is the last mission and
    /// index 8 the first guild reward.
    /// </summary>
    int Missions => restoreFestivalBehavior.CurrencyQuestScores.Count;

    /// <summary>The missions that only a member of a guild can do: the visit, the war's pieces and the guild's own.</summary>
    const int LastGuildMission = 5;

    /// <summary>The restores that a guild reward row needs.</summary>
    public int CompleteRewardCount =>
        (index - Missions) * RestoreFestivalBehavior.RestoresPerMilestone
        + RestoreFestivalBehavior.RestoresPerMilestone;

    /// <summary>
    /// The cases follow the mission keys, and their counts are fixed text rather than TargetScore.
    /// They presume eight missions: with a ninth and no case for it, index 8 would fall to the last
    /// line and read (8 - 9) milestones plus one, which is 0.
    /// </summary>
    public string ItemTitle =>
        index switch
        {
            0 => Local.Format("매일 길드 페이지 접속 (1일 1회)"),
            1 => Local.Format("탈라리아의 조각 {0}회 사용", 1),
            2 => Local.Format("축복의 조각 {0}회 사용", 1),
            3 => Local.Format("정복 문장의 조각 {0}회 사용", 1),
            4 => Local.Format("차원의 정복 문장 {0}회 사용 ", 1),
            5 => Local.Format("길드 미션 {0}개 완료", 5),
            6 => Local.Format("상자 {0}개 사용 (광고 포함)", 2),
            7 => Local.Format("비밀 상자 {0}회 사용", 1),
            _ => Local.Format("길드원 포함 {0}번 평판 달성", CompleteRewardCount),
        };

    public static FestivalGuildItemView Create(
        SceneObject parent,
        FestivalData festivalData,
        RestoreFestivalBehavior restoreFestivalBehavior,
        int index
    ) =>
        CreateView<FestivalGuildItemView>(
            TemplatePath.UI,
            parent,
            view =>
                (view.festivalData, view.restoreFestivalBehavior, view.index) = (
                    festivalData,
                    restoreFestivalBehavior,
                    index
                )
        );

    protected override void OnInitializeView()
    {
        // An index without a reward leaves the slot empty, but the row still shows its title and
        // progress.
        if (index < Rewards.Count)
            FestivalView.ShowIcon(Rewards[index], itemContainer);
        titleText.Text = ItemTitle;
        rewardButton.Clicked.SetListener(Claim);
    }

    protected override void OnActiveView(bool active)
    {
        // A guild reward has no score under its index, so the lookup gives null and no listener is
        // set.
        restoreFestivalBehavior
            .CurrencyQuestScores.GetValueOrDefault(index)
            ?.SetListener(this, active, _ => UpdateView());
        restoreFestivalBehavior.SetListener(this, active, _ => UpdateView());
        festivalData.FestivalReceivedRewards.SetListener(this, active, _ => UpdateView());
        // Removing the handler first keeps a repeated activation from adding it twice, and
        // removing one that is not there does nothing. The event matters because the row's text
        // depends on whether the player is in a guild.
        Client.SocialLoader.OnGuildUpdated -= UpdateView;
        if (active)
            Client.SocialLoader.OnGuildUpdated += UpdateView;
    }

    protected override void OnUpdateView()
    {
        var (state, shown, target) = index < Missions ? MissionState() : GuildRewardState();
        FestivalClaim.Show(state, rewardButton, buttonFrame, buttonText, buttonDim, "받기", "수령 완료");
        // Without a guild these missions cannot move, which the row says rather than leave the count standing at 0.
        var needsGuild = index <= LastGuildMission && state == ClaimState.Locked && !Client.Guild.IsInGuild;
        // The title is written in both cases, so the notice goes away once the player has joined a
        // guild.
        titleText.Text = needsGuild
            ? $"{ItemTitle}\n{Local.Format("길드에 가입하면 진행할 수 있습니다.").AddColorTag(Theme.Bad)}"
            : ItemTitle;
        scoreText.Text = $"{shown} / {target}";
        // A target of 0 counts as full, which also avoids dividing by it. Otherwise 3 of 5 fills
        // 0.6.
        fillImage.FillAmount = target > 0 ? Math.Clamp((float)shown / target, 0, 1) : 1;
    }

    (ClaimState State, int Shown, int Target) MissionState()
    {
        // The indexer throws for a missing key, so this may be called only for an index below
        // Missions, with keys that run from 0 without gaps.
        var score = restoreFestivalBehavior.CurrencyQuestScores[index];
        // Reached is tested before open, so a mission that is both reads as claimable. One that is
        // neither counts as claimed and shows its target as its count, whatever Score holds.
        return score switch
        {
            { IsReached: true } => (ClaimState.Claimable, score.Score, score.TargetScore),
            { IsOpen: true } => (ClaimState.Locked, score.Score, score.TargetScore),
            _ => (ClaimState.Claimed, score.TargetScore, score.TargetScore),
        };
    }

    (ClaimState State, int Shown, int Target) GuildRewardState()
    {
        var (progress, needed) = (FestivalHelper.GuildProgress(restoreFestivalBehavior), CompleteRewardCount);
        // Progress is shared by all guild rewards and can exceed what this one needs. Once it
        // does, the row shows the needed count on both sides: 23 of 10 reads 10 / 10.
        if (progress < needed)
            return (ClaimState.Locked, progress, needed);
        var isClaimed = festivalData.FestivalReceivedRewards.Contains(index);
        return (isClaimed ? ClaimState.Claimed : ClaimState.Claimable, needed, needed);
    }

    /// <summary>
    /// No redraw is asked for, as the listeners set in OnActiveView redraw the row when the data
    /// changes. An index past the reward list still sends its claim, only without a fly-in.
    /// </summary>
    void Claim() =>
        FestivalClaim.Send(
            this,
            FestivalType.Guild,
            index,
            ClaimMark,
            index < Rewards.Count ? Rewards[index] : null,
            rewardButton.Object,
            redraws: false
        );

    /// <summary>What a claim that went through changes: the mission's count, or the guild reward's mark.</summary>
    int ClaimMark() =>
        index < Missions ? restoreFestivalBehavior.CurrencyQuestScores[index].Score
        : festivalData.FestivalReceivedRewards.Contains(index) ? 1
        : 0;

    /// <summary>
    /// Button, frame and caption are bound from one and the same control. The shade lies over it in
    /// the stack and stays hidden until FestivalClaim.Show turns it on for a claimed entry.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(FestivalGuildItemView view) =>
        Kit.ListRow(
            FestivalKit.Slot(out view.itemContainer, Sizes.SmallCell),
            Kit.Lines(
                Kit.Body().Into(out view.titleText),
                Kit.CountBar(Theme.Good).Into(out view.fillImage).Into(out view.scoreText)
            ),
            Ui.Stack(
                Kit.PrimaryButton("받기")
                    .Compact()
                    .Named("claimButton")
                    .Into(out view.rewardButton)
                    .Into(out view.buttonFrame)
                    .Into(out view.buttonText),
                Ui.Block(Theme.Shade).Fill().Hidden().Into(out view.buttonDim)
            )
        );
}
