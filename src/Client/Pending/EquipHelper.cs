/*
 * Answers with empty text for a name and the default colour.
 */
namespace Vantrel;

public static class EquipHelper
{
    public static string LocalizeNameText(Equip equip) => "";

    public static Color GetDisplayColor(EquipGrade grade) => default;
}
