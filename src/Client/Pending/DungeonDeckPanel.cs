/*
 * A panel view whose template layout is an empty stack.
 */
namespace Vantrel;

public sealed class DungeonDeckPanel : ComponentView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(DungeonDeckPanel view) => Ui.Stack();
}
