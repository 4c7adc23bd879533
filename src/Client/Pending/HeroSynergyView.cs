/*
 * A component with an empty stack layout; UpdateUI accepts null for both arguments.
 */
namespace Vantrel;

public sealed class HeroSynergyView : Component
{
    public void UpdateUI(HeroBase? heroBase, List<SynergyInfo>? teamSynergyInfos) { }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(HeroSynergyView view) => Ui.Stack();
}
