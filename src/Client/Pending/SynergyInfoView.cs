/*
 * A component with an empty row layout, which UpdateUI leaves as built.
 */
namespace Vantrel;

public sealed class SynergyInfoView : Component
{
    public void UpdateUI(SynergyInfo synergyInfo) { }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(SynergyInfoView view) => Ui.Row();
}
