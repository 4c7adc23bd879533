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

namespace Vantrel.UI.Festivals;

/// <summary>The cake: the points raise it through four stages, each paying once a day, and the last unlocks a skin.</summary>
public sealed partial class FestivalCakePanel : FestivalView
{
    const string PreferenceKey = "Cake";
    const int PointSize = 35;
    const string PointColor = "#F07508";
    const float CelebrationSeconds = 5;

    /// <summary>Where the bar stands at no points, and how much of it each stage takes.</summary>
    const float BarStart = 0.2665f;
    static readonly float[] StageShares = [0.2485f, 0.244f, 0.241f];
    static readonly int[] Thresholds = [1000, 3000, 6000];

    readonly List<FestivalCakeSwitcherButton> switchers = [];
    readonly SceneObject[] cakeViews = new SceneObject[5];
    readonly SceneObject[] dims = new SceneObject[4];
    readonly List<SceneObject> rainbowParticles = [];

    CakeFestivalBehavior? cakeFestivalBehavior;
    int previousPoint;
    bool isUpdated;
    Label title = null!;
    Label subTitle = null!;
    Label descriptionText = null!;
    Button helpButton = null!;
    Label remainTimerText = null!;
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

    [FestivalPanel(FestivalType.Cake)]
    public static IFestivalView Push(FestivalData festivalData, SceneObject defaultStackerTransform) =>
        PushPanel<FestivalCakePanel>(festivalData, defaultStackerTransform);

    /// <summary>The points at which a stage is reached: the targets add up.</summary>
    public static int Threshold(CakeFestivalBehavior cake, int stage) =>
        cake.FestivalScores.Where(entry => entry.Key <= stage).Sum(entry => entry.Value.TargetScore);

    public static int TotalTarget(CakeFestivalBehavior cake) =>
        cake.FestivalScores.Values.Sum(score => score.TargetScore);

    /// <summary>How far the bar stands at a total.</summary>
    public static float BarFill(int point)
    {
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
        title.Text = FestivalData.TitleText();
        subTitle.Text = FestivalData.SubTitleText();
        descriptionText.Text = Local.Format("매일 보상을 획득할 수 있습니다.");
        helpButton.Clicked.SetListener(ShowCakeHelp);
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
            Assets.ReleaseChildren(holder);
            foreach (var index in cakeFestivalBehavior?.GetRewardIndex(block) ?? [])
                if (index >= 0 && index < Rewards.Count)
                    ItemViewFactory.Create(Rewards[index], holder, ItemViewStyle.Simple | ItemViewStyle.DetailLink);
        }
        foreach (var rainbow in rainbowParticles)
            rainbow.SetActive(false);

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
        remainTimerText.Text = FestivalData.RemainTimeText();
        foreach (var switcher in switchers)
            switcher.UpdateSwitcher(cakeFestivalBehavior);
        foreach (var (stage, dim) in dims.Index())
            dim.SetActive(cakeFestivalBehavior is not null && point < Threshold(cakeFestivalBehavior, stage));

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

    /// <summary>Half a second for each stage that the count goes through, in part for a stage begun or left.</summary>
    public float GetDurationLerp()
    {
        var (start, end) = (previousPoint, Point);
        var duration = 0f;
        var below = 0;
        foreach (var threshold in Thresholds)
        {
            var span = threshold - below;
            var covered = Math.Clamp(end, below, threshold) - Math.Clamp(start, below, threshold);
            duration += Math.Max(0, covered) / (float)span * 0.5f;
            below = threshold;
        }
        return duration;
    }

    void CountUp(int start, int end)
    {
        var armed = Thresholds.Where(threshold => start < threshold).ToList();
        var diff = end - start;
        this.RunLerp(
            Math.Max(GetDurationLerp(), 0.02f),
            progress =>
            {
                previousPoint = start + (int)(diff * progress);
                UpdateUI();
                foreach (var threshold in armed.Where(threshold => previousPoint >= threshold).ToList())
                {
                    Celebrate(threshold == Thresholds[^1] ? [confetti, dropRainbow] : [smallConfetti]);
                    armed.Remove(threshold);
                }
                if (progress >= 1)
                {
                    PreviousPoint = end;
                    UpdateUI();
                }
            }
        );
    }

    void Celebrate(SceneObject[] effects)
    {
        foreach (var effect in effects)
        {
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
