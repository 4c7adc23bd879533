/*
 * Draws one exchange row and sends its purchase. Create stores the score, cost and reward that the
 * later steps read. While the view is active, a change in the score or in the player's currencies
 * triggers a redraw, which works out the button's state afresh, so the row keeps no state of its
 * own between redraws.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Item;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Festivals;

/// <summary>One exchange of petals for a reward, with what is left of its limit.</summary>
public sealed class FestivalBingoRewardView : ComponentView
{
    /// <summary>
    /// The reward's position in the festival's reward list, which the claim sends; it is not the
    /// row's slot.
    /// </summary>
    int index;
    AttendanceScore attendanceScore = null!;
    ICurrencyItem costItem = null!;
    IItem rewardItem = null!;
    Label remainTitleText = null!;
    Label remainCountText = null!;
    Label costText = null!;
    Label rewardText = null!;
    Label buttonText = null!;
    Image buttonImage = null!;
    SceneObject rewardTransform = null!;
    SceneObject costTransform = null!;
    Button button = null!;
    SceneObject dim = null!;
    SceneObject rewardDim = null!;

    public static FestivalBingoRewardView Create(
        SceneObject parent,
        int index,
        AttendanceScore attendanceScore,
        ICurrencyItem costItem,
        IItem rewardItem
    ) =>
        CreateView<FestivalBingoRewardView>(
            TemplatePath.UI,
            parent,
            view =>
                (view.index, view.attendanceScore, view.costItem, view.rewardItem) = (
                    index,
                    attendanceScore,
                    costItem,
                    rewardItem
                )
        );

    protected override void OnCreateView()
    {
        remainTitleText.Text = Local.Format("남은 횟수");
        costText.Text = Local.Format("필요 꽃잎");
        rewardText.Text = Local.Format("보상");
        button.Clicked.SetListener(Exchange);
    }

    protected override void OnInitializeView()
    {
        FestivalView.ShowIcon(rewardItem, rewardTransform);
        FestivalView.ShowIcon(costItem, costTransform);
    }

    /// <summary>
    /// Both sources matter: the score moves what is left of the limit, and the currencies decide
    /// whether the price can be met, even when they were earned or spent elsewhere.
    /// </summary>
    protected override void OnActiveView(bool active)
    {
        attendanceScore.SetListener(this, active, _ => UpdateView());
        Client.Game.Currencies.SetListener(this, active, _ => UpdateView());
    }

    protected override void OnUpdateView()
    {
        // Only a skin can count as owned, and the bag refusing it is read as already having it.
        // Other rewards stay open until the limit is used up.
        var isOwned = rewardItem is Skin && !Client.Game.CanAddItem(rewardItem, ItemState.Bag);
        rewardDim.SetActive(isOwned);
        // The score counts the exchanges made, so a target of 5 with a score of 2 shows 3/5.
        var left = attendanceScore.TargetScore - attendanceScore.Score;
        remainCountText.Text = $"{left}/{attendanceScore.TargetScore}";
        // Used up, or affordable and not a skin already owned.
        var state =
            left <= 0 ? ClaimState.Claimed
            : Client.Game.CanAddItem(costItem.Reverse(), ItemState.Bag) && !isOwned ? ClaimState.Claimable
            : ClaimState.Locked;
        // The limit is tested first, so a used-up row reads as done even for an owned skin.
        // Affordability is tested by asking whether the bag accepts the cost reversed.
        FestivalClaim.Show(state, button, buttonImage, buttonText, dim, "교환", "교환완료");
    }

    /// <summary>
    /// The score is passed as a function, so FestivalClaim can read its current value rather than
    /// one fixed at the press.
    /// </summary>
    void Exchange() =>
        FestivalClaim.Send(
            this,
            FestivalType.Bingo,
            index,
            () => attendanceScore.Score,
            rewardItem,
            button.Object,
            redraws: true
        );

    /// <summary>
    /// The rewardDim shade covers just the reward's slot, for an owned skin, while dim covers the
    /// whole row. Both start hidden.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(FestivalBingoRewardView view) =>
        Kit.ListRow(
                Ui.Stack(
                    FestivalKit.Slot(out view.rewardTransform, Sizes.SmallCell),
                    Ui.Block(Theme.Shade).Fill().Hidden().Into(out view.rewardDim)
                ),
                Kit.Lines(
                    Ui.Row(
                            Kit.Caption().Into(out view.rewardText),
                            Kit.Caption().Into(out view.remainTitleText),
                            Kit.Small().Into(out view.remainCountText)
                        )
                        .Gap(Sizes.TightGap),
                    Ui.Row(Kit.Caption().Into(out view.costText), FestivalKit.Slot(out view.costTransform, Sizes.Touch))
                        .Gap(Sizes.TightGap)
                ),
                Kit.PrimaryButton("교환")
                    .Compact()
                    .Named("exchangeButton")
                    .Into(out view.button)
                    .Into(out view.buttonImage)
                    .Into(out view.buttonText)
            )
            .Holding(Ui.Block(Theme.Shade).Fill().Hidden().Into(out view.dim));
}
