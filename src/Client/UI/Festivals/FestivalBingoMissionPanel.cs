/*
 * Lists the bingo missions in a dialog, one row for each score found. Push hands over the
 * behaviour, which has to be there before AddRows reads its scores.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.Festivals;

namespace Vantrel.UI.Festivals;

/// <summary>The missions that pay bingo tickets.</summary>
public sealed class FestivalBingoMissionPanel : FestivalListDialog
{
    BingoFestivalBehavior bingoFestivalBehavior = null!;

    public static FestivalBingoMissionPanel Push(
        SceneObject defaultStackerTransform,
        BingoFestivalBehavior bingoFestivalBehavior
    ) =>
        ViewStacker.PushView<FestivalBingoMissionPanel>(
            defaultStackerTransform,
            view => view.bingoFestivalBehavior = bingoFestivalBehavior
        );

    protected override void AddRows(SceneObject parent)
    {
        // Counting up keeps the rows in mission order, whatever the order of the dictionary. The
        // keys should run from 0 without gaps: with 0, 1 and 3 the loop ends at 2.
        for (var index = 0; index < bingoFestivalBehavior.CurrencyQuestScores.Count; index++)
            if (bingoFestivalBehavior.CurrencyQuestScores.TryGetValue(index, out var score))
                FestivalBingoMissionView.Create(parent, index, score);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(FestivalBingoMissionPanel view) => Build(view, "미션");
}
