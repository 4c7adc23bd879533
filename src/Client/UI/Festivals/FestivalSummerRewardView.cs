/*
 * Shows one lap reward as a button that is locked, claimable or received, and claims it through
 * the hub. The state is not stored: OnUpdateView works it out from the laps done and the
 * festival's list of received rewards, and runs again when that list changes or the piece passes
 * the first square. The last reward in the list follows a rule of its own, standing for its own
 * lap and for every later one, so ClaimIndex has to look for the lap to claim.
 */
using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Item;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Festivals;

/// <summary>The reward of a lap round the summer board; from the eighth lap on the last one comes again.</summary>
public sealed class FestivalSummerRewardView : ComponentView
{
    /// <summary>
    /// Affects only the label, where lap 8 reads "8~". Which reward repeats is decided by IsLast
    /// from the length of the reward list, so the two have to agree.
    /// </summary>
    const int RepeatingLap = 8;

    /// <summary>Locked, claimable, received.</summary>
    static readonly Color[] RewardColors = [Theme.Grey, Theme.Gold, Theme.Green];

    int rewardIndex;
    IItem item = null!;
    FestivalSummerPanel festivalSummerPanel = null!;
    FestivalData festivalData = null!;
    BoardFestivalBehavior? boardFestivalBehavior;
    SceneObject itemView = null!;
    SceneObject itemDim = null!;
    Button rewardButton = null!;
    Label countText = null!;
    Image rewardImage = null!;
    Image rewardImageDim = null!;

    /// <summary>
    /// Only whole laps count: 59 points on 20 squares are 2 laps. Without a board behaviour there
    /// are none, and rewards not yet received stay locked.
    /// </summary>
    int Laps => boardFestivalBehavior is { } board ? board.FestivalPoint / board.BoardCount : 0;

    bool IsLast => rewardIndex + 1 == FestivalView.RewardsOf(festivalData.FestivalType).Count;

    public static FestivalSummerRewardView Create(
        SceneObject parent,
        FestivalData festivalData,
        BoardFestivalBehavior? boardFestivalBehavior,
        int rewardIndex,
        IItem item,
        FestivalSummerPanel festivalSummerPanel
    ) =>
        CreateView<FestivalSummerRewardView>(
            TemplatePath.UI,
            parent,
            view =>
                (view.festivalData, view.boardFestivalBehavior, view.rewardIndex, view.item, view.festivalSummerPanel) =
                    (festivalData, boardFestivalBehavior, rewardIndex, item, festivalSummerPanel)
        );

    /// <summary>The lap that a press claims: for the last reward, the first lap done and not yet claimed.</summary>
    public int ClaimIndex =>
        IsLast
            ? Enumerable
                .Range(rewardIndex, Math.Max(0, Laps - rewardIndex))
                .Except(festivalData.FestivalReceivedRewards)
                .DefaultIfEmpty(0)
                .First()
            : rewardIndex;

    protected override void OnCreateView() => rewardButton.Clicked.SetListener(Claim);

    protected override void OnInitializeView()
    {
        FestivalView.ShowIcon(item, itemView, opensDetail: false);
        var lap = rewardIndex + 1;
        countText.Text = lap >= RepeatingLap ? $"{lap}~" : $"{lap}";
    }

    protected override void OnActiveView(bool active)
    {
        festivalData.FestivalReceivedRewards.SetListener(this, active, _ => UpdateView());
        // Removed before it is added, so that a second activation does not leave two handlers on
        // the panel's event, and deactivation leaves none.
        festivalSummerPanel.OnPieceIndexReset -= UpdateView;
        if (active)
            festivalSummerPanel.OnPieceIndexReset += UpdateView;
    }

    protected override void OnUpdateView()
    {
        var received = festivalData.FestivalReceivedRewards;
        // State indexes RewardColors, and dim is the opacity of the black cover. The last reward
        // never counts as received: with rewardIndex 7, 10 laps and 7 and 8 received, lap 9 is
        // left and it is claimable. With 5 laps the range is empty and it is locked.
        var (state, dim) = IsLast
            ? Enumerable.Range(rewardIndex, Math.Max(0, Laps - rewardIndex)).Except(received).Any()
                ? (1, 0f)
                : (0, 0.5f)
            : received.Contains(rewardIndex)
                ? (2, 1f)
                : rewardIndex < Laps
                    ? (1, 0f)
                    : (0, 0.5f);
        rewardImage.Color = RewardColors[state];
        rewardImageDim.Color = new Color(0, 0, 0, dim);
        rewardButton.Interactable = state == 1;
        itemDim.SetActive(state == 2);
    }

    void Claim()
    {
        rewardButton.Interactable = false;
        // Kept in a local because ClaimIndex moves on once the lap is received: after 7 is claimed
        // it would give the next open lap, and the check in the callback would test the wrong one.
        var lap = ClaimIndex;
        this.Run(
            Client.GameHub.AddFestivalRewardItem(festivalData.FestivalType, lap),
            _ =>
            {
                // The item flies in only if the received list holds the lap by the time of the
                // reply, so a refused claim shows nothing.
                if (festivalData.FestivalReceivedRewards.Contains(lap))
                    FestivalView.FlyIn([item], Object);
            }
        );
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(FestivalSummerRewardView view) =>
        Ui.Stack(
                Ui.Image(Skins.Slab(Color.White)).Fill().Into(out view.rewardImage),
                FestivalKit.Slot(out view.itemView, Sizes.SmallCell),
                Ui.Image(Skins.Slab(Color.White)).Fill().Into(out view.rewardImageDim),
                Kit.Icon(Glyph.CheckBold).Colored(Theme.Good).Hidden().Into(out view.itemDim),
                // The lap stands above the icon, clear of the count of its item in the corner below.
                Kit.Pill(Kit.Small().Into(out view.countText)).At(Anchor.Top, 0, Sizes.TightGap)
            )
            .Size(Sizes.SmallCell + Sizes.Gap)
            .Pressable()
            .Named("lapReward")
            .Into(out view.rewardButton);
}
