/*
 * Keeps the circumstances of a roll exactly as given at construction, without checking ranges.
 * EmptyDiceProvider derives from it with zeros for the numbers, whereas BonusRemovedDiceProvider
 * wraps a provider and reads it afresh on each access.
 */
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;

namespace Vantrel.Model.Item.Dices;

/// <summary>Circumstances of a roll that are fixed in advance.</summary>
public class DiceProvider(
    DungeonType dungeonType,
    RoomHiddenType activatedType,
    int difficult,
    int level,
    int stage,
    int row,
    Fixed goldFind,
    Fixed equipFind
) : IDiceProvider
{
    public DungeonType DungeonType { get; } = dungeonType;
    public RoomHiddenType ActivatedType { get; } = activatedType;
    public int Difficult { get; } = difficult;
    public int Level { get; } = level;
    public int Stage { get; } = stage;
    public int Row { get; } = row;
    public Fixed GoldFind { get; } = goldFind;
    public Fixed EquipFind { get; } = equipFind;
}
