/*
 * Push returns without using the hero or the equipment part.
 */
namespace Vantrel;

public static class HeroMountingEquipPanel
{
    public static void Push(SceneObject parent, HeroInfo heroInfo, EquipPart equipPart) { }
}
