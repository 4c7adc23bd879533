/*
 * Shows one event as a row of the book and opens its detail popup from the button. Title, picture
 * and click listener are set once in OnInitializeView, while OnUpdateView derives the rest from
 * the player's ScenarioChoices. FollowDiscoveries is told whenever the view becomes active or
 * inactive.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.UI.Styling;

namespace Vantrel.UI.JournalViews;

/// <summary>One event of the book: undiscovered, or with the option that is preset for it.</summary>
public sealed partial class EventBookRoomView : ComponentView
{
    Label eventTitleText = null!;
    Label eventSubTitleText = null!;
    Image npcImage = null!;
    Image eventBookRoomViewImage = null!;
    Button detailButton = null!;
    SceneObject foundObject = null!;
    SceneObject unFoundObject = null!;
    ScenarioDecisionBase scenarioDecisionBase = null!;

    public static EventBookRoomView CreateView(ScenarioDecisionBase scenarioDecisionBase, SceneObject parent) =>
        CreateView<EventBookRoomView>(
            TemplatePath.UI,
            parent,
            view => view.scenarioDecisionBase = scenarioDecisionBase
        );

    /// <summary>
    /// Exactly one of the two contents is visible after this call.
    /// </summary>
    public void SetBookRoomViewLayout(bool isRecorded)
    {
        foundObject.SetActive(isRecorded);
        unFoundObject.SetActive(!isRecorded);
    }

    protected override void OnInitializeView()
    {
        npcImage.Sprite = Scenarios.GetThumbnail(scenarioDecisionBase.Group);
        eventTitleText.Text = Local.Localize(scenarioDecisionBase.Title);
        detailButton.Clicked.SetListener(() =>
            EventBookRoomDetailPanel.Push(UICanvas.Instance.DefaultStacker.Transform, scenarioDecisionBase)
        );
    }

    protected override void OnActiveView(bool active) => this.FollowDiscoveries(active);

    protected override void OnUpdateView()
    {
        // Having an entry at all is what makes an event discovered, whatever its value.
        var isDiscovered = Client.Game.ScenarioChoices.TryGetValue(scenarioDecisionBase.Code, out var choice);
        // The check is needed because a failed lookup leaves choice at 0, which would pass for the
        // first option. An index outside the options gives null, so the event counts as discovered
        // without a preset.
        var preset = isDiscovered ? scenarioDecisionBase.GetOptions().ElementAtOrDefault(choice) : null;
        SetBookRoomViewLayout(isDiscovered);
        eventSubTitleText.Text = Scenarios.LocalizeOption(preset);
        // Colour and background both follow from preset being null, which keeps them in agreement
        // with the subtitle.
        eventSubTitleText.Color = preset is null ? Theme.Sky : Theme.PaleGold;
        eventBookRoomViewImage.Sprite = GetBackground(isDiscovered, preset is not null);
    }
}
