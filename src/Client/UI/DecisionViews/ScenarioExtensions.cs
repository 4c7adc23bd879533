using Vantrel.Connection;
using Vantrel.Model.Decisions;

namespace Vantrel.UI.DecisionViews;

static class ScenarioExtensions
{
    /// <summary>The option that the player has preset for an event; <see cref="IDecision.Undecided"/> for none.</summary>
    public static int GetPreviousChoice(this ScenarioDecision scenario) =>
        Client.Game.ScenarioChoices.TryGetValue(scenario.BaseCode, out var choice) ? choice : IDecision.Undecided;
}
