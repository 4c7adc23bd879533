/*
 * Lists a run of the guild festival's entries as rows in a dialog. Missions and guild rewards
 * share one numbering, and the caller picks between them by the range it passes to Push. The range
 * fixes both the title and the rows that AddRows creates.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.Festivals;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Festivals;

/// <summary>The guild festival's missions, or its guild rewards.</summary>
public sealed class FestivalGuildItemListView : FestivalListDialog
{
    FestivalData festivalData = null!;
    RestoreFestivalBehavior restoreFestivalBehavior = null!;
    /// <summary>
    /// The range includes minIndex and leaves out maxIndex.
    /// </summary>
    int minIndex;
    int maxIndex;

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

    protected override void OnInitializeView()
    {
        // A start of 0 marks the mission list, so a list of rewards has to start above 0.
        TitleText.Text = Local.Format(minIndex == 0 ? "길드 미션" : "길드 보상");
        base.OnInitializeView();
    }

    protected override void AddRows(SceneObject parent)
    {
        // If maxIndex is not above minIndex, as when there are no rewards beyond the missions, no
        // row is made.
        for (var index = minIndex; index < maxIndex; index++)
            FestivalGuildItemView.Create(parent, festivalData, restoreFestivalBehavior, index);
    }

    /// <summary>
    /// The rows scroll once they outgrow half the height of a tall popup.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(FestivalGuildItemListView view) =>
        Build(view, "길드", rows => Ui.Scroll(rows).MaxHeight(Sizes.TallPopup / 2));
}
