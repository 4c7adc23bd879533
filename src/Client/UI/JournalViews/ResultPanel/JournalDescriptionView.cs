/*
 * Gives the shared script line a concrete type and a template, so that the result panel can push
 * one view for each line.
 */
using Vantrel.Framework.Resources;
using Vantrel.Model.Base;

namespace Vantrel.UI.JournalViews.ResultPanel;

/// <summary>A line of the script of a finished event.</summary>
public sealed class JournalDescriptionView : ScriptLineView
{
    public static JournalDescriptionView Create(SceneObject parent, ScenarioDecisionBase.Content content) =>
        Create<JournalDescriptionView>(parent, content);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(JournalDescriptionView view) => Line(view);
}
