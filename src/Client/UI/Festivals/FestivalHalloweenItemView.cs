/*
 * Draws one day's card of the attendance calendar and claims its reward from the game hub. Create
 * makes an empty card, and ReInitialize then supplies the day, festival, behavior and item that
 * the rest reads. While the card listens, a change in the day's score or in the received rewards
 * leads to OnUpdateView, which works out the card's state afresh instead of storing it. A press
 * runs Claim, which sends the request and plays the reward effect once the day is listed as
 * received.
 */
using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Item;
using Vantrel.UI.Common.RewardEffects;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Festivals;

/// <summary>One day of the attendance festival: its mission, its reward, and a pumpkin once it can be or has been claimed.</summary>
public sealed partial class FestivalHalloweenItemView : ComponentView
{
    const string ReachedColor = "#f6b63a";
    const string ShortColor = "#d7680c";
    const string TargetColor = "#cfc1ab";

    /// <summary>
    /// Indexed by day - 1. The first hole takes the score and the second the target with its slash.
    /// The bound of 7 in MissionText must match the number of entries here.
    /// </summary>
    static readonly string[] Templates =
    [
        "환생하기  {0}{1}",
        "장비 상자 사용  {0}{1}",
        "장비 강화 +9  {0}{1}",
        "투기장 도전  {0}{1}",
        "월드보스 도전  {0}{1}",
        "마법 부여 시도  {0}{1}",
        "모든 미션 달성하기  {0}{1}",
    ];

    /// <summary>Claimable, claimed.</summary>
    static readonly Color[] PumpkinColors = [Theme.Amber, Theme.Grey];

    /// <summary>
    /// Counts from 1, while templates, scores and received rewards count from 0, so lookups use day
    /// - 1: day 7 reads entry 6.
    /// </summary>
    int day;
    FestivalType festivalType;
    AttendanceFestivalBehavior? attendanceFestivalBehavior;
    IItem? item;
    Label dayText = null!;
    Label attendanceQuestText = null!;
    SceneObject itemStacker = null!;
    SceneObject lockObject = null!;
    Image pumpkinImage = null!;
    Button itemButton = null!;

    /// <summary>
    /// Looked up by the enum's name at each use, and null when no festival is listed under it; the
    /// card then counts as unclaimed.
    /// </summary>
    FestivalData? Festival => Client.Game.Festival.Festivals.GetValueOrDefault(festivalType.ToString());

    /// <summary>
    /// Null until ReInitialize supplies the behavior, and also when the day has no entry; an
    /// unclaimed day without a score shows the padlock.
    /// </summary>
    AttendanceScore? Score => attendanceFestivalBehavior?.FestivalScores.GetValueOrDefault(day - 1);

    public static FestivalHalloweenItemView Create(SceneObject parent) =>
        CreateView<FestivalHalloweenItemView>(TemplatePath.UI, parent);

    public void ReInitialize(
        int day,
        FestivalType festivalType,
        AttendanceFestivalBehavior attendanceFestivalBehavior,
        IItem? item
    ) =>
        Reinitialize(() =>
            (this.day, this.festivalType, this.attendanceFestivalBehavior, this.item) = (
                day,
                festivalType,
                attendanceFestivalBehavior,
                item
            )
        );

    protected override void OnInitializeView()
    {
        FestivalView.ShowIcon(item, itemStacker, opensDetail: false);
        dayText.Text = $"{day}";
        itemButton.Clicked.SetListener(Claim);
    }

    protected override void OnActiveView(bool active)
    {
        // Both sources are needed: the score tells whether the day is open, the received list
        // whether it is claimed.
        Score?.SetListener(this, active, _ => UpdateView());
        Festival?.FestivalReceivedRewards.SetListener(this, active, _ => UpdateView());
    }

    protected override void OnUpdateView()
    {
        var index = day - 1;
        attendanceQuestText.Text = MissionText(index);
        var score = Score;
        var isClaimed = Festival?.FestivalReceivedRewards.Contains(index) == true;
        var isOpen = score is { IsOpen: true };
        // The order guards the null-forgiving mark: an open score can only have come from a
        // behavior that is not null.
        var isClaimable = !isClaimed && isOpen && attendanceFestivalBehavior!.IsGetFestivalReward(index);
        if (isClaimed)
            Assets.ReleaseChildren(itemStacker);
        // A claimed day shows a grey pumpkin and a dead button, a claimable one an amber pumpkin
        // and a live button. An open day still short of its target shows neither pumpkin nor
        // padlock.
        itemButton.Interactable = isClaimable;
        pumpkinImage.Object.SetActive(isClaimed || isClaimable);
        pumpkinImage.Color = PumpkinColors[isClaimed ? 1 : 0];
        lockObject.SetActive(!isClaimed && !isOpen);
    }

    string MissionText(int index)
    {
        // Outside 0 to 6 there is no template, so the text is empty. A valid day without a score
        // shows "0" and no target; a score of 3 out of 5 reads "3/5", with the two parts colored
        // apart.
        if (index is < 0 or >= 7 || Score is not { } score)
            return index is < 0 or >= 7 ? "" : Local.Format(Templates[index], "0".AddColorTag(ShortColor), "");
        var reached = attendanceFestivalBehavior!.IsGetFestivalReward(index);
        return Local.Format(
            Templates[index],
            $"{score.Score}".AddColorTag(reached ? ReachedColor : ShortColor),
            $"/{score.TargetScore}".AddColorTag(TargetColor)
        );
    }

    void Claim()
    {
        // Switched off before the request goes out, so a second press cannot send the same claim
        // meanwhile; OnUpdateView sets the button again.
        itemButton.Interactable = false;
        this.Run(
            Client.GameHub.AddFestivalRewardItem(festivalType, day - 1),
            _ =>
            {
                // The received list is checked after the reply, so the effect plays only for a
                // reward that is recorded there.
                if (item is not null && Festival?.FestivalReceivedRewards.Contains(day - 1) == true)
                    RewardEffect.Create([item], pumpkinImage.Object, pumpkinImage.Object.WorldPosition);
            }
        );
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(FestivalHalloweenItemView view) =>
        Kit.ListRow(
                Ui.Stack(Kit.Display().Colored(Theme.Gold).Into(out view.dayText)).Size(Sizes.Touch),
                Kit.Body().Left().Grow().Into(out view.attendanceQuestText),
                Ui.Stack(
                        FestivalKit.Slot(out view.itemStacker, Sizes.SmallCell),
                        Kit.Icon(Glyph.Halloween, Sizes.Icon).Hidden().Into(out view.pumpkinImage)
                    )
                    .Pressable()
                    .Into(out view.itemButton)
            )
            // The padlock marks the card's corner, as on every locked button, and leaves the day's number in sight.
            .Holding(Kit.Cover(Kit.Lock()).Hidden().Into(out view.lockObject));
}
