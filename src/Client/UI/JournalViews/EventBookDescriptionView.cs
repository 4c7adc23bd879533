/*
 * Shows one content entry of an event's script; Create and Layout only tie this type to the shared
 * code of ScriptLineView.
 */
using Vantrel.Framework.Resources;
using Vantrel.Model.Base;

namespace Vantrel.UI.JournalViews;

/// <summary>A line of a script in the event book.</summary>
public sealed class EventBookDescriptionView : ScriptLineView
{
    public static EventBookDescriptionView Create(SceneObject parent, ScenarioDecisionBase.Content content) =>
        Create<EventBookDescriptionView>(parent, content);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(EventBookDescriptionView view) => Line(view);
}
