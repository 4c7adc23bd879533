/*
 * Lists the event groups as toggle cards and, beside them, the events of the selected group. Each
 * card gets OnChangeNpcRoomView as its callback, and the card that starts on calls it while being
 * initialized, which fills the list for the first time.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Dungeons;
using Vantrel.UI.Styling;

namespace Vantrel.UI.JournalViews;

/// <summary>Every scripted event by its place, with what the player has discovered and preset.</summary>
public sealed class EventBookPanel : ComponentView
{
    const int OrderDigits = 3;

    SceneObject npcListTransform = null!;
    ScrollView scrollRect = null!;

    public void OnChangeNpcRoomView(string group)
    {
        // Rows of the previous group go first, or the new ones would be added below them.
        Assets.ReleaseChildren(scrollRect.Content);
        // Sorts by the last three characters of the code as text, so 012 comes before 103. A code
        // shorter than that would throw.
        var scenarios = Scenarios
            .All.Where(scenario => scenario.Code.Contains(group, StringComparison.Ordinal))
            .OrderBy(scenario => scenario.Code[^OrderDigits..], StringComparer.Ordinal);
        foreach (var scenario in scenarios)
            EventBookRoomView.CreateView(scenario, scrollRect.Content);
        scrollRect.ScrollToStart();
    }

    protected override void OnInitializeView()
    {
        // A group gets a card only if it has a scenario of type Unknown, and Distinct keeps it to
        // one card.
        var groups = Scenarios
            .All.Where(scenario => scenario.Type == RoomHiddenType.Unknown)
            .Select(scenario => scenario.Group);
        foreach (var group in groups.Distinct())
            EventBookNpcToggleView.CreateView(group, npcListTransform, OnChangeNpcRoomView);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(EventBookPanel view) =>
        Kit.Content(
            Kit.List(Ui.Grid(4).AsToggleGroup().Into(out view.npcListTransform)).Grow(5),
            Kit.List(Ui.Column()).Grow(2).Into(out view.scrollRect)
        );
}
