using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.Festivals;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Festivals;

/// <summary>The exchange, where petals buy rewards, each with its own limit.</summary>
public sealed class FestivalBingoRewardPanel : ComponentView, IEscapable
{
    BingoFestivalBehavior bingoFestivalBehavior = null!;
    SceneObject parent = null!;
    Button closeButton = null!;

    public static FestivalBingoRewardPanel Push(
        SceneObject defaultStackerTransform,
        BingoFestivalBehavior bingoFestivalBehavior
    ) =>
        ViewStacker.PushView<FestivalBingoRewardPanel>(
            defaultStackerTransform,
            view => view.bingoFestivalBehavior = bingoFestivalBehavior
        );

    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView()
    {
        closeButton.Clicked.SetListener(Escape);
        Assets.ReleaseChildren(parent);
        var rewards = FestivalView.RewardsOf(FestivalType.Bingo);
        var prices = bingoFestivalBehavior.CostCurrencies;
        for (var slot = 0; slot < bingoFestivalBehavior.RewardScores.Count; slot++)
        {
            var index = BingoFestivalBehavior.ConvertRewardIndex(slot);
            if (
                bingoFestivalBehavior.RewardScores.TryGetValue(slot, out var score)
                && slot < prices.Count
                && index < rewards.Count
            )
                FestivalBingoRewardView.Create(parent, index, score, prices[slot], rewards[index]);
        }
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(FestivalBingoRewardPanel view) =>
        Kit.Dialog("교환", Ui.Column().Gap(Sizes.Gap).Into(out view.parent)).BackdropInto(out view.closeButton);
}
