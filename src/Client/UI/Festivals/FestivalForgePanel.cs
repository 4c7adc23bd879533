/*
 * Shows the forge festival's points as a gauge of three bars, with the track's rewards in rows
 * beneath them. OnCreateView takes the behaviour from the festival, creates an item view for each
 * reward, writes the point labels and starts a timer that redraws the panel each minute. Changes
 * to the progress, the points or the received rewards redraw it too. OnUpdateView clears the
 * gauge, picks the part that the points fall in, and leaves the drawing of that part and those
 * before it to Show. The claims themselves are made by the item views.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Model.Data.Festivals;
using Vantrel.Presentation;
using Vantrel.UI.Common;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Festivals;

/// <summary>The forge: points from boxes fill a gauge of three parts, and every 50 points unlock a reward of the track.</summary>
public sealed partial class FestivalForgePanel : FestivalView
{
    const float MinuteSeconds = 60;
    const int Segments = 3;
    const int PerRow = 5;
    const int TrackLength = 15;

    /// <summary>The first part of the gauge starts a tenth full, before the first reward.</summary>
    const float FirstPart = 0.1f;

    readonly Image[] filledSliders = new Image[Segments];
    readonly SceneObject[] markers = new SceneObject[Segments];
    readonly Switcher[] dotSwitchers = new Switcher[Segments];
    readonly SceneObject[] itemContentViews = new SceneObject[Segments];
    readonly Label[] rewardPointTexts = new Label[TrackLength];

    LudoFestivalBehavior? ludoFestivalBehavior;
    Routine? timerRoutine;
    FestivalHeading heading = null!;
    Label pointText = null!;

    /// <summary>
    /// Reads 0 when the festival carries another kind of behaviour, so the gauge then shows as
    /// empty.
    /// </summary>
    int Point => ludoFestivalBehavior?.FestivalPoint ?? 0;

    [FestivalPanel(
        FestivalType.Forge,
        Title = "블라썸 가든 파티",
        SubTitle = "바네사 파티",
        Tab = "바네사 파티",
        SkinCaption = "블라썸 가든 파티 이벤트",
        Glyph = Glyph.Anvil
    )]
    public static IFestivalView Push(FestivalData festivalData, SceneObject defaultStackerTransform) =>
        PushPanel<FestivalForgePanel>(festivalData, defaultStackerTransform);

    /// <summary>
    /// FestivalFactory finds this through its attribute and calls it without a panel. The division
    /// drops the remainder: 120 points at 50 a reward make 2 unlocked rewards.
    /// </summary>
    [ShowsFestivalAlert]
    static bool HasAlert(LudoFestivalBehavior ludo, FestivalData festival) =>
        FestivalHelper.Unclaimed(festival, ludo.FestivalPoint / LudoFestivalBehavior.PointForReward).Any();

    /// <summary>
    /// How far Point has come from min to max, scaled to ratio. Multiplying by the float first
    /// keeps the division from being cut to whole numbers: 100 points between 50 and 275 at 0.9
    /// give 50 * 0.9 / 225 = 0.2. The result is not clamped here, and max must differ from min.
    /// </summary>
    public float GetBarRatio(int min, int max, float ratio) => (Point - min) * ratio / (max - min);

    protected override void OnCreateView()
    {
        ludoFestivalBehavior = FestivalData.FestivalBehavior as LudoFestivalBehavior;
        // Five rewards go to each row, so index 7 lands in row 1. Min keeps any reward past the
        // fifteenth in the last row, where index / PerRow would run off the array.
        foreach (var index in Enumerable.Range(0, Rewards.Count))
            FestivalForgeItemView.Create(
                index,
                FestivalData,
                ludoFestivalBehavior,
                itemContentViews[Math.Min(index / PerRow, Segments - 1)]
            );
        foreach (var (index, label) in rewardPointTexts.Index())
            label.Text = $"{(index + 1) * LudoFestivalBehavior.PointForReward}";
        // Stopping the earlier routine first keeps two timers from redrawing the same panel.
        this.StopRoutineWithNull(ref timerRoutine);
        // Time passing raises none of the listeners below, so the remaining time in the heading
        // needs this timer to stay current.
        timerRoutine = this.RunEvery(0, MinuteSeconds, UpdateView);
        heading.Show(FestivalData, ShowForgeHelp);
    }

    /// <summary>
    /// The point amounts are fixed text, not read from the behaviour, so they must be kept in step
    /// with it by hand.
    /// </summary>
    void ShowForgeHelp() =>
        ShowHelp(
            FestivalData.TitleText(),
            (
                Local.Format("상세설명"),
                [
                    Local.Format("상자를 열고 포인트를 획득하세요."),
                    Local.Format("일정 포인트 달성 시 보상을 획득할 수 있습니다."),
                ]
            ),
            (
                Local.Format("포인트 획득처"),
                [
                    Local.Format("- 무기 상자: 10포인트"),
                    Local.Format("- 방어구 상자: 10포인트"),
                    Local.Format("- 코어 상자 : 5포인트"),
                    Local.Format("- 장비 상자: 5포인트"),
                ]
            )
        );

    protected override void OnActiveView(bool active)
    {
        Client.Game.Progress.SetListener(this, active, _ => UpdateView());
        ludoFestivalBehavior.SetPointListener(this, active, UpdateView);
        FestivalData.FestivalReceivedRewards.SetListener(this, active, _ => UpdateView());
    }

    /// <remarks>With 50 points a reward the parts end at 275 and 525 points, and the gauge is full at 750.</remarks>
    protected override void OnUpdateView()
    {
        var (point, step) = (Point, LudoFestivalBehavior.PointForReward);
        // Half a step puts the end of a bar midway between two rewards: 275 lies between 250 and
        // 300. In the first bar the rewards then fall at 0.1, 0.3, 0.5, 0.7 and 0.9.
        var half = step / 2;
        heading.ShowRemainTime(FestivalData);
        // Show touches only the current part and those before it, so what the last draw left in
        // the others must be cleared first.
        for (var part = 0; part < Segments; part++)
        {
            filledSliders[part].FillAmount = 0;
            markers[part].SetActive(false);
            dotSwitchers[part].IsOn = false;
        }

        // The cast avoids whole-number division: 25 of 50 points give 0.5 * 0.1 = 0.05. At exactly
        // 50 the fill is 0.1, which is where the next range starts.
        if (point <= step)
        {
            Show(0, (float)point / step * FirstPart);
        }
        else if (HasRecord && point >= step * Rewards.Count)
        {
            // The markers stay hidden from the reset above, as no part is still filling.
            for (var part = 0; part < Segments; part++)
                (filledSliders[part].FillAmount, dotSwitchers[part].IsOn) = (1, true);
        }
        else
        {
            // For 300 points the second range applies: (300 - 275) / (525 - 275) = 0.1 of the
            // second bar, with the first bar full.
            if (point <= 5 * step + half)
                Show(0, FirstPart + GetBarRatio(step, 5 * step + half, 1 - FirstPart));
            else if (point <= 10 * step + half)
                Show(1, GetBarRatio(5 * step + half, 10 * step + half, 1), filled: 1);
            else
                Show(2, GetBarRatio(10 * step + half, 15 * step, 1), filled: 2);
            // Reached amounts are blanked: at 120 points the labels for 50 and 100 are empty and
            // 150 still shows.
            foreach (var (index, label) in rewardPointTexts.Index())
                label.Text = (index + 1) * step <= point ? "" : $"{(index + 1) * step}";
        }
        pointText.Text = $"{point}";
    }

    /// <summary>Shows the marker of a part at a fill, and the parts before it full.</summary>
    void Show(int part, float fill, int filled = 0)
    {
        // The current part's dot stays off; only the parts before it are marked as done.
        markers[part].SetActive(true);
        filledSliders[part].FillAmount = Math.Clamp(fill, 0, 1);
        for (var before = 0; before < filled; before++)
            (filledSliders[before].FillAmount, dotSwitchers[before].IsOn) = (1, true);
    }
}
