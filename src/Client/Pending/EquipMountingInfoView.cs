/*
 * A component with an empty stack layout, which UpdateUI leaves as built.
 */
namespace Vantrel;

public sealed class EquipMountingInfoView : Component
{
    public void UpdateUI(HeroInfo heroInfo, Equip equip) { }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(EquipMountingInfoView view) => Ui.Stack();
}
