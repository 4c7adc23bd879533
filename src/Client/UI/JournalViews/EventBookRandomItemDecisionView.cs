/*
 * Shows one option of an event as a row in a toggle group and stores it as the event's preset when
 * the player turns it on. Create sets the starting state silently, and OnInitializeView then
 * writes the text and attaches the listener. The preset itself lives in
 * Client.Game.ScenarioChoices and is changed through the GameHub call, not here.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.JournalViews;

/// <summary>One option of an event. Turning it on makes it the preset.</summary>
public sealed class EventBookRandomItemDecisionView : ComponentView
{
    Label contentText = null!;
    Toggle toggle = null!;
    string scenarioCode = "";
    IDecisionBase? randomItemDecisionBase;
    /// <summary>
    /// The value that is stored as the choice: a position in the event's options, or
    /// Scenarios.Remember.
    /// </summary>
    int randomItemDecisionIndex;

    /// <param name="randomItemDecisionBase">Null for the option that only remembers the room.</param>
    public static EventBookRandomItemDecisionView Create(
        SceneObject parent,
        string scenarioCode,
        IDecisionBase? randomItemDecisionBase,
        bool isChoiceDecision,
        ToggleGroup toggleGroup,
        int randomItemDecisionIndex
    ) =>
        CreateView<EventBookRandomItemDecisionView>(
            TemplatePath.UI,
            parent,
            view =>
            {
                (view.scenarioCode, view.randomItemDecisionIndex) = (scenarioCode, randomItemDecisionIndex);
                view.randomItemDecisionBase = randomItemDecisionBase;
                view.toggle.Group = toggleGroup;
                // Silent, because showing the stored choice is not a new choice by the player.
                view.toggle.SetSilently(isChoiceDecision);
            }
        );

    protected override void OnInitializeView()
    {
        contentText.Text = Scenarios.LocalizeOption(randomItemDecisionBase);
        toggle.Changed.SetListener(isOn =>
        {
            // Read at each change rather than once, so the comparison uses the current choice. An
            // event without an entry counts as Remember.
            var stored = Client.Game.ScenarioChoices.TryGetValue(scenarioCode, out var choice)
                ? choice
                : Scenarios.Remember;
            // Only the option turned on sends, and only if it differs from the stored one. With 1
            // stored, turning on 2 sends 2, while the change to off in option 1 sends nothing.
            if (isOn && stored != randomItemDecisionIndex)
                this.Run(Client.GameHub.SetScenarioChoice(scenarioCode, randomItemDecisionIndex));
        });
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(EventBookRandomItemDecisionView view)
    {
        // Tick and ring are kept in locals because the ShowWith callback switches both with the
        // toggle's state.
        var tick = Kit.Icon(Glyph.CheckBold, Sizes.SmallIcon).Colored(Theme.Good);
        var ring = Kit.Selection();
        return Kit.ListRow(
                Ui.Stack(tick).Size(Sizes.Icon).Background(Skins.Disc(Theme.Deep)),
                Kit.Lines(Kit.Body().Into(out view.contentText)),
                ring
            )
            .MinHeight(Sizes.Touch)
            .AsToggle()
            .Into(out view.toggle)
            .Set<Toggle>(option =>
                option.ShowWith(isOn =>
                {
                    tick.SetActive(isOn);
                    ring.SetActive(isOn);
                })
            );
    }
}
