/*
 * A button view laid out as an empty stack; Reinitialize and DisableInteraction leave it as built,
 * and confirmedAction is not invoked.
 */
namespace Vantrel;

public sealed class CostButton : ComponentView
{
    public void Reinitialize(
        ICurrencyItem? costItem,
        IItem? saleItem,
        string buyConfirmString,
        Action? confirmedAction
    ) { }

    public void DisableInteraction(string buttonTitle) { }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(CostButton view) => Ui.Stack();
}
