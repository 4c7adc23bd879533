/*
 * Lists the bingo festival's exchanges, one row each. Push hands the festival's behavior to the
 * new view, and AddRows then joins three sources into rows: the score and the price by slot, the
 * reward by a converted index.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.Festivals;

namespace Vantrel.UI.Festivals;

/// <summary>The exchange, where petals buy rewards, each with its own limit.</summary>
public sealed class FestivalBingoRewardPanel : FestivalListDialog
{
    BingoFestivalBehavior bingoFestivalBehavior = null!;

    public static FestivalBingoRewardPanel Push(
        SceneObject defaultStackerTransform,
        BingoFestivalBehavior bingoFestivalBehavior
    ) =>
        ViewStacker.PushView<FestivalBingoRewardPanel>(
            defaultStackerTransform,
            view => view.bingoFestivalBehavior = bingoFestivalBehavior
        );

    protected override void AddRows(SceneObject parent)
    {
        var rewards = FestivalView.RewardsOf(FestivalType.Bingo);
        var prices = bingoFestivalBehavior.CostCurrencies;
        for (var slot = 0; slot < bingoFestivalBehavior.RewardScores.Count; slot++)
        {
            var index = BingoFestivalBehavior.ConvertRewardIndex(slot);
            // A slot with a missing score, price or reward is skipped, so one short table drops
            // rows instead of failing. The row receives the converted index, not the slot, and
            // sends it when claiming.
            if (
                bingoFestivalBehavior.RewardScores.TryGetValue(slot, out var score)
                && slot < prices.Count
                && index < rewards.Count
            )
                FestivalBingoRewardView.Create(parent, index, score, prices[slot], rewards[index]);
        }
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(FestivalBingoRewardPanel view) => Build(view, "교환");
}
