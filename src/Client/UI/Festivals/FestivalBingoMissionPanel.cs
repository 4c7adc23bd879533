using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.Festivals;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Festivals;

/// <summary>The missions that pay bingo tickets.</summary>
public sealed class FestivalBingoMissionPanel : ComponentView, IEscapable
{
    BingoFestivalBehavior bingoFestivalBehavior = null!;
    SceneObject parent = null!;
    Button closeButton = null!;

    public static FestivalBingoMissionPanel Push(
        SceneObject defaultStackerTransform,
        BingoFestivalBehavior bingoFestivalBehavior
    ) =>
        ViewStacker.PushView<FestivalBingoMissionPanel>(
            defaultStackerTransform,
            view => view.bingoFestivalBehavior = bingoFestivalBehavior
        );

    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView() => closeButton.Clicked.SetListener(Escape);

    protected override void OnInitializeView()
    {
        Assets.ReleaseChildren(parent);
        for (var index = 0; index < bingoFestivalBehavior.CurrencyQuestScores.Count; index++)
            if (bingoFestivalBehavior.CurrencyQuestScores.TryGetValue(index, out var score))
                FestivalBingoMissionView.Create(parent, index, score);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(FestivalBingoMissionPanel view) =>
        Kit.Dialog("미션", Ui.Column().Gap(Sizes.Gap).Into(out view.parent)).BackdropInto(out view.closeButton);
}
