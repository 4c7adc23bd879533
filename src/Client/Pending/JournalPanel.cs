/*
 * A panel view whose template layout is an empty stack.
 */
namespace Vantrel;

public sealed class JournalPanel : ComponentView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(JournalPanel view) => Ui.Stack();
}
