/*
 * Push returns at once, leaving both parent and equip unchanged.
 */
namespace Vantrel;

public static class EquipEnhancementPanel
{
    public static void Push(SceneObject parent, Equip equip) { }
}
