/*
 * Runs the cake panel, which shows the point total on a rising bar beside the claims of four
 * stages and a special reward. Opening starts from the total saved on the device; the first update
 * counts up from there, and later ones jump straight to the current total. A change of points or
 * received rewards leads to UpdateView, which refreshes the switches and covers first and then the
 * bar, unless a running count still owns it. Layout must have filled the switchers before
 * OnCreateView numbers them.
 */
using Vantrel.Common.Extension;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.Festivals;
using Vantrel.Presentation;
using Vantrel.UI.ItemViews;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Festivals;

/// <summary>The cake: the points raise it through four stages, each paying once a day, and the last unlocks a skin.</summary>
public sealed partial class FestivalCakePanel : FestivalView
{
    const string PreferenceKey = "Cake";
    const int PointSize = 35;
    const string PointColor = "#F07508";
    const float CelebrationSeconds = 5;
    const float StageSeconds = 0.5f;

    /// <summary>Where the bar stands at no points, and how much of it each stage takes.</summary>
    const float BarStart = 0.2665f;
    /// <summary>
    /// Together with BarStart the shares add up to 1 (0.2665 + 0.2485 + 0.244 + 0.241), so the bar
    /// is full at the last threshold. Each share belongs to the threshold at the same position.
    /// </summary>
    static readonly float[] StageShares = [0.2485f, 0.244f, 0.241f];
    /// <summary>
    /// Running totals of DefaultTargets: 1000, 1000 + 2000, 1000 + 2000 + 3000. The bar and the
    /// celebrations use these fixed numbers while the switches and covers use the behavior's
    /// targets, so the two agree only if both are changed together.
    /// </summary>
    static readonly int[] Thresholds = [1000, 3000, 6000];
    static readonly int[] DefaultTargets = [0, 1000, 2000, 3000];

    /// <summary>
    /// Layout builds the blocks from 4 down to 0 and inserts each at the front, so a switcher's
    /// position equals its block number.
    /// </summary>
    readonly List<FestivalCakeSwitcherButton> switchers = [];
    readonly SceneObject[] cakeViews = new SceneObject[5];
    readonly SceneObject[] dims = new SceneObject[4];
    readonly List<SceneObject> rainbowParticles = [];

    CakeFestivalBehavior? cakeFestivalBehavior;
    int previousPoint;
    /// <summary>
    /// Set by the first update that reaches the bar; from then on the bar jumps instead of
    /// counting.
    /// </summary>
    bool isUpdated;
    Routine? countUp;
    Label descriptionText = null!;
    FestivalHeading heading = null!;
    Image burnedBar = null!;
    Label pointText = null!;
    SceneObject pointTextView = null!;
    SceneObject smallConfetti = null!;
    SceneObject confetti = null!;
    SceneObject dropRainbow = null!;

    /// <summary>The total shown. Setting it keeps it on the device for the next opening.</summary>
    public int PreviousPoint
    {
        get => previousPoint;
        set
        {
            previousPoint = value;
            Preference.SetInt(PreferenceKey, value);
            Preference.Save();
        }
    }

    public IReadOnlyList<FestivalCakeSwitcherButton> Switchers => switchers;

    int Point => cakeFestivalBehavior?.FestivalPoint ?? 0;

    [FestivalPanel(
        FestivalType.Cake,
        Title = "할로윈 이벤트",
        SubTitle = "할로윈 호박 만들기",
        Tab = "할로윈 이벤트",
        SkinCaption = "할로윈 이벤트",
        Glyph = Glyph.Halloween
    )]
    public static IFestivalView Push(FestivalData festivalData, SceneObject defaultStackerTransform) =>
        PushPanel<FestivalCakePanel>(festivalData, defaultStackerTransform);

    [ShowsFestivalAlert]
    static bool HasAlert(CakeFestivalBehavior cake, FestivalData festival)
    {
        // An alert needs a reached level with something to take: an open one, or the last level
        // while the special reward is unclaimed, even if that level's own reward is already taken.
        var isSpecialLeft = !festival.FestivalReceivedRewards.Contains(CakeFestivalBehavior.SpecialRewardIndex);
        var lastLevel = cake.FestivalScores.Count - 1;
        return cake.FestivalScores.Any(level =>
            cake.IsClearTargetPoint(level.Key) && (level.Value.IsOpen || (level.Key == lastLevel && isSpecialLeft))
        );
    }

    /// <summary>The points at which a stage is reached: the targets add up.</summary>
    public static int Threshold(CakeFestivalBehavior cake, int stage) =>
        cake.FestivalScores.Where(entry => entry.Key <= stage).Sum(entry => entry.Value.TargetScore);

    public static int TotalTarget(CakeFestivalBehavior cake) =>
        cake.FestivalScores.Values.Sum(score => score.TargetScore);

    /// <summary>How far the bar stands at a total.</summary>
    public static float BarFill(int point)
    {
        // At 2000 points the first stage adds its whole 0.2485 and the second 1000 / 2000 of
        // 0.244, giving 0.2665 + 0.2485 + 0.122 = 0.637. The clamp makes an unreached stage add
        // nothing.
        var (fill, below) = (BarStart, 0);
        foreach (var (stage, share) in StageShares.Index())
        {
            var target = Thresholds[stage] - below;
            fill += Math.Clamp(point - below, 0, target) / (float)target * share;
            below = Thresholds[stage];
        }
        return fill;
    }

    protected override void OnCreateView()
    {
        heading.Show(FestivalData, ShowCakeHelp);
        descriptionText.Text = Local.Format("매일 보상을 획득할 수 있습니다.");
        // Stays null for another kind of behavior; the panel then works with zero points and the
        // default targets.
        cakeFestivalBehavior = FestivalData.FestivalBehavior as CakeFestivalBehavior;
        if (cakeFestivalBehavior is { ConnectionPerDay: true })
            this.Run(
                Client.GameHub.AddFestivalPoint(
                    FestivalType.Cake,
                    CakeFestivalBehavior.ConnectionIndex,
                    CakeFestivalBehavior.ConnectionPoint
                )
            );
        foreach (var (index, switcher) in switchers.Index())
            switcher.Initialize(index);
    }

    protected override void OnInitializeView()
    {
        foreach (var (block, holder) in cakeViews.Index())
        {
            // Emptying the holder first keeps a repeated initialization from doubling the reward
            // icons.
            Assets.ReleaseChildren(holder);
            foreach (var index in cakeFestivalBehavior?.GetRewardIndex(block) ?? [])
                if (index >= 0 && index < Rewards.Count)
                    ItemViewFactory.Create(Rewards[index], holder, ItemViewStyle.Simple | ItemViewStyle.DetailLink);
        }
        foreach (var rainbow in rainbowParticles)
            rainbow.SetActive(false);

        // The saved total is capped at the current one, so a saved 5000 with only 200 points now
        // starts at 200. With nothing saved the bar starts at 0.
        var shown = Preference.HasKey(PreferenceKey) ? Math.Min(Preference.GetInt(PreferenceKey), Point) : 0;
        PreviousPoint = shown;
        burnedBar.FillAmount = (float)shown / Thresholds[^1];
        pointText.Text = $"{$"{shown}".AddSizeTag(PointSize).AddColorTag(PointColor)}\n/{Thresholds[^1]}";
    }

    protected override void OnActiveView(bool active)
    {
        FestivalData.FestivalReceivedRewards.SetListener(this, active, _ => UpdateView());
        cakeFestivalBehavior.SetPointListener(this, active, UpdateView);
    }

    protected override void OnUpdateView()
    {
        var point = Point;
        heading.ShowRemainTime(FestivalData);
        foreach (var switcher in switchers)
            switcher.UpdateSwitcher(cakeFestivalBehavior);
        foreach (var (stage, dim) in dims.Index())
            dim.SetActive(cakeFestivalBehavior is not null && point < Threshold(cakeFestivalBehavior, stage));

        if (countUp is { IsRunning: true })
            return;

        // Counting needs a first update that finds a higher total: a saved 500 against 1500 counts
        // up, while a later gain of 10 is set at once.
        if (previousPoint >= point || isUpdated)
        {
            PreviousPoint = point;
            UpdateUI();
        }
        else
        {
            CountUp(previousPoint, point);
        }
        isUpdated = true;
    }

    public void UpdateUI()
    {
        var fill = BarFill(previousPoint);
        burnedBar.FillAmount = fill;
        pointTextView.Position = pointTextView.Position with { Y = fill * burnedBar.Object.Height };
        pointText.Text = $"{previousPoint}";
    }

    /// <summary>The count-up's length: up to half a second for each stage from the one the count starts in.</summary>
    public float GetDurationLerp() => GetDurationLerp(StageTargets, previousPoint, Point);

    public float GetDurationLerpRecursion(IReadOnlyList<int> targetScores, int index, float duration) =>
        GetDurationLerpRecursion(targetScores, index, duration, Point);

    /// <summary>
    /// The stage of the start is read against the stage targets themselves, not their sums, and a start in the first
    /// stage takes its whole half second however little the count goes.
    /// </summary>
    public static float GetDurationLerp(IReadOnlyList<int> targetScores, int start, int end)
    {
        // Needs at least four entries. From 0 to 6000 with targets 0, 1000, 2000 and 3000, the
        // first stage gives 0.5 and the recursion adds 0.5 each for indexes 2 and 3, making 1.5
        // seconds. A start of 3000 or more gives 0.
        var (first, second, third) = (targetScores[1], targetScores[2], targetScores[3]);
        if (start < first)
            return GetDurationLerpRecursion(targetScores, 2, StageShare(first - start, first), end);
        if (start < second)
            return GetDurationLerpRecursion(targetScores, 3, StageShare(first + second - start, first), end);
        return start < third ? StageShare(first + second + third - start, first) : 0;
    }

    static float GetDurationLerpRecursion(IReadOnlyList<int> targetScores, int index, float duration, int end)
    {
        if (index >= targetScores.Count)
            return duration;
        // The single target before the index decides whether the stage is looked at, and the clamp
        // turns a stage not yet begun into 0. With those targets and an end of 1500, index 2 adds
        // 500 / 2000 of half a second, 0.125, and index 3 is passed over because 2000 is not below
        // 1500.
        if (targetScores[index - 1] < end)
            duration += StageShare(end - targetScores.Take(index).Sum(), targetScores[index]);
        return GetDurationLerpRecursion(targetScores, index + 1, duration, end);
    }

    /// <summary>
    /// A target of zero or less gives 0, which avoids a division by zero.
    /// </summary>
    static float StageShare(int points, int target) =>
        target <= 0 ? 0 : Math.Clamp(points, 0, target) / (float)target * StageSeconds;

    /// <summary>
    /// Sorting by key puts each target at its stage's position. More than three entries are
    /// required because the duration reads indexes 1 to 3.
    /// </summary>
    IReadOnlyList<int> StageTargets =>
        cakeFestivalBehavior is { FestivalScores.Count: > 3 } cake
            ? [.. cake.FestivalScores.OrderBy(entry => entry.Key).Select(entry => entry.Value.TargetScore)]
            : DefaultTargets;

    /// <summary>
    /// A redraw during the count leaves the bar to it, and its end lands on the total of that moment: a newer
    /// total, such as the day's visit answered meanwhile, is never overwritten by the one the count began with.
    /// </summary>
    void CountUp(int start, int end)
    {
        // Thresholds still ahead of the start. Each leaves the list once celebrated, so it fires
        // once per count: from 500 to 3500, 1000 and 3000 fire and 6000 stays.
        var armed = Thresholds.Where(threshold => start < threshold).ToList();
        var diff = end - start;
        countUp = this.RunLerp(
            GetDurationLerp(),
            progress =>
            {
                // Writes the field rather than the property, so the device's storage is not saved
                // on each step; the property is set once, at the end.
                previousPoint = progress >= 1 ? Point : start + (int)(diff * progress);
                UpdateUI();
                // ToList takes a copy, since the loop removes entries from armed while it runs.
                foreach (var threshold in armed.Where(threshold => previousPoint >= threshold).ToList())
                {
                    Celebrate(threshold == Thresholds[^1] ? [confetti, dropRainbow] : [smallConfetti]);
                    armed.Remove(threshold);
                }
                if (progress >= 1)
                {
                    countUp = null;
                    PreviousPoint = previousPoint;
                }
            }
        );
    }

    void Celebrate(SceneObject[] effects)
    {
        foreach (var effect in effects)
        {
            // Switching an effect off and on again restarts one that is still showing.
            effect.SetActive(false);
            effect.SetActive(true);
        }
        this.RunAfter(
            CelebrationSeconds,
            () =>
            {
                foreach (var effect in new[] { confetti, dropRainbow, smallConfetti })
                    effect.SetActive(false);
            }
        );
    }

    /// <summary>
    /// The point amounts in this text are literals, so a change to ConnectionPoint does not reach
    /// them.
    /// </summary>
    void ShowCakeHelp() =>
        ShowHelp(
            FestivalData.TitleText(),
            (
                Local.Format("상세정보"),
                [
                    Local.Format("포인트를 달성하고 호박를 완성하세요."),
                    Local.Format(
                        "매일 호박 단계에 따라 보상을 받을 수 있으며, 4단계 호박를 완성하면 특별한 보상이 주어집니다."
                    ),
                ]
            ),
            (
                Local.Format("포인트 획득처"),
                [
                    Local.Format("- 장비 상자 사용하기 (광고 포함) : {0}포인트", 10),
                    Local.Format("- 월드 보스 도전 : {0}포인트", 10),
                    Local.Format("- 투기장 완료하기 : {0}포인트", 10),
                    Local.Format("- 환생 진행 : {0}포인트", 1),
                    Local.Format("- 이벤트 페이지 접속 : {0}포인트", 10),
                ]
            )
        );
}
