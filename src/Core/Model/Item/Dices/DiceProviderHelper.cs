using Vantrel.Model.Base;
using Vantrel.Model.Data;

namespace Vantrel.Model.Item.Dices;

/// <summary>Rules that depend only on where a roll happens.</summary>
public static class DiceProviderHelper
{
    /// <summary>Set items drop only from world bosses, in hardcore and under torment.</summary>
    public static EquipGrade GetMaxEquipGradeAllowed(this IDiceProvider diceProvider) =>
        diceProvider.DungeonType == DungeonType.WorldBoss
        || diceProvider.Difficult == DifficultyInfo.Hardcore
        || diceProvider.Level >= 1
            ? EquipGrade.Set
            : EquipGrade.Legendary;
}
