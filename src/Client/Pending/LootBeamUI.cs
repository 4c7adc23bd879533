/*
 * Create adds the component to a new object under parent, whatever the grade.
 */
namespace Vantrel;

public sealed class LootBeamUI : Component
{
    public static LootBeamUI Create(EquipGrade grade, SceneObject parent) =>
        SceneObject.Create(nameof(LootBeamUI), parent).Add<LootBeamUI>();
}
