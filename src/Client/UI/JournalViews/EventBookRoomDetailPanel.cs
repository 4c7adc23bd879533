/*
 * Shows an event's script and its options in a popup. Push stores the event before
 * OnInitializeView reads it, and Escape takes the popup off the ViewStacker. The options share one
 * toggle group, and each option view saves its own choice.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;

namespace Vantrel.UI.JournalViews;

/// <summary>An event's script, and the choice of the option that it takes by itself.</summary>
public sealed partial class EventBookRoomDetailPanel : ComponentView, IEscapable
{
    Label scenarioTitleText = null!;
    Image npcImage = null!;
    SceneObject middleTransform = null!;
    ToggleGroup toggleGroup = null!;
    ScenarioDecisionBase scenarioDecisionBase = null!;

    public static EventBookRoomDetailPanel Push(SceneObject parent, ScenarioDecisionBase scenarioDecisionBase) =>
        ViewStacker.PushView<EventBookRoomDetailPanel>(
            parent,
            view => view.scenarioDecisionBase = scenarioDecisionBase
        );

    public void Escape() => ViewStacker.PopView(this);

    protected override void OnInitializeView()
    {
        npcImage.Sprite = Scenarios.GetThumbnail(scenarioDecisionBase.Group);
        scenarioTitleText.Text = Local.Localize(scenarioDecisionBase.Title);
        foreach (var line in scenarioDecisionBase.Contents)
            EventBookDescriptionView.Create(middleTransform, line);

        var options = scenarioDecisionBase.GetOptions();
        // An event without a stored choice is shown with Remember selected.
        var preset = Client.Game.ScenarioChoices.TryGetValue(scenarioDecisionBase.Code, out var choice)
            ? choice
            : Scenarios.Remember;
        // Three options give the indexes 0, 1 and 2, followed by Remember. ElementAtOrDefault
        // returns null for an index outside the list instead of throwing, and null is how the
        // option view knows the entry that only remembers.
        foreach (var index in Enumerable.Range(0, options.Count).Append(Scenarios.Remember))
            EventBookRandomItemDecisionView.Create(
                toggleGroup.Object,
                scenarioDecisionBase.Code,
                options.ElementAtOrDefault(index),
                index == preset,
                toggleGroup,
                index
            );
    }
}
