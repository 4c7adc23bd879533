using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.Festivals;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Festivals;

/// <summary>The guild festival's missions, or its guild rewards.</summary>
public sealed class FestivalGuildItemListView : ComponentView, IEscapable
{
    SceneObject parent = null!;
    FestivalData festivalData = null!;
    RestoreFestivalBehavior restoreFestivalBehavior = null!;
    int minIndex;
    int maxIndex;
    Button closeButton = null!;

    public static FestivalGuildItemListView Push(
        SceneObject defaultStackerTransform,
        FestivalData festivalData,
        RestoreFestivalBehavior restoreFestivalBehavior,
        int minIndex,
        int maxIndex
    ) =>
        ViewStacker.PushView<FestivalGuildItemListView>(
            defaultStackerTransform,
            view =>
                (view.festivalData, view.restoreFestivalBehavior, view.minIndex, view.maxIndex) = (
                    festivalData,
                    restoreFestivalBehavior,
                    minIndex,
                    maxIndex
                )
        );

    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView() => closeButton.Clicked.SetListener(Escape);

    protected override void OnInitializeView()
    {
        Assets.ReleaseChildren(parent);
        for (var index = minIndex; index < maxIndex; index++)
            FestivalGuildItemView.Create(parent, festivalData, restoreFestivalBehavior, index);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(FestivalGuildItemListView view) =>
        Kit.Dialog("길드", Ui.Scroll(Ui.Column().Gap(Sizes.Gap).Into(out view.parent)).MaxHeight(Sizes.TallPopup / 2))
            .BackdropInto(out view.closeButton);
}
