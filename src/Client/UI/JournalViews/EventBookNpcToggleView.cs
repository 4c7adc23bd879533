/*
 * Shows one event group as a toggle card with its counts, and reports the group through
 * onChangeNpcRoom when it is turned on. CreateView joins the toggle to the parent's group and sets
 * its first state silently; OnInitializeView then applies that state. The counts are worked out
 * anew from the player's ScenarioChoices on each update.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;

namespace Vantrel.UI.JournalViews;

/// <summary>One group of events, with how many of them are discovered and how many are preset.</summary>
public sealed partial class EventBookNpcToggleView : ComponentView
{
    Label discoveryText = null!;
    Label recordedText = null!;
    Image npcImage = null!;
    SceneObject dimObject = null!;
    Toggle toggle = null!;
    string npcGroup = "";
    Action<string> onChangeNpcRoom = null!;

    /// <summary>The first toggle of its parent's group starts on.</summary>
    public static EventBookNpcToggleView CreateView(
        string npcGroup,
        SceneObject parent,
        Action<string> onChangeNpcRoom
    ) =>
        CreateView<EventBookNpcToggleView>(
            TemplatePath.UI,
            parent,
            view =>
            {
                (view.npcGroup, view.onChangeNpcRoom) = (npcGroup, onChangeNpcRoom);
                var group = view.toggle.Group = parent.Get<ToggleGroup>()!;
                // The first card finds no toggle on and starts on; later ones find it on and start
                // off.
                view.toggle.SetSilently(!group.AnyOn);
            }
        );

    protected override void OnInitializeView()
    {
        npcImage.Sprite = Scenarios.GetScene(npcGroup);
        toggle.Changed.SetListener(OnToggled);
        // The silent start raised no Changed, so this call sets the cover and, for the card that
        // starts on, makes the panel list its events.
        OnToggled(toggle.IsOn);
    }

    protected override void OnActiveView(bool active) => this.FollowDiscoveries(active);

    protected override void OnUpdateView()
    {
        var total = Scenarios.All.Count(scenario => scenario.Group == npcGroup);
        var found = Client
            .Game.ScenarioChoices.Where(choice => choice.Key.Contains(npcGroup, StringComparison.Ordinal))
            .ToList();
        // A choice of Remember counts as discovered but not as automatic: five found, two of them
        // with Remember, read 3 / 5.
        var automatic = found.Count(choice => choice.Value != Scenarios.Remember);
        discoveryText.Text = Local.Format("발견 : {0} / {1}", found.Count, total);
        recordedText.Text = Local.Format("자동 : {0} / {1}", automatic, found.Count);
    }

    /// <summary>
    /// Turning off only dims the card; the callback is left to the card that is turned on.
    /// </summary>
    void OnToggled(bool isOn)
    {
        dimObject.SetActive(!isOn);
        if (isOn)
            onChangeNpcRoom(npcGroup);
    }
}
