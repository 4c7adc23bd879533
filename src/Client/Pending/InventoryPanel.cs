namespace Vantrel;

public sealed class InventoryPanel : ComponentView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(InventoryPanel view) => Ui.Stack();
}
