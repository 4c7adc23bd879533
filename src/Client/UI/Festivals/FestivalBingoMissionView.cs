/*
 * Shows one mission with its reward, its progress and a claim button. Create passes in the index
 * and the score; the index picks the title and the reward and names the mission in the claim.
 * OnInitializeView sets what stays the same, while OnUpdateView derives the claim state from the
 * score. Claim leaves the request and what follows it to FestivalClaim.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Item;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Festivals;

/// <summary>One mission of the bingo, and the claim of its tickets.</summary>
public sealed class FestivalBingoMissionView : ComponentView
{
    /// <summary>
    /// The position is the mission's index, so the order has to match the scores and the first
    /// rewards. The target fills the gap: index 1 with a target of 5 asks for five clears.
    /// </summary>
    static readonly string[] Templates =
    [
        "매일 이벤트 페이지 접속 (1일 {0}회)",
        "고행 모드 {0}회 클리어",
        "월드보스 {0}회 도전",
        "투기장 {0} 도전",
        "상자 {0}회 사용 (광고 포함)",
        "환생 {0}회 진행",
    ];

    int index;
    AttendanceScore attendanceScore = null!;
    SceneObject itemContainer = null!;
    Label titleText = null!;
    Label missionCountText = null!;
    Label buttonText = null!;
    Image scoreValueImage = null!;
    Image buttonImage = null!;
    Button button = null!;
    SceneObject dim = null!;

    static IReadOnlyList<IItem> Rewards => FestivalView.RewardsOf(FestivalType.Bingo);

    public static FestivalBingoMissionView Create(SceneObject parent, int index, AttendanceScore attendanceScore) =>
        CreateView<FestivalBingoMissionView>(
            TemplatePath.UI,
            parent,
            view => (view.index, view.attendanceScore) = (index, attendanceScore)
        );

    protected override void OnCreateView() => button.Clicked.SetListener(Claim);

    protected override void OnInitializeView()
    {
        // Clears the icon of an earlier initialization, which would otherwise stay beside the new
        // one.
        Assets.ReleaseChildren(itemContainer);
        if (index < Rewards.Count)
            FestivalView.ShowIcon(Rewards[index], itemContainer);
        // A mission without a template gets an empty title instead of an index error.
        titleText.Text = index < Templates.Length ? Local.Format(Templates[index], attendanceScore.TargetScore) : "";
    }

    protected override void OnUpdateView()
    {
        var (score, target) = (attendanceScore.Score, attendanceScore.TargetScore);
        missionCountText.Text = $"{score}/{target}";
        // The score is tested first, so a reached target is claimable whatever IsOpen says. With a
        // target of 3, a score of 1 is locked while the mission is open and claimed once it is
        // closed.
        var state =
            score >= target ? ClaimState.Claimable
            : attendanceScore.IsOpen ? ClaimState.Locked
            : ClaimState.Claimed;
        // A claimable mission fills the bar fully, even at 5 of 3. Otherwise the cast keeps the
        // fraction, so 1 of 3 gives about 0.33, and the target check prevents a division by zero.
        scoreValueImage.FillAmount =
            state == ClaimState.Claimable ? 1
            : target > 0 ? (float)score / target
            : 0;
        FestivalClaim.Show(state, button, buttonImage, buttonText, dim, "받기", "수령완료");
    }

    /// <summary>
    /// The score and its openness go in as a function, so they can be read again later instead of
    /// being fixed at the click. A mission beyond the reward list sends no reward to show.
    /// </summary>
    void Claim() =>
        FestivalClaim.Send(
            this,
            FestivalType.Bingo,
            index,
            () => (attendanceScore.Score, attendanceScore.IsOpen),
            index < Rewards.Count ? Rewards[index] : null,
            button.Object,
            redraws: true
        );

    /// <summary>
    /// The button, its image and its label all come from the same widget. The shade covers the row
    /// and starts hidden; FestivalClaim.Show receives it together with the state.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(FestivalBingoMissionView view) =>
        Kit.ListRow(
                FestivalKit.Slot(out view.itemContainer, Sizes.SmallCell),
                Kit.Lines(
                    Kit.Body().OneLine().Ellipsis().Into(out view.titleText),
                    Kit.CountBar(Theme.Good).Into(out view.scoreValueImage).Into(out view.missionCountText)
                ),
                Kit.PrimaryButton("받기")
                    .Compact()
                    .Named("claimButton")
                    .Into(out view.button)
                    .Into(out view.buttonImage)
                    .Into(out view.buttonText)
            )
            .Holding(Ui.Block(Theme.Shade).Fill().Hidden().Into(out view.dim));
}
