/*
 * Shows the attendance festival as a scrolling column of seven day cards under the shared heading.
 * OnCreateView fills the heading and creates the cards, and OnInitializeView hands each its day,
 * calendar and reward, so the same cards serve again when the panel is initialized anew. The cards
 * watch their own scores and claim their own rewards, which leaves only the remaining time to the
 * panel's update.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data.Festivals;
using Vantrel.Presentation;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Festivals;

/// <summary>The seven days of the attendance festival, each with its mission and its reward.</summary>
public sealed partial class FestivalHalloweenPanel : FestivalView
{
    /// <summary>
    /// Sizes the array and the loop that fills it. The card has mission texts for seven days, so a
    /// further day would show an empty one.
    /// </summary>
    const int DayCount = 7;

    readonly FestivalHalloweenItemView[] festivalAttendanceItemViews = new FestivalHalloweenItemView[DayCount];

    FestivalHeading heading = null!;
    SceneObject days = null!;

    [FestivalPanel(
        FestivalType.Halloween,
        Title = "행운의 출석 이벤트",
        Tab = "출석 이벤트",
        Glyph = Glyph.CalendarCheck
    )]
    public static IFestivalView Push(FestivalData festivalData, SceneObject defaultStackerTransform) =>
        PushPanel<FestivalHalloweenPanel>(festivalData, defaultStackerTransform);

    /// <summary>
    /// Needs no open panel: it tests the unclaimed days, among as many as the calendar has scores,
    /// and stops at the first that can be claimed.
    /// </summary>
    [ShowsFestivalAlert]
    static bool HasAlert(AttendanceFestivalBehavior calendar, FestivalData festival) =>
        FestivalHelper.Unclaimed(festival, calendar.FestivalScores.Count).Any(calendar.IsGetFestivalReward);

    protected override void OnCreateView()
    {
        heading.Show(
            FestivalData,
            () =>
                ShowHelp(
                    Local.Format("행운의 출석 이벤트"),
                    (
                        Local.Format("상세설명"),
                        [
                            Local.Format(
                                "7일간 매일 다른 미션이 오픈되고, 미션을 달성해 보세요. 정해진 요일에 미션을 확인 할 수 있으며 이벤트 기간내 미션을 달성하면 보상 획득이 가능합니다."
                            ),
                        ]
                    )
                )
        );
        for (var day = 0; day < DayCount; day++)
            festivalAttendanceItemViews[day] = FestivalHalloweenItemView.Create(days);
    }

    protected override void OnInitializeView()
    {
        if (FestivalData.FestivalBehavior is not AttendanceFestivalBehavior calendar)
            return;

        // Index counts from 0 and the card from 1, so the first card gets day 1 and reward 0. With
        // only five rewards, days 6 and 7 get null.
        foreach (var (day, card) in festivalAttendanceItemViews.Index())
            card.ReInitialize(day + 1, FestivalData.FestivalType, calendar, Rewards.ElementAtOrDefault(day));
    }

    protected override void OnUpdateView() => heading.ShowRemainTime(FestivalData);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(FestivalHalloweenPanel view) =>
        Kit.Content(
            FestivalKit.Heading(out view.heading),
            Ui.Scroll(Ui.Column().Gap(Sizes.Gap).Into(out view.days)).Grow()
        );
}
