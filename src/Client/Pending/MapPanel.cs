/*
 * A panel view whose template layout is an empty stack.
 */
namespace Vantrel;

public sealed class MapPanel : ComponentView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(MapPanel view) => Ui.Stack();
}
