/*
 * A view with an empty stack layout; Push adds nothing to the parent.
 */
namespace Vantrel;

public sealed class InventoryPanel : ComponentView
{
    public static void Push(SceneObject parent, bool activeDestructionView) { }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(InventoryPanel view) => Ui.Stack();
}
