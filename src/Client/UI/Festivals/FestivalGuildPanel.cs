/*
 * Runs the guild festival's main panel, where medals buy points, each full gauge pays a reward,
 * and two dialogs list the missions and the guild rewards. OnCreateView wires the buttons,
 * OnActiveView listens to everything the panel shows, and OnUpdateView redraws it from the current
 * data. BuyPoint sends a purchase and judges by the point count whether it filled the gauge.
 * Missions and guild rewards share one numbering, with the missions first, and both the alerts and
 * the lists rely on that border.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Item.Currency.FestivalCurrency;
using Vantrel.Presentation;
using Vantrel.UI.Common.Toast;
using Vantrel.UI.ItemViews;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Festivals;

/// <summary>The guild's festival: missions pay medals, medals fill a gauge of five, and the guild's restores unlock rewards.</summary>
public sealed partial class FestivalGuildPanel : FestivalView
{
    /// <summary>
    /// Missions and rewards count from 0, so this index belongs to none of them. BuyPoint sends it
    /// with its request.
    /// </summary>
    const int BuyIndex = -1;

    RestoreFestivalBehavior? restoreFestivalBehavior;
    Label title = null!;
    Label subTitle = null!;
    Label remainTimerText = null!;
    Label pointText = null!;
    SceneObject restoreCompleteItemView = null!;
    Image barImage = null!;
    Button guildQuestPanelButton = null!;
    SceneObject guildQuestAlert = null!;
    Button restoreRewardPanelButton = null!;
    SceneObject restoreRewardAlert = null!;
    Button restorePointButton = null!;
    SceneObject restorePointDim = null!;
    Button helpButton = null!;

    /// <summary>
    /// The lists and the toast are placed on the canvas's default stacker rather than inside this
    /// panel.
    /// </summary>
    static SceneObject Stacker => UICanvas.Instance.DefaultStacker.Transform;

    [FestivalPanel(
        FestivalType.Guild,
        Title = "길드 이벤트",
        Tab = "길드",
        SkinCaption = "길드 이벤트",
        Glyph = Glyph.ShieldCrown
    )]
    public static IFestivalView Push(FestivalData festivalData, SceneObject defaultStackerTransform) =>
        PushPanel<FestivalGuildPanel>(festivalData, defaultStackerTransform);

    /// <summary>
    /// FestivalFactory calls this without a panel, so it works from the data alone. It is true if a
    /// mission is reached, a point can be paid for, or a milestone reward waits; the first and last
    /// match the dots on the two list buttons.
    /// </summary>
    [ShowsFestivalAlert]
    static bool HasAlert(RestoreFestivalBehavior restore, FestivalData festival) =>
        FestivalHelper.AnyReached(restore.CurrencyQuestScores)
        || FestivalHelper.CanPay(restore.PayPoint)
        || HasMilestoneReward(festival, restore);

    // In the reward list the milestones follow the rewards of the tasks.
    static bool HasMilestoneReward(FestivalData festival, RestoreFestivalBehavior restore)
    {
        // Without a record there is no reward list to count against, so nothing can be waiting.
        if (!DataBase.Instance.FestivalBases.TryGetValue(festival.FestivalType, out var record))
            return false;

        // Whole-number division: only completed milestones count, and a part of one is dropped.
        var milestones = FestivalHelper.GuildProgress(restore) / RestoreFestivalBehavior.RestoresPerMilestone;
        var taskCount = restore.CurrencyQuestScores.Count;
        // With 8 missions, 12 rewards and 2 milestones, the first min(12, 10) = 10 entries are
        // unlocked. The filter then drops indexes 0 to 7, since HasAlert judges missions by their
        // scores, and leaves 8 and 9.
        return FestivalHelper
            .Unclaimed(festival, Math.Min(record.RewardItemList.Count, taskCount + milestones))
            .Any(index => index >= taskCount);
    }

    protected override void OnCreateView()
    {
        title.Text = Local.Format("전장의 평판 이벤트");
        subTitle.Text = Local.Format("명예로운 길드 평판");
        helpButton.Clicked.SetListener(() =>
            ShowHelp(
                Local.Format("명예로운 길드 평판 이벤트"),
                (
                    Local.Format("상세설명"),
                    [
                        Local.Format("미션을 진행해서 길드 훈장을 획득할 수 있습니다."),
                        Local.Format("길드 훈장 10를 사용해서 게이지를 채울 수 있습니다."),
                        Local.Format("게이지가 가득 찰 때마다 보상을 획득합니다."),
                        Local.Format("길드원과 함께 진행하고, 길드 보상을 획득할 수 있습니다."),
                        Local.Format("이벤트 기간이 종료되면 보유한 평판 점수는 삭제됩니다."),
                    ]
                )
            )
        );
        restoreFestivalBehavior = FestivalData.FestivalBehavior as RestoreFestivalBehavior;
        // The texts and the help above work without the behaviour, so they are set before this
        // return. The three buttons below get no action if the festival has another kind of
        // behaviour.
        if (restoreFestivalBehavior is not { } restore)
            return;

        // Ends the mission list and starts the reward list, so the two dialogs neither overlap nor
        // leave a gap.
        var missions = restore.CurrencyQuestScores.Count;
        guildQuestPanelButton.Clicked.SetListener(() =>
            FestivalGuildItemListView.Push(Stacker, FestivalData, restore, 0, missions)
        );
        restoreRewardPanelButton.Clicked.SetListener(() =>
            FestivalGuildItemListView.Push(Stacker, FestivalData, restore, missions, Rewards.Count)
        );
        restorePointButton.Clicked.SetListener(BuyPoint);
    }

    protected override void OnInitializeView()
    {
        // Clears the row first, so that a further run does not add the same items again.
        Assets.ReleaseChildren(restoreCompleteItemView);
        foreach (var item in restoreFestivalBehavior?.GetRestoreRewardItem() ?? [])
            ItemViewFactory.Create(item, restoreCompleteItemView, ItemViewStyle.Simple | ItemViewStyle.DetailLink);
    }

    protected override void OnActiveView(bool active)
    {
        Client.Game.Currencies.SetListener(this, active, _ => UpdateView());
        FestivalData.FestivalReceivedRewards.SetListener(this, active, _ => UpdateView());
        // Each mission has its own score object, and the alert dot depends on them all. Without a
        // behaviour the loop runs over an empty list.
        foreach (var score in restoreFestivalBehavior?.CurrencyQuestScores.Values.ToList() ?? [])
            score.SetListener(this, active, _ => UpdateView());
        restoreFestivalBehavior?.SetListener(this, active, _ => UpdateView());
        // Removed before it is added, so that repeated activation leaves a single handler and
        // deactivation leaves none.
        Client.SocialLoader.OnGuildUpdated -= UpdateView;
        if (active)
            Client.SocialLoader.OnGuildUpdated += UpdateView;
    }

    protected override void OnUpdateView()
    {
        pointText.Text = $"{Client.Game.GetCurrencyCount(nameof(Medal)):#,##0}";
        remainTimerText.Text = FestivalData.RemainTimeText();
        if (restoreFestivalBehavior is not { } restore)
            return;

        restorePointDim.SetActive(!Client.Game.IsEnoughCurrency(restore.PayPoint));
        // Only the points of the current gauge show: at 5 a gauge, 13 points give 3 / 5 = 0.6, and
        // 10 points start again at 0. The cast keeps the division from being cut to 0.
        barImage.FillAmount =
            restore.Point % RestoreFestivalBehavior.PointsPerGauge / (float)RestoreFestivalBehavior.PointsPerGauge;
        guildQuestAlert.SetActive(restore.CurrencyQuestScores.Values.Any(score => score.IsReached));

        var missions = restore.CurrencyQuestScores.Count;
        // Starts as the number of milestones reached. With a record it becomes the number of
        // unlocked entries in the whole reward list, missions included: 2 milestones and 8
        // missions make 10, capped at the length of the list.
        var unlocked = FestivalHelper.GuildProgress(restore) / RestoreFestivalBehavior.RestoresPerMilestone;
        if (HasRecord)
            unlocked = Math.Min(Rewards.Count, unlocked + missions);
        // For 10 unlocked entries and 8 missions the range is 8 and 9, less those already
        // received. Without a record unlocked can be smaller than missions, and Max then gives an
        // empty range where a negative count would throw.
        restoreRewardAlert.SetActive(
            unlocked >= 1
                && Enumerable
                    .Range(missions, Math.Max(0, unlocked - missions))
                    .Except(FestivalData.FestivalReceivedRewards)
                    .Any()
        );
    }

    void BuyPoint()
    {
        if (restoreFestivalBehavior is not { } restore)
            return;
        // The cover only reflects the last redraw, so the balance is checked again at the press.
        if (!Client.Game.IsEnoughCurrency(restore.PayPoint))
        {
            var toast = ToastMessageView.Create(Local.Format("훈장이 부족합니다."), Stacker, 1);
            toast.Object.MoveToLast();
            return;
        }

        // Blocks further presses until the answer arrives, so that before still holds the count
        // this purchase started from.
        restorePointButton.Interactable = false;
        var before = restore.Point;
        this.Run(
            Client.GameHub.AddFestivalPoint(FestivalType.Guild, BuyIndex, 1),
            _ =>
            {
                // Going from 4 to 5 points fills a gauge of five and flies the rewards in. The
                // first test is needed because a count already at 5 also leaves no remainder, and
                // a purchase that changed nothing would otherwise show rewards.
                if (restore.Point > before && restore.Point % RestoreFestivalBehavior.PointsPerGauge == 0)
                    FlyIn(restore.GetRestoreRewardItem(), restorePointButton.Object);
                restorePointButton.Interactable = true;
            }
        );
    }
}
